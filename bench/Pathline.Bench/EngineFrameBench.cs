using BenchmarkDotNet.Attributes;

namespace Pathline.Bench;

/// <summary>One frame of the engine loop over 200 updating behaviours, 50 of them on trigger volumes
/// laid out in overlapping clusters, ten of which slide in and out of contact.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private EngineContext _ctx = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ctx = new EngineContext(1);
        var scene = _ctx.Scenes.Active;
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("B" + i);
            var s = go.AddComponent<Spinner>();
            if (i < 50)
            {
                // Clusters of five spheres 0.6 apart overlap each other; clusters are far apart.
                go.transform.localPosition = new Vector3((i % 5) * 0.6f, 0f, (i / 5) * 10f);
                go.AddComponent<SphereCollider>().radius = 0.5f;
                if (i % 5 == 0) { s.swing = 2f; s.phase = i; }
            }
            scene.Add(go);
        }
        // Warm up: Start has run, contacts settled, lists grown.
        Engine.Run(_ctx, 120);
    }

    [GlobalCleanup]
    public void Cleanup() => _ctx.Dispose();

    [Benchmark]
    public void Frame() => Engine.Step(_ctx, default);
}
