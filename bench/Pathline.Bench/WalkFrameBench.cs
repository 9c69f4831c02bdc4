/*
 * Times one engine step while a character walks a path smoothed from a 250-point stroke. Setup
 * builds a two-station world, camera, roster and input in code, wires them and runs the engine
 * until a character is current; only then can it draw the line and start the walk. Frame serves as
 * warm-up step and measured method, and restarts a finished walk itself, so it can be called any
 * number of times.
 */
using BenchmarkDotNet.Attributes;
using Pathline.Characters;
using Pathline.Content.Scenes;
using Pathline.Level;
using Pathline.Path;
using Pathline.Tutorial;

namespace Pathline.Bench;

/// <summary>One frame of a level while its character walks the longest path a stroke can make (1,495 points)
/// and the line fades behind it: path input at rest rewinding the freeze, the line's gradient rebuilt, the
/// roster and controller in the scene. The walk restarts from the first point when it ends.</summary>
[MemoryDiagnoser]
public class WalkFrameBench
{
    private EngineContext _ctx = null!;
    private CharacterManager _roster = null!;
    /// <summary>
    /// Smoothed once in Setup and handed over again at each restart, so its points must not change
    /// between walks.
    /// </summary>
    private List<Vector3> _path = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ctx = new EngineContext(1);
        var stat = new GameStat();
        var entry = new LevelClass { levelType = LevelEnum.roadPass, missionCount_max = 3, liveCount_max = 3 };
        stat.levels.Add(entry);
        entry.worldPrefab = World();
        var scene = _ctx.Scenes.Active;
        scene.Add(Camera());

        var controller = new GameObject("WorldManager");
        var worldManager = controller.AddComponent<WorldManager>();
        var rosterGo = new GameObject("Characters");
        _roster = rosterGo.AddComponent<CharacterManager>();
        var template = BenchCharacter.Template(stat);
        var placed = BenchCharacter.Template(stat);
        placed.gameObject.SetActive(true);
        _roster.characterpacks.Add(placed);

        var inputGo = new GameObject("Input");
        var input = inputGo.AddComponent<InputManager>();
        var line = inputGo.AddComponent<LineManager>();
        line.lineRenderer = inputGo.AddComponent<LineRenderer>();
        // Wired before the scene.Add calls, so the first frame finds the references set. Traffic
        // is left unset and World adds no roads.
        new LevelWiring(stat, worldManager)
        {
            Input = input,
            Line = line,
            Roster = _roster,
            Tutorial = inputGo.AddComponent<TutorialLine>(),
            CharacterTemplate = template,
        }.Wire();
        scene.Add(controller);
        scene.Add(placed.gameObject);
        scene.Add(rosterGo);
        scene.Add(inputGo);

        // The first character arrives after its short wait; then it gets the longest stroke's path.
        Engine.Run(_ctx, 30);
        var stroke = new Vector3[250];
        // Needs the character that arrived during the run above. At i = 0 both offsets are 0, so
        // the stroke begins where the walker stands; at i = 249 it is 49.8 units away along -z,
        // having swayed up to 2 units to each side.
        Vector3 start = _roster.GetCharacter_current()!.transform.position;
        for (int i = 0; i < stroke.Length; i++)
            stroke[i] = start + new Vector3(MathF.Sin(i * 0.1f) * 2f, 0f, -i * 0.2f);
        _path = GeometricFormula.PathBad(stroke);
        line.lineColor = _roster.GetInfo_current()!.colorLine;
        line.DrawLine(_path);
        _roster.MoveCharacter(_path);
        // Without this check a shorter path or a walker left standing would still give a figure,
        // only for a different frame. The count depends on the 250 points above, so the two change
        // together.
        if (line.lineRenderer.positionCount != 1495 || !_roster.GetCharacter_current()!.moveInPath!.isMove)
            throw new InvalidOperationException("the walk fixture did not start walking its 1,495-point path");
        // Warm up: a whole walk and a restart, so every list has grown and every path was taken once.
        for (int i = 0; i < 3000; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _ctx.Dispose();

    [Benchmark]
    public void Frame()
    {
        var walker = _roster.GetCharacter_current()!;
        if (!walker.moveInPath!.isMove)
        {
            // Moved back first, since the finished walk left the walker away from the first point.
            // The restart counts in the measured time, on one frame per walk.
            walker.transform.position = _path[0];
            _roster.MoveCharacter(_path);
        }
        Engine.Step(_ctx, default);
    }

    private static GameObject Camera()
    {
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 20f, 0f);
        cam.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        cam.AddComponent<Camera>();
        return cam;
    }

    private static WorldPack World()
    {
        var go = new GameObject("World");
        go.SetActive(false);
        var world = go.AddComponent<WorldPack>();
        var pointer = new GameObject("Pointer");
        pointer.transform.SetParent(go.transform, false);
        world.pointerTutorial = pointer.AddComponent<PointerTutorial>();
        ColorEnum[] colours = [ColorEnum.blue, ColorEnum.red];
        for (int i = 0; i < colours.Length; i++)
        {
            var station = new GameObject("Station " + colours[i]);
            station.transform.SetParent(go.transform, false);
            station.transform.localPosition = new Vector3(i * 6f, 0f, 0f);
            // Index 0 is blue at x = 0 and index 1 red at x = 6; a third entry would stand at x =
            // 12 and share the second colour.
            var colour = i == 0 ? new Color(0.34f, 0.71f, 0.91f) : new Color(0.84f, 0.37f, 0f);
            world.characterBases.Add(new CharacterBaseClass
            {
                type = colours[i],
                colorLine = colour,
                station = [station.transform],
                colorMat = new Material("Body " + colours[i], colour),
                deadMat = new Material("Dead", Color.black),
            });
        }
        return world;
    }
}
