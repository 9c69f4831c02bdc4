/*
 * Runs the command line from a hand-made script while recording its input, runs it again from that
 * record, and requires both dumps to be identical. One test uses Cli's default setup, the others
 * PathlineSetup with a stroke built by GameStroke. Runs that are compared get separate prefs
 * paths, so nothing one saves can change the next.
 */
using System.Text.Json;
using Pathline.Content;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

public class ReplayTests
{
    /// <summary>
    /// Leaves gaps between frames, mixes world and screen points, and changes dt and the size once
    /// each, so the record must carry all of these.
    /// </summary>
    private const string Script = """
        [{"frame": 2, "click": "Go"},
         {"frame": 6, "pointer": "down", "world": [1, 2]},
         {"frame": 7, "pointer": "held", "world": [1.5, 2.5], "dt": 0.05},
         {"frame": 9, "pointer": "up", "world": [2, 3]},
         {"frame": 12, "pointer": "tap", "screen": [100.25, 200.5], "size": [600, 900]}]
        """;

    [Fact]
    public void ARecordReplayedWithTheSameSeedReproducesTheSnapshot()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("play.json"), Script);

        var played = Cli.Run("--headless", "--seed", "7", "--frames", "20", "--script", dir.File("play.json"),
            "--record", dir.File("rec.json"), "--dump", dir.File("played.json"), "--prefs", dir.File("p1"));
        // No --frames is given: the record has an entry for each frame, idle ones too, so the
        // replay ends at frame 20 as the first run did.
        var replayed = Cli.Run("--headless", "--seed", "7", "--script", dir.File("rec.json"),
            "--dump", dir.File("replayed.json"), "--prefs", dir.File("p2"));
        // The same input under another seed must give another dump; otherwise the match between
        // the first two would not show that the seed matters.
        var reseeded = Cli.Run("--headless", "--seed", "8", "--script", dir.File("rec.json"),
            "--dump", dir.File("reseeded.json"), "--prefs", dir.File("p3"));

        Assert.Equal((0, 0, 0), (played.code, replayed.code, reseeded.code));
        string snapshot = File.ReadAllText(dir.File("played.json"));
        // These lines prove that the script acted on the game, so the match below is not between
        // two idle runs.
        Assert.Contains("\"frame\": 20", snapshot);
        Assert.Contains("\"clicks\": 1", snapshot);
        Assert.Contains("down (1.00, 2.00)", snapshot);
        Assert.Contains("up (2.00, 3.00)", snapshot);
        Assert.Equal(snapshot, File.ReadAllText(dir.File("replayed.json")));
        Assert.NotEqual(snapshot, File.ReadAllText(dir.File("reseeded.json")));
    }

    [Fact]
    public void TheGameItselfReplaysFromItsRecord()
    {
        using var dir = new TempFolder();
        GameStroke.Write(dir, "play.json", GameStroke.ToHome(GameStroke.FirstCharacter(dir)));

        var played = Cli.Run(() => new PathlineSetup(), null, "--headless", "--seed", "0", "--frames", "400",
            "--script", dir.File("play.json"), "--record", dir.File("rec.json"), "--dump", dir.File("played.json"), "--prefs", dir.File("p1"));
        var replayed = Cli.Run(() => new PathlineSetup(), null, "--headless", "--seed", "0",
            "--script", dir.File("rec.json"), "--dump", dir.File("replayed.json"), "--prefs", dir.File("p2"));

        Assert.Equal((0, 0), (played.code, replayed.code));
        string snapshot = File.ReadAllText(dir.File("played.json"));
        Assert.Contains("\"status\": \"start\"", snapshot);
        // The stroke took: the character is still on its way, got home, or was run over.
        using var outcome = JsonDocument.Parse(snapshot);
        var level = outcome.RootElement.GetProperty("level");
        // Missions done, lives lost and characters still walking: any one makes the sum positive.
        // With none done, no life lost and one character walking, it is 1.
        int outcomes = level.GetProperty("missionCount_done").GetInt32()
            + level.GetProperty("liveCount_max").GetInt32() - level.GetProperty("liveCount_remain").GetInt32()
            + outcome.RootElement.GetProperty("characters").EnumerateArray().Count(c => c.GetProperty("walking").GetBoolean());
        Assert.True(outcomes > 0, "the drawn stroke changed nothing");
        Assert.Equal(snapshot, File.ReadAllText(dir.File("replayed.json")));
    }

    /// <summary>Input the game could not act on is logged; the record carries those lines, so the replay's
    /// dump is the original's byte for byte.</summary>
    [Theory]
    [InlineData("{\"frame\": 20, \"click\": \"NextLevel\"}", "no active UI object named 'NextLevel'")]
    [InlineData("{\"frame\": 45, \"pointer\": \"held\", \"world\": [999999, 0]}", "lies off any screen")]
    [InlineData("{\"frame\": 0, \"click\": \"Nowhere\"}", "no active UI object named 'Nowhere'")]
    public void AReplayOfTheGameLogsWhatTheRunLogged_AndTheDumpsAreTheSame(string odd, string logged)
    {
        using var dir = new TempFolder();
        var entry = JsonSerializer.Deserialize<JsonElement>(odd);
        // The frame decides where the odd entry goes. At 45 it replaces a held point of the
        // stroke; 0 and 20 lie outside frames 41 to 70, so ToHome adds them after the final up,
        // out of frame order.
        string play = GameStroke.Write(dir, "play.json",
            GameStroke.ToHome(GameStroke.FirstCharacter(dir), extra: (entry.GetProperty("frame").GetInt32(), entry)));

        var played = GameStroke.Run("--headless", "--seed", "0", "--frames", "300", "--script", play,
            "--record", dir.File("rec.json"), "--dump", dir.File("played.json"), "--prefs", dir.File("p1"));
        // The replay is recorded as well, to compare the two records below.
        var replayed = GameStroke.Run("--headless", "--seed", "0", "--script", dir.File("rec.json"),
            "--record", dir.File("rec2.json"), "--dump", dir.File("replayed.json"), "--prefs", dir.File("p2"));

        Assert.Equal((0, 0), (played.code, replayed.code));
        string snapshot = File.ReadAllText(dir.File("played.json"));
        // Single fails on two matches as well as on none, so the message must be logged exactly
        // once.
        using (var doc = JsonDocument.Parse(snapshot))
            Assert.Single(doc.RootElement.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains(logged, StringComparison.Ordinal));
        // Holds only if the replay logs the carried line once, on the same terms as the first run.
        Assert.Equal(snapshot, File.ReadAllText(dir.File("replayed.json")));
        // Recording a replay must give back the same record, notes included, so a record can
        // itself be replayed and recorded without drifting.
        Assert.Equal(File.ReadAllText(dir.File("rec.json")), File.ReadAllText(dir.File("rec2.json")));
    }
}
