using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>Draws vector pictures part by part from Raylib's 2D primitives, knowing nothing of what they
/// show. An image without a picture is a plain rectangle. The UI pass draws with back-face culling off,
/// so polygons may wind either way.</summary>
internal static class PictureDrawer
{
    public static void Draw(VectorPicture? picture, Rectangle r, RlColor c)
    {
        if (picture is null)
        {
            Raylib.DrawRectangleRec(r, c);
            return;
        }
        var box = Frame(picture, r);
        foreach (var part in picture.Parts) DrawPart(part, box, Colour(part.Paint, c));
    }

    public static PictureFrame Frame(VectorPicture picture, Rectangle r) => PictureFrame.In(picture.Fit, r.X, r.Y, r.Width, r.Height);

    /// <summary>A part's colour from the image's: tinted by the paint, or the paint's own colour at the image's alpha.</summary>
    public static RlColor Colour(Paint paint, RlColor c)
    {
        var p = paint.color;
        if (paint.ownColour) return RenderSpace.Color(p, c.A / 255f);
        return new RlColor((byte)(c.R * p.r), (byte)(c.G * p.g), (byte)(c.B * p.b), (byte)(c.A * p.a));
    }

    private static void DrawPart(PicturePart part, PictureFrame box, RlColor c)
    {
        switch (part)
        {
            case FilledPolygon polygon: Polygon(polygon.Points, box, c); break;
            case StrokedLine line: Stroke(line, box, c); break;
            case CirclePart circle: Raylib.DrawCircleV(box.Point(circle.Centre), box.Length(circle.Radius), c); break;
            case ArcPart arc: Arc(arc, box, c); break;
            case RoundedRectPart rect: Rounded(rect, box, c); break;
        }
    }

    /// <summary>A fan of triangles from the first point.</summary>
    private static void Polygon(ReadOnlySpan<Vector2> points, PictureFrame box, RlColor c)
    {
        for (int k = 1; k + 1 < points.Length; k++)
            Raylib.DrawTriangle(box.Point(points[0]), box.Point(points[k]), box.Point(points[k + 1]), c);
    }

    private static void Stroke(StrokedLine line, PictureFrame box, RlColor c)
    {
        var points = line.Points;
        float width = box.Length(line.Width);
        for (int k = 0; k + 1 < points.Length; k++)
        {
            Vector2 a = box.Point(points[k]), b = box.Point(points[k + 1]);
            Raylib.DrawLineEx(a, b, width, c);
            if (!line.Round) continue;
            Raylib.DrawCircleV(a, width / 2f, c);
            Raylib.DrawCircleV(b, width / 2f, c);
        }
    }

    private static void Arc(ArcPart arc, PictureFrame box, RlColor c)
    {
        var centre = box.Point(arc.Centre);
        if (arc.Inner <= 0f) Raylib.DrawCircleSector(centre, box.Length(arc.Outer), arc.StartDegrees, arc.EndDegrees, arc.Segments, c);
        else Raylib.DrawRing(centre, box.Length(arc.Inner), box.Length(arc.Outer), arc.StartDegrees, arc.EndDegrees, arc.Segments, c);
    }

    private static void Rounded(RoundedRectPart part, PictureFrame box, RlColor c)
    {
        var corner = box.Point(new Vector2(part.X, part.Y));
        var size = new Vector2(part.Width, part.Height) * box.Size;
        var r = new Rectangle(corner.X, corner.Y, size.X, size.Y);
        float shortSide = MathF.Min(r.Width, r.Height);
        if (shortSide <= 0f) return;
        float radius = MathF.Min(shortSide * part.Roundness, part.MaxRadiusPixels);
        if (radius <= 0f) Raylib.DrawRectangleRec(r, c);
        else Raylib.DrawRectangleRounded(r, 2f * radius / shortSide, 8, c);
    }
}
