using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>Tells, frame by frame, which mesh renderers have drawn the same picture in the same place for a while
/// (they are settled), and gives the frame's settled runs (settled renderers next to each other in drawing order)
/// a fingerprint that changes whenever a member joins, leaves or changes, or a run splits or joins, so whatever
/// is merged from the runs is made again exactly then. Knows nothing of the GPU.</summary>
internal sealed class SettleTracker(int settleFrames)
{
    private const int ForgetEvery = 600;
    private const ulong RunEnds = 0x9E3779B97F4A7C15UL;

    private struct Track
    {
        public ulong placed;
        public int since;
        public int seen;
    }

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();

    /// <summary>Each of the last sorted frame's meshes' fingerprint where it stood, in their order.</summary>
    public List<ulong> Placed { get; } = new();

    /// <summary>Fills <paramref name="settled"/> with whether each of the frame's meshes is settled, in their
    /// order, and returns the fingerprint of the settled runs.</summary>
    public ulong Sort(List<(MeshRenderer renderer, Matrix4x4 world)> meshes, List<bool> settled, int frame)
    {
        settled.Clear();
        Placed.Clear();
        var key = new RenderSignature();
        bool inRun = false;
        int members = 0;
        foreach (var (r, world) in meshes)
        {
            ulong placed = RenderSignature.Placed(r, world);
            Placed.Add(placed);
            ref var t = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracks, r, out bool known);
            if (!known || t.placed != placed)
            {
                t.placed = placed;
                t.since = frame;
            }
            t.seen = frame;
            bool still = frame - t.since >= settleFrames;
            settled.Add(still);
            if (still)
            {
                key.AddObject(r);
                key.Add(placed);
                members++;
            }
            else if (inRun) key.Add(RunEnds);
            inRun = still;
        }
        key.Add((ulong)members);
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
