namespace Pathline.Platform.Maths;

/// <summary>Plane geometry on the ground: how far a point lies from a segment or a line of points, and how often
/// a segment crosses a line of points.</summary>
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

    /// <summary>How many times the line through <paramref name="points"/> crosses the segment from <paramref name="a"/>
    /// to <paramref name="b"/>. A point of the line lying on a–b counts with the right-hand side, so a line that
    /// passes through a–b at one of its own points counts once, and one that only touches it there twice: the
    /// count is odd exactly when the ends of the line lie on opposite sides.</summary>
    public static int Crossings(Vector2 a, Vector2 b, IReadOnlyList<Vector2> points)
    {
        int count = 0;
        for (int i = 1; i < points.Count; i++)
            if (Crosses(a, b, points[i - 1], points[i])) count++;
        return count;
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Side(a, b, c) > 0 == Side(a, b, d) > 0) return false;
        float sa = Side(c, d, a), sb = Side(c, d, b);
        return (sa >= 0 || sb >= 0) && (sa <= 0 || sb <= 0);
    }

    /// <summary>Positive when <paramref name="p"/> lies left of the line from <paramref name="a"/> to <paramref name="b"/>, negative right, 0 on it.</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
