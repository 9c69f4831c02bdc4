namespace Pathline.Platform.Rendering.Pictures;

/// <summary>Where a picture's unit box lies in an image's rectangle (y down, as the picture is written):
/// the largest centred square, or the whole rectangle when the picture stretches. Lengths such as radii
/// and line widths scale with the frame's short side, so round parts stay round.</summary>
public readonly record struct PictureFrame(Vector2 Origin, Vector2 Size)
{
    public static PictureFrame In(PictureFit fit, float x, float y, float width, float height)
    {
        if (fit == PictureFit.Stretch) return new PictureFrame(new Vector2(x, y), new Vector2(width, height));
        float side = MathF.Min(width, height);
        return new PictureFrame(new Vector2(x + (width - side) / 2f, y + (height - side) / 2f), new Vector2(side));
    }

    public Vector2 Point(Vector2 unit) => Origin + unit * Size;

    public float Length(float unit) => unit * MathF.Min(Size.X, Size.Y);
}
