namespace Pathline.UI;

/// <summary>Whether the window smooths its edges (4 samples a pixel): on unless the player switched it off in the
/// settings, kept with the saved game. It costs about half a frame under a software renderer, and may on a weak
/// graphics card too.</summary>
public static class SmoothEdges
{
    public const string Key = "msaa";
    public const int On = 4, Off = 0;

    /// <summary>The samples a pixel the saved game asks for: <see cref="On"/> when nothing is saved, and, as the
    /// settings row reads it, <see cref="Off"/> for anything saved but <see cref="On"/>.</summary>
    public static int Samples(IPreferenceStore prefs) => prefs.GetInt(Key, On) == On ? On : Off;
}
