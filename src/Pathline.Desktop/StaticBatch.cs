namespace Pathline.Desktop;

/// <summary>The scenery as one mesh: every mesh renderer that has drawn the same picture in the same place for
/// <see cref="SettleFrames"/> frames (houses, roads, kerbs, trees, the ground; a character waiting) is merged
/// into one mesh in world space, in the order drawn, which is made again only when the set or one of its
/// members changes: a level built, a house moved by the editor's drag, a colour changed. Whatever moves
/// (vehicles, a walker, a swelling target) is left out and drawn on its own until it has stood still again.</summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Half a second at 60 frames a second: a car waiting at a corner for less does not cost a merge.</summary>
    public const int SettleFrames = 30;

    private readonly SettleTracker _tracker = new(SettleFrames);
    private readonly List<(MeshRenderer renderer, Matrix4x4 world)> _settled = new();
    private readonly MergedMesh _mesh = new();
    private readonly Action<RendererBaker> _fill;
    private ulong? _built;

    private readonly RendererBaker _baker;

    public StaticBatch(RendererBaker baker)
    {
        _baker = baker;
        _fill = AddSettled;
    }

    /// <summary>Takes the frame's meshes; fills <paramref name="moving"/> with those left out of the merge,
    /// in the order they came, and makes the merge again when its members changed.</summary>
    public void Update(List<(MeshRenderer renderer, Matrix4x4 world)> meshes, List<(MeshRenderer renderer, Matrix4x4 world)> moving, int frame)
    {
        ulong key = _tracker.Sort(meshes, _settled, moving, frame);
        if (key == _built) return;
        _mesh.Build(_baker, _fill);
        _built = key;
    }

    private void AddSettled(RendererBaker baker)
    {
        foreach (var (r, world) in _settled) baker.Add(r, world);
    }

    /// <summary>Draws the merged scenery.</summary>
    public void Draw(MeshDrawer drawer) => _mesh.Draw(drawer, Matrix4x4.Identity);

    public void Dispose() => _mesh.Dispose();
}
