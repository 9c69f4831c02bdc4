using Pathline.Generated;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>The timing bot's games on small generated levels of one or two missions, each played in well under a
/// second: the strokes it draws, the holds it makes, what it says, and how its games end.</summary>
public class TimingBotGamesTests
{
    /// <summary>A straight road across the middle, a home either side: the easiest road level there is.</summary>
    private static BotGame Small(string name = "road", int missions = 1, int lives = 3) => SmallLevels.Game(name, missions, lives);

    private sealed record Game(BotRun run, List<BotMove> moves, List<string> trace, int levelNum, BotView end);

    private static Game Play(BotGame game, int seed, BotSkill? skill = null, int maxFrames = TimingBot.DefaultMaxFrames)
    {
        var moves = new List<BotMove>();
        var trace = new List<string>();
        using var bot = new TimingBot(game, seed, skill) { Moved = moves.Add, Trace = trace.Add };
        var run = bot.Run(maxFrames);
        return new Game(run, moves, trace, bot.Context.Prefs.GetInt("levelNum"), bot.Look());
    }

    private static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_perfect_bot_walks_to_the_kerb_holds_the_traffic_and_crosses_in_a_gap(int seed)
    {
        var game = Play(Small(), seed);

        Assert.Equal((true, 0, "won", seed), (game.run.won, game.run.livesLost, game.run.ending, game.run.seed));
        Assert.InRange(game.run.Seconds, 3, 10);
        Assert.Equal(["to the kerb", BotMove.Hold, BotMove.Across, BotMove.Hold], game.moves.Take(4).Select(m => m.what));
        var (kerb, hold, across) = (game.moves[0].points, game.moves[1].points, game.moves[2].points);
        // The hold starts with the character near where the stroke to the kerb ended (a walk ends a little off its
        // stroke), and the way across from there.
        Assert.True(Ground(kerb[^1], hold[0]) < 0.4f, $"{kerb[^1]} and {hold[0]}");
        Assert.True(Ground(across[0], hold[0]) < 0.4f);
        var road = new BotRoad("Road A", TownPlan.Curve(SmallLevels.World("road").roads[0].handles).Select(p => new Vector3(p.X, 0, p.Y)).ToList());
        Assert.InRange(road.Nearest(kerb[^1]).distance, BotRoute.Danger, BotRoute.Clear);
        // The perfect hand draws its stroke 0.3 a frame, exactly along the way it means.
        Assert.All(kerb.Zip(kerb.Skip(1)).SkipLast(1), p => Assert.Equal(0.3f, Ground(p.First, p.Second), 2));
        Assert.All(across.Zip(across.Skip(1)), p => Assert.InRange(Ground(p.First, p.Second), 0.01f, 0.301f));
        Assert.Contains(game.trace, t => t.Contains(": walk to the kerb from", StringComparison.Ordinal));
        Assert.Contains(game.trace, t => t.EndsWith(": the stroke took", StringComparison.Ordinal));
        Assert.True(game.end.Won);
        Assert.Equal(BotGame.FullTraffic + 1, game.levelNum);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_person_draws_the_way_across_at_the_kerb_holds_it_and_lets_go_in_a_gap(int seed)
    {
        var game = Play(Small(), seed, BotSkill.Human);

        Assert.True(game.run.won, $"{game.run}");
        Assert.InRange(game.run.Seconds, 5, 12);
        Assert.Equal(["to the kerb", BotMove.Hold, "across, held", BotMove.Hold], game.moves.Select(m => m.what));
        Assert.Contains(game.trace, t => t.Contains(": let go of the way across, drawn to", StringComparison.Ordinal));
        Assert.DoesNotContain(game.trace, t => t.Contains("did not take", StringComparison.Ordinal));
        // A person's hand draws at 12 units a second, 0.2 a frame, straying a little.
        var across = game.moves[2].points;
        Assert.InRange(across.Zip(across.Skip(1)).SkipLast(1).Average(p => Ground(p.First, p.Second)), 0.19f, 0.23f);
    }

    /// <summary>A person is slower than the perfect bot on the same level: it reacts late, points, draws at a
    /// hand's pace and wants time to spare.</summary>
    [Fact]
    public void A_person_takes_longer_than_the_perfect_bot_over_the_same_games()
    {
        var seeds = Enumerable.Range(1, 4).ToList();
        double person = seeds.Average(s => Play(Small(), s, BotSkill.Human).run.Seconds);
        double perfect = seeds.Average(s => Play(Small(), s).run.Seconds);
        Assert.True(person > perfect * 1.2, $"a person {person:0.0} s, the bot {perfect:0.0} s");
    }

    [Theory]
    [InlineData("parcels", 2)]
    [InlineData("parcels", 3)]
    [InlineData("safe", 3)]
    [InlineData("safe", 4)]
    public void Parcels_and_keys_are_carried_to_the_bay_and_the_safe(string level, int seed)
    {
        var game = Play(Small(level), seed);
        Assert.True(game.run.won && game.run.livesLost == 0, $"{game.run}");
        Assert.Contains(game.moves, m => m.what == BotMove.Across);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Two_missions_on_two_roads_are_played_one_after_the_other(int seed)
    {
        var game = Play(Small("two-roads", missions: 2), seed);
        Assert.True(game.run.won && game.run.livesLost == 0, $"{game.run}");
        Assert.Equal(2, game.moves.Count(m => m.what == "to the kerb"));
        Assert.True(game.moves.Count(m => m.what == BotMove.Across) >= 2);
    }

    /// <summary>A bot that sees every gap as wide enough walks into the traffic of the hardest level.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bot_that_never_waits_for_a_gap_loses_the_level(int seed)
    {
        var reckless = new BotSkill { MarginSeconds = -1000 };
        var game = Play(Small("hardest", missions: 3, lives: 1), seed, reckless);

        Assert.Equal((false, 1, "lost"), (game.run.won, game.run.livesLost, game.run.ending));
        Assert.True(game.end.Lost);
        Assert.Contains(game.trace, t => t.Contains(": a life lost at <", StringComparison.Ordinal) && t.Contains("; vehicles ", StringComparison.Ordinal));
        Assert.Equal(BotGame.FullTraffic, game.levelNum);
    }

    /// <summary>A game cut short reports its time from the tap on the start card; played on, it ends as a game
    /// played in one go, which is how the proof plays its games a stretch at a time.</summary>
    [Fact]
    public void A_game_cut_short_is_out_of_time_and_played_on_ends_as_in_one_go()
    {
        var whole = TimingBot.Play(Small(), 1);
        using var bot = new TimingBot(Small(), 1);
        var cut = bot.Run(120);
        Assert.Equal((false, "out of time"), (cut.won, cut.ending));
        Assert.InRange(cut.frames, 60, 119);
        Assert.Equal(whole, bot.Run());
        Assert.Equal(whole, TimingBot.Play(Small(), 1));
    }

    [Fact]
    public void Before_the_level_opens_the_game_has_run_no_time()
    {
        using var bot = new TimingBot(Small(), 1);
        var run = bot.Run(1);
        Assert.Equal((false, "out of time", 4), (run.won, run.ending, run.frames));
    }

    [Fact]
    public void A_trial_plays_each_seed_once_and_sums_them_up()
    {
        var trial = BotTrial.Run(Small(), seeds: 2);
        Assert.Equal([1, 2], trial.Runs.Select(r => r.seed));
        Assert.Equal(trial.Runs, new[] { TimingBot.Play(Small(), 1), TimingBot.Play(Small(), 2) });
        Assert.True(trial.Fair);
        Assert.Equal((2, 0f), (trial.Wins, trial.LivesLostPerWin));
        Assert.Equal(trial.Runs.Average(r => r.Seconds), trial.SecondsToWin, 3);
        Assert.Matches(@"^2/2 won, 0\.0 lives lost per win, \d s to win \(seed 1: won, 0 lost, \d s, seed 2: won, 0 lost, \d s\)$", trial.ToString());
    }

    [Fact]
    public void A_trial_won_by_none_is_unfair_and_counts_no_time_or_lives_per_win()
    {
        var trial = new BotTrial([new BotRun(1, false, 3, 900, "lost"), new BotRun(2, false, 3, 1200, "out of time")]);
        Assert.Equal((0, 0f, 0f, false), (trial.Wins, trial.LivesLostPerWin, trial.SecondsToWin, trial.Fair));
        Assert.False(new BotTrial([]).Fair);
        Assert.Equal("0/2 won, 0.0 lives lost per win, 0 s to win (seed 1: lost, 3 lost, 15 s, seed 2: out of time, 3 lost, 20 s)", trial.ToString());
    }
}
