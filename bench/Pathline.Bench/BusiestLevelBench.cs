using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pathline.App;
using Pathline.Characters;
using Pathline.Content;
using Pathline.Level;
using Pathline.Path;
using Pathline.Platform;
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

    [GlobalSetup]
    public void Setup()
    {
        var setup = new PathlineSetup();
        _session = new GameSession(new RunOptions { Headless = true, Seed = 1 }, new AtLevel(setup, 14), null, null);
        for (int i = 0; i < 10 && _session.Context.Scenes.Active.name != "MainScene"; i++) _session.Step();
        var scene = _session.Context.Scenes.Active;
        Find<StartPanel>(scene).TapToStart();
        _roster = Find<CharacterManager>(scene);
        _line = Find<LineManager>(scene);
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

    private static T Find<T>(Scene scene) where T : Component
    {
        foreach (var go in scene.AllObjects())
            if (go.GetComponent<T>() is { } c) return c;
        throw new InvalidOperationException($"no {typeof(T).Name} in {scene.name}");
    }

    /// <summary>Starts the game at a given stored level.</summary>
    private sealed class AtLevel(IGameSetup inner, int level) : IGameSetup
    {
        public string FirstScene => inner.FirstScene;
        public void Register(EngineContext ctx)
        {
            ctx.Prefs.SetInt("levelNum", level);
            inner.Register(ctx);
        }
    }
}
