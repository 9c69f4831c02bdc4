/*
 * Checks how the UI system picks the button for keys and pointer and which graphics it lists for
 * drawing. Most tests build a Screen3, feed it keys or pointer states, run Engine.Step so that the
 * system acts on them, and then read the key target, the hover and press flags or the recorded
 * clicks. The others build their own canvases to check drawing order and clipping. Two ways of
 * counting y meet here: pointer states count from the top, while ButtonAt and the listed
 * rectangles count from the bottom, so 230 in one is 730 in the other.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.UI;

public class UiSystemTests
{
    /// <summary>At 540 × 960 (canvas scale 0.5): "A" top-left (screen centre 120, 730), "B" top-right (420, 730)
    /// and "C" at the bottom (270, 230), each 100 × 50 on screen; C is the main button when asked for.</summary>
    // Pointers are handed over as a window counts them, from the top-left of the 540×960 screen.
    private sealed class Screen3
    {
        /// <summary>
        /// Field initialisers run in the order they are written, so the context exists before the
        /// canvas below is created; keep this one first.
        /// </summary>
        public readonly EngineContext ctx = TestContext.Create(1);
        public readonly GameObject canvas = GameObject.CreateUi("Canvas");
        public readonly List<string> clicks = new();
        public readonly Button a, b, c;

        public Screen3(bool withDefault = true)
        {
            ctx.ScreenWidth = 540;
            ctx.ScreenHeight = 960;
            canvas.AddComponent<Canvas>();
            ctx.Scenes.Active.Add(canvas);
            a = Add("A", -300f, 500f);
            b = Add("B", 300f, 500f);
            c = Add("C", 0f, -500f);
            // The default button is the key target as long as nothing else has been targeted;
            // without one the target starts as null.
            c.isDefault = withDefault;
        }

        public Button Add(string name, float x, float y, Transform? parent = null)
        {
            var go = GameObject.CreateUi(name);
            ((RectTransform)go.transform).At(0.5f, 0.5f, 200f, 100f, x, y);
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            button.onClick.AddListener(() => clicks.Add(name));
            // Among siblings a later one lies on top, so what a test adds after these buttons can
            // cover them.
            go.transform.SetParent(parent ?? canvas.transform, false);
            return button;
        }

        public void Keys(params string[] names)
        {
            // An unknown key name has no value to unwrap and throws here, so a typing mistake in a
            // test does not pass as a key that does nothing.
            ctx.Input.FeedKeys([.. names.Select(n => KeyPress.Parse(n)!.Value)]);
            Engine.Step(ctx, default);
            // Takes the keys away again, so that a later step run by the test does not act on them
            // a second time.
            ctx.Input.FeedKeys([]);
        }

        public string? Target => ctx.Ui.KeyTarget?.gameObject.name;
    }

    [Fact]
    public void Keys_MoveThroughTheButtonsAsAReaderScans_WrapAround_AndPressTheTarget()
    {
        var s = new Screen3();
        using var _ = s.ctx;
        var seen = new List<string?> { s.Target };

        // From C the four Tabs give A, B, C, A, wrapping after the last; Shift+Tab wraps back to
        // C. Left and Up step backwards to B and A, Down and Right forwards to B and C. Ctrl+Tab
        // and Alt+Left move nothing, hence the two closing Cs.
        foreach (var key in new[] { "Tab", "Tab", "Tab", "Tab", "Shift+Tab", "Left", "Up", "Down", "Right", "Ctrl+Tab", "Alt+Left" })
        {
            s.Keys(key);
            seen.Add(s.Target);
        }
        s.Keys("Enter");
        // Both keys arrive in one step and are taken in order: Tab moves from C to A, and Space
        // then presses A.
        s.Keys("Tab", "Space");
        // With a modifier held neither key presses the target, so no third click is recorded.
        s.Keys("Alt+Enter", "Shift+Space");

        Assert.Equal(["C", "A", "B", "C", "A", "C", "B", "A", "B", "C", "C", "C"], seen);
        Assert.Equal(["C", "A"], s.clicks);
    }

    [Theory]
    [InlineData("Tab", "A")]
    [InlineData("Down", "A")]
    [InlineData("Shift+Tab", "C")]
    [InlineData("Up", "C")]
    public void WithNoTarget_TheFirstStepGoesToTheFirstOrLastButton(string key, string expected)
    {
        var s = new Screen3(withDefault: false);
        using var _ = s.ctx;
        Assert.Null(s.Target);
        // With nothing targeted Enter has no button to press, and it must not pick one either: the
        // key that follows still starts from the first or last button.
        s.Keys("Enter");
        Assert.Empty(s.clicks);

        s.Keys(key);
        Assert.Equal(expected, s.Target);
    }

    /// <summary>A grid names its cells' neighbours: an arrow follows the name, also to a cell masked out of the
    /// pointer's reach (a list scrolls it into sight); a neighbour switched off, a button naming none, and Tab keep
    /// the reading order.</summary>
    [Fact]
    public void AnArrow_GoesToTheNeighbourTheFocusedButtonNames_AlsoOneOutOfReach_OtherwiseTheReadingOrder()
    {
        var s = new Screen3();
        using var _ = s.ctx;
        var clip = GameObject.CreateUi("Clip");
        ((RectTransform)clip.transform).At(0.5f, 0.5f, 100f, 100f);
        clip.AddComponent<RectMask>();
        clip.transform.SetParent(s.canvas.transform, false);
        // The clip reaches only 50 units from the centre and this button sits 400 above it, so it
        // is wholly masked away and missing from the reading order.
        var masked = s.Add("Masked", 0f, 400f, clip.transform);
        var off = s.Add("Off", 0f, 0f);
        off.gameObject.SetActive(false);
        (s.a.selectOnRight, s.a.selectOnDown) = (s.c, masked);
        masked.selectOnUp = s.b;
        s.b.selectOnLeft = off;
        s.ctx.Ui.Focus(s.a);

        var seen = new List<string?>();
        // Right follows A's name to C. C names nothing, so Down wraps to A, whose own name then
        // leads to Masked, and Up to B. Left skips the inactive neighbour and steps back to A. Tab
        // ignores A's names and goes to B, and Shift+Right does not move.
        foreach (var key in new[] { "Right", "Down", "Down", "Up", "Left", "Tab", "Shift+Right" })
        {
            s.Keys(key);
            seen.Add(s.ctx.Ui.Focused?.gameObject.name);
        }

        Assert.Equal(["C", "A", "Masked", "B", "A", "B", "B"], seen);
    }

    [Fact]
    public void WithNoButtons_KeysDoNothing()
    {
        using var ctx = TestContext.Create(1);
        ctx.Input.FeedKeys([new KeyPress(KeyCode.Tab), new KeyPress(KeyCode.Enter)]);
        Engine.Step(ctx, default);
        Assert.Null(ctx.Ui.KeyTarget);
    }

    [Fact]
    public void AFreePointer_HoversAndTargetsTheButtonUnderIt_ADraggedOneDoesNot()
    {
        var s = new Screen3();
        using var _ = s.ctx;
        Engine.Step(s.ctx, PointerState.Idle(new Vector2(420, 230)));
        Assert.Equal((false, true, false), (s.a.isHovered, s.b.isHovered, s.c.isHovered));
        Assert.Equal("B", s.Target);

        // The bottom left corner holds no button: the hover ends, but the key target stays where
        // the pointer last put it.
        Engine.Step(s.ctx, PointerState.Idle(new Vector2(5, 955)));
        Assert.False(s.b.isHovered);
        Assert.Equal("B", s.Target);

        // Held without a press on A counts as a drag passing over it. The next state is at the
        // same point but free, and that alone starts the hover.
        Engine.Step(s.ctx, new PointerState { held = true, position = new Vector2(120, 230) });
        Assert.False(s.a.isHovered);
        Engine.Step(s.ctx, PointerState.Idle(new Vector2(120, 230)));
        Assert.True(s.a.isHovered);
        Engine.Step(s.ctx, PointerState.Idle(new Vector2(125, 230)));
        Assert.True(s.a.isHovered);

        s.a.gameObject.SetActive(false);
        // No step runs in between: the target is checked when it is read, and once A is inactive
        // it falls back to the default button.
        Assert.Equal("C", s.Target);
    }

    [Fact]
    public void CoveredAndFadedButtons_AreNotReachedByKeys()
    {
        var s = new Screen3();
        using var _ = s.ctx;
        // The cover is larger than A, shares its centre and is added later, so it takes the
        // pointer over the whole of A.
        var cover = GameObject.CreateUi("Cover");
        ((RectTransform)cover.transform).At(0.5f, 0.5f, 300f, 200f, -300f, 500f);
        cover.AddComponent<Image>();
        cover.transform.SetParent(s.canvas.transform, false);
        s.b.gameObject.AddComponent<CanvasGroup>().alpha = 0.01f;
        var locked = s.Add("Locked", 0f, 0f);
        locked.gameObject.AddComponent<CanvasGroup>().interactable = false;

        // A is covered, B faded and Locked refuses input, so C is the only stop and Tab wraps
        // round to it.
        s.Keys("Tab");
        Assert.Equal("C", s.Target);
        // Listed as visible all the same: the cover hides A from the pointer, not from the screen.
        Assert.Equal(["A", "C"], s.ctx.Ui.VisibleButtons().Select(v => v.button.gameObject.name));
    }

    [Theory]
    [InlineData(5, 2, "Back")]
    [InlineData(2, 5, "Front")]
    [InlineData(3, 3, "Front")]
    public void TheCanvasWithTheHigherSortingOrder_LiesOnTop_AndALaterOneOnATie(int back, int front, string top)
    {
        using var ctx = TestContext.Create(1);
        var clicks = new List<string>();
        foreach (var (name, order) in new[] { ("Back", back), ("Front", front) })
        {
            var canvas = GameObject.CreateUi(name);
            canvas.AddComponent<Canvas>().sortingOrder = order;
            var go = GameObject.CreateUi(name + " button");
            ((RectTransform)go.transform).Fill();
            go.AddComponent<Image>();
            go.AddComponent<Button>();
            go.transform.SetParent(canvas.transform, false);
            ctx.Scenes.Active.Add(canvas);
        }
        // Both buttons fill their canvas, so the centre of the screen hits both and only the order
        // decides. The list below runs from back to front, which puts the topmost graphic last.
        Assert.Equal(top + " button", ctx.Ui.ButtonAt(new Vector2(270, 480))!.gameObject.name);
        Assert.Equal(top + " button", ctx.Ui.VisibleGraphics()[^1].graphic.gameObject.name);
    }

    [Fact]
    public void AKeptCanvas_DrawsOverTheSceneOnesOfItsOrder_AndAnInactiveOneIsNotDrawn()
    {
        using var ctx = TestContext.Create(1);
        var holder = new GameObject("Holder");
        ctx.Scenes.Active.Add(holder);
        foreach (var name in new[] { "Kept", "Off", "Nested", "Scene" })
        {
            var canvas = GameObject.CreateUi(name);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<Image>();
            // Nested is no root of the scene, but its holder was added first, so it is drawn
            // before Scene.
            if (name == "Nested") canvas.transform.SetParent(holder.transform, false);
            else ctx.Scenes.Active.Add(canvas);
            if (name == "Kept") EngineObject.DontDestroyOnLoad(canvas);
            if (name == "Off") canvas.SetActive(false);
        }
        // The first result is dropped on purpose: the second call must list each graphic once,
        // with nothing left over from the first.
        ctx.Ui.VisibleGraphics();
        Assert.Equal(["Nested", "Scene", "Kept"], ctx.Ui.VisibleGraphics().Select(g => g.graphic.gameObject.name));
    }

    [Fact]
    public void VisibleGraphics_LeaveOutWhatIsOffHiddenOrMaskedAway_AndClipTheRest()
    {
        using var ctx = new EngineContext(1) { ScreenWidth = 540, ScreenHeight = 960 };
        var root = GameObject.CreateUi("Canvas");
        root.AddComponent<Canvas>();
        ctx.Scenes.Active.Add(root);
        GameObject Child(string name, Transform parent, float w, float h, float x, float y)
        {
            var go = GameObject.CreateUi(name);
            ((RectTransform)go.transform).At(0.5f, 0.5f, w, h, x, y);
            go.AddComponent<Image>();
            go.transform.SetParent(parent, false);
            return go;
        }
        var mask = Child("Mask", root.transform, 400, 400, 0, 0);
        mask.AddComponent<RectMask>();
        // On screen Inner would span 295 to 395, but Mask ends at 370, which leaves a width of 75.
        var inner = Child("Inner", mask.transform, 200, 200, 150, 0);
        inner.AddComponent<RectMask>();
        // Its own span is 345 to 445. Both masks above apply, and the outer one cuts at 370,
        // leaving 25.
        Child("Clipped", inner.transform, 200, 100, 100, 0);
        // Spans 507.5 to 532.5, wholly past the mask's edge at 370, so it is left out instead of
        // listed with an empty rectangle.
        Child("Outside", mask.transform, 50, 50, 500, 0);
        Child("Off", root.transform, 10, 10, 0, 0).GetComponent<Image>()!.enabled = false;
        Child("Hidden", root.transform, 10, 10, 0, 0).SetActive(false);
        // Without a RectTransform it has no rectangle, so its image cannot be listed.
        var loose = new GameObject("Loose");
        loose.transform.SetParent(root.transform, false);
        loose.AddComponent<Image>();
        var unmasked = Child("Unmasked", root.transform, 20, 20, 900, 0);
        // A disabled mask does not clip, so Beyond is listed although it lies outside its parent.
        // Both are also past the screen's right edge at 540: the screen does not clip the list.
        unmasked.AddComponent<RectMask>().enabled = false;
        Child("Beyond", unmasked.transform, 10, 10, 100, 0);

        var seen = ctx.Ui.VisibleGraphics().ToDictionary(v => v.graphic.gameObject.name, v => v.rect);

        Assert.Equal(["Mask", "Inner", "Clipped", "Unmasked", "Beyond"], seen.Keys);
        Assert.Equal(new UiRect(170, 380, 200, 200), seen["Mask"]);
        Assert.Equal(new UiRect(295, 430, 75, 100), seen["Inner"]);
        Assert.Equal(new UiRect(345, 455, 25, 50), seen["Clipped"]);
        Assert.Equal(new UiRect(767.5f, 477.5f, 5, 5), seen["Beyond"]);
    }

    [Fact]
    public void ThePointer_GoesToTheButtonOfTheTopmostGraphicThatCatchesIt()
    {
        var s = new Screen3();
        using var _ = s.ctx;
        var label = GameObject.CreateUi("Label");
        ((RectTransform)label.transform).Fill();
        label.AddComponent<Text>();
        label.transform.SetParent(s.a.transform, false);
        // The pointer at B's centre meets this icon first; the button is then found among the
        // icon's parents.
        var icon = GameObject.CreateUi("Icon");
        ((RectTransform)icon.transform).At(0.5f, 0.5f, 20f, 20f);
        icon.AddComponent<Image>();
        icon.transform.SetParent(s.b.transform, false);
        // The panel lies over all three buttons, but its group takes no input, so the pointer
        // passes through to A and B.
        var panel = GameObject.CreateUi("Panel");
        ((RectTransform)panel.transform).Fill();
        panel.AddComponent<Image>();
        panel.AddComponent<CanvasGroup>().interactable = false;
        panel.transform.SetParent(s.canvas.transform, false);
        s.c.interactable = false;
        // A text laid over B from outside it: unlike an image it does not catch the pointer, so B
        // is still found.
        var caption = GameObject.CreateUi("Caption");
        ((RectTransform)caption.transform).At(0.5f, 0.5f, 300f, 200f, 300f, 500f);
        caption.AddComponent<Text>();
        caption.transform.SetParent(s.canvas.transform, false);

        Assert.Same(s.a, s.ctx.Ui.ButtonAt(new Vector2(120, 730)));
        Assert.Same(s.b, s.ctx.Ui.ButtonAt(new Vector2(420, 730)));
        Assert.Null(s.ctx.Ui.ButtonAt(new Vector2(270, 730)));
        Assert.Null(s.ctx.Ui.ButtonAt(new Vector2(270, 480)));
        // B is listed once although it has two graphics, its own image and the icon.
        Assert.Single(s.ctx.Ui.VisibleButtons(), v => v.button == s.b);

        ((RectTransform)s.a.transform).anchoredPosition = new Vector2(0f, -300f);
        // The button is looked up in the current layout, so the move counts at once, without a
        // step.
        Assert.Null(s.ctx.Ui.ButtonAt(new Vector2(120, 730)));
    }

    [Fact]
    public void AButtonIsPressedUntilTheRelease_AndOneDestroyedMeanwhileIsNotClicked()
    {
        var s = new Screen3();
        using var _ = s.ctx;
        var at = new Vector2(120, 230);
        Engine.Step(s.ctx, new PointerState { pressed = true, held = true, position = at });
        Assert.True(s.a.isPressed);
        Engine.Step(s.ctx, new PointerState { released = true, position = at });
        Assert.False(s.a.isPressed);

        Engine.Step(s.ctx, new PointerState { pressed = true, held = true, position = at });
        // Destroyed between press and release: the release finds no button to click, and the
        // single "A" below comes from the first press.
        EngineObject.Destroy(s.a.gameObject);
        Engine.Step(s.ctx, new PointerState { held = true, position = at });
        Engine.Step(s.ctx, new PointerState { released = true, position = at });

        Assert.Equal(["A"], s.clicks);
        Assert.False(s.a.isPressed);
    }
}
