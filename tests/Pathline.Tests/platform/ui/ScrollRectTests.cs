using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.UI;

/// <summary>A 400 × 400 frame in the middle of a 540 × 960 screen (canvas scale 0.5, so 200 pixels on screen),
/// with 1000 units of content hung from its top: the wheel and a drag scroll it within its ends, and a child is
/// brought into sight with the least scrolling.</summary>
public class ScrollRectTests
{
    private sealed class Frame : IDisposable
    {
        public readonly EngineContext ctx = TestContext.Create(1);
        public readonly ScrollRect scroll;
        public readonly RectTransform content;
        /// <summary>The frame's centre as a window hands the pointer over (from the top-left).</summary>
        public readonly Vector2 centre = new(270, 480);

        public Frame(float contentHeight = 1000f)
        {
            ctx.ScreenWidth = 540;
            ctx.ScreenHeight = 960;
            var canvas = GameObject.CreateUi("Canvas");
            canvas.AddComponent<Canvas>();
            ctx.Scenes.Active.Add(canvas);
            var frame = GameObject.CreateUi("Frame");
            ((RectTransform)frame.transform).At(0.5f, 0.5f, 400f, 400f);
            frame.transform.SetParent(canvas.transform, false);
            frame.AddComponent<RectMask>();
            var list = GameObject.CreateUi("Content");
            content = ((RectTransform)list.transform).At(0.5f, 1f, 400f, contentHeight);
            content.pivot = new Vector2(0.5f, 1f);
            list.transform.SetParent(frame.transform, false);
            scroll = frame.AddComponent<ScrollRect>();
            scroll.content = content;
            Engine.Step(ctx, PointerState.Idle(new Vector2(5, 5)));
        }

        public void Step(PointerState p) => Engine.Step(ctx, p);

        public RectTransform Child(float centreFromTop)
        {
            var go = GameObject.CreateUi("Child");
            var rect = ((RectTransform)go.transform).At(0.5f, 1f, 100f, 100f, 0f, centreFromTop);
            go.transform.SetParent(content.transform, false);
            return rect;
        }

        public void Dispose() => ctx.Dispose();
    }

    [Theory]
    [InlineData(new float[] { -1f }, true, 120f)]
    [InlineData(new float[] { -2f, 1f }, true, 120f)]
    [InlineData(new float[] { -10f }, true, 600f)]
    [InlineData(new float[] { 1f }, true, 0f)]
    [InlineData(new float[] { -1f }, false, 0f)]
    public void The_wheel_scrolls_while_the_pointer_is_over_the_frame_and_stops_at_the_ends(float[] notches, bool over, float offset)
    {
        using var f = new Frame();
        var at = over ? f.centre : new Vector2(20, 20);
        foreach (float n in notches) f.Step(new PointerState { position = at, wheel = n });

        Assert.Equal(offset, f.scroll.offset, 0.01f);
        Assert.Equal(offset, f.content.anchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_drag_moves_the_list_with_the_finger_and_is_told_from_a_tap_until_the_frame_after_its_release()
    {
        using var f = new Frame();
        var dragging = new List<bool>();
        // Up the screen by 60 pixels (120 units), then back down by 10 (20 units): the list follows.
        f.Step(new PointerState { pressed = true, held = true, position = f.centre });
        dragging.Add(f.scroll.isDragging);
        f.Step(new PointerState { held = true, position = f.centre - new Vector2(0, 5) });
        dragging.Add(f.scroll.isDragging);
        f.Step(new PointerState { held = true, position = f.centre - new Vector2(0, 60) });
        dragging.Add(f.scroll.isDragging);
        f.Step(new PointerState { released = true, position = f.centre - new Vector2(0, 50) });
        dragging.Add(f.scroll.isDragging);
        Assert.Equal(100f, f.scroll.offset, 0.01f);
        f.Step(PointerState.Idle(f.centre - new Vector2(0, 50)));
        dragging.Add(f.scroll.isDragging);

        Assert.Equal([false, false, true, true, false], dragging);
    }

    /// <summary>Up the screen by 5 pixels, less than a drag; down by 2000, far past the list's top.</summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(-2000f, true)]
    public void A_press_that_barely_moves_or_that_pulls_past_the_top_leaves_the_list_at_its_top(float up, bool drag)
    {
        using var f = new Frame();
        f.Step(new PointerState { pressed = true, held = true, position = f.centre });
        f.Step(new PointerState { held = true, position = f.centre - new Vector2(0, up) });
        f.Step(new PointerState { released = true, position = f.centre - new Vector2(0, up) });

        Assert.Equal((0f, drag), (f.scroll.offset, f.scroll.isDragging));
    }

    /// <summary>The frame shows 400 units from the offset down, less a 16-unit margin at either edge.</summary>
    [Theory]
    [InlineData(-700f, 0f, 366f)]
    [InlineData(-200f, 0f, 0f)]
    [InlineData(-50f, 300f, 0f)]
    [InlineData(-500f, 300f, 300f)]
    [InlineData(-950f, 0f, 600f)]
    public void A_child_is_brought_into_sight_with_the_least_scrolling(float centreFromTop, float from, float expected)
    {
        using var f = new Frame();
        var child = f.Child(centreFromTop);
        f.scroll.offset = from;

        f.scroll.ScrollIntoView(child);

        Assert.Equal(expected, f.scroll.offset, 0.01f);
    }

    [Fact]
    public void Content_that_fits_the_frame_does_not_scroll()
    {
        using var f = new Frame(contentHeight: 300f);
        f.Step(new PointerState { position = f.centre, wheel = -3f });
        f.scroll.ScrollIntoView(f.Child(-250f));

        Assert.Equal((0f, 0f), (f.scroll.maxOffset, f.scroll.offset));
    }
}
