/*
 * Drives the touch ring layer one engine frame at a time and checks which marker a touch gets,
 * where it sits and when it can be used again. Layer puts the manager on a canvas; Frame then
 * hands it touches and runs a frame, while the mouse test steps the engine with pointer states
 * instead. The tests read the manager's touchIndicators list, in which touch i goes to the marker
 * at place i. A marker passes from shown, to hiding (active but not usable), to off (inactive and
 * usable again).
 */
using Pathline.Content;
using Pathline.Content.Scenes;
using Pathline.FX.Touch;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX.Touch;

/// <summary>The game's own touch layer and ring, on a canvas of their own, driven with touch lists or the pointer.</summary>
public class TouchIndicatorTests
{
    /// <summary>
    /// Fractions of the canvas, compared directly with a marker's anchors. They differ on both
    /// axes, so a marker at the wrong point cannot match by chance.
    /// </summary>
    private static readonly Vector2 A = new(0.2f, 0.3f), B = new(0.7f, 0.6f);

    /// <param name="byHand">The test hands over the touches itself (several fingers), instead of the pointer.</param>
    private static TouchIndicatorManager Layer(EngineContext ctx, bool byHand = true)
    {
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var manager = TouchMarkers.Build(canvas, new Sprites());
        ctx.Scenes.Active.Add(canvas);
        manager.enabled = !byHand;
        return manager;
    }

    /// <summary>
    /// Follow comes before the engine frame, so the animators advance with the new touches already
    /// applied. Called with no touches it passes an empty array, which means that no finger is
    /// down.
    /// </summary>
    private static void Frame(EngineContext ctx, TouchIndicatorManager m, params Vector2[] touches)
    {
        m.Follow(touches);
        Engine.Run(ctx, 1);
    }

    private static Vector2 At(TouchIndicator t) => ((RectTransform)t.transform).anchorMin;

    /// <summary>
    /// Both halves are needed: a hiding marker is still active but not usable, and one that has
    /// finished hiding is usable but inactive.
    /// </summary>
    private static bool Shown(TouchIndicator t) => t.gameObject.activeSelf && t.IsUsable;

    [Fact]
    public void Two_fingers_down_on_the_first_frame_make_and_show_two_markers_at_their_points()
    {
        using var ctx = TestContext.Create(1);
        var m = Layer(ctx);

        Frame(ctx, m, A, B);

        Assert.Equal(2, m.touchIndicators.Count);
        Assert.Equal([A, B], m.touchIndicators.Select(At));
        Assert.All(m.touchIndicators, t => Assert.True(Shown(t)));
        // Equal anchors with no offset pin the marker to its point whatever the canvas size.
        Assert.All(m.touchIndicators, t => Assert.Equal(((RectTransform)t.transform).anchorMin, ((RectTransform)t.transform).anchorMax));
        Assert.All(m.touchIndicators, t => Assert.Equal(Vector2.Zero, ((RectTransform)t.transform).anchoredPosition));
    }

    [Fact]
    public void No_touch_hides_the_shown_markers_which_switch_off_when_their_hide_clip_ends()
    {
        using var ctx = TestContext.Create(1);
        var m = Layer(ctx);
        Frame(ctx, m, A);
        var marker = m.touchIndicators[0];

        Frame(ctx, m);

        Assert.True(marker.gameObject.activeSelf);
        Assert.False(marker.IsUsable);
        Assert.Equal(TouchMarkers.HideState, marker.GetComponent<Animator>()!.currentState);
        // Twenty frames without a touch outlast the hide clip. The marker then stays in the list,
        // switched off, for a later touch.
        for (int i = 0; i < 20; i++) Frame(ctx, m);
        Assert.False(marker.gameObject.activeSelf);
        Assert.True(marker.IsUsable);
        Assert.Single(m.touchIndicators);
    }

    [Fact]
    public void Touches_go_to_markers_by_order_so_lifting_the_first_finger_moves_the_first_marker_to_the_second()
    {
        using var ctx = TestContext.Create(1);
        var m = Layer(ctx);
        Frame(ctx, m, A, B);
        var (first, second) = (m.touchIndicators[0], m.touchIndicators[1]);

        // B is now touch 0, so the first marker jumps from A to B and the second, left without a
        // touch, starts to hide.
        Frame(ctx, m, B);

        Assert.Equal(B, At(first));
        Assert.True(Shown(first));
        Assert.False(second.IsUsable);
    }

    [Fact]
    public void A_finger_down_while_the_only_marker_still_hides_gets_a_new_marker()
    {
        using var ctx = TestContext.Create(1);
        var m = Layer(ctx);
        Frame(ctx, m, A);
        var hiding = m.touchIndicators[0];
        Frame(ctx, m);

        Frame(ctx, m, B);

        Assert.Equal(2, m.touchIndicators.Count);
        // The fresh marker takes place 0, where the only touch looks for it, and the hiding one
        // moves to place 1.
        var fresh = m.touchIndicators[0];
        Assert.NotSame(hiding, fresh);
        Assert.Equal(B, At(fresh));
        Assert.Same(hiding, m.touchIndicators[1]);
        Assert.False(hiding.IsUsable);
    }

    [Fact]
    public void A_marker_that_has_finished_hiding_is_reused_rather_than_making_another()
    {
        using var ctx = TestContext.Create(1);
        var m = Layer(ctx);
        Frame(ctx, m, A);
        var marker = m.touchIndicators[0];
        for (int i = 0; i < 20; i++) Frame(ctx, m);

        Frame(ctx, m, B);

        Assert.Same(marker, m.touchIndicators.Single());
        Assert.True(Shown(marker));
        Engine.Run(ctx, 3);
        Assert.Equal(TouchMarkers.ShowState, marker.GetComponent<Animator>()!.currentState);
    }

    [Fact]
    public void With_the_mouse_holding_the_button_shows_one_marker_at_the_pointer_and_letting_go_hides_it()
    {
        using var ctx = TestContext.Create(1);
        var m = Layer(ctx, byHand: false);
        // A quarter of the way across and three quarters of the way up: a quarter down from the top.
        var at = new Vector2(Screen.width * 0.25f, Screen.height * 0.25f);

        Engine.Step(ctx, new PointerState { pressed = true, held = true, position = at });
        Engine.Step(ctx, new PointerState { held = true, position = at });

        var marker = m.touchIndicators.Single();
        Assert.True(Shown(marker));
        Assert.Equal(new Vector2(0.25f, 0.75f), At(marker));
        // The marker is checked while its hide clip still runs; once that ends, IsUsable would be
        // true again.
        Engine.Step(ctx, new PointerState { released = true, position = at });
        Engine.Step(ctx, default);
        Assert.False(marker.IsUsable);
    }
}
