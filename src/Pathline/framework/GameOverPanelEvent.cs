/*
 * Forwards static calls to the current scene's game-over panel channel, doing nothing without one;
 * GameOverEvent.Invoke shows it.
 */
namespace Pathline.Framework;

/// <summary>Shows and hides the game-over panel.</summary>
public sealed class GameOverPanelEvent : PanelEvent
{
    private static GameOverPanelEvent? Channel => GameEventsManager.Instance?.gameOverPanelEvent;

    public static void ShowPanel() => Channel?.Show();

    /// <summary>
    /// Has no effect unless the panel was shown before.
    /// </summary>
    public static void HidePanel() => Channel?.Hide();

    public static void RegisterShow(Action action) => Channel?.RegisterShowListener(action);

    public static void RegisterHide(Action action) => Channel?.RegisterHideListener(action);
}
