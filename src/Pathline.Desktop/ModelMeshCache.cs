namespace Pathline.Desktop;

/// <summary>Each model of several parts (a car has about ten) merged into one mesh with its parts' colours in its
/// vertices, so it costs one draw call. Models that look alike (every car of one colour) share the mesh; a model
/// whose look changes (a skin worn, a colour changed) finds or makes the mesh of its new look, as its
/// <see cref="RenderSignature"/> tells.</summary>
internal sealed class ModelMeshCache : IDisposable
{
    private sealed class Entry
    {
        public readonly MergedMesh mesh = new();
        public int lastDrawn;
    }

    private readonly Dictionary<ulong, Entry> _looks = new();
    private readonly List<ulong> _gone = new();
    private readonly RendererBaker _baker;
    private readonly Action<RendererBaker> _fill;
    private MeshRenderer? _merging;

    public ModelMeshCache(RendererBaker baker)
    {
        _baker = baker;
        _fill = AddMerging;
    }

    /// <summary>Models drawn through the cache rather than part by part: those of several shapes.</summary>
    public static bool Merges(MeshRenderer r) => r.parts.Count > 1 || r.mesh == MeshKind.Capsule && r.parts.Count == 0
        || r.parts.Count == 1 && r.parts[0].kind == MeshKind.Capsule;

    public void Draw(MeshDrawer drawer, MeshRenderer r, in Matrix4x4 world, int frame)
    {
        ulong look = RenderSignature.Look(r);
        if (!_looks.TryGetValue(look, out var entry))
        {
            entry = new Entry();
            _merging = r;
            entry.mesh.Build(_baker, _fill);
            _merging = null;
            _looks[look] = entry;
        }
        entry.lastDrawn = frame;
        entry.mesh.Draw(drawer, world);
    }

    private void AddMerging(RendererBaker baker) => baker.Add(_merging!, Matrix4x4.Identity);

    /// <summary>Lets go of the looks nothing has drawn since <paramref name="since"/>.</summary>
    public void Trim(int since)
    {
        _gone.Clear();
        foreach (var (look, entry) in _looks)
            if (entry.lastDrawn < since) _gone.Add(look);
        foreach (var look in _gone)
        {
            _looks[look].mesh.Dispose();
            _looks.Remove(look);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _looks.Values) entry.mesh.Dispose();
        _looks.Clear();
    }
}
