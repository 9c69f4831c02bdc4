using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>Tells, frame by frame, which mesh renderers have drawn the same picture in the same place for a while
/// (they are settled), and gives the settled set a fingerprint that changes whenever a member joins, leaves or
/// changes, so whatever is merged from the set is made again exactly then. Knows nothing of the GPU.</summary>
internal sealed class SettleTracker(int settleFrames)
{
    private const int ForgetEvery = 600;

    private struct Track
    {
        public ulong placed;
        public int since;
        public int seen;
    }

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();

    /// <summary>Splits the frame's meshes into <paramref name="settled"/> and <paramref name="moving"/>, each in
    /// the order they came, and returns the fingerprint of the settled set.</summary>
    public ulong Sort(List<(MeshRenderer renderer, Matrix4x4 world)> meshes, List<(MeshRenderer renderer, Matrix4x4 world)> settled,
        List<(MeshRenderer renderer, Matrix4x4 world)> moving, int frame)
    {
        settled.Clear();
        moving.Clear();
        var key = new RenderSignature();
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
            if (frame - t.since < settleFrames)
            {
                moving.Add((r, world));
                continue;
            }
            settled.Add((r, world));
            key.AddObject(r);
            key.Add(placed);
        }
        key.Add((ulong)settled.Count);
        if (frame % ForgetEvery == 0) Forget(frame);
        return key.Value;
    }

    /// <summary>Drops the tracks of renderers no longer drawn (a scene unloaded), so they can be collected.</summary>
    private void Forget(int frame)
    {
        _gone.Clear();
        foreach (var (r, t) in _tracks)
            if (t.seen != frame) _gone.Add(r);
        foreach (var r in _gone) _tracks.Remove(r);
    }
}
