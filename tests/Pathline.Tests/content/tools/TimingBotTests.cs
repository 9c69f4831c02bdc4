/*
 * Lets the timing bot play real levels and checks the rule that judges its results. The lessons
 * run through BotTrial over ten seeds each, one world file is played once with a fixed seed, and
 * the fairness rule is tested on invented runs that need no game.
 */
using Pathline.Content;

namespace Pathline.Tests.Content;

/// <summary>The timing bot plays shipped levels with traffic on, through the pointer alone and seeing only what a
/// player sees, and wins them fairly.</summary>
public class TimingBotTests
{
    /// <summary>
    /// Static, so the shelf is read once and shared by the test cases, for each of which xUnit
    /// creates a new instance of the class.
    /// </summary>
    private static readonly LevelShelf Shelf = LevelShelf.Read();

    /// <summary>The lessons, which every new player must get through.</summary>
    public static TheoryData<int> Lessons() => [1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Bot_WinsLesson_OnTenSeeds_WithTrafficOn(int level)
    {
        var trial = BotTrial.Run(BotGame.Catalogue(Shelf, level), seeds: 10);
        // Levels are numbered from 1 but the list starts at 0, so level 1 is Levels[0].
        Assert.True(trial.Fair, $"level {level} '{Shelf.Levels[level - 1].world.name}': {trial}");
    }

    [Fact]
    public void Bot_PlaysAWorldFileOnItsOwn_InFullTraffic()
    {
        var game = BotGame.File(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-03.json"), missions: 2);
        var run = TimingBot.Play(game, seed: 3);
        Assert.True(run.won, $"{run}");
        // The range has a lower end too, so a win that comes in under 2 seconds also fails.
        Assert.InRange(run.Seconds, 2, 120);
    }

    /// <summary>
    /// The second and fourth rows sit on either side of the life limit: 8 lives lost in 8 wins is
    /// fair, 9 is not. The third has only 7 wins in 10 and fails although no win cost a life.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1, 0, 2, 0, 0, 1 }, 2, true)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, 2, true)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 3, false)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 2 }, 2, false)]
    public void Trial_IsFair_WithEightWinsInTen_AndALifePerWinAtMost(int[] livesLostInWins, int losses, bool fair)
    {
        var runs = livesLostInWins.Select((lost, i) => new BotRun(i + 1, true, lost, 600, "won"))
            .Concat(Enumerable.Range(0, losses).Select(i => new BotRun(100 + i, false, 3, 300, "lost"))).ToList();
        var trial = new BotTrial(runs);
        Assert.Equal(fair, trial.Fair);
        Assert.Equal(livesLostInWins.Length, trial.Wins);
        // The wins last 600 and the losses 300, and 600 / 60 is 10 seconds, so the shorter losses
        // must not pull the figure down.
        Assert.Equal(10f, trial.SecondsToWin, 3);
    }
}
