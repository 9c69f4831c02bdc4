namespace Pathline.Framework;

/// <summary>The level has started: the player tapped the start panel.</summary>
public sealed class GameStartEvent : GameEvent
{
    public override bool runOnce => true;

    private static GameStartEvent? Channel => GameEventsManager.Instance?.gameStartEvent;

    public static void Invoke() => Channel?.Raise();

    public static void Register(Action action) => Channel?.RegisterListener(action);

    public static void UnRegister(Action action) => Channel?.UnRegisterListener(action);
}
