using System.Diagnostics;
using Pathline.App;
using Pathline.UI;
using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Runs a session in a resizable portrait window at its frame-rate cap: feeds it the mouse, the keys,
/// the focus and the real frame time, draws each frame, plays its sounds, saves the last frame when asked,
/// and keeps the window's place and full-screen choice for the next run (<see cref="WindowPlacement"/>).</summary>
internal sealed class WindowHost : IDisposable
{
    private readonly GameSession _session;
    private readonly EngineContext _ctx;
    private readonly FrameRenderer _renderer;
    private readonly AudioOutput _audio;
    private readonly RawButtonEvents? _rawButtons;
    private readonly InputSampler _input;
    private readonly FramePacer _pacer;
    private readonly FrameTimes _times = new();
    private readonly FrameParts _parts = new();
    private readonly FrameLog? _frameLog;
    private bool _everFocused;
    private bool _shotTaken;
    private bool _closing;
    private string _title = "Pathline";
    private readonly WindowPlacement _placement;

    private WindowHost(GameSession session, WindowPlacement placement)
    {
        _placement = placement;
        _session = session;
        _ctx = session.Context;
        _renderer = new FrameRenderer(_ctx.Log);
        _audio = new AudioOutput(_ctx.Log);
        _rawButtons = RawButtonEvents.Open(_ctx.Log);
        _input = new InputSampler(_rawButtons);
        _pacer = new FramePacer(session.Options.Fps ?? MonitorFps(), _input);
        if (session.Options.FrameLogFile is not null) _frameLog = new FrameLog();
    }

    /// <summary>The beat of the monitor the window opened on; a monitor that reports none gets 60.</summary>
    private static int MonitorFps()
    {
        int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return hz > 0 ? hz : 60;
    }

    /// <summary>The window host handed to the program's entry point; returns the exit status.</summary>
    public static int Run(GameSession session)
    {
        // Raylib takes the whole process down when it finds no display, so ask before it looks.
        if (NoDisplay())
        {
            Console.Error.WriteLine("pathline: no display to open the window on (DISPLAY is not set); run with --headless, or under xvfb-run");
            return NoDisplayStatus;
        }
        if (OpenWindow(session) is not { } placement) return NoDisplayStatus;
        // Esc belongs to the game (it pauses); the host paces frames itself, polling input while it waits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        try
        {
            using var host = new WindowHost(session, placement);
            int status = host.Loop();
            placement.Save(session.Context.Log);
            return status;
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>Opens the window, or says on the error output why it cannot and gives null. The display is held
    /// open by a connection of our own until the window is up (see <see cref="DisplayHold"/>).</summary>
    private static WindowPlacement? OpenWindow(GameSession session)
    {
        using var hold = DisplayHold.Open();
        if (hold.Problem is { } problem)
        {
            Console.Error.WriteLine($"pathline: cannot open the window: {problem}; run with --headless, or under xvfb-run");
            return null;
        }
        int samples = session.Options.Msaa ?? SmoothEdges.Samples(session.Context.Prefs);
        // The editor wants room beside the level for its tools; its size is not the game's to remember.
        var placement = session.Options.EditFile is not null
            ? WindowPlacement.OpenFixed(EditorSize, session.Context, samples)
            : WindowPlacement.Open(session.Options.PrefsDir ?? ServiceFolder.Default(), session.Context, samples);
        session.Context.Log.System($"window: {Smoothing.RendererName()}, " +
            (samples > 0 ? $"smooth edges ({samples} samples a pixel)" : "no smoothing of edges"));
        return placement;
    }

    private const int NoDisplayStatus = 1;
    private static readonly (int width, int height) EditorSize = (1280, 800);

    private static bool NoDisplay() =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private int Loop()
    {
        bool saved = true;
        while (!_session.Finished && !CloseAsked()) saved &= Frame();
        if (_session.Options.ScreenshotFile is { } file && !_shotTaken)
            saved &= Screenshot.Save(file, _ctx.Log); // the window was closed early: keep what was on screen last
        _ctx.Log.System(_times.Summary());
        if (_parts.Summary() is { Length: > 0 } parts) _ctx.Log.System(parts);
        if (_frameLog is not null && _session.Options.FrameLogFile is { } log) saved &= _frameLog.Save(log, _ctx.Log);
        return saved ? 0 : AppMain.OutputError;
    }

    /// <summary>True when the window is closed and the game lets it go. The game is asked when a close begins
    /// (the library may go on reporting it), so a game that keeps running is not asked again every frame; it
    /// ends through <see cref="Application.Quit"/>, or is asked again at the next close.</summary>
    private bool CloseAsked()
    {
        bool closing = Raylib.WindowShouldClose();
        bool begins = closing && !_closing;
        _closing = closing;
        if (!begins) return false;
        _ctx.AskToQuit();
        return _session.Finished;
    }

    /// <summary>Files dropped onto the window since the last frame, copied out of the library's list, which is
    /// then freed (a list left loaded is reported again on every frame).</summary>
    private static unsafe IReadOnlyList<string> DroppedFiles()
    {
        if (!Raylib.IsFileDropped()) return [];
        var list = Raylib.LoadDroppedFiles();
        try
        {
            var paths = new string[list.Count];
            for (int i = 0; i < paths.Length; i++) paths[i] = System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)list.Paths[i]) ?? "";
            return paths;
        }
        finally { Raylib.UnloadDroppedFiles(list); }
    }

