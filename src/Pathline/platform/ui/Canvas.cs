namespace Pathline.Platform;

/// <summary>A screen overlay whose content is laid out in reference units (1080×1920) and scaled to the
/// screen, matching width and height in the proportion <see cref="matchWidthOrHeight"/> (0 width, 1 height).</summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution = new(1080f, 1920f);
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;

    public float scaleFactor
    {
        get
        {
            float lw = MathF.Log2(Math.Max(1, Screen.width) / referenceResolution.X);
            float lh = MathF.Log2(Math.Max(1, Screen.height) / referenceResolution.Y);
            return MathF.Pow(2f, lw + (lh - lw) * matchWidthOrHeight);
        }
    }

    /// <summary>The canvas rectangle in canvas units.</summary>
    public UiRect UnitRect
    {
        get
        {
            float k = scaleFactor;
            return new UiRect(0, 0, Screen.width / k, Screen.height / k);
        }
    }
}
