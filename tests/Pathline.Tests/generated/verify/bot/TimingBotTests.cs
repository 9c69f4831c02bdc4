using Pathline.Content.Levels;
using Pathline.Editor.Tools;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Tests.Generated.Verify.Bot;

/// <summary>The timing bot plays shipped levels with traffic on, through the pointer alone and seeing only what a
/// player sees, and wins them fairly, as itself and as a person.</summary>
public class TimingBotTests(CatalogueGames catalogue) : IClassFixture<CatalogueGames>
{
    /// <summary>Every catalogue entry at its own place (so with its place's traffic), ten seeds each, all games
    /// side by side; the message lists each level that is not fair with every game it played.</summary>
    [Fact]
    public void Bot_WinsEveryLevel_OnEightSeedsOfTen_LosingALifePerWinAtMost()
    {
        var rows = catalogue.Rows;
        var unfair = rows.Where(r => !r.trial.Fair).Select(r => $"level {r.number} '{r.level.entry.world}': {r.trial}").ToList();
        Assert.True(unfair.Count == 0, string.Join("\n", unfair));
    }

    /// <summary>The same bar for a person: the bot in its human mode, acting on what it saw a reaction time
    /// before, wanting time to spare and misjudging arrival times, wins every level on eight seeds of ten,
    /// losing a life per win at most.</summary>
    [Fact]
    public void Person_WinsEveryLevel_OnEightSeedsOfTen_LosingALifePerWinAtMost()
    {
        var unfair = catalogue.Rows.Where(r => !r.person.Fair).Select(r => $"level {r.number} '{r.level.entry.world}': {r.person}").ToList();
        Assert.True(unfair.Count == 0, string.Join("\n", unfair));
    }

    [Fact]
    public void Bot_WinsAWorldFileOnItsOwn_InFullTraffic_AsThePlayerSeesIt()
    {
        var game = BotGame.File(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-03.json"), missions: 2);
        using var bot = new TimingBot(game, seed: 3);
        var run = bot.Run();
        Assert.True(run.won, $"{run}");
        Assert.InRange(run.Seconds, 2, 120);
        Assert.True(bot.Look().Won);
        // It played at the fifth place, with that place's traffic; the victory stored the sixth.
        Assert.Equal(BotGame.FullTraffic + 1, bot.Context.Prefs.GetInt("levelNum"));
        var analytics = (MemoryAnalytics)bot.Context.Analytics;
        Assert.Equal([("start", "5"), ("complete", "6")], analytics.Sent.Select(e => (e.status, e.progression)));
    }

    /// <summary>A person plays the first level as the perfect bot does, only slower: it points, draws at a
    /// hand's pace and waits for gaps with time to spare. Its hand and judgement are seeded, so a game replays.</summary>
    [Fact]
    public void Human_WinsTheFirstLevel_SlowerThanThePerfectBot_AndReplaysItsGame()
    {
        var game = BotGame.Catalogue(LevelShelf.Read(), 1);
        var human = TimingBot.Play(game, seed: 2, skill: BotSkill.Human);
        var perfect = TimingBot.Play(game, seed: 2);

        Assert.True(human.won, $"{human}");
        Assert.True(human.Seconds > perfect.Seconds * 1.2f, $"a person {human.Seconds:0.0} s, the bot {perfect.Seconds:0.0} s");
        Assert.Equal(human, TimingBot.Play(game, seed: 2, skill: BotSkill.Human));
    }
}
