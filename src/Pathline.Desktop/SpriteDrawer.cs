using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>Draws the vector sprites. Plain and rounded rectangles stretch over their rectangle; every
/// other shape is an icon drawn in the largest centred square, described on a unit square (y down).</summary>
internal static class SpriteDrawer
{
    public static void Draw(SpriteShape shape, Rectangle r, RlColor c)
    {
        switch (shape)
        {
            case SpriteShape.Rect: Raylib.DrawRectangleRec(r, c); return;
            case SpriteShape.RoundedRect: Rounded(r, c); return;
        }
        var icon = new Icon(r);
        IconShapes.Draw(shape, icon, c);
    }

    /// <summary>A rectangle with corners rounded by a quarter of its short side, at most 24 px.</summary>
    public static void Rounded(Rectangle r, RlColor c)
    {
        float shortSide = MathF.Min(r.Width, r.Height);
        if (shortSide <= 0f) return;
        float radius = MathF.Min(shortSide * 0.25f, 24f);
        Raylib.DrawRectangleRounded(r, 2f * radius / shortSide, 8, c);
    }

    public static RlColor Darker(RlColor c, float k = 0.72f) =>
        new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
}

/// <summary>The centred square an icon is drawn in, with helpers in unit coordinates.</summary>
internal readonly struct Icon
{
    public readonly Vector2 Origin;
    public readonly float Size;

    public Icon(Rectangle r)
    {
        Size = MathF.Min(r.Width, r.Height);
        Origin = new Vector2(r.X + (r.Width - Size) / 2f, r.Y + (r.Height - Size) / 2f);
    }

    public Vector2 P(float u, float v) => Origin + new Vector2(u, v) * Size;
    public float L(float u) => u * Size;
    public Rectangle R(float u, float v, float w, float h) => new(Origin.X + u * Size, Origin.Y + v * Size, w * Size, h * Size);
}
