/*
 * Resizes its own rectangle in every LateUpdate, or at once when Fit is called, deriving one side
 * from the other or both from the parent's canvas rectangle.
 */
namespace Pathline.Platform.UI;

/// <summary>Keeps its rectangle at <see cref="aspectRatio"/> (width ÷ height).</summary>
public sealed class AspectRatioFitter : Behaviour
{
    public AspectMode aspectMode = AspectMode.FitInParent;
    public float aspectRatio = 1f;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        // A zero ratio would divide by zero and a negative one flip the size, so the rectangle
        // stays as it is.
        if (transform is not RectTransform rt || aspectRatio <= 0f) return;
        switch (aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                rt.sizeDelta = new Vector2(rt.sizeDelta.X, rt.sizeDelta.X / aspectRatio); break;
            case AspectMode.HeightControlsWidth:
                rt.sizeDelta = new Vector2(rt.sizeDelta.Y * aspectRatio, rt.sizeDelta.Y); break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                if (rt.parent is not RectTransform p || UiLayout.CanvasRect(p) is not { } pr) return;
                // Tries the parent's full width first. In a 100×50 parent at ratio 1 that gives
                // 100×100, too tall: FitInParent drops to 50×50, EnvelopeParent keeps 100×100 and
                // overflows.
                float w = pr.width, h = pr.width / aspectRatio;
                bool tooTall = h > pr.height;
                if (aspectMode == AspectMode.FitInParent ? tooTall : !tooTall) { h = pr.height; w = h * aspectRatio; }
                rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
                rt.anchoredPosition = Vector2.Zero;
                rt.sizeDelta = new Vector2(w, h);
                break;
        }
    }
}
