/*
 * Checks how the games of the bot and of a person are run, counted and put into words. RunNow and
 * Start both take a function that plays one game from a seed and a skill, so the tests supply
 * made-up results; RunNow has finished when it returns, while Start leaves the games to a worker
 * that the test must wait for. The static Panel words two given trials, and the instance's Panel
 * and Summary word the run so far. Each test opens a TestContext first, whose Strings set the
 * language of the text.
 */
using Pathline.Editor.View;
using Pathline.Generated.Verify.Bot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>What the editor's status bar says once F6's games are over: the bot's line over a person's, each
/// short enough for the bar's text box (330 by 32 pixels at 14 points) whatever the figures.</summary>
public class BotProgressTests
{
    /// <summary>
    /// The columns are a name for the failure message, the games won out of ten, the lives lost per
    /// game, the frames per game and the text. Sixty frames make a second, so 36,000 frames read as
    /// 600 s.
    /// </summary>
    public static TheoryData<string, int, int, int, string> Trials => new()
    {
        { "every game won slowly, lives lost", 10, 3, 36_000, "bot: 10/10 won, 3.0 lost per win, 600 s\nperson: 10/10 won, 3.0 lost per win, 600 s" },
        { "none won", 0, 3, 600, "bot: 0/10 won\nperson: 0/10 won" },
        { "won quickly, nothing lost", 10, 0, 600, "bot: 10/10 won, 0.0 lost per win, 10 s\nperson: 10/10 won, 0.0 lost per win, 10 s" },
    };

    [Theory]
    [MemberData(nameof(Trials))]
    public void The_bot_and_a_person_each_have_a_line_that_fits_the_status_bar(string what, int wins, int lost, int frames, string expected)
    {
        using var ctx = TestContext.Create(1);
        string text = BotProgress.Panel(Trial(wins, lost, frames), Trial(wins, lost, frames));

        Assert.Equal(expected, text);
        FitsTheStatusBar(what, text);
    }

    /// <summary>
    /// The rows come from the language list itself, so a language added there is measured without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Languages() => [.. Pathline.UI.Language.Codes];

    /// <summary>The longest figures in each language: every game won slowly with lives lost, over none won.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_two_lines_fit_the_status_bar_in_every_language(string language)
    {
        using var ctx = TestContext.Create(1);
        ctx.Strings.Use(language);

        string text = BotProgress.Panel(Trial(10, 3, 36_000), Trial(0, 3, 600));

        // A string key left in the text could be short enough to pass the width check, so it is
        // ruled out separately.
        Assert.DoesNotContain("editor.bot", text, StringComparison.Ordinal);
        FitsTheStatusBar(language, text);
    }

    /// <summary>
    /// Ten games with seeds 1 to 10, of which the first few, as many as wins, are won. Lost games
    /// carry the same lives and frames as won ones.
    /// </summary>
    private static BotTrial Trial(int wins, int lost, int frames) =>
        new([.. Enumerable.Range(1, 10).Select(s => new BotRun(s, s <= wins, lost, frames, s <= wins ? "won" : "lost"))]);

    private static void FitsTheStatusBar(string what, string text)
    {
        var lines = text.Split('\n');
        Assert.All(lines, l => Assert.True(FontMetrics.Regular.Width(l, 14f) <= 330f, $"{what}: '{l}' is {FontMetrics.Regular.Width(l, 14f):0} px"));
        // Each line after the first adds 14 × 1.15 = 16.1 pixels to the 14 of the first. Two lines
        // take 30.1 of the 32 pixels; three would take 46.2 and fail.
        Assert.True((lines.Length - 1) * 14f * 1.15f + 14f <= 32f, what);
    }

    // The perfect bot wins seeds 1 to 7 in 10 s a seed, losing a life on odd seeds; a person wins seeds 1 and 2,
    // in 10 and 15 s, losing two lives each time.
    private static BotRun Played(int seed, BotSkill skill) => skill == BotSkill.Perfect
        ? new BotRun(seed, seed <= 7, seed % 2, 600 * seed, seed <= 7 ? "won" : "lost")
        : new BotRun(seed, seed <= 2, 2, 300 * (seed + 1), seed <= 2 ? "won" : "lost");

