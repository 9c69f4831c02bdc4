using System.Runtime.CompilerServices;

namespace Pathline.Desktop;

/// <summary>Cuts the settled runs of a frame's meshes into pieces to merge, each with a fingerprint of its members
/// and where they stand. A piece ends after a member picked by its identity alone (about one in
/// <see cref="CutEvery"/>), or at <see cref="MostInPiece"/> members, so where pieces end does not hang on what
/// happens elsewhere in the scene: when a car stops between two houses, only the piece it joins changes, and the
/// pieces before and after it keep their fingerprints and their merged meshes. Knows nothing of the GPU.</summary>
internal static class RunPlan
{
    public const int CutEvery = 16;
    public const int MostInPiece = 48;

    /// <summary>Fills <paramref name="pieces"/> with the frame's pieces as (first, after the last, fingerprint).</summary>
    public static void Cut(List<(MeshRenderer renderer, Matrix4x4 world)> meshes, List<bool> settled,
        List<ulong> placed, List<(int from, int to, ulong key)> pieces)
    {
        pieces.Clear();
        int i = 0;
        while (i < settled.Count)
        {
            if (!settled[i])
            {
                i++;
                continue;
            }
            int from = i;
            var key = new RenderSignature();
            do
            {
                key.AddObject(meshes[i].renderer);
                key.Add(placed[i]);
                i++;
            }
            while (i < settled.Count && settled[i] && !EndsPiece(meshes[i - 1].renderer) && i - from < MostInPiece);
            key.Add((ulong)(i - from));
            pieces.Add((from, i, key.Value));
        }
    }

    /// <summary>Whether a piece ends after <paramref name="r"/>, whatever stands around it.</summary>
    public static bool EndsPiece(MeshRenderer r) => ((uint)RuntimeHelpers.GetHashCode(r) * 2654435761u >> 16) % CutEvery == 0;
}
