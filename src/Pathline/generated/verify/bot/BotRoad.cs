namespace Pathline.Generated.Verify.Bot;

/// <summary>A road as the player sees it: its waypoints in driving order, with the distances the bot
/// measures against it.</summary>
public sealed record BotRoad(string name, IReadOnlyList<Vector3> points)
{
    /// <summary>Distance on the ground from <paramref name="p"/> to the road's centre line, and how far along
    /// the road (from its first waypoint) the nearest centre point lies.</summary>
    public (float distance, float along) Nearest(Vector3 p)
    {
        float best = float.MaxValue, bestAlong = 0, walked = 0;
        var q = new Vector2(p.X, p.Z);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z);
            var b = new Vector2(points[i + 1].X, points[i + 1].Z);
            float len = Vector2.Distance(a, b);
            float t = len == 0 ? 0 : Math.Clamp(Vector2.Dot(q - a, b - a) / (len * len), 0, 1);
            float d = Vector2.Distance(q, a + (b - a) * t);
            if (d < best) { best = d; bestAlong = walked + t * len; }
            walked += len;
        }
        return (best, bestAlong);
    }
}
