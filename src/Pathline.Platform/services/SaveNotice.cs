namespace Pathline.Platform.Services;

/// <summary>The words the player sees while saving does not work.</summary>
public static class SaveNotice
{
    public static string For(string folder) => $"Progress can't be saved: {folder}";

    /// <summary>The words the player sees, for the rest of the run, once part of the saved game could not be read;
    /// <paramref name="asideName"/> is the file it was kept in, as it was.</summary>
    public static string Damaged(string asideName) => $"Part of the saved game could not be read (kept as {asideName})";
}
