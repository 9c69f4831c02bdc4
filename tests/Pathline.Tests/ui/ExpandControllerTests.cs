/*
 * Exercises the group that ExpandController drives: a tap on the button inside its content grows
 * the view's sizeDelta to the content's size, and another tap reverses it. Build assembles canvas,
 * view, content and button, and by the time it returns the controller is already listening, so
 * tests can tap before running a frame. With heights of 100 and 500, a full run covers 400 units
 * in one second, which gives the expected mid-run values.
 */
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

public class ExpandControllerTests
{
    private static readonly Vector2 Collapsed = new(400, 100), Expanded = new(400, 500);

    private sealed class Group
    {
        public ExpandController controller = null!;
        public RectTransform view = null!, content = null!;
        public Button button = null!;
        public AspectRatioFitter fitter = null!;
        public Vector2 Size => view.sizeDelta;
    }

    /// <summary>A canvas with the group: its view, the content as first child and the button inside.</summary>
    private static Group Build(bool buttonHidden = false)
    {
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var view = GameObject.CreateUi("View");
        view.transform.SetParent(canvas.transform, false);
        ((RectTransform)view.transform).At(0.5f, 0.5f, Collapsed.X, Collapsed.Y);
        var fitter = view.AddComponent<AspectRatioFitter>();
        var content = GameObject.CreateUi("Content");
        content.transform.SetParent(view.transform, false);
        ((RectTransform)content.transform).At(0.5f, 1f, Expanded.X, Expanded.Y);
        var header = GameObject.CreateUi("Header");
        header.transform.SetParent(content.transform, false);
        var button = header.AddComponent<Button>();
        // Hidden before the controller is added, so the controller has to find the button while it
        // is inactive.
        header.SetActive(!buttonHidden);
        var controller = view.AddComponent<ExpandController>();
        EngineContext.Current.Scenes.Active.Add(canvas);
        return new Group
        {
            controller = controller,
            view = (RectTransform)view.transform,
            content = (RectTransform)content.transform,
            button = button,
            fitter = fitter,
        };
    }

    /// <summary>
    /// Rounds to whole frames, so 0.55 s is 33. Full runs are given a little over a second, such as
    /// 30 + 33 = 63 frames, so that rounding cannot leave them just short.
    /// </summary>
    private static void Seconds(EngineContext ctx, float s) => Engine.Run(ctx, (int)MathF.Round(s * 60));

    [Fact]
    public void A_tap_grows_the_group_over_one_second_to_its_content_size()
    {
        using var ctx = TestContext.Create(1);
        var g = Build();
        // The fitter is off before any frame has run; left on, it could resize the view against
        // the controller.
        Assert.False(g.fitter.enabled);

        g.button.onClick.Invoke();
        Seconds(ctx, 0.5f);
        // Halfway is 100 + 0.5 × 400 = 300; the margin of 10 allows for one frame's step of about
        // 6.7.
        Assert.InRange(g.Size.Y, 290f, 310f);
        Assert.Equal(Collapsed.X, g.Size.X);
        Seconds(ctx, 0.55f);

        Assert.Equal(Expanded, g.Size);
        Assert.Equal((true, 1f), (g.controller.IsExpanded, g.controller.Progress));
    }

    [Fact]
    public void With_reduced_motion_a_tap_opens_the_group_at_once_and_the_next_shuts_it()
    {
        using var ctx = TestContext.Create(1);
        Pathline.FX.ReduceMotion.isOn = true;
        var g = Build();

        g.button.onClick.Invoke();
        Engine.Run(ctx, 1);
        Assert.Equal(Expanded, g.Size);
        g.button.onClick.Invoke();
        Engine.Run(ctx, 1);
        Assert.Equal(Collapsed, g.Size);
    }

    [Fact]
    public void A_second_tap_halfway_shrinks_back_from_where_it_was()
    {
        using var ctx = TestContext.Create(1);
        var g = Build();
        g.button.onClick.Invoke();
        Seconds(ctx, 0.5f);
        float halfway = g.Size.Y;

        g.button.onClick.Invoke();
        Engine.Run(ctx, 1);
        // One frame back takes off about 6.7 units, so the run reverses from 300 without jumping
        // to 500 first.
        Assert.InRange(g.Size.Y, halfway - 10f, halfway);
        Seconds(ctx, 0.25f);
        // A quarter second more brings the height near 300 - 100 = 200. Closing takes only the
        // half second that was spent opening, which the last wait completes.
        Assert.InRange(g.Size.Y, 180f, 220f);
        Seconds(ctx, 0.3f);

        Assert.Equal(Collapsed, g.Size);
        Assert.Equal((false, 0f), (g.controller.IsExpanded, g.controller.Progress));
    }

