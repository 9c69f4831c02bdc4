namespace Pathline.UI;

/// <summary>Keeps its canvas's text at the player's text size, so a change in the settings shows at once.</summary>
public sealed class CanvasTextSize : Behaviour
{
    private Canvas? _canvas;

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (_canvas is not null) _canvas.textScale = TextSize.scale;
    }
}
