using Pathline.Framework;

namespace Pathline.Tests.Framework;

/// <summary>One scene's channel managers with a fresh asset for each of the ten channels, placed in the
/// active scene of the current context.</summary>
internal sealed class Channels
{
    public readonly GameObject root = new("GameManagers");
    public readonly GameEventsManager manager;

    private Channels()
    {
        root.AddComponent<GameEventCollector>();
        manager = root.AddComponent<GameEventsManager>();
    }

    public static Channels Build(Channels? shared = null)
    {
        var c = new Channels();
        var m = c.manager;
        var s = shared?.manager;
        m.gameOverEvent = s?.gameOverEvent ?? new GameOverEvent();
        m.gamePrepareToOverEvent = s?.gamePrepareToOverEvent ?? new GamePrepareToOverEvent();
        m.gamePrepareToStartEvent = s?.gamePrepareToStartEvent ?? new GamePrepareToStartEvent();
        m.gamePrepareToVictoryEvent = s?.gamePrepareToVictoryEvent ?? new GamePrepareToVictoryEvent();
        m.gameStartEvent = s?.gameStartEvent ?? new GameStartEvent();
        m.reviveEvent = s?.reviveEvent ?? new ReviveEvent();
        m.victoryEvent = s?.victoryEvent ?? new VictoryEvent();
        m.gameOverPanelEvent = s?.gameOverPanelEvent ?? new GameOverPanelEvent();
        m.losePanelEvent = s?.losePanelEvent ?? new LosePanelEvent();
        m.victoryPanelEvent = s?.victoryPanelEvent ?? new VictoryPanelEvent();
        EngineContext.Current.Scenes.Active.Add(c.root);
        return c;
    }

    /// <summary>The end of the scene as the channels see it: the managers' object is destroyed.</summary>
    public void EndScene() => EngineObject.DestroyImmediate(root);

    /// <summary>The next scene with managers that reference the same channel assets.</summary>
    public Channels NextScene()
    {
        EndScene();
        return Build(this);
    }
}
