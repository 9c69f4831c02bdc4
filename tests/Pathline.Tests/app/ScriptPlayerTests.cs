using Pathline.App;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>The pointer each frame of a script hands the game.</summary>
public class ScriptPlayerTests
{
    /// <summary>Pressed, held and released as three letters (p, h, r), a dash for none, then the position as the
    /// game takes it in (from the bottom-left of a screen <paramref name="height"/> pixels tall).</summary>
    private static string Show(PointerState p, int height)
    {
        var at = ScreenSpace.FlipY(p.position, height);
        return $"{(p.pressed ? "p" : "")}{(p.held ? "h" : "")}{(p.released ? "r" : "")}{(p.pressed || p.held || p.released ? "" : "-")}@{at.X:0},{at.Y:0}";
    }

    private static string Play(string script, int frames, List<string>? notes = null)
    {
        using var session = new GameSession(new RunOptions(), new TinyGame(), null, null);
        var player = new ScriptPlayer(InputScript.Parse(script, "s.json"), text => notes?.Add(text));
        var seen = new List<string>();
        for (int f = 0; f < frames; f++) seen.Add(Show(player.Frame(session.Context, f).pointer, session.Context.ScreenHeight));
        return string.Join(" ", seen);
    }

    /// <summary>
    /// A press stays held until another entry changes it, a tap presses and releases within one
    /// frame, and a move drops a hold without a release. A click takes two frames, "ph" then "r",
    /// and presses afresh even if the pointer was already down.
    /// </summary>
    [Theory]
    // Screen points count from the top; the game gets them from the bottom of the 960-pixel screen.
    [InlineData("""[{"frame": 1, "pointer": "down", "screen": [10, 900]}, {"frame": 3, "pointer": "up"}, {"frame": 4, "pointer": "move", "screen": [20, 0]}]""",
        "-@0,0 ph@10,60 h@10,60 r@10,60 -@20,960 -@20,960")]
    [InlineData("""[{"frame": 0, "pointer": "held", "screen": [5, 5]}, {"frame": 2, "pointer": "tap", "screen": [6, 6]}]""",
        "h@5,955 h@5,955 pr@6,954 -@6,954")]
    [InlineData("""[{"frame": 0, "pointer": "down", "screen": [5, 5]}, {"frame": 1, "pointer": "move", "screen": [7, 7]}]""",
        "ph@5,955 -@7,953 -@7,953")]
    // The Go button's centre is at 10 % of the screen's height: 96 pixels up.
    [InlineData("""[{"frame": 1, "click": "Go"}]""", "-@0,0 ph@270,96 r@270,96 -@270,96")]
    [InlineData("""[{"frame": 0, "pointer": "down", "screen": [5, 5]}, {"frame": 1, "click": "Go"}]""", "ph@5,955 ph@270,96 r@270,96 -@270,96")]
    public void Each_frame_gets_the_pointer_the_script_gives_it(string script, string expected)
    {
        // One state per frame, so the expected text sets how far to play, including frames after
        // the script ends.
        int frames = expected.Split(' ').Length;

        Assert.Equal(expected, Play(script, frames));
    }

    [Fact]
    public void A_click_on_nothing_is_noted_and_the_pointer_stays_where_it_was()
    {
        var notes = new List<string>();

        // The third frame shows that the failed click leaves no late release behind.
        string seen = Play("""[{"frame": 0, "pointer": "move", "screen": [5, 5]}, {"frame": 1, "click": "Gone"}]""", 3, notes);

        Assert.Equal("-@5,955 -@5,955 -@5,955", seen);
        Assert.Equal(["script entry 1 (frame 1): no active UI object named 'Gone' to click"], notes);
    }

    [Fact]
    public void A_ground_point_with_no_camera_is_noted_and_the_pointer_stays_put()
    {
        using var ctx = TestContext.Create(1);
        var notes = new List<string>();
        var player = new ScriptPlayer(InputScript.Parse("""[{"frame": 0, "pointer": "down", "world": [1, 2]}]""", "s.json"), notes.Add);

        var (pointer, _) = player.Frame(ctx, 0);

        Assert.Equal("ph@0,0", Show(pointer, ctx.ScreenHeight));
        Assert.Equal(["script entry 0 (frame 0): no main camera to place a ground point; the pointer stays put"], notes);
    }
}
