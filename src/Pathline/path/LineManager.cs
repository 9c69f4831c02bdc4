using Pathline.Characters;

namespace Pathline.Path;

/// <summary>Shows the smoothed path as a line in the current character's colour: faint behind the walker
/// (or at the start while drawing) and opaque ahead. Driven by path input; hidden by the roster.</summary>
public sealed class LineManager : Behaviour
{
    public InputManager? inputManager;
    public LineRenderer? lineRenderer;
    /// <summary>Opacity of the faint part.</summary>
    public const float alphaLow = 0.3f;
    public Color lineColor;

    /// <summary>The line's positions become a copy of the path; an empty path hides it.</summary>
    public void DrawLine(List<Vector3> path) => lineRenderer?.SetPositions(path);

    public void LineHide()
    {
        if (lineRenderer is not null) lineRenderer.positionCount = 0;
    }

    /// <summary>Rebuilds the gradient in place: faint up to five points past the walker, opaque from ten past.</summary>
    public void SetAlpha(bool isMouseHolding)
    {
        if (lineRenderer is null) return;
        int n = lineRenderer.positionCount;
        if (n < 3) return;
        int a = isMouseHolding ? 0 : inputManager?.characterManager?.GetPointIndex_current() ?? 0;
        Span<GradientColorKey> colors = stackalloc GradientColorKey[2];
        colors[0] = new GradientColorKey(lineColor, 0f);
        colors[1] = new GradientColorKey(lineColor, 1f);
        Span<GradientAlphaKey> alphas = stackalloc GradientAlphaKey[4];
        alphas[0] = new GradientAlphaKey(alphaLow, 0f);
        alphas[1] = new GradientAlphaKey(alphaLow, (a + 5f) / n);
        alphas[2] = new GradientAlphaKey(1f, (a + 10f) / n);
        alphas[3] = new GradientAlphaKey(1f, 1f);
        lineRenderer.colorGradient.SetKeys(colors, alphas);
    }

    /// <summary>Takes the current character's line colour; the colour argument is not consulted.</summary>
    public void SetColors(ColorEnum colorType)
    {
        CharacterBaseClass? info = inputManager?.characterManager?.GetInfo_current();
        if (info is not null) lineColor = info.colorLine;
    }
}
