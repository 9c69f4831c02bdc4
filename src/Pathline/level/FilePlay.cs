namespace Pathline.Level;

/// <summary>A level from a file someone gave the player, played in place of the catalogue's until the player
/// leaves it. While it plays the game keeps its preferences aside (<see cref="SandboxPreferenceStore"/>): its
/// win pays nothing into the save and advances no level, and nothing else done meanwhile reaches the save either.</summary>
public static class FilePlay
{
    private static readonly ContextStatic<(LevelClass entry, IPreferenceStore saved)?> playing = new();

    /// <summary>The file's level while it plays; null in the game's own play.</summary>
    public static LevelClass? Current => playing.Value?.entry;

    /// <summary>Plays <paramref name="entry"/> from the next level scene on.</summary>
    public static void Begin(LevelClass entry)
    {
        End();
        var ctx = EngineContext.Current;
        playing.Value = (entry, ctx.Prefs);
        ctx.Prefs = new SandboxPreferenceStore(ctx.Prefs);
    }

    /// <summary>Back to the game's own levels and its saved preferences, as they were before the file.</summary>
    public static void End()
    {
        if (playing.Value is not { } p) return;
        EngineContext.Current.Prefs = p.saved;
        playing.Value = null;
    }
}
