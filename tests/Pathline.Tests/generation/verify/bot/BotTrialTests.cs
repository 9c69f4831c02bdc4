/*
 * Builds trials from made-up runs, without playing a game, and checks the fairness verdict and the
 * averages over wins.
 */
using Pathline.Generated.Verify.Bot;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>What a trial of games adds up to, and the bar a fair level clears.</summary>
public class BotTrialTests
{
    /// <summary>
    /// Eight wins in ten and exactly one life per win still pass; seven in ten, or 9 / 8 lives per
    /// win, fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1, 0, 2, 0, 0, 1 }, 2, true)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, 2, true)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 3, false)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 2 }, 2, false)]
    public void Trial_IsFair_WithEightWinsInTen_AndALifePerWinAtMost(int[] livesLostInWins, int losses, bool fair)
    {
        // Lost games cost 3 lives and 300 frames, but must not enter the per-win averages.
        var runs = livesLostInWins.Select((lost, i) => new BotRun(i + 1, true, lost, 600, "won"))
            .Concat(Enumerable.Range(0, losses).Select(i => new BotRun(100 + i, false, 3, 300, "lost"))).ToList();
        var trial = new BotTrial(runs);
        Assert.Equal(fair, trial.Fair);
        Assert.Equal(livesLostInWins.Length, trial.Wins);
        Assert.Equal(10f, trial.SecondsToWin, 3);
    }
}
