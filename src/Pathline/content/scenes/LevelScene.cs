/*
 * Assembles the playable level out of the shared content library. Create first makes the objects
 * and their scripts, then connects them through LevelWiring and direct assignments, and only then
 * adds the connected objects to the scene. The private methods each build one object, or a small
 * group, with its references filled in. Events, cash, level number, sounds and materials come from
 * the same library instance, which is how separately built objects meet on the same data.
 */
using Pathline.Characters;
using Pathline.Content.Kit;
using Pathline.Content.Models;
using Pathline.Framework;
using Pathline.FX;
using Pathline.FX.Pooling;
using Pathline.FX.Splash;
using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Content.Scenes;

/// <summary>The level scene: channels and resources first (they must be awake before anything registers),
/// then the level controller, which builds the current world as it wakes, then path input, the line, the
/// roster, camera, light, ground and confetti, the canvas, the scene's audio output and the level's sounds.</summary>
public static class LevelScene
{
    public static void Create(Scene scene, ContentLibrary lib)
    {
        // Goes in ahead of the rest because later objects rely on the event channels and resources
        // being awake.
        scene.Add(Managers(lib));
        scene.Add(Warmup(lib.Effects));
        // Built early because the wiring, camera and sounds below all refer to its panels, but it
        // joins the scene only near the end, through its Root.
        var ui = new LevelUi(lib);

        var world = new GameObject("WorldManager");
        var worldManager = world.AddComponent<WorldManager>();
        var input = new GameObject("InputManager").AddComponent<InputManager>();
        var line = LineObject();
        var roster = new GameObject("CharacterManager").AddComponent<CharacterManager>();
        var tutorial = TutorialObject(lib);
        ui.Tutorial.Wire(tutorial);
        // The shop and the level list share this one flag on the path input: opening either sets
        // it, closing either clears it.
        ui.Shop.openChanged = open => input.isPointerTaken = open;
        ui.Levels.openChanged = open => input.isPointerTaken = open;
        var control = new GameObject("GameControl").AddComponent<GameControl>();
        var traffic = new GameObject("VehicleManager").AddComponent<VehicleManager>();

        // The ghost is an object of its own outside the canvas, so besides being handed to ShowMe
        // it needs its own scene.Add below.
        var ghost = ShowMeUi.Ghost();
        ui.ShowMe.roster = roster;
        ui.ShowMe.ghost = ghost;

        var splashes = Splashes(lib.Effects);
        // Wire has to run before the world manager is added to the scene: that manager builds the
        // current world as it wakes and needs its references by then.
        new LevelWiring(lib.Catalogue, worldManager)
        {
            // HitPos and Trail are made as children of the input object, so they enter the scene
            // with it and need no scene.Add. The trail particles and TrailMaterial are given the
            // same material object.
            Input = input,
            Line = line,
            Roster = roster,
            Tutorial = tutorial,
            Traffic = traffic,
            Control = control,
            HoldLesson = ui.Tutorial.HoldPrompt,
            SlowHint = ui.Tutorial.Hint,
            LosePanel = ui.Lose,
            VictoryPanel = ui.Victory,
            Hud = ui.Hud,
            Confetti = lib.Effects.Confetti,
            MissionSplash = splashes,
            MissionDoneSound = lib.Sounds.MissionDone,
            CharacterTemplate = lib.CharacterTemplate,
            VehicleTemplates = lib.VehicleTemplates,
            HitPos = ObjectBuilder.Child(input.gameObject, "HitPos").transform,
            Trail = Trail(input.gameObject, lib.Materials.Trail),
            TrailMaterial = lib.Materials.Trail,
        }.Wire();

        scene.Add(world);
        scene.Add(splashes.gameObject);
        // The splash manager is a separate root object rather than a child of the mission splash,
        // so it is added by itself. Splashes has just set the field, so it is not null here.
        scene.Add(splashes.splashManager!.gameObject);
        scene.Add(input.gameObject);
        scene.Add(line.gameObject);
        scene.Add(roster.gameObject);
        scene.Add(tutorial.gameObject);
        scene.Add(control.gameObject);
        scene.Add(traffic.gameObject);
        scene.Add(ghost.gameObject);
        // Comes before the canvas is added, because FramedCamera also gives the canvas its camera.
        scene.Add(FramedCamera(worldManager, ui));
        scene.Add(Stage.Sun());
        scene.Add(Stage.Ground(lib.Materials));
        scene.Add(ui.Root);
        scene.Add(SceneAudio());
        scene.Add(LevelSoundsObject(lib.Sounds, worldManager, input, ui));
    }

    private static GameObject LevelSoundsObject(Sounds sounds, WorldManager world, InputManager input, LevelUi ui)
    {
        // The victory and lose panels are the same objects that LevelWiring received, so the
        // sounds follow the panels the player sees.
        var s = new GameObject("LevelSounds").AddComponent<LevelSounds>();
        s.worldManager = world;
        s.inputManager = input;
        s.victoryPanel = ui.Victory;
        s.losePanel = ui.Lose;
        s.audio_start = sounds.Start;
        s.audio_drawStart = sounds.DrawStart;
        s.audio_drawTick = sounds.DrawTick;
        s.audio_lifeLost = sounds.LifeLost;
        s.audio_victory = sounds.Victory;
        s.audio_lose = sounds.Lose;
        s.music = sounds.Music;
        return s.gameObject;
    }

