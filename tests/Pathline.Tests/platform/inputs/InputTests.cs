namespace Pathline.Tests.Platform.Inputs;

public class InputTests
{
    /// <summary>The pointer of one frame as the buttons read it: button 0 is the primary one (down on the frame it
    /// was pressed and while held, up on the frame it was let go), button 1 the secondary, and no other exists.</summary>
    [Theory]
    [InlineData(true, false, false, false, "down held")]
    [InlineData(false, true, false, false, "held")]
    [InlineData(false, false, true, false, "up")]
    [InlineData(false, false, false, true, "right")]
    [InlineData(true, true, true, true, "down held up right")]
    [InlineData(false, false, false, false, "")]
    public void The_buttons_read_the_frame_they_were_handed(bool pressed, bool held, bool released, bool secondary, string expected)
    {
        using var ctx = new EngineContext(1);
        Engine.Step(ctx, new PointerState { pressed = pressed, held = held, released = released, secondaryHeld = secondary });

        var seen = new List<string>();
        if (Input.GetMouseButtonDown(0)) seen.Add("down");
        if (Input.GetMouseButton(0)) seen.Add("held");
        if (Input.GetMouseButtonUp(0)) seen.Add("up");
        if (Input.GetMouseButton(1)) seen.Add("right");
        foreach (int other in new[] { 1, 2 })
        {
            Assert.False(Input.GetMouseButtonDown(other));
            Assert.False(Input.GetMouseButtonUp(other));
        }
        Assert.False(Input.GetMouseButton(2));
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void The_pointer_is_read_from_the_bottom_left_with_its_wheel()
    {
        using var ctx = new EngineContext(1) { ScreenHeight = 800 };
        Engine.Step(ctx, new PointerState { position = new Vector2(30, 200), wheel = -2 });
        Assert.Equal(new Vector3(30, 600, 0), Input.mousePosition);
        Assert.Equal(-2f, Input.mouseScrollDelta);
    }

    /// <summary>A key counts on the frame it went down, with exactly the modifiers it was pressed with.</summary>
    [Fact]
    public void A_key_counts_with_exactly_its_modifiers_on_its_frame()
    {
        using var ctx = new EngineContext(1);
        ctx.Input.FeedKeys([new KeyPress(KeyCode.R), new KeyPress(KeyCode.Z, KeyModifiers.Ctrl)]);

        Assert.True(Input.GetKeyDown(KeyCode.R));
        Assert.True(Input.GetKeyDown(KeyCode.Z, KeyModifiers.Ctrl));
        Assert.False(Input.GetKeyDown(KeyCode.Z));
        Assert.False(Input.GetKeyDown(KeyCode.R, KeyModifiers.Ctrl));
        Assert.False(Input.GetKeyDown(KeyCode.Q));

        ctx.Input.FeedKeys([]);
        Assert.False(Input.GetKeyDown(KeyCode.R));
    }

    [Fact]
    public void The_screen_reads_and_sets_the_context()
    {
        using var ctx = new EngineContext(1) { ScreenWidth = 700, ScreenHeight = 400 };
        Screen.fullScreen = true;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Assert.Equal((700, 400, true, SleepTimeout.NeverSleep), (Screen.width, Screen.height, ctx.FullScreen, ctx.SleepTimeout));
        Assert.True(Screen.fullScreen);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
    }
}
