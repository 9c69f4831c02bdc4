namespace Pathline.Platform.UI;

/// <summary>A text label in the shipped font. Size is in canvas units.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 60f;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    public Text() { raycastTarget = false; }
}
