using BenchmarkDotNet.Attributes;
using Pathline.App;
using Pathline.Characters;
using Pathline.Content;
using Pathline.FX.Feedback;
using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;
using Pathline.UI;

namespace Pathline.Bench;

/// <summary>One frame of the shipped game on its busiest level (the last of the catalogue: four colours, two
/// roads, the fast traffic of the later levels) with everything the level scene holds: HUD, panels, path
/// input, the line fading behind a character that walks back and forth along the pavement, and the traffic.</summary>
[MemoryDiagnoser]
public class BusiestLevelBench
{
    private GameSession _session = null!;
    private CharacterManager _roster = null!;
    private LineManager _line = null!;
    private List<Vector3> _path = null!;
    private WorldManager _world = null!;
    private ArrivalPop _home = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var setup = new PathlineSetup();
        _session = new GameSession(new RunOptions { Headless = true, Seed = 1 }, new AtStoredLevel(setup, 14), null, null);
        for (int i = 0; i < 10 && _session.Context.Scenes.Active.name != "MainScene"; i++) _session.Step();
        var scene = _session.Context.Scenes.Active;
        Find<StartPanel>(scene).TapToStart();
        _roster = Find<CharacterManager>(scene);
        _line = Find<LineManager>(scene);
        _world = Find<WorldManager>(scene);
        _home = Find<ArrivalPop>(scene);
        for (int i = 0; i < 60; i++) _session.Step();

        // A long stroke along the near pavement, clear of both roads, so nothing ends the walk.
        var stroke = new Vector3[250];
        for (int i = 0; i < stroke.Length; i++)
        {
            float u = i < 125 ? i / 124f : (249 - i) / 124f;
            stroke[i] = new Vector3(-3.2f + 6.4f * u, 0f, -3.1f + 0.3f * MathF.Sin(i * 0.2f));
        }
        _path = GeometricFormula.PathBad(stroke);
        for (int i = 0; i < 20000; i++) Frame();
        var vehicles = Find<VehicleManager>(scene).gameObject.GetComponentsInChildren<VehiclePack>().Count;
        Console.WriteLine($"// level {WorldManager.levelNum}, {vehicles} vehicles driving, {_path.Count} path points");
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark]
    public void Frame()
    {
        var walker = _roster.GetCharacter_current()!;
        if (!walker.moveInPath!.isMove)
        {
            walker.transform.position = _path[0];
            _roster.MoveCharacter(_path);
            _line.DrawLine(_path);
        }
        _session.Step();
    }

    /// <summary>The same frame with the level's effects going off in turn as a hard-played level fires them:
    /// a crash burst, a done mission (confetti, splashes onto the HUD, the mission tick) with its target
    /// swelling, and a pick-up sparkle, one every 20 frames. The counters are put back so the level never ends.</summary>
    [Benchmark]
    public void FrameWithEffects()
    {
        var walker = _roster.GetCharacter_current()!;
        Vector3 at = walker.transform.position;
        switch (_frame++ % 60)
        {
            case 0:
                walker.deathBurst?.Play(at, 1f, true);
                break;
            case 20:
                _world.MissionIncrease(at);
                _home.Play();
                _world.gameStat!.LevelInfo_Current(false).missionCount_done = 0;
                break;
            case 40:
                walker.pickSparkle?.Play(at, 1f, true);
                break;
        }
        Frame();
    }

    private static T Find<T>(Scene scene) where T : Component
    {
        foreach (var go in scene.AllObjects())
            if (go.GetComponent<T>() is { } c) return c;
        throw new InvalidOperationException($"no {typeof(T).Name} in {scene.name}");
    }
}
