using Raylib_cs;
using Image = Pathline.Platform.UI.Image;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>Draws filled images: linear fills clip the sprite from the left or the bottom; radial fills
/// start at the top and sweep clockwise (or back), as a sector of the disc or ring a round picture
/// starts with, and as a pie cut from the rectangle on the others.</summary>
internal static class FillDrawer
{
    public static void Draw(Image image, VectorPicture? picture, Rectangle r, RlColor c)
    {
        float fill = image.fillAmount;
        if (fill <= 0f) return;
        if (fill >= 1f) { PictureDrawer.Draw(picture, r, c); return; }
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal: Clipped(picture, r, c, new Rectangle(r.X, r.Y, r.Width * fill, r.Height)); break;
            case FillMethod.Vertical: Clipped(picture, r, c, new Rectangle(r.X, r.Y + r.Height * (1f - fill), r.Width, r.Height * fill)); break;
            default: Radial(picture, r, c, fill, image.fillClockwise); break;
        }
    }

    private static void Clipped(VectorPicture? picture, Rectangle r, RlColor c, Rectangle clip)
    {
        int x0 = (int)MathF.Floor(clip.X), y0 = (int)MathF.Floor(clip.Y);
        int x1 = (int)MathF.Ceiling(clip.X + clip.Width), y1 = (int)MathF.Ceiling(clip.Y + clip.Height);
        if (x1 <= x0 || y1 <= y0) return;
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        PictureDrawer.Draw(picture, r, c);
        Raylib.EndScissorMode();
    }

    private static void Radial(VectorPicture? picture, Rectangle r, RlColor c, float fill, bool clockwise)
    {
        // Raylib's angles are degrees from +x turning clockwise on screen; the top is −90°.
        float sweep = 360f * fill;
        float start = clockwise ? -90f : -90f - sweep;
        float end = clockwise ? -90f + sweep : -90f;
        int segments = Math.Max(4, (int)(sweep / 6f));
        if (picture is not null && RoundOutline(picture) is { } round) Sector(picture, round, r, c, start, end, segments);
        else Pie(r, c, start, end, segments);
    }

    private static void Sector(VectorPicture picture, (Vector2 centre, float inner, float outer) round, Rectangle r, RlColor c,
        float start, float end, int segments)
    {
        var box = PictureDrawer.Frame(picture, r);
        var tone = PictureDrawer.Colour(picture.Parts[0].Paint, c);
        var centre = box.Point(round.centre);
        if (round.inner <= 0f) Raylib.DrawCircleSector(centre, box.Length(round.outer), start, end, segments, tone);
        else Raylib.DrawRing(centre, box.Length(round.inner), box.Length(round.outer), start, end, segments, tone);
    }

    /// <summary>The disc or whole ring a picture starts with, which a radial fill sweeps instead of its
    /// rectangle; none when the picture starts with any other part.</summary>
    private static (Vector2 centre, float inner, float outer)? RoundOutline(VectorPicture picture) =>
        picture.Parts.IsEmpty ? null : picture.Parts[0] switch
        {
            CirclePart circle => (circle.Centre, 0f, circle.Radius),
            ArcPart { IsWhole: true } ring => (ring.Centre, ring.Inner, ring.Outer),
            _ => null,
        };

    /// <summary>The part of the rectangle swept from <paramref name="start"/> to <paramref name="end"/> round its centre.</summary>
    private static void Pie(Rectangle r, RlColor c, float start, float end, int segments)
    {
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        var prev = Edge(r, centre, start);
        for (int k = 1; k <= segments; k++)
        {
            var next = Edge(r, centre, start + (end - start) * k / segments);
            Raylib.DrawTriangle(centre, prev, next, c);
            prev = next;
        }
    }

    /// <summary>Where a ray from the centre at this angle leaves the rectangle.</summary>
    private static Vector2 Edge(Rectangle r, Vector2 centre, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : r.Width / 2f / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : r.Height / 2f / MathF.Abs(d.Y);
        return centre + d * MathF.Min(tx, ty);
    }
}
