namespace Pathline.Platform.Services;

/// <summary>The words the player sees while saving does not work.</summary>
public static class SaveNotice
{
    public static string For(string folder) => $"Progress can't be saved: {folder}";
}
