namespace Pathline.Platform.Rendering.Pictures;

internal static class PointBounds
{
    /// <summary>The box round some points, grown by <paramref name="margin"/> on every side.</summary>
    public static (Vector2 min, Vector2 max) Of(ReadOnlySpan<Vector2> points, float margin)
    {
        if (points.IsEmpty) return (new Vector2(float.NaN), new Vector2(float.NaN));
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min - new Vector2(margin), max + new Vector2(margin));
    }
}
