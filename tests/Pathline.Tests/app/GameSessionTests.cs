/*
 * Feeds key presses into one frame of a GameSession, then reads back whether the run has finished
 * and whether full screen and the frame times are on.
 */
using Pathline.App;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>The run's own keys as the window hands them over, heard whatever the scene.</summary>
public class GameSessionTests
{
    [Theory]
    [InlineData("Ctrl+Q", true, false, false)]
    [InlineData("Q", false, false, false)]
    [InlineData("F11", false, true, false)]
    [InlineData("Alt+Enter", false, true, false)]
    [InlineData("Enter", false, false, false)]
    [InlineData("F11,Alt+Enter", false, false, false)]
    [InlineData("F3", false, false, true)]
    [InlineData("F3,F3,F3", false, false, true)]
    [InlineData("Shift+F3", false, false, false)]
    public void A_key_from_the_window_quits_switches_full_screen_or_shows_the_frame_times(string keys, bool quits, bool fullScreen, bool frameStats)
    {
        using var session = new GameSession(new RunOptions(), new TinyGame(), null, null);
        // Commas part several presses of the same frame. Each press flips its switch, so F11 with
        // Alt+Enter cancels out, while three F3 presses leave the frame times shown.
        var pressed = keys.Split(',').Select(k => KeyPress.Parse(k)!.Value).ToArray();

        session.BeginFrame(default, Engine.FixedStep, pressed);
        session.EndFrame();

        Assert.Equal((quits, fullScreen, frameStats), (session.Finished, session.Context.FullScreen, session.Context.ShowFrameStats));
    }
}