    /// <summary>One frame; false when a screenshot asked for on it could not be saved.</summary>
    private bool Frame()
    {
        _placement.Follow(_ctx);
        _ctx.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        _ctx.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
        float dt = _pacer.BeginFrame();
        int collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        _ctx.Focused = Focused();
        var pointer = _input.TakePointer();
        float step = dt > 0f && !_session.Options.FixedStep ? dt : Engine.FixedStep;
        _session.BeginFrame(pointer, step, _input.TakeKeys(), DroppedFiles());
        _audio.Update(_ctx);
        // --msaa holds for the whole run; otherwise the settings row switches smoothing as the player taps it.
        if (_session.Options.Msaa is null) Smoothing.Set(SmoothEdges.Samples(_ctx.Prefs) > 0);
        long start = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
        double update = Stopwatch.GetElapsedTime(_pacer.FrameStart, start).TotalSeconds;
        Raylib.BeginDrawing();
        _renderer.Draw(_ctx);
        bool ok = ShootIfLast();
        double drawn = Stopwatch.GetElapsedTime(start).TotalSeconds;
        _times.Add(dt, drawn, GC.GetAllocatedBytesForCurrentThread() - bytes, _renderer.Counts);
        _renderer.Stats.Add(dt, drawn);
        long shown = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        _parts.Add(update, drawn, Stopwatch.GetElapsedTime(shown).TotalSeconds,
            GC.CollectionCount(0) - collections, GC.GetTotalPauseDuration() - paused);
        _frameLog?.Add(dt, update, drawn, Stopwatch.GetElapsedTime(shown).TotalSeconds,
            GC.CollectionCount(0) - collections, GC.GetTotalPauseDuration() - paused);
        _session.EndFrame();
        if (_ctx.WindowTitle != _title) Raylib.SetWindowTitle(_title = _ctx.WindowTitle);
        _pacer.WaitForNextFrame();
        return ok;
    }

    /// <summary>Whether the window has the focus. A window that never had it (a screen without a window
    /// manager) counts as focused, so it does not open paused.</summary>
    private bool Focused()
    {
        bool focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        return focused || !_everFocused;
    }

    private bool ShootIfLast()
    {
        if (_session.Options.ScreenshotFile is not { } file || _session.Options.Frames is not { } n || _session.Frame != n - 1)
            return true;
        Rlgl.DrawRenderBatchActive();
        _shotTaken = true;
        return Screenshot.Save(file, _ctx.Log);
    }

    public void Dispose()
    {
        _audio.Dispose();
        _renderer.Dispose();
        _rawButtons?.Dispose();
    }
}
