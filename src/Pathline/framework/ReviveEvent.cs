/*
 * Forwards static calls to the current scene's revive channel, or does nothing without one.
 */
namespace Pathline.Framework;

/// <summary>The player is given another go.</summary>
public sealed class ReviveEvent : GameEvent
{
    /// <summary>
    /// Allows one revive signal until the flag is reset.
    /// </summary>
    public override bool runOnce => true;

    private static ReviveEvent? Channel => GameEventsManager.Instance?.reviveEvent;

    public static void Invoke() => Channel?.Raise();

    public static void Register(Action action) => Channel?.RegisterListener(action);

    public static void UnRegister(Action action) => Channel?.UnRegisterListener(action);
}
