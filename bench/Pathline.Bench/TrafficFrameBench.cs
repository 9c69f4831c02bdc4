using BenchmarkDotNet.Attributes;
using Pathline.Characters;
using Pathline.Content.Scenes;
using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;

namespace Pathline.Bench;

/// <summary>One frame of a busy traffic level: about 30 vehicles of three types driving six roads on both
/// road lists (spawned every 0.45–1 s, recycled through the stacks), a character walking a long drawn path
/// beside the roads with its line shown, path input and the level controller in the scene.</summary>
[MemoryDiagnoser]
public class TrafficFrameBench
{
    private EngineContext _ctx = null!;
    private CharacterManager _roster = null!;
    private VehicleManager _traffic = null!;
    private List<Vector3> _path = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ctx = new EngineContext(1);
        // From level 4 the spawner waits 0.45–1 s: the busiest traffic there is.
        PlayerPrefs.SetInt("levelNum", 4);
        var stat = new GameStat();
        var entry = new LevelClass { levelType = LevelEnum.roadPass, missionCount_max = 3, liveCount_max = 3, worldPrefab = World() };
        stat.levels.Add(entry);
        var scene = _ctx.Scenes.Active;
        var cam = scene.Add(new GameObject("Camera") { tag = "MainCamera" });
        cam.transform.position = new Vector3(0f, 30f, 0f);
        cam.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        cam.AddComponent<Camera>();

        var worldManager = new GameObject("WorldManager").AddComponent<WorldManager>();
        _traffic = new GameObject("Traffic").AddComponent<VehicleManager>();
        VehiclePack[] vehicles = [Vehicle("Car", 3.8f, 1.6f), Vehicle("Van", 3.4f, 2f), Vehicle("Truck", 3f, 2.6f)];
        _roster = new GameObject("Characters").AddComponent<CharacterManager>();
        var template = BenchCharacter.Template(stat);
        var input = new GameObject("Input").AddComponent<InputManager>();
        var line = input.gameObject.AddComponent<LineManager>();
        line.lineRenderer = input.gameObject.AddComponent<LineRenderer>();
        new LevelWiring(stat, worldManager)
        {
            Input = input,
            Line = line,
            Roster = _roster,
            Traffic = _traffic,
            CharacterTemplate = template,
            VehicleTemplates = vehicles,
        }.Wire();
        foreach (var c in new Component[] { worldManager, _traffic, _roster, input }) scene.Add(c.gameObject);

        Engine.Run(_ctx, 30);
        var stroke = new Vector3[250];
        for (int i = 0; i < stroke.Length; i++) stroke[i] = new Vector3(MathF.Sin(i * 0.1f) * 2f, 0f, -i * 0.2f);
        _path = GeometricFormula.PathBad(stroke);
        line.lineColor = _roster.GetInfo_current()!.colorLine;
        line.DrawLine(_path);
        // Warm up: the roads fill up and the walk restarts several times. The stacks grow whenever more
        // vehicles of a type are out than ever before, which gets rarer the longer traffic runs.
        for (int i = 0; i < 30000; i++) Frame();
        int driving = _traffic.gameObject.GetComponentsInChildren<VehiclePack>().Count;
        Console.WriteLine($"// vehicles driving after warm-up: {driving}");
    }

    [GlobalCleanup]
    public void Cleanup() => _ctx.Dispose();

    [Benchmark]
    public void Frame()
    {
        var walker = _roster.GetCharacter_current()!;
        if (!walker.moveInPath!.isMove)
        {
            walker.transform.position = _path[0];
            _roster.MoveCharacter(_path);
        }
        Engine.Step(_ctx, default);
    }

    /// <summary>Six roads 40 units long, three per list, all on the far side of the walk.</summary>
    private static WorldPack World()
    {
        var go = new GameObject("World");
        go.SetActive(false);
        var world = go.AddComponent<WorldPack>();
        var station = new GameObject("Station");
        station.transform.SetParent(go.transform, false);
        var blue = new Color(0.34f, 0.71f, 0.91f);
        world.characterBases.Add(new CharacterBaseClass
        {
            type = ColorEnum.blue,
            colorLine = blue,
            station = [station.transform],
            colorMat = new Material("Body", blue),
            deadMat = new Material("Dead", Color.black),
        });
        for (int i = 0; i < 6; i++)
        {
            var road = new GameObject("Road " + i).AddComponent<VehicleRoad>();
            road.transform.SetParent(go.transform, false);
            float z = 10f + 4f * i, dir = i % 2 == 0 ? 1f : -1f;
            for (int h = 0; h < 5; h++)
            {
                var handle = new GameObject("h");
                handle.transform.SetParent(road.transform, false);
                handle.transform.position = new Vector3(dir * (-20f + 10f * h), 0f, z + (h % 2) * 1.5f);
                road.objects.Add(handle.transform);
            }
            road.CreatePoint();
            (i < 3 ? world.roadList : world.roadList2).Add(road);
        }
        return world;
    }

    private static VehiclePack Vehicle(string name, float speed, float length)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var pack = go.AddComponent<VehiclePack>();
        pack.moveInPath = go.AddComponent<MoveInPath>();
        pack.speed = speed;
        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        body.AddComponent<BoxCollider>().size = new Vector3(length, 1f, 0.9f);
        pack.EditorSet();
        return pack;
    }
}
