namespace Pathline.Platform.Maths;

/// <summary>Plane geometry on the ground: how far a point lies from a segment or a line of points.</summary>
public static class Geometry
{
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, NearestOnSegment(p, a, b));

    /// <summary>The point of the segment from <paramref name="a"/> to <paramref name="b"/> nearest <paramref name="p"/>.</summary>
    public static Vector2 NearestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return a + (ab * t);
    }

    /// <summary>The distance from <paramref name="p"/> to a line through the points in order.</summary>
    public static float DistanceToPolyline(Vector2 p, IReadOnlyList<Vector2> points)
    {
        if (points.Count == 1) return Vector2.Distance(p, points[0]);
        float best = float.MaxValue;
        for (int i = 1; i < points.Count; i++) best = Math.Min(best, DistanceToSegment(p, points[i - 1], points[i]));
        return best;
    }
}
