/*
 * Runs the game headless through GameStroke.Run with key presses in its script, then judges the
 * run by its exit code, its stderr and the JSON dump it leaves. The first test also records the
 * run and plays the record back as a script, expecting the same dump. Each test works in its own
 * temporary folder, where scripts, records, dumps and preferences go.
 */
using System.Text.Json;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>Keys given in a script reach the real game as a player's keys do, and a record of the run carries
/// them, so its replay ends where the original did.</summary>
public class ScriptKeysTests
{
    private static JsonElement Dump(TempFolder dir, string name) =>
        JsonDocument.Parse(File.ReadAllText(dir.File(name))).RootElement;

    [Fact]
    public void A_scripted_pause_is_recorded_and_replays_to_the_same_dump()
    {
        using var dir = new TempFolder();
        // Escape on frame 55 pauses the game; the Down and Up of frame 80 therefore arrive while
        // the pause panel is open.
        string play = GameStroke.Write(dir, "play.json", GameStroke.ToHome(GameStroke.FirstCharacter(dir),
            extra: [(55, new { frame = 55, key = "Escape" }), (80, new { frame = 80, key = new[] { "Down", "Up" } })]));

        var played = GameStroke.Run("--headless", "--seed", "0", "--frames", "200", "--script", play,
            "--record", dir.File("rec.json"), "--dump", dir.File("played.json"), "--prefs", dir.File("p1"));
        // No --frames here: the record alone decides how long the replay lasts, and the equal
        // dumps show it ends on the same frame.
        var replayed = GameStroke.Run("--headless", "--seed", "0", "--script", dir.File("rec.json"),
            "--dump", dir.File("replayed.json"), "--prefs", dir.File("p2"));

        Assert.Equal((0, "", 0, ""), (played.code, played.stderr, replayed.code, replayed.stderr));
        var root = Dump(dir, "played.json");
        Assert.True(root.GetProperty("paused").GetBoolean());
        Assert.True(root.GetProperty("panels").GetProperty("pause").GetBoolean());
        Assert.Equal("Resume", root.GetProperty("keyTarget").GetString());
        // Frozen since frame 55: the clock stopped with it.
        Assert.InRange(root.GetProperty("time").GetDouble(), 0.5, 55 / 60.0);
        var record = File.ReadAllText(dir.File("rec.json"));
        Assert.Contains("\"key\":[\"Escape\"]", record);
        Assert.Contains("\"key\":[\"Down\",\"Up\"]", record);
        // The runs keep separate preference folders, so p1 becomes p2 before comparing. Raw text
        // is compared, so key order and number formatting must match too.
        Assert.Equal(root.GetRawText().Replace("p1", "p2", StringComparison.Ordinal), Dump(dir, "replayed.json").GetRawText());
    }

    [Fact]
    public void Ctrl_Q_in_a_script_ends_the_run_on_its_frame()
    {
        using var dir = new TempFolder();
        string play = GameStroke.Write(dir, "play.json", [new { frame = 5, click = "TapToStart" }, new { frame = 20, key = "Ctrl+Q" }]);

        var r = GameStroke.Run("--headless", "--frames", "500", "--script", play, "--dump", dir.File("d.json"), "--prefs", dir.File("p"));

        Assert.Equal((0, ""), (r.code, r.stderr));
        // Frames count from 0, so quitting on frame 20 leaves 21 frames done, far short of the 500
        // allowed.
        Assert.Equal(21, Dump(dir, "d.json").GetProperty("frame").GetInt32());
    }
}