    [Fact]
    public void Disabling_midway_snaps_it_shut_and_the_next_tap_grows_it_from_collapsed()
    {
        using var ctx = TestContext.Create(1);
        var g = Build();
        g.button.onClick.Invoke();
        Seconds(ctx, 0.4f);

        g.controller.enabled = false;
        Assert.Equal(Collapsed, g.Size);
        Seconds(ctx, 0.3f);
        Assert.Equal(Collapsed, g.Size);

        g.controller.enabled = true;
        g.button.onClick.Invoke();
        Seconds(ctx, 0.25f);
        // A quarter second from collapsed gives 100 + 100 = 200; resuming from the earlier 0.4 s
        // would give about 360.
        Assert.InRange(g.Size.Y, 180f, 220f);
    }

    [Fact]
    public void The_content_size_is_read_afresh_while_it_grows()
    {
        using var ctx = TestContext.Create(1);
        var g = Build();
        g.button.onClick.Invoke();
        Seconds(ctx, 0.5f);

        // Changed in mid-run, so a target size remembered at the tap would end at 400 by 500.
        g.content.sizeDelta = new Vector2(800, 900);
        Seconds(ctx, 0.6f);

        Assert.Equal(new Vector2(800, 900), g.Size);
    }

    [Fact]
    public void A_slowed_game_never_slows_the_group()
    {
        using var ctx = TestContext.Create(1);
        var g = Build();
        // At a tenth of the speed, 1.05 s of game time would bring the height to only about 142,
        // so the controller must count unscaled time.
        ctx.Time.timeScale = 0.1f;

        g.button.onClick.Invoke();
        Seconds(ctx, 1.05f);

        Assert.Equal(Expanded, g.Size);
    }

    [Fact]
    public void A_group_without_content_keeps_its_size_and_a_tap_still_runs_its_course()
    {
        using var ctx = TestContext.Create(1);
        var view = GameObject.CreateUi("View");
        ((RectTransform)view.transform).At(0.5f, 0.5f, Collapsed.X, Collapsed.Y);
        var controller = view.AddComponent<ExpandController>();
        ctx.Scenes.Active.Add(view);

        // With no button to tap, the handler is called directly; progress still reaches 1 although
        // there is no content size to follow.
        controller.OnMainBtn();
        Seconds(ctx, 1.1f);

        Assert.Equal((true, 1f, Collapsed), (controller.IsExpanded, controller.Progress, ((RectTransform)view.transform).sizeDelta));
    }

    [Fact]
    public void A_tap_on_the_fully_grown_group_shrinks_it_over_one_second()
    {
        using var ctx = TestContext.Create(1);
        var g = Build();
        g.button.onClick.Invoke();
        Seconds(ctx, 1.05f);

        g.button.onClick.Invoke();
        Seconds(ctx, 0.5f);
        Assert.InRange(g.Size.Y, 290f, 310f);
        Seconds(ctx, 0.55f);

        Assert.Equal(Collapsed, g.Size);
        Assert.Equal((false, 0f), (g.controller.IsExpanded, g.controller.Progress));
    }

    [Fact]
    public void A_button_hidden_when_the_group_wakes_still_works_it()
    {
        using var ctx = TestContext.Create(1);
        var g = Build(buttonHidden: true);
        g.button.gameObject.SetActive(true);

        g.button.onClick.Invoke();
        Seconds(ctx, 1.05f);

        Assert.Equal(Expanded, g.Size);
    }

    [Fact]
    public void Shown_again_in_the_same_frame_after_being_disabled_midway_it_grows_at_its_own_pace()
    {
        using var ctx = TestContext.Create(1);
        var g = Build();
        g.button.onClick.Invoke();
        Seconds(ctx, 0.4f);

        g.controller.enabled = false;
        g.controller.enabled = true;
        g.button.onClick.Invoke();
        Seconds(ctx, 0.25f);

        // No frame passed between disabling and enabling. If the interrupted run carried on beside
        // the new one, the height would be well beyond 200 by now.
        Assert.InRange(g.Size.Y, 180f, 220f);
    }

    [Fact]
    public void A_destroyed_group_leaves_the_button_without_its_listener()
    {
        using var ctx = TestContext.Create(1);
        var g = Build();
        Assert.Equal(1, g.button.onClick.Count);

        // Only the controller is destroyed; the button lives on and would otherwise keep calling
        // into a dead component.
        EngineObject.DestroyImmediate(g.controller);

        Assert.Equal(0, g.button.onClick.Count);
    }
}
