/*
 * Turns a local size and centre into a world box; half extents use the absolute scale, so size 2
 * at scale -3 gives 3.
 */
namespace Pathline.Platform.Collision;

/// <summary>An oriented box.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        Vector3 s = t.lossyScale;
        Vector3 half = new(MathF.Abs(size.X * s.X) / 2f, MathF.Abs(size.Y * s.Y) / 2f, MathF.Abs(size.Z * s.Z) / 2f);
        return WorldShape.Box(t.TransformPoint(center), t.rotation, half);
    }
}
