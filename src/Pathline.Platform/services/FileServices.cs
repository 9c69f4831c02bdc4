namespace Pathline.Platform.Services;

/// <summary>The desktop's services for one context, all in one folder: preferences, analytics and a
/// copy of the log. Only one copy of the game at a time keeps its preferences there (see <see cref="FolderLock"/>);
/// another plays on them in memory. Disposing closes the files; the context keeps working with what it has.</summary>
public sealed class FileServices : IDisposable
{
    private readonly EngineContext _ctx;
    private readonly AppendOnlyFile _logFile;
    private readonly FileAnalytics _analytics;
    private readonly FolderLock? _lock;

    public string Folder { get; }
    public FilePreferenceStore Prefs { get; }

    private FileServices(EngineContext ctx, string folder, string? build)
    {
        _ctx = ctx;
        Folder = folder;
        // The log file goes first: it tells whether the folder can be written at all, and problems with the
        // other files then land in it too.
        _logFile = new AppendOnlyFile(System.IO.Path.Combine(folder, ServiceFolder.LogFileName), "the log", log: null);
        ctx.Log.Sink = _logFile.AppendLine;
        string started = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss}";
        _logFile.AppendLine(build is null ? $"--- run started {started} ---" : $"--- run started {started}, {build} ---");
        // A log that cannot be made (a named pipe or a device in its place, its name taken by a folder) says
        // nothing about whether the folder takes the other files.
        bool logIsNoFile = FileKind.NotAFile(_logFile.FilePath) is not null;
        bool writable = _logFile.Writable || logIsNoFile || TakesNewFile(folder);
        if (!writable)
            ctx.Log.System($"cannot write in '{folder}' ({_logFile.Problem}); preferences, analytics and the log stay in memory for this run");
        else if (!_logFile.Writable)
            ctx.Log.System($"cannot write the log to '{_logFile.FilePath}' ({_logFile.Problem}); preferences and analytics are kept, the log stays in memory");
        _lock = writable ? FolderLock.Take(folder) : null;
        if (_lock?.Problem is { } problem) ctx.Log.System($"cannot take the lock on '{folder}' ({problem}); saving without it");
        if (_lock is { HeldElsewhere: true })
        {
            ctx.Log.System($"another copy of the game keeps its progress in '{folder}'; this one keeps its own in memory");
            Prefs = FilePreferenceStore.OpenShared(folder, ctx.Log, ctx.Notices);
        }
        else Prefs = FilePreferenceStore.Open(folder, ctx.Log, writable, ctx.Notices);
        _analytics = new FileAnalytics(folder, ctx.Log);
        if (!writable) _analytics.Disable();
        ctx.Prefs = Prefs;
        ctx.Analytics = _analytics;
    }

    /// <summary>Whether an existing <paramref name="folder"/> takes a new file; the probe leaves nothing behind.</summary>
    private static bool TakesNewFile(string folder)
    {
        if (!Directory.Exists(folder)) return false;
        try
        {
            string probe = System.IO.Path.Combine(folder, $".pathline-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Replaces the context's in-memory services with ones kept in <paramref name="folder"/>.</summary>
    /// <param name="build">Names the program's build in the log's header line of the run, so a log sent with a
    /// problem report says which build wrote it; null leaves it out.</param>
    public static FileServices Attach(EngineContext ctx, string folder, string? build = null) => new(ctx, folder, build);

    public void Dispose()
    {
        Prefs.Save();
        _ctx.Log.Sink = null;
        _analytics.Dispose();
        _logFile.Dispose();
        _lock?.Dispose();
    }
}
