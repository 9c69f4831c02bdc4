namespace Pathline.Platform.Rendering.Pictures;

/// <summary>A filled polygon, drawn as a fan of triangles from its first point: a convex polygon, or a
/// shape its first point sees whole (a star given as its centre and then its rim, closed).</summary>
public sealed class FilledPolygon(Vector2[] points, Paint paint) : PicturePart(paint)
{
    private readonly Vector2[] _points = points;

    public ReadOnlySpan<Vector2> Points => _points;

    public override (Vector2 min, Vector2 max) Bounds() => PointBounds.Of(_points, 0f);
}
