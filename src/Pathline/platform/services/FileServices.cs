namespace Pathline.Platform;

/// <summary>The desktop's services for one context, all in one folder: preferences, analytics and a
/// copy of the log. Disposing closes the files; the context keeps working with what it has.</summary>
public sealed class FileServices : IDisposable
{
    private readonly EngineContext _ctx;
    private readonly AppendOnlyFile _logFile;
    private readonly FileAnalytics _analytics;

    public string Folder { get; }
    public FilePreferenceStore Prefs { get; }

    private FileServices(EngineContext ctx, string folder)
    {
        _ctx = ctx;
        Folder = folder;
        // The log file first, so that problems with the other files land in it too.
        _logFile = new AppendOnlyFile(System.IO.Path.Combine(folder, ServiceFolder.LogFileName), "the log", log: null);
        ctx.Log.Sink = _logFile.AppendLine;
        _logFile.AppendLine($"--- run started {DateTime.Now:yyyy-MM-dd HH:mm:ss} ---");
        if (!_logFile.Writable)
            ctx.Log.System($"cannot write the log file in '{folder}'; the log stays in memory for this run");
        Prefs = FilePreferenceStore.Open(folder, ctx.Log);
        _analytics = new FileAnalytics(folder, ctx.Log);
        ctx.Prefs = Prefs;
        ctx.Analytics = _analytics;
    }

    /// <summary>Replaces the context's in-memory services with ones kept in <paramref name="folder"/>.</summary>
    public static FileServices Attach(EngineContext ctx, string folder) => new(ctx, folder);

    public void Dispose()
    {
        _ctx.Log.Sink = null;
        _analytics.Dispose();
        _logFile.Dispose();
    }
}
