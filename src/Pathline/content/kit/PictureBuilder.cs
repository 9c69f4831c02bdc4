namespace Pathline.Content.Kit;

/// <summary>Writes a vector picture part by part in its unit box (x right, y down), so an icon is a few
/// lines. Every part takes the image's colour unless given a <see cref="Paint"/>.</summary>
public sealed class PictureBuilder(string name, PictureFit fit = PictureFit.Square)
{
    /// <summary>Corners of rounded boxes: a quarter of the short side, never more than this on screen.</summary>
    public const float CornerPixels = 24f;

    private readonly List<PicturePart> _parts = [];

    public PictureBuilder Polygon(params (float u, float v)[] points) => Polygon(Paint.Tint, points);

    public PictureBuilder Polygon(Paint paint, params (float u, float v)[] points) =>
        Add(new FilledPolygon(Points(points), paint));

    /// <summary>A line with round joins and ends.</summary>
    public PictureBuilder Stroke(float width, params (float u, float v)[] points) => Stroke(width, Paint.Tint, points);

    public PictureBuilder Stroke(float width, Paint paint, params (float u, float v)[] points) =>
        Add(new StrokedLine(Points(points), width, round: true, paint));

    /// <summary>A line with square-cut ends, for thin marks.</summary>
    public PictureBuilder Line(float width, Paint paint, (float u, float v) from, (float u, float v) to) =>
        Add(new StrokedLine(Points([from, to]), width, round: false, paint));

    public PictureBuilder Circle(float u, float v, float radius, Paint? paint = null) =>
        Add(new CirclePart(new Vector2(u, v), radius, paint ?? Paint.Tint));

    /// <summary>A band between two radii from one angle to another (degrees, clockwise from the right).</summary>
    public PictureBuilder Arc(float u, float v, float inner, float outer, float startDegrees, float endDegrees,
        int segments = 0, Paint? paint = null) =>
        Add(new ArcPart(new Vector2(u, v), inner, outer, startDegrees, endDegrees, segments, paint ?? Paint.Tint));

    public PictureBuilder Ring(float u, float v, float inner, float outer, int segments = 0, Paint? paint = null) =>
        Arc(u, v, inner, outer, 0f, 360f, segments, paint);

    public PictureBuilder Rect(float u, float v, float width, float height, Paint? paint = null) =>
        Add(new RoundedRectPart(u, v, width, height, 0f, 0f, paint ?? Paint.Tint));

    public PictureBuilder Rounded(float u, float v, float width, float height, Paint? paint = null) =>
        Add(new RoundedRectPart(u, v, width, height, 0.25f, CornerPixels, paint ?? Paint.Tint));

    /// <summary>A tapered spoke from radius <paramref name="from"/> to <paramref name="to"/> about a centre, its half
    /// width going from <paramref name="innerHalfWidth"/> to <paramref name="outerHalfWidth"/>; at 0° it points
    /// up and larger angles turn it clockwise.</summary>
    public PictureBuilder Tooth(float u, float v, float from, float to, float innerHalfWidth, float outerHalfWidth,
        float degrees, Paint? paint = null)
    {
        float a = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var across = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var c = new Vector2(u, v);
        Vector2[] corners =
        [
            c + along * from - across * innerHalfWidth, c + along * to - across * outerHalfWidth,
            c + along * to + across * outerHalfWidth, c + along * from + across * innerHalfWidth,
        ];
        return Add(new FilledPolygon(corners, paint ?? Paint.Tint));
    }

    public VectorPicture Build() => new(name, fit, [.. _parts]);

    private PictureBuilder Add(PicturePart part)
    {
        _parts.Add(part);
        return this;
    }

    private static Vector2[] Points((float u, float v)[] points)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) result[i] = new Vector2(points[i].u, points[i].v);
        return result;
    }
}
