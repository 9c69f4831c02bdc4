/*
 * Forwards static calls to the current scene's start-preparation channel, or does nothing without
 * one.
 */
namespace Pathline.Framework;

/// <summary>The level is about to start.</summary>
public sealed class GamePrepareToStartEvent : GameEvent
{
    /// <summary>
    /// A listener registered after the raise is not called for it.
    /// </summary>
    public override bool runOnce => true;

    private static GamePrepareToStartEvent? Channel => GameEventsManager.Instance?.gamePrepareToStartEvent;

    public static void Invoke() => Channel?.Raise();

    public static void Register(Action action) => Channel?.RegisterListener(action);

    public static void UnRegister(Action action) => Channel?.UnRegisterListener(action);
}
