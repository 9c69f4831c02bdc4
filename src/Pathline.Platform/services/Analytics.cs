/*
 * Passes game code's progression events on to the analytics service of the current engine context.
 */
namespace Pathline.Platform.Services;

/// <summary>Static access for game code.</summary>
public static class Analytics
{
    public static void NewProgressionEvent(ProgressionStatus status, string progression) =>
        EngineContext.Current.Analytics.NewProgressionEvent(status, progression);
}
