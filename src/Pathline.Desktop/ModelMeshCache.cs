namespace Pathline.Desktop;

/// <summary>Each model of several parts (a car has about ten) merged into one mesh with its parts' colours in its
/// vertices, so it costs one draw call. The merge is made again whenever the model's look changes (a skin worn,
/// a colour changed), which its <see cref="RenderSignature"/> tells.</summary>
internal sealed class ModelMeshCache(RendererBaker baker) : IDisposable
{
    private sealed class Entry
    {
        public ulong look;
        public readonly MergedMesh mesh = new();
        public int lastDrawn;
    }

    private readonly Dictionary<MeshRenderer, Entry> _models = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();

    /// <summary>Models drawn through the cache rather than part by part: those of several shapes.</summary>
    public static bool Merges(MeshRenderer r) => r.parts.Count > 1 || r.mesh == MeshKind.Capsule && r.parts.Count == 0
        || r.parts.Count == 1 && r.parts[0].kind == MeshKind.Capsule;

    public void Draw(MeshDrawer drawer, MeshRenderer r, in Matrix4x4 world, int frame)
    {
        ulong look = RenderSignature.Look(r);
        if (!_models.TryGetValue(r, out var entry))
        {
            entry = new Entry { look = ~look };
            _models[r] = entry;
        }
        if (entry.look != look)
        {
            baker.Clear();
            baker.Add(r, Matrix4x4.Identity);
            entry.mesh.Upload(baker);
            entry.look = look;
        }
        entry.lastDrawn = frame;
        entry.mesh.Draw(drawer, world);
    }

    /// <summary>Lets go of the models nothing has drawn since <paramref name="since"/>.</summary>
    public void Trim(int since)
    {
        _gone.Clear();
        foreach (var (r, entry) in _models)
            if (entry.lastDrawn < since) _gone.Add(r);
        foreach (var r in _gone)
        {
            _models[r].mesh.Dispose();
            _models.Remove(r);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _models.Values) entry.mesh.Dispose();
        _models.Clear();
    }
}
