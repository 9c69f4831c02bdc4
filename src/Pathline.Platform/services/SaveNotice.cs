namespace Pathline.Platform.Services;

/// <summary>The words the player sees while saving does not work.</summary>
public static class SaveNotice
{
    public static string For(string folder) => $"Progress can't be saved: {folder}";

    /// <summary>The words the player sees while another copy of the game keeps the saved game (the log names the folder).</summary>
    public const string InUse = "Another copy of the game is running: progress here is not saved";

    /// <summary>The words the player sees, for the rest of the run, once part of the saved game could not be read
    /// (the log names the file it was kept in, as it was). Short enough for the band across a phone-sized window.</summary>
    public const string Damaged = "Part of the saved game could not be read; the old file is kept";
}
