namespace Pathline.Platform.UI;

/// <summary>Something drawn on a canvas. With <see cref="raycastTarget"/> it catches the pointer,
/// so buttons underneath it do not get the press.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    public bool enabled = true;

    public RectTransform rectTransform => (RectTransform)transform;
}

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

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

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label in the shipped font. Size is in canvas units.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 60f;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    public Text() { raycastTarget = false; }
}

/// <summary>Fades and gates input for everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
