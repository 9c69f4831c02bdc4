/*
 * Forwards static calls to the current scene's lose panel channel, or does nothing without one.
 */
namespace Pathline.Framework;

/// <summary>Shows and hides the lose panel.</summary>
public sealed class LosePanelEvent : PanelEvent
{
    private static LosePanelEvent? Channel => GameEventsManager.Instance?.losePanelEvent;

    public static void ShowPanel() => Channel?.Show();

    public static void HidePanel() => Channel?.Hide();

    public static void RegisterShow(Action action) => Channel?.RegisterShowListener(action);

    /// <summary>
    /// A second hide listener is ignored until the channel is cleared.
    /// </summary>
    public static void RegisterHide(Action action) => Channel?.RegisterHideListener(action);
}
