using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>The scenery as one mesh: every mesh renderer that has drawn the same picture in the same place for
/// <see cref="SettleFrames"/> frames (houses, roads, kerbs, trees, the ground; a character waiting) is merged
/// into one lit and one unlit mesh in world space, which is made again only when the set or one of its
/// members changes: a level built, a house moved by the editor's drag, a colour changed. Whatever moves
/// (vehicles, a walker, a swelling target) is left out and drawn on its own until it has stood still again.</summary>
internal sealed class StaticBatch(RendererBaker baker) : IDisposable
{
    /// <summary>Half a second at 60 frames a second: a car waiting at a corner for less does not cost a merge.</summary>
    public const int SettleFrames = 30;
    private const int ForgetEvery = 600;

    private struct Track
    {
        public ulong placed;
        public int since;
        public int seen;
    }

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();
    private readonly MergedMesh _mesh = new();
    private ulong _built;
    private int _members;

    /// <summary>The renderers in the merged mesh as it stands.</summary>
    public int Members => _members;

    /// <summary>Times the merged mesh was made, for the frame figures.</summary>
    public int Builds { get; private set; }

    /// <summary>Takes the frame's meshes; fills <paramref name="moving"/> with those left out of the merge,
    /// in the order they came, and makes the merge again when its members changed.</summary>
    public void Update(List<(MeshRenderer renderer, Matrix4x4 world)> meshes, List<(MeshRenderer renderer, Matrix4x4 world)> moving, int frame)
    {
        moving.Clear();
        var key = new RenderSignature();
        int members = 0;
        foreach (var (r, world) in meshes)
        {
            ulong placed = RenderSignature.Placed(r, world);
            ref var t = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracks, r, out bool known);
            if (!known || t.placed != placed)
            {
                t.placed = placed;
                t.since = frame;
            }
            t.seen = frame;
            if (frame - t.since < SettleFrames)
            {
                moving.Add((r, world));
                continue;
            }
            key.AddObject(r);
            key.Add(placed);
            members++;
        }
        if (key.Value != _built || members != _members) Build(meshes, frame, key.Value, members);
        if (frame % ForgetEvery == 0) Forget(frame);
    }

    /// <summary>Draws the merged scenery.</summary>
    public void Draw(MeshDrawer drawer) => _mesh.Draw(drawer, Matrix4x4.Identity);

    private void Build(List<(MeshRenderer renderer, Matrix4x4 world)> meshes, int frame, ulong key, int members)
    {
        baker.Clear();
        foreach (var (r, world) in meshes)
            if (frame - _tracks[r].since >= SettleFrames) baker.Add(r, world);
        _mesh.Upload(baker);
        _built = key;
        _members = members;
        Builds++;
    }

    /// <summary>Drops the tracks of renderers no longer drawn (a scene unloaded), so they can be collected.</summary>
    private void Forget(int frame)
    {
        _gone.Clear();
        foreach (var (r, t) in _tracks)
            if (t.seen != frame) _gone.Add(r);
        foreach (var r in _gone) _tracks.Remove(r);
    }

    public void Dispose() => _mesh.Dispose();
}
