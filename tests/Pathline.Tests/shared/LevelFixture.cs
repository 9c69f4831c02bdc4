using Pathline.Content.Scenes;
using Pathline.Framework;
using Pathline.FX;
using Pathline.FX.Pooling;
using Pathline.FX.Splash;
using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;
using Pathline.Tutorial;
using Pathline.UI;

namespace Pathline.Tests.Shared;

/// <summary>The few objects a level controller talks to, built in the active scene of the current context:
/// a one-entry catalogue, the start, victory, lose, game-over and HUD panels with their content, a tutorial line reached
/// through a loose input manager, the event manager with its channels, the settings menu and confetti. The level's
/// links are written by <see cref="LevelWiring"/>, after the test's own set-up, so a part the test adds (a mission
/// splash, a mission sound, traffic) is linked as the level scene links it.</summary>
internal sealed class LevelFixture
{
    public GameStat stat = new();
    public LevelClass entry = new();
    public WorldManager world = null!;
    public VictoryPanel victory = null!;
    public LosePanel lose = null!;
    public InGamePanel hud = null!;
    public StartPanel start = null!;
    public GameOverPanel gameOver = null!;
    public LoadingPanel loading = null!;
    public TutorialLine tutorial = null!;
    public ParticlePool confetti = null!;
    public GameEventsManager events = null!;
    private InputManager input = null!;

    /// <summary>Parts a test may add before the level is wired; what stays null stays unlinked.</summary>
    public MissionSplash? missionSplash;
    public HyperAudioEvent? missionDoneSound;
    public VehicleManager? traffic;
    public VehiclePack[]? vehicles;

    public static LevelFixture Build(int missions, int lives, Action<LevelFixture>? configure = null)
    {
        var f = new LevelFixture();
        f.entry.missionCount_max = missions;
        f.entry.liveCount_max = lives;
        f.stat.levels.Add(f.entry);
        f.Create();
        configure?.Invoke(f);
        f.Wire();
        f.AddTo(EngineContext.Current.Scenes.Active);
        return f;
    }

    /// <summary>The objects of one level scene, built into <paramref name="scene"/> (a scene builder's), with
    /// the catalogue and channel assets shared with every other scene built from <paramref name="assets"/>.</summary>
    public static LevelFixture BuildIn(Scene scene, LevelFixture assets)
    {
        var f = new LevelFixture { stat = assets.stat, entry = assets.entry };
        f.Create(assets.events);
        f.Wire();
        f.AddTo(scene);
        return f;
    }

    private readonly List<GameObject> roots = new();

    private void Create(GameEventsManager? shared = null)
    {
        events = Root("Events").AddComponent<GameEventsManager>();
        // The level scene's settings menu loads the player's sound and vibration settings.
        Root("Settings").AddComponent<Setting>();
        events.gameObject.AddComponent<GameEventCollector>();
        events.victoryPanelEvent = shared?.victoryPanelEvent ?? new VictoryPanelEvent();
        events.gameOverPanelEvent = shared?.gameOverPanelEvent ?? new GameOverPanelEvent();
        events.gameStartEvent = shared?.gameStartEvent ?? new GameStartEvent();
        loading = Root("Loading").AddComponent<LoadingPanel>();
        loading.gameObject.SetActive(false);
        victory = Panel<VictoryPanel>("Victory");
        victory.loadingPanel = loading;
        victory.anim = MenuAnim(victory.gameObject);
        lose = Panel<LosePanel>("Lose");
        lose.loadingPanel = loading;
        lose.anim = MenuAnim(lose.gameObject);
        lose.gameStat = stat;
        start = Panel<StartPanel>("Start");
        start.gameStat = stat;
        start.startText = start.content!.AddComponent<Text>();
        gameOver = Panel<GameOverPanel>("GameOver");
        hud = Panel<InGamePanel>("Hud");
        hud.gameStat = stat;
        hud.iconPackPref_left = IconTemplate("MissionIcon");
        hud.iconPackPref_right = IconTemplate("LifeIcon");
        hud.parentLeft = Child(hud.content!, "Missions");
        hud.parentRight = Child(hud.content!, "Lives");
        hud.levelText = hud.content!.AddComponent<Text>();
        confetti = ConfettiTemplate();
        tutorial = new GameObject("Tutorial").AddComponent<TutorialLine>();
        input = new GameObject("Input").AddComponent<InputManager>();
        world = Root("World").AddComponent<WorldManager>();
    }

    private void Wire() =>
        new LevelWiring(stat, world)
        {
            Input = input,
            Tutorial = tutorial,
            LosePanel = lose,
            VictoryPanel = victory,
            Hud = hud,
            Confetti = confetti,
            MissionSplash = missionSplash,
            MissionDoneSound = missionDoneSound,
            Traffic = traffic,
            VehicleTemplates = vehicles,
        }.Wire();

    private void AddTo(Scene scene)
    {
        foreach (var r in roots) scene.Add(r);
    }

    private GameObject Root(string name)
    {
        var go = new GameObject(name);
        roots.Add(go);
        return go;
    }

    private T Panel<T>(string name) where T : GameUIPanel, new()
    {
        var panel = Root(name).AddComponent<T>();
        var content = new GameObject(name + "Content");
        content.transform.SetParent(panel.transform, false);
        content.SetActive(false);
        panel.content = content;
        return panel;
    }

    private static Transform Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.transform;
    }

    /// <summary>An inactive icon template whose animation knows the four icon clips; <paramref name="ui"/> gives it a
    /// UI rectangle, as the game's HUD icons have.</summary>
    public static IconPack IconTemplate(string name, bool ui = false)
    {
        var go = ui ? GameObject.CreateUi(name) : new GameObject(name);
        go.SetActive(false);
        var icon = go.AddComponent<IconPack>();
        icon.anim = go.AddComponent<Animation>();
        foreach (var clip in new[] { "IconPack_show", "IconPack_hide", "IconPack_idleShow", "IconPack_idleHide" })
            icon.anim.AddClip(new AnimationClip(clip, 0.2f));
        return icon;
    }

    private static Animation MenuAnim(GameObject go)
    {
        var anim = go.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("Menu_show", 0.5f));
        return anim;
    }

    public bool Shown(GameUIPanel panel) => panel.content!.activeSelf;

    public static IReadOnlyList<ProgressionEvent> Reports => EngineContext.Current.Analytics.Sent;

    private static ParticlePool ConfettiTemplate()
    {
        var go = new GameObject("Confetti");
        var pooled = go.AddComponent<ParticlePool>();
        pooled.Particle = go.AddComponent<ParticleSystem>();
        go.SetActive(false);
        return pooled;
    }

    /// <summary>The confetti copies that have played, with how often each did.</summary>
    public static ParticleSystem[] ConfettiPlayed() =>
        SceneManager.GetActiveScene().AllObjects().Where(o => o.name.StartsWith("Confetti ", StringComparison.Ordinal))
            .Select(o => o.GetComponent<ParticleSystem>()!).Where(p => p.PlayCount > 0).ToArray();

    public static int ConfettiPlays => ConfettiPlayed().Sum(p => p.PlayCount);
}
