namespace Pathline.Platform.Rendering.Pictures;

/// <summary>A filled rectangle whose corner radius is <see cref="Roundness"/> times its short side, but
/// at most <see cref="MaxRadiusPixels"/> on screen, so big panels keep modest corners. Roundness 0 is a
/// plain rectangle.</summary>
public sealed class RoundedRectPart(float x, float y, float width, float height, float roundness, float maxRadiusPixels, Paint paint)
    : PicturePart(paint)
{
    public float X { get; } = x;
    public float Y { get; } = y;
    public float Width { get; } = width;
    public float Height { get; } = height;
    public float Roundness { get; } = roundness;
    public float MaxRadiusPixels { get; } = maxRadiusPixels;

    public override (Vector2 min, Vector2 max) Bounds() => (new Vector2(X, Y), new Vector2(X + Width, Y + Height));
}
