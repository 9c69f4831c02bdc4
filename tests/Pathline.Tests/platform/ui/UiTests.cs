/*
 * Checks the UI from layout to click: how anchors, pivot and canvas scale give a screen rectangle,
 * which part of an image a fill covers, and when a press and a release make a click. Build
 * supplies the canvas for the layout and click tests and gives its objects no graphics, so what a
 * click test adds is alone in catching the pointer. The fill and listener tests work on bare
 * objects and need no context.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.UI;

public class UiTests
{
    /// <summary>A canvas with a top-right badge (and a small square at its centre) and a bottom-half panel with margins.</summary>
    private static Canvas Build(EngineContext ctx)
    {
        var root = GameObject.CreateUi("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var badge = GameObject.CreateUi("Badge");
        var brt = (RectTransform)badge.transform;
        brt.SetParent(root.transform, false);
        // Anchor and pivot are both the top right corner, so the offsets are margins: on 1080 ×
        // 1920 the right edge is at 1060 and the top at 1890, which puts the lower left corner at
        // 860, 1790.
        brt.At(1f, 1f, 200f, 100f, -20f, -30f).pivot = new Vector2(1f, 1f);
        // With the pivot at zero the lower left corner, not the middle, lies on the badge's centre
        // (960, 1840); at half scale that is 480, 920.
        var dot = GameObject.CreateUi("Dot");
        ((RectTransform)dot.transform).At(0.5f, 0.5f, 50f, 50f).pivot = Vector2.Zero;
        dot.transform.SetParent(badge.transform, false);
        var panel = GameObject.CreateUi("Panel");
        var prt = (RectTransform)panel.transform;
        prt.SetParent(root.transform, false);
        // The anchors span the lower half, 1080 × 960, and the negative sizeDelta takes 40 off
        // each side length. Centred, this leaves a margin of 20 all round: 1040 × 920, or 520 ×
        // 460 at half scale.
        prt.anchorMin = Vector2.Zero; prt.anchorMax = new Vector2(1f, 0.5f); prt.sizeDelta = new Vector2(-40f, -40f);
        prt.anchoredPosition = Vector2.Zero;
        ctx.Scenes.Active.Add(root);
        return canvas;
    }

    [Theory]
    [InlineData(1080, 1920, "Badge", 860f, 1790f, 200f, 100f)]
    [InlineData(540, 960, "Badge", 430f, 895f, 100f, 50f)]
    [InlineData(1080, 1080, "Badge", 915f, 982.5f, 150f, 75f)]
    [InlineData(540, 960, "Dot", 480f, 920f, 25f, 25f)]
    [InlineData(1080, 1080, "Dot", 990f, 1020f, 37.5f, 37.5f)]
    [InlineData(540, 960, "Panel", 10f, 10f, 520f, 460f)]
    [InlineData(1080, 1080, "Panel", 15f, 15f, 1050f, 510f)]
    public void Rectangles_FollowAnchorsPivotAndTheCanvasScale(int screenW, int screenH, string name, float x, float y, float w, float h)
    {
        using var ctx = new EngineContext(1) { ScreenWidth = screenW, ScreenHeight = screenH };
        Build(ctx);
        var rt = (RectTransform)ctx.Scenes.Active.Find(name)!.transform;

        // On a 1080 × 1080 screen the scale is 0.75, so the canvas measures 1440 × 1440 units. The
        // badge's left edge is then 1440 - 20 - 200 = 1220 units, which is 915 on screen.
        var r = UiLayout.ScreenRect(rt)!.Value;

        Assert.Equal(x, r.x, 3);
        Assert.Equal(y, r.y, 3);
        Assert.Equal(w, r.width, 3);
        Assert.Equal(h, r.height, 3);
    }

    /// <summary>
    /// The expected scales are against a canvas of 1080 × 1920. On 1080 × 1080 the ratios are 1 and
    /// 0.5625, and a match of 0.5 gives their geometric mean 0.75; a plain average would give 0.78.
    /// A match of 0 takes the width's ratio alone, 1 the height's.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(540, 1920, 0f, 0.5f)]
    [InlineData(540, 1920, 1f, 1f)]
    public void CanvasScale_MatchesWidthAndHeightInProportion(int screenW, int screenH, float match, float scale)
    {
        using var ctx = new EngineContext(1) { ScreenWidth = screenW, ScreenHeight = screenH };
        var canvas = Build(ctx);
        canvas.matchWidthOrHeight = match;
        Assert.Equal(scale, canvas.scaleFactor, 4);
    }

    private static Image Filled(FillMethod method, float amount, bool clockwise = true) =>
        new() { type = ImageType.Filled, fillMethod = method, fillAmount = amount, fillClockwise = clockwise };

    /// <summary>Points of a 100×100 square at (0, 0), named by clock position.</summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0.25f, true, 60f, 95f, true)]   // 1 o'clock
    [InlineData(FillMethod.Radial360, 0.25f, true, 95f, 55f, true)]   // just before 3
    [InlineData(FillMethod.Radial360, 0.25f, true, 95f, 45f, false)]  // just after 3
    [InlineData(FillMethod.Radial360, 0.25f, true, 40f, 95f, false)]  // 11 o'clock
    [InlineData(FillMethod.Radial360, 0.25f, false, 40f, 95f, true)]
    [InlineData(FillMethod.Radial360, 0.25f, false, 60f, 95f, false)]
    [InlineData(FillMethod.Radial360, 0.75f, true, 5f, 40f, true)]    // 8 o'clock
    [InlineData(FillMethod.Radial360, 0.75f, true, 5f, 60f, false)]   // 10 o'clock
    [InlineData(FillMethod.Radial360, 0f, true, 60f, 95f, false)]
    [InlineData(FillMethod.Radial360, 1f, true, 40f, 95f, true)]
    [InlineData(FillMethod.Horizontal, 0.3f, true, 29f, 50f, true)]
    [InlineData(FillMethod.Horizontal, 0.3f, true, 31f, 50f, false)]
    [InlineData(FillMethod.Vertical, 0.3f, true, 50f, 31f, false)]
    public void Fill_CoversWhatItShould(FillMethod method, float amount, bool clockwise, float px, float py, bool covered)
    {
        // A radial fill starts at 12 o'clock: a clockwise quarter ends at 3, so (95, 55) is
        // covered and (95, 45) is not. Straight fills start at the left or the bottom: with 0.3
        // the edge is at 30, between the tested 29 and 31.
        var rect = new UiRect(0, 0, 100, 100);
        Assert.Equal(covered, ImageFill.Covers(Filled(method, amount, clockwise), rect, new Vector2(px, py)));
    }

    /// <summary>
    /// NaN needs a case of its own, because Math.Clamp would hand it back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmount_IsClamped(float given, float kept) => Assert.Equal(kept, Filled(FillMethod.Radial360, given).fillAmount);

    [Fact]
    public void RadialFan_RunsFromTheTopThroughThePassedCorners()
    {
        // Seven is the most a fan needs: the centre, the start at the top, four corners and the
        // top again to close the circle.
        Span<Vector2> points = stackalloc Vector2[7];
        var rect = new UiRect(0, 0, 100, 200);

        int n = ImageFill.RadialFan(rect, 0.5f, true, points);

        // Half a turn clockwise: the centre, the middle of the top edge, the two right corners and
        // the middle of the bottom edge. The order matters, since neighbouring points form the
        // triangles with the centre.
        Vector2[] expected = [new(50, 100), new(50, 200), new(100, 200), new(100, 0), new(50, 0)];
        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(expected[i].X, points[i].X, 3);
            Assert.Equal(expected[i].Y, points[i].Y, 3);
        }
        // An empty fill gives no points at all, not even the centre.
        Assert.Equal(0, ImageFill.RadialFan(rect, 0f, true, points));
        Assert.Equal(7, ImageFill.RadialFan(rect, 1f, false, points));
    }

    /// <summary>A canvas at 540×960 with a button "Go" in the middle (screen 220..320 × 430..530) and,
    /// optionally, a cover over it or a group above it that takes no input.</summary>
    [Theory]
    [InlineData("inside", 270f, 480f, 270f, 480f, 1)]
    [InlineData("released outside", 270f, 480f, 400f, 480f, 0)]
    [InlineData("pressed outside", 400f, 480f, 270f, 480f, 0)]
    [InlineData("covered", 270f, 480f, 270f, 480f, 0)]
    [InlineData("group off", 270f, 480f, 270f, 480f, 0)]
    public void Click_IsAPressAndAReleaseOnTheButton(string setup, float downX, float downY, float upX, float upY, int clicks)
    {
        using var ctx = TestContext.Create(1);
        Build(ctx);
        var canvas = ctx.Scenes.Active.Find("Canvas")!;
        var go = GameObject.CreateUi("Go");
        ((RectTransform)go.transform).At(0.5f, 0.5f, 200f, 200f);
        go.AddComponent<Image>();
        int clicked = 0;
        go.AddComponent<Button>().onClick.AddListener(() => clicked++);
        go.transform.SetParent(canvas.transform, false);
        if (setup == "covered")
        {
            // Added after the button and filling the canvas, its image lies on top and takes both
            // the press and the release.
            var cover = GameObject.CreateUi("Cover");
            ((RectTransform)cover.transform).Fill();
            cover.AddComponent<Image>();
            cover.transform.SetParent(canvas.transform, false);
        }
        // The group sits on the canvas itself, so its refusal reaches the button below.
        if (setup == "group off") canvas.AddComponent<CanvasGroup>().interactable = false;

        // The points are given from the bottom-left, as the canvas counts; the pointer counts from the top-left.
        var down = ScreenSpace.FlipY(new Vector2(downX, downY), ctx.ScreenHeight);
        var up = ScreenSpace.FlipY(new Vector2(upX, upY), ctx.ScreenHeight);
        // Press, move and release come in separate steps, so the two mixed cases change place
        // while the pointer is down: a click needs both ends on the button.
        Engine.Step(ctx, new PointerState { pressed = true, position = down });
        Engine.Step(ctx, new PointerState { held = true, position = up });
        Engine.Step(ctx, new PointerState { released = true, position = up });

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Removing_a_listener_drops_its_last_occurrence_and_ignores_one_never_added()
    {
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        var onClick = new ButtonClickedEvent();
        onClick.AddListener(a);
        onClick.AddListener(b);
        onClick.AddListener(a);

        // Of a, b, a the last goes, leaving a, b; taking out the first would leave b, a.
        onClick.RemoveListener(a);
        // A new lambda is a different delegate from those added, so nothing matches and the call
        // must pass quietly.
        onClick.RemoveListener(() => calls.Add("never added"));
        onClick.Invoke();

        Assert.Equal(["a", "b"], calls);
    }

    /// <summary>At 540×960 the canvas scale is 0.5: a 200×200 mask at the centre spans 220..320 × 430..530 on
    /// screen, and the button inside it hangs 100 units past its right edge.</summary>
    [Theory]
    [InlineData(300f, 480f, 1)]
    [InlineData(340f, 480f, 0)]
    public void A_mask_clips_what_lies_below_it_for_the_pointer_as_well(float x, float y, int clicks)
    {
        using var ctx = TestContext.Create(1);
        Build(ctx);
        var canvas = ctx.Scenes.Active.Find("Canvas")!;
        var mask = GameObject.CreateUi("Mask");
        ((RectTransform)mask.transform).At(0.5f, 0.5f, 200f, 200f);
        mask.AddComponent<RectMask>();
        mask.transform.SetParent(canvas.transform, false);
        // On screen the button spans 270 to 370, but the mask ends at 320: x = 300 is in both, x =
        // 340 only in the button's hidden part.
        var go = GameObject.CreateUi("Wide");
        ((RectTransform)go.transform).At(0.5f, 0.5f, 200f, 100f, 100f, 0f);
        go.AddComponent<Image>();
        int clicked = 0;
        go.AddComponent<Button>().onClick.AddListener(() => clicked++);
        go.transform.SetParent(mask.transform, false);

        var at = ScreenSpace.FlipY(new Vector2(x, y), ctx.ScreenHeight);
        Engine.Step(ctx, new PointerState { pressed = true, held = true, position = at });
        Engine.Step(ctx, new PointerState { released = true, position = at });

        Assert.Equal(clicks, clicked);
        // The listed rectangle is the clipped one, 270 to 320, so its width is 50 and not 100.
        var (_, rect) = Assert.Single(ctx.Ui.VisibleButtons());
        Assert.Equal(new UiRect(270f, 455f, 50f, 50f), rect);
    }
}
