/*
 * Checks how AspectRatioFitter sizes a rectangle from a width-to-height ratio. The helper builds a
 * canvas with an off-centre child, and the tests then either call Fit directly or let one engine
 * frame do the fitting. The parent-based modes resize and recentre the child; the modes where one
 * side drives the other change its size and leave its place alone.
 */
namespace Pathline.Tests.Platform.UI;

public class AspectRatioFitterTests
{
    /// <summary>A fitter on a child of a full-screen canvas, at 540 × 960 (the canvas is 1080 × 1920 units) or
    /// 1080 × 1080 (1440 × 1440 units), placed off-centre so the fit shows it recentres.</summary>
    private static (AspectRatioFitter fitter, RectTransform rt) Fitter(AspectMode mode, float ratio)
    {
        var root = GameObject.CreateUi("Canvas");
        root.AddComponent<Canvas>();
        var go = GameObject.CreateUi("Fitted");
        go.transform.SetParent(root.transform, false);
        var rt = (RectTransform)go.transform;
        // Anchors (0.2, 0.3), size 300 × 100 and offset (7, 8) are the starting values that the
        // expected numbers below are worked from.
        rt.At(0.2f, 0.3f, 300f, 100f, 7f, 8f);
        var f = go.AddComponent<AspectRatioFitter>();
        f.aspectMode = mode;
        f.aspectRatio = ratio;
        return (f, rt);
    }

    /// <summary>
    /// For a 1080 × 1920 parent and ratio 2, fitting takes the full width and gives 1080 × 540,
    /// while enveloping takes the full height and gives 3840 × 1920. A ratio narrower than the
    /// parent's swaps the side that limits: 0.25 fits as 480 × 1920.
    /// </summary>
    [Theory]
    [InlineData(540, 960, AspectMode.FitInParent, 2f, 1080f, 540f)]
    [InlineData(540, 960, AspectMode.EnvelopeParent, 2f, 3840f, 1920f)]
    [InlineData(540, 960, AspectMode.FitInParent, 0.25f, 480f, 1920f)]
    [InlineData(540, 960, AspectMode.EnvelopeParent, 0.25f, 1080f, 4320f)]
    [InlineData(1080, 1080, AspectMode.FitInParent, 2f, 1440f, 720f)]
    [InlineData(1080, 1080, AspectMode.EnvelopeParent, 2f, 2880f, 1440f)]
    [InlineData(1080, 1080, AspectMode.FitInParent, 0.5f, 720f, 1440f)]
    [InlineData(1080, 1080, AspectMode.EnvelopeParent, 0.5f, 1440f, 2880f)]
    public void FitAndEnvelope_CentreTheRectangleInsideOrAroundTheParent(int w, int h, AspectMode mode, float ratio, float width, float height)
    {
        using var ctx = new EngineContext(1) { ScreenWidth = w, ScreenHeight = h };
        var (f, rt) = Fitter(mode, ratio);
        f.Fit();
        Assert.Equal(width, rt.sizeDelta.X, 2);
        Assert.Equal(height, rt.sizeDelta.Y, 2);
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero), (rt.anchorMin, rt.anchorMax, rt.anchoredPosition));
    }

    /// <summary>
    /// From 300 × 100 at ratio 2, the width gives a height of 300 / 2 = 150, or the height gives a
    /// width of 100 × 2 = 200. A ratio of zero or less turns fitting off, whichever mode is set.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 300f, 150f)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 200f, 100f)]
    [InlineData(AspectMode.None, 2f, 300f, 100f)]
    [InlineData(AspectMode.FitInParent, 0f, 300f, 100f)]
    [InlineData(AspectMode.WidthControlsHeight, -1f, 300f, 100f)]
    public void OneSideControlsTheOther_AndNoModeOrRatioLeavesItAlone(AspectMode mode, float ratio, float width, float height)
    {
        using var ctx = new EngineContext(1) { ScreenWidth = 540, ScreenHeight = 960 };
        var (f, rt) = Fitter(mode, ratio);
        // The frame reaches the fitter through the active scene, so the root must be added before
        // the run; Fit is not called by hand here.
        ctx.Scenes.Active.Add(rt.root.gameObject);
        Engine.Run(ctx, 1);
        Assert.Equal(new Vector2(width, height), rt.sizeDelta);
        Assert.Equal(new Vector2(7f, 8f), rt.anchoredPosition);
    }

    [Fact]
    public void WithoutARectangleAbove_FittingChangesNothing()
    {
        using var ctx = new EngineContext(1);
        var go = GameObject.CreateUi("Loose");
        var rt = (RectTransform)go.transform;
        rt.At(0.2f, 0.3f, 300f, 100f);
        go.AddComponent<AspectRatioFitter>().Fit();
        // This object is not made by CreateUi and has no parent; the call passes if Fit returns
        // without throwing.
        var plain = new GameObject("Plain").AddComponent<AspectRatioFitter>();
        plain.aspectMode = AspectMode.WidthControlsHeight;
        plain.Fit();
        Assert.Equal(new Vector2(300, 100), rt.sizeDelta);
        Assert.Equal(new Vector2(0.2f, 0.3f), rt.anchorMin);
    }
}
