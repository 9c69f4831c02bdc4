namespace Pathline.Platform.Collision;

/// <summary>A sphere, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override WorldShape ComputeShape()
    {
        Vector3 s = Vector3.Abs(transform.lossyScale);
        Vector3 c = transform.TransformPoint(center);
        return WorldShape.Capsule(c, c, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
