using System.Text.Json;

namespace Pathline.App;

/// <summary>The window as the player left it: position, size, monitor and full screen, kept in
/// <c>window.json</c> beside the preferences (which hold only the game's integer keys). The size and position
/// are those of the window outside full screen, so leaving full screen next time restores them.</summary>
public sealed record WindowState
{
    public const string FileName = "window.json";
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 180, MinHeight = 320;
    private const int MaxSide = 16384, MaxCoordinate = 1_000_000;

    /// <summary>Room left for a title bar and a desktop panel when fitting a window to a monitor.</summary>
    private const int MonitorMargin = 64;

    /// <summary>Where the window's top-left was on the desktop; null lets the window system choose.</summary>
    public (int x, int y)? position { get; init; }
    public int width { get; init; } = DefaultWidth;
    public int height { get; init; } = DefaultHeight;
    public int monitor { get; init; }
    public bool fullScreen { get; init; }

    /// <summary>What the file says, value by value: a value that is missing or wrong falls back to its default
    /// alone, and a file that cannot be read at all gives the defaults (said in <paramref name="log"/> when the
    /// file is there, but cannot be read or is no file at all).</summary>
    public static WindowState Load(string folder, GameLog? log = null)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            using var doc = JsonDocument.Parse(FileKind.ReadAllText(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object ? Read(doc.RootElement) : new WindowState();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or JsonException) { return new WindowState(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.System($"cannot read the window's place from '{path}' ({e.Message}); opening as by default");
            return new WindowState();
        }
    }

    private static WindowState Read(JsonElement e)
    {
        var state = new WindowState();
        if (Int(e, "width", MinWidth, MaxSide) is { } w && Int(e, "height", MinHeight, MaxSide) is { } h)
            state = state with { width = w, height = h };
        if (Int(e, "x", -MaxCoordinate, MaxCoordinate) is { } x && Int(e, "y", -MaxCoordinate, MaxCoordinate) is { } y)
            state = state with { position = (x, y) };
        if (Int(e, "monitor", 0, 64) is { } m) state = state with { monitor = m };
        if (e.TryGetProperty("fullScreen", out var f) && f.ValueKind is JsonValueKind.True or JsonValueKind.False)
            state = state with { fullScreen = f.GetBoolean() };
        return state;
    }

    private static int? Int(JsonElement e, string name, int min, int max) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) && i >= min && i <= max ? i : null;

    /// <summary>Keeps the state for the next run; a folder that cannot be written costs only this.</summary>
    public void Save(string folder, GameLog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(System.IO.Path.Combine(folder, FileName), Json());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.System($"cannot remember the window in '{folder}': {e.Message}");
        }
    }

    private byte[] Json()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            if (position is { } p)
            {
                w.WriteNumber("x", p.x);
                w.WriteNumber("y", p.y);
            }
            w.WriteNumber("width", Math.Clamp(width, MinWidth, MaxSide));
            w.WriteNumber("height", Math.Clamp(height, MinHeight, MaxSide));
            w.WriteNumber("monitor", Math.Max(0, monitor));
            w.WriteBoolean("fullScreen", fullScreen);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Where to open on these monitors: the remembered monitor if it is still there (else the first),
    /// the size scaled down, keeping its shape, until it fits that monitor, and the position kept only while
    /// the window's title bar would be on a monitor; otherwise (a monitor unplugged) centred on the monitor.</summary>
    public WindowState Placed(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        int index = monitor < monitors.Count ? monitor : 0;
        var m = monitors[index];
        var (w, h) = Fit(width, height, m.width, m.height);
        var at = position is { } p && Visible(monitors, p.x, p.y, w) ? p : Centre(m, w, h);
        return this with { monitor = index, width = w, height = h, position = at };
    }

    /// <summary>At least a title bar's worth of the window's top strip (a hand's width) on some monitor.</summary>
    private static bool Visible(IReadOnlyList<MonitorArea> monitors, int x, int y, int w)
    {
        long seen = 0;
        foreach (var m in monitors) seen += m.TopStripOverlap(x, y, w);
        return seen >= 64 * 16;
    }

    private static (int, int) Centre(MonitorArea m, int w, int h) =>
        (m.x + Math.Max(0, (m.width - w) / 2), m.y + Math.Max(0, (m.height - h) / 2));

    /// <summary>Scales a size down, keeping its shape, until it fits a monitor (unknown monitors leave it alone).</summary>
    public static (int width, int height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (width, height);
        float room = Math.Max(MinHeight, monitorHeight - MonitorMargin);
        float k = MathF.Min(1f, MathF.Min(room / height, (float)monitorWidth / width));
        return (Math.Max(MinWidth, (int)(width * k)), Math.Max(MinHeight, (int)(height * k)));
    }
}
