using Pathline.App;
using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Opens the window where the player left it (see <see cref="WindowState"/>), follows the game's
/// full-screen choice (borderless, on the monitor the window is on), and keeps the window's place, size and
/// monitor outside full screen for the next run.</summary>
internal sealed class WindowPlacement
{
    /// <summary>The window's class (WM_CLASS on X11), which the window library takes from the title the window
    /// opens with. The release's desktop entry names it (StartupWMClass), so a desktop shows the running window
    /// under the game's icon; the title may change later, the class stays.</summary>
    public const string WindowClass = "Pathline";

    /// <summary>Null for a window whose place is not the game's to remember (the level editor's).</summary>
    private readonly string? _folder;
    private WindowState _state;

    private WindowPlacement(string? folder, WindowState state)
    {
        _folder = folder;
        _state = state;
    }

    public static WindowPlacement Open(string folder, EngineContext ctx) => Open(folder, WindowState.Load(folder, ctx.Log), ctx);

    /// <summary>A window of this size, placed by the window system and forgotten when it closes.</summary>
    public static WindowPlacement OpenFixed((int width, int height) size, EngineContext ctx) =>
        Open(null, new WindowState { width = size.width, height = size.height }, ctx);

    private static WindowPlacement Open(string? folder, WindowState saved, EngineContext ctx)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(saved.width, saved.height, WindowClass);
        Raylib.SetWindowMinSize(WindowState.MinWidth, WindowState.MinHeight);
        var placed = saved.Placed(Monitors());
        if ((placed.width, placed.height) != (saved.width, saved.height)) Raylib.SetWindowSize(placed.width, placed.height);
        if (placed.position is { } p) Raylib.SetWindowPosition(p.x, p.y);
        WindowIcon.Set();
        ctx.FullScreen = placed.fullScreen;
        return new WindowPlacement(folder, placed);
    }

    private static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            list.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>Once a frame, before the frame reads the screen size: switches full screen as the game asks
    /// and notes where the window is while it is not full screen.</summary>
    public void Follow(EngineContext ctx)
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!borderless) Note();
        if (ctx.FullScreen != borderless) Raylib.ToggleBorderlessWindowed();
        if (_state.fullScreen != ctx.FullScreen) _state = _state with { fullScreen = ctx.FullScreen };
    }

    private void Note()
    {
        var at = Raylib.GetWindowPosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w < WindowState.MinWidth || h < WindowState.MinHeight) return;
        (int x, int y) position = ((int)at.X, (int)at.Y);
        int monitor = Raylib.GetCurrentMonitor();
        // Noted every frame: a new state only when the window has moved, so a still window allocates nothing.
        if (_state.position == position && (_state.width, _state.height, _state.monitor) == (w, h, monitor)) return;
        _state = _state with { position = position, width = w, height = h, monitor = monitor };
    }

    public void Save(GameLog log)
    {
        if (_folder is null) return;
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Note();
        _state.Save(_folder, log);
    }
}
