/*
 * Checks the proof of a generated level and the command line tool that writes one. The first test
 * replays a proven level with BotTrial and compares the games; the others go through Tool, which
 * runs the app's own entry point and hands back its exit code and both outputs.
 */
using Pathline.App;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor.Tools;
using Pathline.Generated;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;

namespace Pathline.Tests.Generated;

public class LevelProofTests
{
    /// <summary>The proof plays its games half a minute at a time, to leave them once the level is lost; played so,
    /// each game goes exactly as it does in one go.</summary>
    [Fact]
    public void A_proof_played_a_stretch_at_a_time_has_the_games_a_person_plays_in_one_go()
    {
        var proven = LevelProof.Find(1000, LevelEnum.roadPass, 0.5f);
        var whole = BotTrial.Run(BotGame.Single(proven.level.world, proven.level.entry), LevelProof.Seeds, LevelProof.MaxFrames, BotSkill.Human);
        // The runs are compared game by game, so the seeds, the frame limit and the bot's skill
        // must be those the proof used.
        Assert.Equal(whole.Runs, proven.trial.Runs);
        // Half a minute is 1800 frames at 60 a second. Without a longer game no stretch would end
        // mid-game, and the equality above would prove nothing about it.
        Assert.Contains(whole.Runs, r => r.frames > 1800);
    }

    [Fact]
    public void The_tool_writes_a_proven_level_file_and_prints_the_bots_record_and_its_catalogue_line()
    {
        string file = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"generated-{Guid.NewGuid():N}.json");
        try
        {
            var (code, output, error) = Tool("generate", "--seed", "4", "--kind", "parcels", "--difficulty", "0.3", "--out", file);
            Assert.Equal((0, ""), (code, error));
            var world = LevelFileReader.Read("generated.json", File.ReadAllText(file));
            // The name parcels on the command line stands for the kind boxPass.
            Assert.Equal(LevelEnum.boxPass, world.kind);
            // Accepts eight wins or more out of ten, and fewer than two lives lost per win.
            Assert.Matches(@"bot: (8|9|10)/10 won, [01]\.\d lives lost per win", output);
            Assert.Contains("catalogue: {\"world\":\"generated-parcels-", output);
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("--kind", "boat")]
    [InlineData("--difficulty", "1.5")]
    [InlineData("--seed", "many")]
    public void The_tool_refuses_a_kind_difficulty_or_seed_it_cannot_use(string option, string value)
    {
        // Starts from three usable options and spoils one, so only that one can cause the refusal:
        // the first row runs with seed 1, kind boat and difficulty 0.5.
        var args = new Dictionary<string, string> { ["--seed"] = "1", ["--kind"] = "road", ["--difficulty"] = "0.5" };
        args[option] = value;
        var (code, _, error) = Tool(["generate", .. args.SelectMany(a => new[] { a.Key, a.Value })]);
        Assert.Equal(2, code);
        Assert.True(error.Contains(option, StringComparison.Ordinal) || error.Contains(value, StringComparison.Ordinal), error);
    }

    private static (int code, string output, string error) Tool(params string[] args)
    {
        // Writers in memory take the place of the console, so the tests can read what was printed.
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppMain.Run(["tools", .. args], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
        return (code, output.ToString(), error.ToString());
    }
}
