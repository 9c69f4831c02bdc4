namespace Pathline.Framework;

/// <summary>Base of the event channels: shared assets whose listeners are scene components. The activation
/// flag makes a run-once channel fire at most once until it is cleared at the end of the scene.</summary>
public abstract class GameEventBase : Asset
{
    [NonSerialized] public bool isActive;

    public abstract bool runOnce { get; }

    public abstract bool hasListener { get; }

    public virtual void Clear() => isActive = false;

    /// <summary>False for a run-once channel that already fired; otherwise marks it fired and says yes.</summary>
    public bool CanRaise
    {
        get
        {
            if (runOnce && isActive) return false;
            isActive = true;
            return true;
        }
    }

    public void ResetActivation() => isActive = false;

    /// <summary>Lets the scene's collector strip this channel when the scene ends.</summary>
    public static void RegisterToGameEventCollector(GameEventBase gameEvent) => GameEventCollector.Add(gameEvent);
}
