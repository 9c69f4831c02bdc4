namespace Pathline.Desktop;

/// <summary>The scenery as few meshes: every mesh renderer that has drawn the same picture in the same place for
/// <see cref="SettleFrames"/> frames (houses, roads, kerbs, trees, the ground; a character waiting) is merged, with
/// the settled renderers next to it in drawing order, into one mesh in world space, made again only when a run
/// or one of its members changes: a level built, a house moved by the editor's drag, a colour changed. Whatever
/// moves (vehicles, a walker, a swelling target) is left out and drawn on its own, between the runs, until it has
/// stood still again. So everything is drawn in the scene's own order, which translucent surfaces (a car's shadow
/// on the road, a ring under a parcel) and the depth test (the ground last, its hidden pixels skipped) rely on.</summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Half a second at 60 frames a second: a car waiting at a corner for less does not cost a merge.</summary>
    public const int SettleFrames = 30;

    private readonly SettleTracker _tracker = new(SettleFrames);
    private readonly List<bool> _settled = new();
    private readonly List<MergedMesh> _runs = new();
    private readonly RendererBaker _baker;
    private readonly Action<RendererBaker> _fill;
    private List<(MeshRenderer renderer, Matrix4x4 world)> _meshes = new();
    private int _from, _to;
    private ulong? _built;

    public StaticBatch(RendererBaker baker)
    {
        _baker = baker;
        _fill = AddRun;
    }

    /// <summary>Takes the frame's meshes, and makes the merged runs again when they changed.</summary>
    public void Update(List<(MeshRenderer renderer, Matrix4x4 world)> meshes, int frame)
    {
        ulong key = _tracker.Sort(meshes, _settled, frame);
        if (key == _built) return;
        _meshes = meshes;
        int run = 0;
        for (int i = 0; i < meshes.Count; i = _to)
        {
            _from = i;
            _to = RunEnd(i);
            if (_to == i)
            {
                _to = i + 1;
                continue;
            }
            if (run == _runs.Count) _runs.Add(new MergedMesh());
            _runs[run++].Build(_baker, _fill);
        }
        for (int i = run; i < _runs.Count; i++) _runs[i].Dispose();
        _runs.RemoveRange(run, _runs.Count - run);
        _built = key;
    }

    /// <summary>Draws the frame's meshes in their order: each settled run as its merged mesh, the others through
    /// <paramref name="drawMoving"/>.</summary>
    public void Draw(MeshDrawer drawer, List<(MeshRenderer renderer, Matrix4x4 world)> meshes, Action<MeshRenderer, Matrix4x4> drawMoving)
    {
        int run = 0;
        for (int i = 0; i < meshes.Count;)
        {
            int end = RunEnd(i);
            if (end == i)
            {
                drawMoving(meshes[i].renderer, meshes[i].world);
                i++;
                continue;
            }
            if (run < _runs.Count) _runs[run++].Draw(drawer, Matrix4x4.Identity);
            i = end;
        }
    }

    /// <summary>The index after the settled run that starts at <paramref name="i"/> (<paramref name="i"/> itself when
    /// that mesh is not settled).</summary>
    private int RunEnd(int i)
    {
        while (i < _settled.Count && _settled[i]) i++;
        return i;
    }

    private void AddRun(RendererBaker baker)
    {
        for (int i = _from; i < _to; i++) baker.Add(_meshes[i].renderer, _meshes[i].world);
    }

    public void Dispose()
    {
        foreach (var run in _runs) run.Dispose();
        _runs.Clear();
    }
}
