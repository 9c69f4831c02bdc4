using BenchmarkDotNet.Attributes;

namespace Pathline.Bench;

/// <summary>Instantiate of a 20-object template whose components reference each other into a live scene
/// (so Awake and OnEnable run), then its destruction and one empty frame.</summary>
[MemoryDiagnoser]
public class InstantiateBench
{
    private EngineContext _ctx = null!;
    private GameObject _template = null!;
    private Transform _parent = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ctx = new EngineContext(1);
        var holder = new GameObject("Holder");
        _ctx.Scenes.Active.Add(holder);
        _parent = holder.transform;
        _template = BuildTemplate();
    }

    private static GameObject BuildTemplate()
    {
        var material = new Material { name = "Shared" };
        var root = new GameObject("Root");
        var rootLink = root.AddComponent<Linked>();
        Transform previous = root.transform;
        for (int i = 1; i < 20; i++)
        {
            var go = new GameObject("Part" + i);
            go.transform.SetParent(i % 4 == 0 ? root.transform : previous, false);
            go.transform.localPosition = new Vector3(i, 0f, 0f);
            var link = go.AddComponent<Linked>();
            link.sibling = previous;
            link.root = rootLink;
            link.material = material;
            if (i % 3 == 0) go.AddComponent<BoxCollider>();
            rootLink.markers.Add(go.transform);
            previous = go.transform;
        }
        return root;
    }

    [GlobalCleanup]
    public void Cleanup() => _ctx.Dispose();

    [Benchmark]
    public void InstantiateAndDestroy()
    {
        var copy = EngineObject.Instantiate(_template, _parent);
        EngineObject.DestroyImmediate(copy);
        // A frame lets the engine drop the copy's never-started behaviours, as it would in play.
        Engine.Step(_ctx, default);
    }
}
