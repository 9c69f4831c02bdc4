namespace Pathline.Desktop;

/// <summary>The scenery as few meshes: every mesh renderer that has drawn the same picture in the same place for
/// <see cref="SettleFrames"/> frames (houses, roads, kerbs, trees, the ground; a character waiting) is merged, with
/// the settled renderers next to it in drawing order, into meshes in world space, cut into pieces by
/// <see cref="RunPlan"/>. A piece is made again only when it or one of its members changes: a level built, a house
/// moved by the editor's drag, a colour changed, a car stopping beside it. At most <see cref="MergesAFrame"/>
/// pieces are made in one frame, so a new level's scenery is merged over a few frames, not in one long one; until
/// a piece is made its members are drawn one by one, as they look the same either way. Whatever moves (vehicles, a
/// walker, a swelling target) is left out and drawn on its own, between the pieces, until it has stood still
/// again. So everything is drawn in the scene's own order, which translucent surfaces (a car's shadow on the road,
/// a ring under a parcel) and the depth test (the ground last, its hidden pixels skipped) rely on.</summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Half a second at 60 frames a second: a car waiting at a corner for less does not cost a merge.</summary>
    public const int SettleFrames = 30;

    /// <summary>Pieces merged in one frame at most: one piece is a few thousand triangles, under a millisecond.</summary>
    public const int MergesAFrame = 2;

    private readonly SettleTracker _tracker = new(SettleFrames);
    private readonly List<bool> _settled = new();
    private readonly List<(int from, int to, ulong key)> _pieces = new();
    // The frame's pieces in order, with their merged mesh, or null for one not made yet.
    private readonly List<MergedMesh?> _drawn = new();
    private Dictionary<ulong, MergedMesh> _made = new(), _before = new();
    private readonly RendererBaker _baker;
    private readonly Action<RendererBaker> _fill;
    private List<(MeshRenderer renderer, Matrix4x4 world)> _meshes = new();
    private int _from, _to;

    public StaticBatch(RendererBaker baker)
    {
        _baker = baker;
        _fill = AddPiece;
    }

    /// <summary>Takes the frame's meshes: keeps the merged pieces that still hold, makes up to
    /// <see cref="MergesAFrame"/> new ones, and lets go of those no longer drawn.</summary>
    public void Update(List<(MeshRenderer renderer, Matrix4x4 world)> meshes, int frame)
    {
        _tracker.Sort(meshes, _settled, frame);
        RunPlan.Cut(meshes, _settled, _tracker.Placed, _pieces);
        _meshes = meshes;
        (_before, _made) = (_made, _before);
        _drawn.Clear();
        int merges = 0;
        foreach (var (from, to, key) in _pieces)
        {
            if (!_before.Remove(key, out var mesh) && merges < MergesAFrame)
            {
                (_from, _to) = (from, to);
                mesh = new MergedMesh();
                mesh.Build(_baker, _fill);
                merges++;
            }
            if (mesh is not null) _made[key] = mesh;
            _drawn.Add(mesh);
        }
        foreach (var gone in _before.Values) gone.Dispose();
        _before.Clear();
    }

    /// <summary>Draws the frame's meshes in their order: each merged piece as its mesh, the others through
    /// <paramref name="drawMoving"/>.</summary>
    public void Draw(MeshDrawer drawer, List<(MeshRenderer renderer, Matrix4x4 world)> meshes, Action<MeshRenderer, Matrix4x4> drawMoving)
    {
        int i = 0;
        for (int p = 0; p <= _pieces.Count; p++)
        {
            int start = p < _pieces.Count ? _pieces[p].from : meshes.Count;
            for (; i < start; i++) drawMoving(meshes[i].renderer, meshes[i].world);
            if (p == _pieces.Count) break;
            if (_drawn[p] is { } merged) merged.Draw(drawer, Matrix4x4.Identity);
            else for (int k = _pieces[p].from; k < _pieces[p].to; k++) drawMoving(meshes[k].renderer, meshes[k].world);
            i = _pieces[p].to;
        }
    }

    private void AddPiece(RendererBaker baker)
    {
        for (int i = _from; i < _to; i++) baker.Add(_meshes[i].renderer, _meshes[i].world);
    }

    public void Dispose()
    {
        foreach (var mesh in _made.Values) mesh.Dispose();
        _made.Clear();
    }
}
