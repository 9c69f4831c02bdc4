namespace Pathline.Framework;

/// <summary>The scene's way to reach the ten channel assets; also hosts the delayed-victory routine, which
/// therefore ends with the scene.</summary>
public sealed class GameEventsManager : Behaviour
{
    private static readonly ContextStatic<GameEventsManager?> instance = new();

    public static GameEventsManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public GameOverEvent? gameOverEvent;
    public GamePrepareToOverEvent? gamePrepareToOverEvent;
    public GamePrepareToStartEvent? gamePrepareToStartEvent;
    public GamePrepareToVictoryEvent? gamePrepareToVictoryEvent;
    public GameStartEvent? gameStartEvent;
    public ReviveEvent? reviveEvent;
    public VictoryEvent? victoryEvent;
    public GameOverPanelEvent? gameOverPanelEvent;
    public LosePanelEvent? losePanelEvent;
    public VictoryPanelEvent? victoryPanelEvent;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
