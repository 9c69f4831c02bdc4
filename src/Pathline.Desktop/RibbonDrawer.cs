using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Draws line renderers as flat ribbons lying just above the ground: two edge points per
/// position, coloured and faded per vertex by the line's gradient. Immediate mode, so nothing is
/// allocated however long the stroke grows.</summary>
internal static class RibbonDrawer
{
    public static void Draw(LineRenderer line, ScreenCover cover)
    {
        var pts = line.Positions;
        int n = pts.Length;
        if (n < 2 || line.widthMultiplier <= 0f) return;
        float half = line.widthMultiplier / 2f;
        Vector2 side = Vector2.UnitX;
        Vector3 prevL = default, prevR = default;
        Raylib_cs.Color prevC = default;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < n; i++)
        {
            side = Side(pts, i, side);
            var p = pts[i];
            float y = p.Y + line.groundOffset;
            var l = RenderSpace.Point(new Vector3(p.X - side.X * half, y, p.Z - side.Y * half));
            var r = RenderSpace.Point(new Vector3(p.X + side.X * half, y, p.Z + side.Y * half));
            var c = cover.Over(RenderSpace.Color(line.colorGradient.Evaluate(i / (float)(n - 1))));
            if (i > 0) Quad(prevL, prevR, r, l, prevC, c);
            prevL = l; prevR = r; prevC = c;
        }
        Rlgl.End();
    }

    /// <summary>The unit sideways direction on the ground at point i; a point that does not move keeps the last one.</summary>
    private static Vector2 Side(ReadOnlySpan<Vector3> pts, int i, Vector2 last)
    {
        var a = pts[Math.Max(0, i - 1)];
        var b = pts[Math.Min(pts.Length - 1, i + 1)];
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        float len = d.Length();
        return len < 1e-5f ? last : new Vector2(d.Y, -d.X) / len;
    }

    private static void Quad(Vector3 l0, Vector3 r0, Vector3 r1, Vector3 l1, Raylib_cs.Color c0, Raylib_cs.Color c1)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Vertex(l0, c0); Vertex(r0, c0); Vertex(r1, c1);
        Vertex(l0, c0); Vertex(r1, c1); Vertex(l1, c1);
    }

    private static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
