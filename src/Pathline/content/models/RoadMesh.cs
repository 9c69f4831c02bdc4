using Pathline.Content.Kit;

namespace Pathline.Content.Models;

/// <summary>Builds the look of a road along its waypoints: asphalt, white kerbs on both edges and a dashed
/// centre line, as one vertex-coloured mesh lying just above the ground.</summary>
public static class RoadMesh
{
    public const float Width = 1.7f;
    private const float KerbWidth = 0.12f;
    /// <summary>From a road's middle to the outside of its kerb.</summary>
    public const float Edge = Width / 2 + KerbWidth;
    private const float DashLength = 0.45f;
    private const float GapLength = 0.35f;

    public static Mesh Build(IReadOnlyList<Vector3> centre, float width = Width)
    {
        var b = new MeshBuilder();
        var pts = Densify(centre, 0.25f);
        if (pts.Count < 2) return b.ToMesh("road");
        Strip(b, pts, -width / 2, width / 2, 0.01f, Palette.Asphalt);
        Strip(b, pts, -width / 2 - KerbWidth, -width / 2, 0.04f, Palette.Kerb);
        Strip(b, pts, width / 2, width / 2 + KerbWidth, 0.04f, Palette.Kerb);
        Dashes(b, pts, 0.06f, 0.025f);
        return b.ToMesh("road");
    }

    /// <summary>The kerbs alone, drawn again over what hides them, so the kerb line stays readable under a vehicle.</summary>
    public static Mesh Kerbs(IReadOnlyList<Vector3> centre, float width = Width)
    {
        var b = new MeshBuilder();
        var pts = Densify(centre, 0.25f);
        if (pts.Count < 2) return b.ToMesh("kerbs");
        Strip(b, pts, -width / 2 - KerbWidth, -width / 2, 0.04f, Palette.Kerb);
        Strip(b, pts, width / 2, width / 2 + KerbWidth, 0.04f, Palette.Kerb);
        return b.ToMesh("kerbs");
    }

    /// <summary>Inserts points so no stretch is longer than <paramref name="step"/>, giving smooth bends.</summary>
    private static List<Vector3> Densify(IReadOnlyList<Vector3> pts, float step)
    {
        var result = new List<Vector3>();
        for (int i = 0; i < pts.Count; i++)
        {
            if (i > 0)
            {
                var a = pts[i - 1]; var c = pts[i];
                int n = (int)MathF.Ceiling(Vector3.Distance(a, c) / step);
                for (int k = 1; k < n; k++) result.Add(Vector3.Lerp(a, c, (float)k / n));
            }
            result.Add(pts[i]);
        }
        return result;
    }

    private static Vector3 Side(List<Vector3> p, int i)
    {
        Vector3 d = i == 0 ? p[1] - p[0] : i == p.Count - 1 ? p[i] - p[i - 1] : p[i + 1] - p[i - 1];
        d.Y = 0;
        d = Vec.Normalized(d);
        return new Vector3(-d.Z, 0, d.X); // left of the direction of travel
    }

    private static void Strip(MeshBuilder b, List<Vector3> p, float from, float to, float y, Color c)
    {
        for (int i = 0; i + 1 < p.Count; i++)
        {
            Vector3 s0 = Side(p, i), s1 = Side(p, i + 1);
            Vector3 a0 = Flat(p[i], y) + s0 * from, a1 = Flat(p[i], y) + s0 * to;
            Vector3 b0 = Flat(p[i + 1], y) + s1 * from, b1 = Flat(p[i + 1], y) + s1 * to;
            b.Quad(a0, a1, b1, b0, c);
        }
    }

    private static void Dashes(MeshBuilder b, List<Vector3> p, float halfWidth, float y)
    {
        float along = 0;
        for (int i = 0; i + 1 < p.Count; i++)
        {
            float seg = Vector3.Distance(p[i], p[i + 1]);
            float mid = along + seg / 2;
            bool dash = mid % (DashLength + GapLength) < DashLength;
            along += seg;
            if (!dash) continue;
            Vector3 s0 = Side(p, i), s1 = Side(p, i + 1);
            b.Quad(Flat(p[i], y) - s0 * halfWidth, Flat(p[i], y) + s0 * halfWidth,
                Flat(p[i + 1], y) + s1 * halfWidth, Flat(p[i + 1], y) - s1 * halfWidth, Palette.Marking);
        }
    }

    private static Vector3 Flat(Vector3 v, float y) => new(v.X, y, v.Z);
}
