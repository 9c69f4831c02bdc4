/*
 * Plays the game headless for 600 frames from a script in which one held point of the stroke lies
 * far away, then replays the record made of that run. Both runs must exit with 0 and an empty
 * stderr. The first run's dump is then read for error lines and for a sign that the stroke still
 * took effect.
 */
using System.Text.Json;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>The real game played with points far off the level in the middle of a stroke: the run keeps
/// going without a single error, the character still walks, and the record still replays.</summary>
public class FarInputTests
{
    [Theory]
    [InlineData("world", 999999.0, 0.0)]
    [InlineData("world", -1000000.0, 1000000.0)]
    [InlineData("screen", 1000000.0, -1000000.0)]
    public void A_far_point_in_a_stroke_is_passed_over_and_the_run_stays_whole(string key, double a, double b)
    {
        using var dir = new TempFolder();
        // Frame 45 lies inside the drag, whose held points take frames 41 to 70, so ToHome puts
        // this entry in place of its own.
        var far = new Dictionary<string, object> { ["frame"] = 45, ["pointer"] = "held", [key] = new[] { a, b } };
        string play = GameStroke.Write(dir, "play.json", GameStroke.ToHome(GameStroke.FirstCharacter(dir), extra: (45, far)));

        var played = GameStroke.Run("--headless", "--seed", "0", "--frames", "600", "--script", play,
            "--record", dir.File("rec.json"), "--dump", dir.File("played.json"), "--prefs", dir.File("p1"));
        var replayed = GameStroke.Run("--headless", "--seed", "0", "--script", dir.File("rec.json"),
            "--dump", dir.File("replayed.json"), "--prefs", dir.File("p2"));

        Assert.Equal((0, "", 0, ""), (played.code, played.stderr, replayed.code, replayed.stderr));
        using var dump = JsonDocument.Parse(File.ReadAllText(dir.File("played.json")));
        var root = dump.RootElement;
        Assert.Equal(600, root.GetProperty("frame").GetInt32());
        Assert.DoesNotContain(root.GetProperty("log").EnumerateArray(), l => l.GetString()!.StartsWith("error", StringComparison.Ordinal));
        // Missions done plus lives lost, so the stroke counts whether the character got home or
        // was run over.
        var level = root.GetProperty("level");
        Assert.True(level.GetProperty("missionCount_done").GetInt32() + level.GetProperty("liveCount_max").GetInt32()
            - level.GetProperty("liveCount_remain").GetInt32() > 0, "the stroke with the far point in it came to nothing");
    }
}
