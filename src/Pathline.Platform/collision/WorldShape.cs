namespace Pathline.Platform.Collision;

/// <summary>A collider's shape in world space for one frame: an oriented box, or a capsule
/// (a segment with a radius; a sphere is a capsule whose segment is a point).</summary>
internal struct WorldShape
{
    public bool isBox;
    public Vector3 center;
    public Quaternion rotation;
    public Vector3 half;
    public Vector3 a, b;
    public float radius;
    public Vector3 min, max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape { isBox = true, center = center, rotation = rotation, half = half };
        Vector3 ax = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), rotation));
        Vector3 ay = Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), rotation));
        Vector3 az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), rotation));
        Vector3 ext = ax + ay + az;
        s.min = center - ext; s.max = center + ext;
        return s;
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var s = new WorldShape { a = a, b = b, radius = radius, rotation = Quaternion.Identity };
        Vector3 r = new(radius);
        s.min = Vector3.Min(a, b) - r; s.max = Vector3.Max(a, b) + r;
        return s;
    }

    public readonly bool BoundsOverlap(in WorldShape o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;
}
