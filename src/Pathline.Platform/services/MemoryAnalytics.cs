namespace Pathline.Platform.Services;

/// <summary>Analytics kept in memory: the test double.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    private readonly List<ProgressionEvent> _sent = new();
    public IReadOnlyList<ProgressionEvent> Sent => _sent;

    public void NewProgressionEvent(ProgressionStatus status, string progression) =>
        _sent.Add(new ProgressionEvent(StatusName(status), progression));

    /// <summary>The lower-case status name written to files and snapshots.</summary>
    public static string StatusName(ProgressionStatus s) => s switch
    {
        ProgressionStatus.Start => "start",
        ProgressionStatus.Complete => "complete",
        _ => "fail",
    };
}
