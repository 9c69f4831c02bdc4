namespace Pathline.Content.Kit;

/// <summary>Generated meshes: flat symbol plates lying on the ground (y up), built as thin prisms, and flat rings.</summary>
public static class MeshFactory
{
    /// <summary>A symbol outline one unit across, extruded <paramref name="thickness"/> upward from y = 0.</summary>
    public static Mesh Symbol(SymbolShape shape, float thickness = 0.08f)
    {
        var outline = Outline(shape);
        return Prism(shape.ToString(), outline, thickness);
    }

    /// <summary>Counter-clockwise outline seen from above (x right, z up the screen), radius 0.5.</summary>
    public static Vector2[] Outline(SymbolShape shape)
    {
        switch (shape)
        {
            case SymbolShape.Circle: return Polygon(24, 0.5f, 0f);
            case SymbolShape.Triangle: return Polygon(3, 0.55f, 90f);
            case SymbolShape.Square: return Polygon(4, 0.5f, 45f);
            case SymbolShape.Diamond: return [new(0.5f, 0f), new(0f, 0.62f), new(-0.5f, 0f), new(0f, -0.62f)];
            default:
                var star = new Vector2[10];
                for (int i = 0; i < 10; i++)
                {
                    float a = (90f + i * 36f) * Mathf.Deg2Rad;
                    float r = i % 2 == 0 ? 0.55f : 0.23f;
                    star[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                }
                return star;
        }
    }

    private static Vector2[] Polygon(int n, float r, float startDeg)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (startDeg + i * 360f / n) * Mathf.Deg2Rad;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>A flat ring one unit high standing on y = 0, outer radius 0.5 and <paramref name="inner"/> inside:
    /// its top, its outer wall and the wall of its hole (the bottom is never seen).</summary>
    public static Mesh Ring(string name, float inner, int segments = 32)
    {
        var outer = Polygon(segments, 0.5f, 0f);
        var hole = Polygon(segments, inner, 0f);
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var tri = new List<int>();
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments, s = v.Count;
            v.AddRange([Top(hole[i]), Top(hole[j]), Top(outer[j]), Top(outer[i])]);
            for (int k = 0; k < 4; k++) n.Add(Vector3.UnitY);
            tri.AddRange([s, s + 1, s + 2, s, s + 2, s + 3]);
        }
        Walls(outer, 1f, v, n, tri);
        // The hole's wall faces the centre: the same walk the other way round.
        Walls([.. hole.Reverse()], 1f, v, n, tri);
        return Finish(name, v, n, tri);
    }

    private static Vector3 Top(Vector2 p) => new(p.X, 1f, p.Y);

    /// <summary>Extrudes an outline (which must be star-shaped around its centre) into a prism: a fan top,
    /// and side walls; the bottom is never seen and is left out.</summary>
    public static Mesh Prism(string name, Vector2[] outline, float height)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var tri = new List<int>();
        // Top: a fan around the centre. The logic's +Z is drawn away from the viewer, so winding is kept
        // counter-clockwise as seen from +Y in logic space; the host mirrors z and flips windings once.
        int centre = v.Count;
        v.Add(new Vector3(0, height, 0)); n.Add(Vector3.UnitY);
        foreach (var p in outline) { v.Add(new Vector3(p.X, height, p.Y)); n.Add(Vector3.UnitY); }
        for (int i = 0; i < outline.Length; i++)
        {
            int a = centre + 1 + i, b = centre + 1 + (i + 1) % outline.Length;
            tri.AddRange([centre, b, a]);
        }
        Walls(outline, height, v, n, tri);
        return Finish(name, v, n, tri);
    }

    /// <summary>Upright walls from y = 0 to <paramref name="height"/> along a counter-clockwise outline, facing out.</summary>
    private static void Walls(Vector2[] outline, float height, List<Vector3> v, List<Vector3> n, List<int> tri)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i]; var q = outline[(i + 1) % outline.Length];
            var edge = q - p;
            var normal = Vector3.Normalize(new Vector3(edge.Y, 0, -edge.X));
            int s = v.Count;
            v.Add(new Vector3(p.X, 0, p.Y)); v.Add(new Vector3(q.X, 0, q.Y));
            v.Add(new Vector3(q.X, height, q.Y)); v.Add(new Vector3(p.X, height, p.Y));
            for (int k = 0; k < 4; k++) n.Add(normal);
            tri.AddRange([s, s + 2, s + 1, s, s + 3, s + 2]);
        }
    }

    private static Mesh Finish(string name, List<Vector3> v, List<Vector3> n, List<int> tri) => new()
    {
        name = name,
        vertices = v.ToArray(),
        normals = n.ToArray(),
        triangles = tri.ToArray(),
        colors = Enumerable.Repeat(Color.white, v.Count).ToArray(),
    };
}
