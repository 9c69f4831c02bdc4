/*
 * Forwards static calls to the current scene's victory panel channel; VictoryEvent.Invoke shows
 * it.
 */
namespace Pathline.Framework;

/// <summary>Shows and hides the victory panel.</summary>
public sealed class VictoryPanelEvent : PanelEvent
{
    private static VictoryPanelEvent? Channel => GameEventsManager.Instance?.victoryPanelEvent;

    public static void ShowPanel() => Channel?.Show();

    public static void HidePanel() => Channel?.Hide();

    /// <summary>
    /// Register before the show: showing without a listener still sets the flag.
    /// </summary>
    public static void RegisterShow(Action action) => Channel?.RegisterShowListener(action);

    public static void RegisterHide(Action action) => Channel?.RegisterHideListener(action);
}
