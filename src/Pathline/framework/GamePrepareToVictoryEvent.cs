using System.Collections;

namespace Pathline.Framework;

/// <summary>The level is heading for victory: fires its listeners and raises <see cref="VictoryEvent"/> three
/// seconds of game time later. Refused once the level is heading for a game over.</summary>
public sealed class GamePrepareToVictoryEvent : GameEvent
{
    private const float VictoryDelay = 3f;

    public override bool runOnce => true;

    private static GamePrepareToVictoryEvent? Channel => GameEventsManager.Instance?.gamePrepareToVictoryEvent;

    public static bool IsActive => Channel?.isActive ?? false;

    /// <summary>A repeated raise fires nothing but still starts a routine; the victory it reaches is run-once.</summary>
    public override void Raise()
    {
        if (GamePrepareToOverEvent.IsActive) return;
        base.Raise();
        CallVictoryEvent();
    }

    public void CallVictoryEvent() => GameEventsManager.Instance?.StartCoroutine(DelayedVictory());

    private static IEnumerator DelayedVictory()
    {
        yield return new WaitForSeconds(VictoryDelay);
        VictoryEvent.Invoke();
    }

    public static void Invoke() => Channel?.Raise();

    public static void Register(Action action) => Channel?.RegisterListener(action);

    public static void UnRegister(Action action) => Channel?.UnRegisterListener(action);
}
