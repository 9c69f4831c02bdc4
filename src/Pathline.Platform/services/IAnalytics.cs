namespace Pathline.Platform.Services;

/// <summary>Progression statuses the analytics service understands.</summary>
public enum ProgressionStatus { Start, Complete, Fail }

/// <summary>One progression event as sent.</summary>
public readonly record struct ProgressionEvent(string status, string progression);

/// <summary>Receives progression events.</summary>
public interface IAnalytics
{
    void NewProgressionEvent(ProgressionStatus status, string progression);
    /// <summary>Events sent during this run, in order.</summary>
    IReadOnlyList<ProgressionEvent> Sent { get; }
}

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

/// <summary>Static access for game code.</summary>
public static class Analytics
{
    public static void NewProgressionEvent(ProgressionStatus status, string progression) =>
        EngineContext.Current.Analytics.NewProgressionEvent(status, progression);
}
