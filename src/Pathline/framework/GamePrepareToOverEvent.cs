namespace Pathline.Framework;

/// <summary>The level is heading for a game over; refused once the level is heading for victory.</summary>
public sealed class GamePrepareToOverEvent : GameEvent
{
    public override bool runOnce => true;

    private static GamePrepareToOverEvent? Channel => GameEventsManager.Instance?.gamePrepareToOverEvent;

    public static bool IsActive => Channel?.isActive ?? false;

    public override void Raise()
    {
        if (GamePrepareToVictoryEvent.IsActive) return;
        base.Raise();
    }

    public static void Invoke() => Channel?.Raise();

    public static void Register(Action action) => Channel?.RegisterListener(action);

    public static void UnRegister(Action action) => Channel?.UnRegisterListener(action);
}
