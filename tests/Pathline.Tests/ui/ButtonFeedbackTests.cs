/*
 * Drives a harness-loaded level with simulated pointer moves, presses and releases on the gear
 * button, stepping frames after each so that its scale can settle. Flags and sizes during the
 * hover and the press are captured as they happen and asserted at the end, with and without
 * reduced motion.
 */
using Pathline.FX;
using Pathline.Tests.Shared;

namespace Pathline.Tests.UI;

/// <summary>The level's buttons answering the pointer, seen through the real canvas.</summary>
public class ButtonFeedbackTests
{
    private static GameObject Named(LevelHarness game, string name) =>
        game.Ctx.Scenes.Active.AllObjects().First(o => o.name == name);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_grows_under_the_pointer_sinks_while_pressed_and_settles_back_when_the_pointer_leaves(bool reduced)
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        ReduceMotion.isOn = reduced;
        var gear = Named(game, "Gear");
        var button = gear.GetComponent<Button>()!;
        var rest = gear.transform.localScale;
        float Size() => gear.transform.localScale.X / rest.X;

        game.Hover("Gear");
        game.Step(15);
        var hovered = (button.isHovered, Size());
        game.PressOn("Gear");
        game.Step(15);
        var pressed = (button.isPressed, Size());
        game.Release();
        // Releasing ends the press but leaves the pointer over the gear, so it is moved to another
        // element to end the hover too.
        game.Hover("LevelText");
        game.Step(40);

        Assert.True(hovered.isHovered && pressed.isPressed);
        Assert.Equal(reduced ? 1f : 1.05f, hovered.Item2, 2);
        Assert.Equal(reduced ? 1f : 0.93f, pressed.Item2, 2);
        Assert.False(button.isHovered);
        Assert.Equal(rest, gear.transform.localScale);
    }
}
