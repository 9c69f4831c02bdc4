/*
 * Checks how DailyResult folds a day's tries into the one result kept in its static properties.
 * Begin opens a day, Record feeds it tries one by one, and a win outranks a loss whichever comes
 * first.
 */
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

public class DailyResultTests
{
    [Theory]
    // won, lives lost … then what the day keeps (won, lives lost)
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 0, 3 }, 0, 3)]
    [InlineData(new[] { 0, 3, 0, 1 }, 0, 1)]
    [InlineData(new[] { 0, 3, 1, 2 }, 1, 2)]
    [InlineData(new[] { 1, 2, 1, 0 }, 1, 0)]
    [InlineData(new[] { 1, 0, 1, 2 }, 1, 0)]
    [InlineData(new[] { 1, 1, 1, 1 }, 1, 1)]
    [InlineData(new[] { 1, 1, 0, 3 }, 1, 1)]
    public void The_day_keeps_its_best_win_and_a_loss_only_until_then(int[] tries, int won, int livesLost)
    {
        using var ctx = TestContext.Create(1);
        DailyResult.Begin(20261225);
        // The array is read in pairs, one pair a try: { 0, 3, 1, 2 } records a loss costing 3
        // lives, then a win costing 2.
        for (int i = 0; i < tries.Length; i += 2) DailyResult.Record(tries[i] == 1, tries[i + 1]);
        Assert.Equal((20261225, won == 1, livesLost), (DailyResult.Day, DailyResult.Won, DailyResult.LivesLost));

        // Beginning the same day twice must keep the result; the next day's number below clears
        // it.
        DailyResult.Begin(20261225);
        Assert.Equal((20261225, won == 1, livesLost), (DailyResult.Day, DailyResult.Won, DailyResult.LivesLost));

        DailyResult.Begin(20261226);
        Assert.Equal((20261226, false, 0), (DailyResult.Day, DailyResult.Won, DailyResult.LivesLost));
    }

    [Fact]
    public void Before_any_day_there_is_no_result()
    {
        using var ctx = TestContext.Create(1);

        Assert.Equal((0, false, 0), (DailyResult.Day, DailyResult.Won, DailyResult.LivesLost));
    }
}
