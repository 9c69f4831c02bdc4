namespace Pathline.Platform.Services;

/// <summary>Receives progression events.</summary>
public interface IAnalytics
{
    void NewProgressionEvent(ProgressionStatus status, string progression);
    /// <summary>Events sent during this run, in order.</summary>
    IReadOnlyList<ProgressionEvent> Sent { get; }
}
