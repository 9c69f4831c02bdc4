using System.Text.Json;

namespace Pathline.Desktop;

/// <summary>The window's size, remembered between runs in <c>window.json</c> beside the preferences
/// (the game's own preferences hold only its integer keys), and fitted to the monitor it opens on.</summary>
internal static class WindowSize
{
    public const string FileName = "window.json";
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>Room left for a title bar and a desktop panel when fitting a window to a monitor.</summary>
    private const int MonitorMargin = 64;

    private sealed record Stored(int width, int height);

    /// <summary>The remembered size, or the default when there is none or the file cannot be read.</summary>
    public static (int width, int height) Load(string folder)
    {
        try
        {
            var s = JsonSerializer.Deserialize<Stored>(File.ReadAllText(System.IO.Path.Combine(folder, FileName)));
            if (s is { width: >= MinWidth, height: >= MinHeight }) return (s.width, s.height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException) { }
        return (DefaultWidth, DefaultHeight);
    }

    /// <summary>Keeps the size for the next run; a folder that cannot be written costs only this.</summary>
    public static void Save(string folder, int width, int height, GameLog log)
    {
        if (width < MinWidth || height < MinHeight) return;
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(System.IO.Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(new Stored(width, height)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.System($"cannot remember the window size in '{folder}': {e.Message}");
        }
    }

    /// <summary>Scales a size down, keeping its shape, until it fits a monitor (unknown monitors leave it alone).</summary>
    public static (int width, int height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (width, height);
        float room = Math.Max(MinHeight, monitorHeight - MonitorMargin);
        float k = MathF.Min(1f, MathF.Min(room / height, (float)monitorWidth / width));
        return (Math.Max(MinWidth, (int)(width * k)), Math.Max(MinHeight, (int)(height * k)));
    }
}
