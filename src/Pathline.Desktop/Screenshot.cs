using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Saves what is on screen as a PNG at a chosen path (Raylib's own screenshot call ignores folders).</summary>
internal static class Screenshot
{
    public static bool Save(string path, GameLog log)
    {
        string full = System.IO.Path.GetFullPath(path);
        try { Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.System($"cannot save the screenshot '{full}': {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        log.System(ok ? $"screenshot saved to '{full}'" : $"cannot save the screenshot '{full}'");
        return ok;
    }
}
