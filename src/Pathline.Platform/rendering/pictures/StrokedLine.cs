namespace Pathline.Platform.Rendering.Pictures;

/// <summary>A line through points with a width, with round joins and ends when <see cref="Round"/>.</summary>
public sealed class StrokedLine(Vector2[] points, float width, bool round, Paint paint) : PicturePart(paint)
{
    private readonly Vector2[] _points = points;

    public ReadOnlySpan<Vector2> Points => _points;
    public float Width { get; } = width;
    public bool Round { get; } = round;

    public override (Vector2 min, Vector2 max) Bounds() => PointBounds.Of(_points, Width / 2f);
}
