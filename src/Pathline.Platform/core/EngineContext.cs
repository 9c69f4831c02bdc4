namespace Pathline.Platform.Core;

/// <summary>Everything one running game owns: clocks, input, scenes, physics, services and the random
/// generator. Static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="PlayerPrefs"/>, …) read the
/// context that is current on this thread, so tests can run side by side without sharing state.</summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic] private static EngineContext? _current;

    public static EngineContext Current =>
        _current ?? throw new InvalidOperationException("No engine context is current on this thread.");

    public static bool HasCurrent => _current is not null;

    public GameClock Time { get; } = new();
    public InputSystem Input { get; } = new();
    public GameRandom Random { get; } = new();
    /// <summary>The seed the random generator started from, so a second game can be played on the same draws.</summary>
    public int Seed { get; }
    public GameLog Log { get; }
    public NoticeBoard Notices { get; } = new();
    /// <summary>The game's texts in every language it ships, and the one it speaks.</summary>
    public Pathline.Platform.Languages.StringBook Strings { get; }
    public IPreferenceStore Prefs { get; set; }
    public IAnalytics Analytics { get; set; }
    public IHaptics Haptics { get; set; }
    public SceneSystem Scenes { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animations { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }

    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public int SleepTimeout { get; set; } = Pathline.Platform.Inputs.SleepTimeout.SystemSetting;

    /// <summary>Game objects made while this context was current (templates, copies, loose objects): the
    /// figure that tells whether a scene makes objects as it plays.</summary>
    public long ObjectsCreated { get; internal set; }
    /// <summary>See <see cref="Application.isPaused"/>.</summary>
    public bool Paused { get; set; }

    /// <summary>Whether the frame under way began paused.</summary>
    internal bool FramePaused { get; set; }

    /// <summary>Set by the host each frame; see <see cref="Application.isFocused"/>.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>See <see cref="Application.Quit"/>.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>See <see cref="Application.isHeadless"/>.</summary>
    public bool Headless { get; set; }

    /// <summary>See <see cref="Application.wantsToQuit"/>.</summary>
    public Func<bool>? QuitGuard { get; set; }

    /// <summary>See <see cref="Application.windowTitle"/>.</summary>
    public string WindowTitle { get; set; } = "Pathline";

    /// <summary>A close asked for by the user: granted unless the guard keeps the run going.</summary>
    public void AskToQuit()
    {
        if (QuitGuard?.Invoke() ?? true) QuitRequested = true;
    }
    /// <summary>See <see cref="Screen.fullScreen"/>.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Whether the window shows its frame times in a corner.</summary>
    public bool ShowFrameStats { get; set; }

    /// <summary>Tests set this so a failing callback fails the test instead of being logged.</summary>
    public bool RethrowErrors { get; set; }

    private readonly EngineContext? _previous;

    /// <summary>Creates a context and makes it current on this thread until disposed.
    /// Services default to in-memory doubles.</summary>
    public EngineContext(int seed = 0)
    {
        Log = new GameLog();
        Strings = new Pathline.Platform.Languages.StringBook(Log);
        Prefs = new MemoryPreferenceStore();
        Analytics = new MemoryAnalytics();
        var haptics = new ShakeHaptics(Log);
        haptics.Clock = () => Time.unscaledTimeExact;
        Haptics = haptics;
        Seed = seed;
        Random.InitState(seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Animations = new AnimationSystem();
        Ui = new UiSystem(this);
        Audio = new AudioSystem();
        Scenes = new SceneSystem(this);
        _previous = _current;
        _current = this;
    }

    public void Dispose()
    {
        if (_current != this) return;
        try { Scenes.DestroyAll(); }
        finally { _current = _previous; }
    }
}
