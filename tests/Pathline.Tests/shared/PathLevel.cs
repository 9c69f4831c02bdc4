/*
 * Builds a playable path-drawing level in the active scene of the current engine context and plays
 * it by pointer. The constructor makes the catalogue entry with its world template, then the
 * camera, ground, controller, roster and input, and joins them through LevelWiring before the last
 * four objects enter the scene. An EngineContext must be current before construction and
 * throughout use, because the constructor and the pointer helpers go through it. Press, Hold and
 * Release turn a ground point or a resting position into a pointer state and pass it to one engine
 * step, and Stroke chains them.
 */
using Pathline.Characters;
using Pathline.Content.Scenes;
using Pathline.Level;
using Pathline.Path;
using Pathline.Tutorial;
using Pathline.UI;

namespace Pathline.Tests.Shared;

/// <summary>A small level scene: a top-down camera over a ground plane, the level controller with one
/// catalogue entry, a world with a station per colour, the roster with its placed character and template,
/// path input, the line display and the settings menu. Pointer helpers take world points on the ground.</summary>
internal sealed class PathLevel
{
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);

    public readonly GameStat gameStat;
    public readonly LevelClass level;
    public readonly Camera camera;
    public readonly WorldManager worldManager;
    public readonly InputManager input;
    public readonly LineManager line;
    public readonly CharacterManager roster;
    public readonly CharacterPack placed;
    public readonly RecordingTutorial tutorial;

    /// <summary>Station positions: blue (0, 0, 0), red (6, 0, 0), green (-6, 0, 0); the placed character stands
    /// at (0, 0, -4).</summary>
    public PathLevel(LevelEnum levelType = LevelEnum.roadPass, int missions = 3, int lives = 2,
        params ColorEnum[] colours)
    {
        // Colours passed in replace the blue and red pair and are not added to it, so a test that
        // wants green beside blue has to name both.
        if (colours.Length == 0) colours = [ColorEnum.blue, ColorEnum.red];
        level = new LevelClass { levelType = levelType, missionCount_max = missions, liveCount_max = lives };
        gameStat = new GameStat { levels = { level } };
        level.worldPrefab = WorldTemplate(colours);
        var scene = EngineContext.Current.Scenes.Active;
        // The level scene's settings menu loads the player's sound and vibration settings.
        scene.Add(new GameObject("Settings")).AddComponent<Setting>();

        // The camera hangs 20 units up and is pitched 90 degrees to look straight down. The
        // MainCamera tag lets code that asks for Camera.main, such as PointerProbe, find it.
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 20f, 0f);
        cam.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        camera = cam.AddComponent<Camera>();
        scene.Add(cam);

        // The box is 0.1 thick and centred at y = -0.05, so its upper face lies at y = 0, the
        // height of the stations and characters. It reaches 50 units from the centre along x and
        // z, and points outside that have no ground under them. It is solid, not a trigger.
        var ground = new GameObject("Ground") { layer = GameLayers.Ground };
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.size = new Vector3(100f, 0.1f, 100f);
        box.isTrigger = false;
        scene.Add(ground);

        var controller = new GameObject("WorldManager");
        worldManager = controller.AddComponent<WorldManager>();

        var rosterGo = new GameObject("Characters");
        roster = rosterGo.AddComponent<CharacterManager>();
        // The template is handed to the wiring only and does not enter the scene here, unlike the
        // placed character, which goes into both the roster and the scene.
        var template = CharacterTemplate(gameStat);
        placed = NewCharacter("Placed", gameStat);
        placed.transform.position = new Vector3(0f, 0f, -4f);
        roster.characterpacks.Add(placed);

        // Input, line display, line renderer and tutorial recorder share one object, and the trail
        // is its child, so adding this object to the scene brings them all in.
        var inputGo = new GameObject("Input");
        input = inputGo.AddComponent<InputManager>();
        line = inputGo.AddComponent<LineManager>();
        line.lineRenderer = inputGo.AddComponent<LineRenderer>();
        // The recorder overrides StartMove and StopTutorial to note the calls only, so no
        // demonstration plays while a test draws.
        tutorial = inputGo.AddComponent<RecordingTutorial>();
        var trail = new GameObject("Trail");
        trail.transform.SetParent(input.transform, false);
        new LevelWiring(gameStat, worldManager)
        {
            Input = input,
            Line = line,
            Roster = roster,
            Tutorial = tutorial,
            CharacterTemplate = template,
            Trail = trail.AddComponent<ParticleSystem>(),
        }.Wire();

        // These objects join the scene only after Wire has run, so their references are in place
        // before the scene holds them and before any frame runs. Keep new parts that need wiring
        // above this point.
        scene.Add(controller);
        scene.Add(placed.gameObject);
        scene.Add(rosterGo);
        scene.Add(inputGo);
    }

    /// <summary>
    /// Each read asks the controller again, and Entry and Current likewise ask their owners, so a
    /// value kept in a local can go stale after a level or character change.
    /// </summary>
    public WorldPack World => worldManager.GetWorldCurrent();
    public LevelClass Entry => gameStat.LevelInfo_Current(false);
    public CharacterPack? Current => roster.GetCharacter_current();

    /// <summary>
    /// The colour must be one the constructor was given: with no matching base the lookup yields
    /// null and the call throws. If a colour was passed twice, the first base found is used.
    /// </summary>
    public Vector3 Station(ColorEnum c) => World.characterBases.Find(b => b.type == c)!.station[0].position;

    /// <summary>
    /// Makes one base per colour, in the order given, each with a single station. The same colour
    /// switch feeds both the line colour and the live material, so the two agree.
    /// </summary>
    private static WorldPack WorldTemplate(ColorEnum[] colours)
    {
        var go = new GameObject("World");
        // Switched off before the components are added, so the template is never active with parts
        // half set up.
        go.SetActive(false);
        var world = go.AddComponent<WorldPack>();
        var pointer = new GameObject("Pointer");
        pointer.transform.SetParent(go.transform, false);
        world.pointerTutorial = pointer.AddComponent<PointerTutorial>();
        world.pointerTutorial.arrowMat = new Material("arrow", Color.white);
        foreach (var c in colours)
        {
            var station = new GameObject($"Station {c}");
            station.transform.SetParent(go.transform, false);
            station.transform.localPosition = StationPosition(c);
            world.characterBases.Add(new CharacterBaseClass
            {
                type = c,
                colorLine = LineColour(c),
                station = [station.transform],
                colorMat = new Material($"{c}", LineColour(c)),
                deadMat = new Material($"{c} dead", Color.black),
            });
        }
        return world;
    }

    /// <summary>
    /// Blue has no arm of its own and takes the fallback at the origin. Any other colour without an
    /// arm lands there too and would share blue's place, so give a new colour an arm both here and
    /// in LineColour.
    /// </summary>
    public static Vector3 StationPosition(ColorEnum c) => c switch
    {
        ColorEnum.red => new Vector3(6f, 0f, 0f),
        ColorEnum.green => new Vector3(-6f, 0f, 0f),
        ColorEnum.yellow => new Vector3(0f, 0f, 6f),
        _ => Vector3.Zero,
    };

    public static Color LineColour(ColorEnum c) => c switch
    {
        ColorEnum.red => Red,
        ColorEnum.green => Green,
        ColorEnum.yellow => new Color(1f, 1f, 0f),
        _ => Blue,
    };

    private static CharacterPack CharacterTemplate(GameStat stat)
    {
        var pack = NewCharacter("Character", stat);
        pack.gameObject.SetActive(false);
        return pack;
    }

    /// <summary>A character with a follower, an animator with its idle and walk states, both models with two
    /// material slots, a death particle and an indicator.</summary>
    public static CharacterPack NewCharacter(string name, GameStat stat)
    {
        // The character comes back loose: the caller chooses its position and adds it to a scene,
        // or switches it off to serve as a template.
        var go = new GameObject(name);
        var pack = go.AddComponent<CharacterPack>();
        pack.gameStat = stat;
        pack.moveInPath = go.AddComponent<MoveInPath_unScale>();
        pack.anim = go.AddComponent<Animator>().AddState("idle 0", null).AddState("walk 0", null);
        go.AddComponent<SphereCollider>().radius = 0.3f;
        pack.aliveObject = Child(go, "Alive");
        pack.deathObject = Child(go, "Dead");
        pack.indicatorObject = Child(go, "Indicator");
        var spare = new Material("spare", Color.white);
        pack.meshAlive = pack.aliveObject.AddComponent<MeshRenderer>();
        // The alive model has three slots and the dead one two, all filled with the same spare
        // material object. Code that swaps materials by index relies on these array lengths.
        pack.meshAlive.materials = [spare, spare, spare];
        pack.meshDead = pack.deathObject.AddComponent<MeshRenderer>();
        pack.meshDead.materials = [spare, spare];
        var particle = Child(go, "DeathParticle");
        pack.deathParticle = particle.AddComponent<ParticleSystem>();
        pack.deathParticleRnderer = particle.AddComponent<ParticleSystemRenderer>();
        pack.deathParticleRnderer.materials = [new Material("particle", Color.white, unlit: true)];
        return pack;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // With false the child keeps its local position, which is zero for a new object, so it
        // sits at the parent's origin.
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>Where the pointer goes to touch a ground point: pixels from the top-left.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        // The camera's screen point counts y up from the bottom while pointer positions count down
        // from the top, hence the flip by the screen height. The depth in Z is dropped.
        Vector3 s = camera.WorldToScreenPoint(world);
        return ScreenSpace.FlipY(new Vector2(s.X, s.Y), EngineContext.Current.ScreenHeight);
    }

    /// <summary>
    /// The first frame of a touch is both pressed and held. Hold sends held alone, so it needs a
    /// Press before it to look like a real drag.
    /// </summary>
    public void Press(Vector3 world, float dt = Engine.FixedStep) =>
        Engine.Step(EngineContext.Current, new PointerState { pressed = true, held = true, position = ScreenOf(world) }, dt);

    public void Hold(Vector3 world, float dt = Engine.FixedStep) =>
        Engine.Step(EngineContext.Current, new PointerState { held = true, position = ScreenOf(world) }, dt);

    /// <summary>
    /// The pointer is reported at its resting place and not at the last point of the stroke, so the
    /// release frame adds no ground point of its own.
    /// </summary>
    public void Release(float dt = Engine.FixedStep) =>
        Engine.Step(EngineContext.Current, new PointerState { released = true, position = PointerState.RestingPlace(EngineContext.Current.ScreenHeight) }, dt);

    public void Idle(int frames = 1, float dt = Engine.FixedStep) => Engine.Run(EngineContext.Current, frames, dt);

    /// <summary>Runs idle frames for the given seconds of game time at full speed.</summary>
    public void Wait(float seconds) => Idle((int)MathF.Ceiling(seconds / Engine.FixedStep) + 1);

    /// <summary>A drawn stroke: press on the first point, hold over the rest, release.</summary>
    public void Stroke(params Vector3[] points)
    {
        // At least one point is needed, since an empty array throws here before any frame runs.
        // Four points take five frames: one press, three holds and one release.
        Press(points[0]);
        for (int i = 1; i < points.Length; i++) Hold(points[i]);
        Release();
    }

    /// <summary>Points along +X from <paramref name="from"/>, <paramref name="spacing"/> apart.</summary>
    public static Vector3[] Line(Vector3 from, int count, float spacing)
    {
        // The first point is the start itself, so the last lies (count - 1) * spacing away: from x
        // = 1, three points 0.5 apart are at 1, 1.5 and 2. A count of zero gives an empty array,
        // which Stroke can't take.
        var p = new Vector3[count];
        for (int i = 0; i < count; i++) p[i] = from + new Vector3(i * spacing, 0f, 0f);
        return p;
    }

    /// <summary>A trigger volume with a tag at a ground point, in the scene, so the next frame reports the contact.</summary>
    public static GameObject Touching(string tag, Vector3 at, float radius = 0.3f)
    {
        // The tag doubles as the object's name. Position, radius and trigger flag are set before
        // the object enters the scene, so no frame sees it half built.
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = true;
        EngineContext.Current.Scenes.Active.Add(go);
        return go;
    }

    /// <summary>A target of a colour placed on the current character.</summary>
    public WorldHelper_Color TargetOnCurrent(ColorEnum colour)
    {
        // Needs a current character. The target takes its position at the time of the call and is
        // not parented to it, so it stays behind if the character moves. The colour is set after
        // the object joins the scene but before another frame runs, so the contact finds it.
        var target = Touching(CharacterPack.SideColorTag, Current!.transform.position).AddComponent<WorldHelper_Color>();
        target.colorType = colour;
        return target;
    }
}
