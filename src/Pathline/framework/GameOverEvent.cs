namespace Pathline.Framework;

/// <summary>The game is over; also shows the game-over panel.</summary>
public sealed class GameOverEvent : GameEvent
{
    public override bool runOnce => true;

    private static GameOverEvent? Channel => GameEventsManager.Instance?.gameOverEvent;

    /// <summary>The panel is asked to show whether or not the signal fired; its own flag keeps it to once.</summary>
    public static void Invoke()
    {
        Channel?.Raise();
        GameOverPanelEvent.ShowPanel();
    }

    public static void Register(Action action) => Channel?.RegisterListener(action);

    public static void UnRegister(Action action) => Channel?.UnRegisterListener(action);
}
