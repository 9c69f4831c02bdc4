namespace Pathline.Framework;

/// <summary>Remembers every channel that got a listener in this scene and strips them when the scene ends,
/// so no listener of a destroyed scene survives into the next one.</summary>
public sealed class GameEventCollector : Behaviour
{
    private static readonly ContextStatic<GameEventCollector?> instance = new();

    private static GameEventCollector? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    private readonly List<GameEventBase> gameEvents = new();

    protected override void Awake() => Instance = this;

    /// <summary>Tracks a channel once. Without a collector in the scene nothing is tracked.</summary>
    public static void Add(GameEventBase gameEvent)
    {
        var c = Instance;
        if (c is null || c.gameEvents.Contains(gameEvent)) return;
        c.gameEvents.Add(gameEvent);
    }

    protected override void OnDestroy()
    {
        foreach (var e in gameEvents) e.Clear();
        if (Instance == this) Instance = null;
    }
}
