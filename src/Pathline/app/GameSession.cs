namespace Pathline.App;

/// <summary>One run of the game, the same for the window and for headless runs: the engine context with
/// its services, the scripted or live input, the recorder, and the snapshot written at the end.
/// The host calls <see cref="BeginFrame"/>, draws, then <see cref="EndFrame"/>; headless runs call
/// <see cref="Step"/>.</summary>
public sealed class GameSession : IDisposable
{
    private readonly IGameSetup _setup;
    private readonly FileServices? _files;
    private readonly ScriptPlayer? _script;
    private readonly InputRecorder? _recorder;
    private bool _disposed;

    public RunOptions Options { get; }
    public EngineContext Context { get; }

    /// <summary>The folder holding preferences, analytics and the log (the host keeps its window size there
    /// too); null when the services live in memory.</summary>
    public string? PrefsFolder => _files?.Folder;

    /// <summary>Frames run so far.</summary>
    public int Frame { get; private set; }

    /// <summary>True once the frame limit is reached or the game asked to quit.</summary>
    public bool Finished => Context.QuitRequested || (Options.Frames is { } n && Frame >= n);

    /// <param name="script">An already parsed script, so bad input is reported before anything is touched.</param>
    /// <param name="prefsFolder">Folder for the file services; null keeps them in memory (tests).</param>
    public GameSession(RunOptions options, IGameSetup setup, InputScript? script, string? prefsFolder)
    {
        Options = options;
        _setup = setup;
        Context = new EngineContext(options.Seed) { Headless = options.Headless };
        try
        {
            // Streamed from the first frame on: a long run keeps nothing of it in memory. Opened before the
            // preferences folder is touched, so a record that cannot be made leaves nothing written there.
            if (options.RecordFile is { } record) _recorder = InputRecorder.Open(record);
            if (prefsFolder is not null) _files = FileServices.Attach(Context, prefsFolder, BuildInfo.Text);
            if (script is not null) _script = new ScriptPlayer(script, Note);
            setup.Register(Context);
            // The run's language (--lang) speaks over the saved one, which it leaves as it is.
            if (options.Language is { } language) Context.Strings.Use(language);
            Context.Scenes.LoadNow(setup.FirstScene);
        }
        catch
        {
            // A context left current would be picked up by whatever runs next on this thread.
            Dispose();
            throw;
        }
    }

    /// <summary>Starts a frame. A script, when there is one, replaces the host's pointer, keys and dropped files and may set
    /// the time step; returns the step actually used. The run's own keys act first (see <see cref="RunKeys"/>).</summary>
    /// <param name="hostDrops">Files dropped onto the window since the last frame.</param>
    public float BeginFrame(PointerState hostPointer, float realDelta, IReadOnlyList<KeyPress>? hostKeys = null,
        IReadOnlyList<string>? hostDrops = null)
    {
        var pointer = hostPointer;
        var keys = hostKeys ?? [];
        var drops = hostDrops ?? [];
        if (_script is not null)
        {
            var (p, dt) = _script.Frame(Context, Frame);
            pointer = p;
            keys = _script.Keys;
            drops = _script.Drops;
            if (dt is { } step) realDelta = step;
        }
        _recorder?.Record(Frame, pointer, realDelta, Context.ScreenWidth, Context.ScreenHeight, keys, drops);
        Context.Input.FeedKeys(keys);
        Context.Input.FeedDrops(drops);
        RunKeys.Apply(Context, keys);
        Engine.BeginFrame(Context, pointer, realDelta);
        return realDelta;
    }

    public void EndFrame()
    {
        Engine.EndFrame(Context);
        Frame++;
    }

    /// <summary>A whole frame without drawing, at the fixed step unless the script says otherwise.</summary>
    public void Step()
    {
        BeginFrame(PointerState.AtRest(Context.ScreenHeight), Engine.FixedStep);
        EndFrame();
    }

    /// <summary>The state snapshot as JSON.</summary>
    public string SnapshotJson() => SnapshotWriter.Json(Context, _setup.SnapshotSections(Context));

    /// <summary>Closes the record and writes the dump the command line asked for, each on its own: one that
    /// fails does not stop the other. Returns a one-line message per output that could not be written.</summary>
    public IReadOnlyList<string> WriteOutputs()
    {
        var problems = new List<string>();
        if (_recorder is not null) Attempt(problems, "--record", Options.RecordFile!, _recorder.Finish);
        if (Options.DumpFile is { } dump) Attempt(problems, "--dump", dump, () => OutputFile.Write(dump, SnapshotJson()));
        return problems;
    }

    private static void Attempt(List<string> problems, string option, string path, Action write)
    {
        try { write(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(OutputFile.Problem(option, path, e));
        }
    }

    /// <summary>A line for the log about the input itself; a record carries it, so its replay logs it too.</summary>
    private void Note(string text)
    {
        Context.Log.System(text);
        _recorder?.Note(text);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try { Context.Dispose(); }
        finally
        {
            try { _files?.Dispose(); }
            finally { _recorder?.Dispose(); }
        }
    }
}
