namespace Pathline.Framework;

/// <summary>The level is won; also shows the victory panel.</summary>
public sealed class VictoryEvent : GameEvent
{
    public override bool runOnce => true;

    private static VictoryEvent? Channel => GameEventsManager.Instance?.victoryEvent;

    /// <summary>The panel is asked to show whether or not the signal fired; its own flag keeps it to once.</summary>
    public static void Invoke()
    {
        Channel?.Raise();
        VictoryPanelEvent.ShowPanel();
    }

    public static void Register(Action action) => Channel?.RegisterListener(action);

    public static void UnRegister(Action action) => Channel?.UnRegisterListener(action);
}