    private static GameObject FramedCamera(WorldManager world, LevelUi ui)
    {
        var camera = Stage.CameraRig();
        // The boot scene uses the plain camera rig; framing is added here because it needs a world
        // manager and the HUD bar, which exist only in the level.
        var framing = camera.AddComponent<CameraFraming>();
        framing.worldManager = world;
        framing.topBar = ui.HudBar;
        // Requires a Canvas on the UI root; without one, building the scene fails here with a null
        // reference.
        ui.Root.GetComponent<Canvas>()!.worldCamera = camera.GetComponent<Camera>();
        return camera;
    }

    /// <summary>The scene's own output, for the interface's sounds; muted by the player's menu-sounds setting.</summary>
    private static GameObject SceneAudio()
    {
        var go = new GameObject("AudioPlayer");
        var player = go.AddComponent<AudioPlayer>();
        player.audioSource = go.AddComponent<AudioSource>();
        player.audioSource.output = "scene";
        return go;
    }

    private static GameObject Managers(ContentLibrary lib)
    {
        var go = new GameObject("GameManagers");
        go.AddComponent<GameEventCollector>();
        var events = go.AddComponent<GameEventsManager>();
        // The channels belong to the library and are not created here, so whoever raises or hears
        // an event through the library uses the same object.
        events.gameOverEvent = lib.GameOver;
        events.gamePrepareToOverEvent = lib.GamePrepareToOver;
        events.gamePrepareToStartEvent = lib.GamePrepareToStart;
        events.gamePrepareToVictoryEvent = lib.GamePrepareToVictory;
        events.gameStartEvent = lib.GameStart;
        events.reviveEvent = lib.Revive;
        events.victoryEvent = lib.Victory;
        events.gameOverPanelEvent = lib.GameOverPanel;
        events.losePanelEvent = lib.LosePanel;
        events.victoryPanelEvent = lib.VictoryPanel;
        var resources = go.AddComponent<GameResourceManager>();
        // Cash and level number are the objects the boot scene's resource manager also gets, so
        // both scenes work on the same values. The skins holder is set only here.
        resources.cash = lib.Cash;
        resources.levelNumber = lib.LevelNumber;
        resources.playerSkinsHolder = lib.Skins;
        return go;
    }

    /// <summary>The guiding hand's line: an invisible follower that rides the demonstration road in real
    /// time, and the white ribbon revealed behind it.</summary>
    private static TutorialLine TutorialObject(ContentLibrary lib)
    {
        var go = new GameObject("TutorialLine");
        var tutorial = go.AddComponent<TutorialLine>();
        tutorial.gameStat = lib.Catalogue;
        tutorial.moveInPath = ObjectBuilder.Child(go, "Follower").AddComponent<MoveInPath_unScale>();
        var renderer = go.AddComponent<LineRenderer>();
        renderer.widthMultiplier = 0.3f;
        // Starts without points, so no ribbon shows until the tutorial reveals one.
        renderer.positionCount = 0;
        tutorial.lineRenderer = renderer;
        return tutorial;
    }

    /// <summary>The splashes that carry a done mission to its HUD icon, with two pairs of markers to take turns.
    /// The manager's object holds only its splashes, which are named by their count.</summary>
    private static MissionSplash Splashes(EffectModels effects)
    {
        var manager = new GameObject("SplashManager").AddComponent<SplashManager>();
        manager.splashSolo = effects.Splash;
        var mission = new GameObject("MissionSplash").AddComponent<MissionSplash>();
        mission.splashManager = manager;
        // Entry i of both lists forms a pair, so each pass adds to both: SplashFrom0 goes with
        // SplashTo0, SplashFrom1 with SplashTo1. The end points carry a ScreenMarker because the
        // splash flies to a HUD icon, which has its place on the screen and not in the world.
        for (int i = 0; i < 2; i++)
        {
            mission.startMarkers.Add(ObjectBuilder.Child(mission.gameObject, "SplashFrom" + i).transform);
            mission.endMarkers.Add(ObjectBuilder.Child(mission.gameObject, "SplashTo" + i).AddComponent<ScreenMarker>());
        }
        return mission;
    }

    private static GameObject Warmup(EffectModels effects)
    {
        var warmup = new GameObject("PoolWarmup").AddComponent<PoolWarmup>();
        // Templates and counts are parallel lists: the count at an index belongs to the template
        // at that index, so add to both or neither.
        foreach (var (template, count) in effects.Warmup)
        {
            warmup.templates.Add(template);
            warmup.counts.Add(count);
        }
        return warmup.gameObject;
    }

    private static LineManager LineObject()
    {
        var go = new GameObject("LineManager");
        var line = go.AddComponent<LineManager>();
        var renderer = go.AddComponent<LineRenderer>();
        renderer.widthMultiplier = 0.32f;
        line.lineRenderer = renderer;
        line.lineColor = Color.white;
        return line;
    }

    /// <summary>The sparkle that follows the finger while a path is drawn; coloured per stroke.</summary>
    private static ParticleSystem Trail(GameObject parent, Material material)
    {
        var go = ObjectBuilder.Child(parent, "LineParticle");
        var ps = go.AddComponent<ParticleSystem>();
        // At 40 sparkles a second living 0.45 seconds, about 18 are alive at a time, and at speed
        // 0.6 each drifts roughly 0.27 units before it fades.
        ps.looping = true; ps.emissionRateOverTime = 40; ps.startLifetime = 0.45f; ps.startSpeed = 0.6f;
        ps.startSize = 0.18f; ps.coneAngle = 90f; ps.shapeRadius = 0.15f; ps.playOnAwake = true;
        // Keeps the sparkles moving at normal speed when game time is slowed or stopped.
        ps.useUnscaledTime = true;
        go.AddComponent<ParticleSystemRenderer>().materials = [material];
        // Switched off after set-up; as playOnAwake is set, the sparkles begin when the object is
        // switched on for a stroke.
        go.SetActive(false);
        return ps;
    }
}
