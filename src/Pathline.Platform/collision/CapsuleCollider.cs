/*
 * Builds a world capsule from the object's transform: height follows the scale along the chosen
 * axis, radius the larger of the other two. Any direction other than 0 or 2 acts as y.
 */
namespace Pathline.Platform.Collision;

/// <summary>A capsule along a local axis (0 = x, 1 = y, 2 = z); <see cref="height"/> includes the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    internal override WorldShape ComputeShape()
    {
        Vector3 s = Vector3.Abs(transform.lossyScale);
        float axisScale = direction == 0 ? s.X : direction == 2 ? s.Z : s.Y;
        float radialScale = direction == 0 ? MathF.Max(s.Y, s.Z) : direction == 2 ? MathF.Max(s.X, s.Y) : MathF.Max(s.X, s.Z);
        float r = radius * radialScale;
        // The cap is taken off the half height: height 2 and radius 0.5 at scale 1 leave 0.5 each
        // way. A height below the diameter gives 0, a sphere.
        float halfLine = MathF.Max(0f, height * axisScale / 2f - r);
        Vector3 axis = direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
        Vector3 c = transform.TransformPoint(center);
        Vector3 worldAxis = Vector3.Transform(axis, transform.rotation);
        return WorldShape.Capsule(c - worldAxis * halfLine, c + worldAxis * halfLine, r);
    }
}
