/*
 * Describes a disc in unit-box coordinates; its bounds are the centre minus and plus the radius on
 * both axes.
 */
namespace Pathline.Platform.Rendering.Pictures;

/// <summary>A filled disc.</summary>
public sealed class CirclePart(Vector2 centre, float radius, Paint paint) : PicturePart(paint)
{
    public Vector2 Centre { get; } = centre;
    public float Radius { get; } = radius;

    public override (Vector2 min, Vector2 max) Bounds() =>
        (Centre - new Vector2(Radius), Centre + new Vector2(Radius));
}
