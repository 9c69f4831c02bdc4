namespace Pathline.Platform.UI;

/// <summary>A screen overlay whose content is laid out in reference units (1080×1920) and scaled to the
/// screen, matching width and height in the proportion <see cref="matchWidthOrHeight"/> (0 width, 1 height), or,
/// with <see cref="shrinkToFit"/>, by whichever of the two is shorter against the reference, so content laid
/// out for the reference size stays inside any window.</summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution = new(1080f, 1920f);
    public float matchWidthOrHeight = 0.5f;
    public bool shrinkToFit;
    /// <summary>Text on this canvas draws this much larger (the player's text size); a line that would then
    /// overflow its box is drawn smaller again, down to its own size.</summary>
    public float textScale = 1f;
    /// <summary>When set, the canvas spans only the columns of the screen this camera draws into, so a
    /// pillarboxed view keeps its interface over the picture rather than over the bars.</summary>
    public Camera? worldCamera;
    public int sortingOrder;

    public float scaleFactor
    {
        get
        {
            if (shrinkToFit)
                return MathF.Min(Math.Max(1, Screen.width) / referenceResolution.X, Math.Max(1, Screen.height) / referenceResolution.Y);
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
            var columns = worldCamera is { } cam ? (cam.rect.x, cam.rect.width) : (0f, 1f);
            return new UiRect(columns.Item1 * Screen.width / k, 0, columns.Item2 * Screen.width / k, Screen.height / k);
        }
    }
}
