namespace Pathline.Platform.Rendering.Pictures;

/// <summary>One shape of a vector picture, in the picture's unit box (x right, y down, 0..1).</summary>
public abstract class PicturePart(Paint paint)
{
    public Paint Paint { get; } = paint;

    /// <summary>The box the part covers, so content checks can tell that it stays inside the picture.</summary>
    public abstract (Vector2 min, Vector2 max) Bounds();
}