    [Fact]
    public void Every_seed_is_played_by_the_bot_and_then_as_a_person_and_the_lines_add_up_their_games()
    {
        using var ctx = TestContext.Create(1);
        var played = new List<(int, BotSkill)>();
        var progress = BotProgress.RunNow((seed, skill) =>
        {
            played.Add((seed, skill));
            return Played(seed, skill);
        });

        // The order counts: all ten seeds at the bot's skill come first, then the same ten as a
        // person.
        Assert.Equal([.. Enumerable.Range(1, 10).Select(s => (s, BotSkill.Perfect)), .. Enumerable.Range(1, 10).Select(s => (s, BotSkill.Human))], played);
        Assert.Equal((20, true), (progress.Done, progress.Finished));
        Assert.Equal(Enumerable.Range(1, 10), progress.Trial.Runs.Select(r => r.seed));
        // The averages below use won games alone. The bot's wins last 600 to 4200 frames, 2400 on
        // average, which is 40 s. Seed 9 is lost and costs a life; counting it would give 5 over
        // 7, shown as 0.7 instead of 0.6.
        Assert.Equal(2, progress.PersonTrial.Wins);
        // Four lives over seven wins is 0.57; a person's 12.5 s to win rounds up.
        Assert.Equal("bot: 7/10 wins, 0.6 lives lost per win, 40 s to win", progress.Summary());
        Assert.Equal("bot: 7/10 won, 0.6 lost per win, 40 s\nperson: 2/10 won, 2.0 lost per win, 13 s", progress.Panel());
    }

    /// <summary>
    /// The games do carry lives and frames, but with no win there is nothing to average over, so
    /// both texts stop at the count.
    /// </summary>
    [Fact]
    public void A_bot_that_wins_nothing_says_so_without_figures()
    {
        using var ctx = TestContext.Create(1);
        var progress = BotProgress.RunNow((seed, skill) => new BotRun(seed, false, 3, 900, "lost"));

        Assert.Equal("bot: 0/10 wins", progress.Summary());
        Assert.Equal("bot: 0/10 won\nperson: 0/10 won", progress.Panel());
    }

    [Fact]
    public void A_game_that_breaks_ends_the_run_with_its_reason_and_keeps_the_games_played()
    {
        using var ctx = TestContext.Create(1);
        var progress = BotProgress.RunNow((seed, skill) =>
            skill == BotSkill.Human && seed == 3 ? throw new InvalidOperationException("no road to drive on") : Played(seed, skill));

        // A run that breaks still counts as finished, so whoever waits for the end is not left
        // waiting.
        Assert.True(progress.Finished);
        // Ten games by the bot and the person's seeds 1 and 2; the game that threw is not counted.
        Assert.Equal(12, progress.Done);
        Assert.Equal("bot stopped: no road to drive on", progress.Summary());
        Assert.Equal(progress.Summary(), progress.Panel());
        Assert.Equal((10, 2), (progress.Trial.Runs.Count, progress.PersonTrial.Runs.Count));
    }

    [Fact]
    public void While_the_worker_plays_the_panel_counts_the_game_under_way()
    {
        using var ctx = TestContext.Create(1);
        using var hold = new ManualResetEventSlim();
        var progress = BotProgress.Start((seed, skill) =>
        {
            // The worker stops inside its fourth game until the test lets it go, so the count
            // holds at 3 while the assertions read it. Without this the games could be over before
            // the first look.
            if (skill == BotSkill.Perfect && seed == 4) hold.Wait();
            return Played(seed, skill);
        });

        // The time limit turns a worker that never gets there into a failed test instead of a
        // hanging one.
        Assert.True(SpinWait.SpinUntil(() => progress.Done == 3, TimeSpan.FromMinutes(1)));
        Assert.False(progress.Finished);
        // Three games done means the fourth is under way, out of ten seeds played twice.
        Assert.Equal("bot playing game 4 of 20", progress.Panel());
        Assert.Equal(3, progress.Trial.Runs.Count);
        // The worker must be released before the wait below, or the run could not finish.
        hold.Set();
        Assert.True(SpinWait.SpinUntil(() => progress.Finished, TimeSpan.FromMinutes(1)));
        Assert.Equal(20, progress.Done);
    }
}
