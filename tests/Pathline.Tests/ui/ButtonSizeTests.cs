/*
 * Checks how ButtonFeedback scales the Button beside it, by writing isHovered and isPressed
 * directly and running engine frames. An engine context must exist before Make is called, since
 * Make adds the button to the active scene and lets one frame pass at rest. Sizes are read as a
 * ratio to the rest scale and through feedback.Factor, which is 1 at rest.
 */
using Pathline.FX;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>A button's size answering the pointer, with the pointer state set by hand on a button of size 2.</summary>
public class ButtonSizeTests
{
    /// <summary>
    /// With 2 instead of 1, a factor written straight into the scale, not multiplied by the rest
    /// size, would show up.
    /// </summary>
    private static readonly Vector3 Rest = new(2f, 2f, 1f);

    private static (Button button, ButtonFeedback feedback) Make()
    {
        var go = new GameObject("Button");
        go.transform.localScale = Rest;
        var button = go.AddComponent<Button>();
        var feedback = go.AddComponent<ButtonFeedback>();
        EngineContext.Current.Scenes.Active.Add(go);
        Engine.Run(EngineContext.Current, 1);
        return (button, feedback);
    }

    private static float Size(Button b) => b.transform.localScale.X / Rest.X;

    /// <summary>After one frame at 60 a second the size has gone 30.7 % of the way (speed 22 a second).</summary>
    [Theory]
    [InlineData(true, false, true, false, 1.01535f, 1.05f)]
    [InlineData(true, true, true, false, 0.97851f, 0.93f)]
    [InlineData(false, true, true, false, 0.97851f, 0.93f)]
    [InlineData(true, false, false, false, 1f, 1f)]
    [InlineData(true, true, false, false, 1f, 1f)]
    [InlineData(true, false, true, true, 1f, 1f)]
    [InlineData(true, true, true, true, 1f, 1f)]
    public void A_button_eases_to_its_hover_or_press_size_unless_it_is_off_or_motion_is_reduced(bool hovered, bool pressed,
        bool interactable, bool reduced, float afterOneFrame, float settled)
    {
        using var ctx = TestContext.Create(1);
        ReduceMotion.isOn = reduced;
        var (button, feedback) = Make();
        button.interactable = interactable;

        (button.isHovered, button.isPressed) = (hovered, pressed);
        // One frame covers 1 - e^(-22/60) = 0.307 of the gap: hovering gives 1 + 0.05 × 0.307 =
        // 1.01535, pressing 1 - 0.07 × 0.307 = 0.97851. With both set, the press wins.
        Engine.Run(ctx, 1);
        float first = Size(button);
        Engine.Run(ctx, 60);

        Assert.Equal(afterOneFrame, first, 0.0005f);
        Assert.Equal(settled, Size(button), 0.0005f);
        Assert.Equal(settled, feedback.Factor, 0.0005f);
        Assert.Equal(Rest.Z * settled, button.transform.localScale.Z, 0.0005f);
    }

    [Fact]
    public void Once_the_pointer_leaves_the_button_eases_back_and_comes_to_rest_exactly()
    {
        using var ctx = TestContext.Create(1);
        var (button, feedback) = Make();
        button.isHovered = true;
        Engine.Run(ctx, 60);

        button.isHovered = false;
        Engine.Run(ctx, 1);
        // The first frame back leaves 69.3 % of the 0.05 growth: 1 + 0.05 × 0.693 = 1.03465.
        Assert.Equal(1.03465f, Size(button), 0.0005f);
        Engine.Run(ctx, 30);

        // Compared without tolerance: easing alone only approaches the rest size, so the feedback
        // has to land on it.
        Assert.Equal(Rest, button.transform.localScale);
        Assert.Equal(1f, feedback.Factor);
    }

    [Fact]
    public void At_rest_the_button_leaves_a_size_set_by_a_clip_alone_and_grows_from_it()
    {
        using var ctx = TestContext.Create(1);
        var (button, _) = Make();
        var clipSize = new Vector3(3f, 3f, 3f);

        button.transform.localScale = clipSize;
        Engine.Run(ctx, 5);
        Assert.Equal(clipSize, button.transform.localScale);

        button.isHovered = true;
        Engine.Run(ctx, 60);
        // The hover grows from the size found when it begins, 3 × 1.05 = 3.15, not from the size
        // at creation, which would give 2.1.
        Assert.Equal(3f * 1.05f, button.transform.localScale.X, 0.001f);
    }

    [Fact]
    public void Disabling_a_grown_button_puts_it_back_to_its_rest_size_at_once()
    {
        using var ctx = TestContext.Create(1);
        var (button, feedback) = Make();
        button.isPressed = true;
        Engine.Run(ctx, 10);

        // No frame runs after this, so the reset has to happen within the disabling itself.
        feedback.enabled = false;

        Assert.Equal((Rest, 1f), (button.transform.localScale, feedback.Factor));
        // Disabled at rest, it leaves the size alone.
        button.transform.localScale = Vector3.One;
        feedback.enabled = true;
        feedback.enabled = false;
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void Without_a_button_the_size_stays_at_rest()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("Plain");
        go.transform.localScale = Rest;
        go.AddComponent<ButtonFeedback>();
        ctx.Scenes.Active.Add(go);

        Engine.Run(ctx, 10);

        Assert.Equal(Rest, go.transform.localScale);
    }
}
