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
