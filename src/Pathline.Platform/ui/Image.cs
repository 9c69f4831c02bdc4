namespace Pathline.Platform.UI;

/// <summary>A UI picture: a vector sprite (or a plain rectangle) tinted by <see cref="Graphic.color"/>,
/// optionally filled only up to <see cref="fillAmount"/>.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Radial fills start at the top and run clockwise unless told otherwise.</summary>
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>0..1; values outside are clamped.</summary>
    public float fillAmount { get => _fill; set => _fill = Mathf.Clamp01(float.IsFinite(value) ? value : 0f); }
}
