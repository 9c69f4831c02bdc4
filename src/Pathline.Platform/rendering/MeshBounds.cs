namespace Pathline.Platform.Rendering;

/// <summary>Where a model's parts land on the screen: the rectangle around points on each part's surface as
/// the camera projects them, in the engine's screen pixels. It answers whether a press fell on a drawn figure
/// without a window. Round shapes are sampled on their surface rather than by their box, whose far corners
/// would reach well above a head seen through a tilted camera.</summary>
public static class MeshBounds
{
    private static readonly Vector3[] BoxPoints = Cube();
    private static readonly Vector3[] RoundPoints = Ball();
    private static readonly Vector3[] StandingPoints = Column(top: 1f);
    private static readonly Vector3[] ConePoints = Column(top: 0f);

    /// <summary>The screen rectangle of <paramref name="renderer"/>'s parts (or of its one primitive when it has
    /// no parts), as placed in the world now.</summary>
    public static (Vector2 min, Vector2 max) OnScreen(Camera camera, MeshRenderer renderer)
    {
        var t = renderer.transform;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (renderer.parts.Count == 0)
            Grow(camera, t, new MeshPart(renderer.mesh, Vector3.Zero, Vector3.One), ref min, ref max);
        foreach (var part in renderer.parts) Grow(camera, t, part, ref min, ref max);
        return (min, max);
    }

    private static void Grow(Camera camera, Transform t, in MeshPart part, ref Vector2 min, ref Vector2 max)
    {
        var turn = Rotation.Euler(part.euler);
        foreach (var unit in PointsOf(part.kind))
        {
            var local = part.position + Vector3.Transform(unit * part.scale, turn);
            var s = camera.WorldToScreenPoint(t.TransformPoint(local));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
    }

    /// <summary>Points on a shape one unit across: cylinders and cones stand on their base, the rest are centred.</summary>
    private static Vector3[] PointsOf(MeshKind kind) => kind switch
    {
        MeshKind.Sphere or MeshKind.Capsule => RoundPoints,
        MeshKind.Cylinder => StandingPoints,
        MeshKind.Cone => ConePoints,
        _ => BoxPoints,
    };

    private static Vector3[] Cube()
    {
        var points = new List<Vector3>();
        foreach (float x in new[] { -0.5f, 0.5f })
            foreach (float y in new[] { -0.5f, 0.5f })
                foreach (float z in new[] { -0.5f, 0.5f })
                    points.Add(new Vector3(x, y, z));
        return [.. points];
    }

    /// <summary>The 26 directions of a cube's corners, edges and faces, on a ball half a unit across.</summary>
    private static Vector3[] Ball()
    {
        var points = new List<Vector3>();
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
                for (int z = -1; z <= 1; z++)
                    if (x != 0 || y != 0 || z != 0) points.Add(Vector3.Normalize(new Vector3(x, y, z)) * 0.5f);
        return [.. points];
    }

    /// <summary>Sixteen points round the base and sixteen round the top, a point when the top is a tip.</summary>
    private static Vector3[] Column(float top)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            var rim = new Vector3(MathF.Cos(a) * 0.5f, 0f, MathF.Sin(a) * 0.5f);
            points.Add(rim);
            points.Add(new Vector3(rim.X * top, 1f, rim.Z * top));
        }
        return [.. points];
    }
}
