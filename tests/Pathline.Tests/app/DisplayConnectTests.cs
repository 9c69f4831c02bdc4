/*
 * Drives DisplayConnect.Open with a fake connect function and a fake wait that only notes the time
 * asked for, so the retry schedule is checked with no display and no real delay.
 */
using Pathline.App;

namespace Pathline.Tests.App;

public sealed class DisplayConnectTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void ARefusedConnectionIsTriedAgainAfterAWaitUntilTheServerTakesIt(int refusals)
    {
        int tries = 0;
        var waits = new List<TimeSpan>();

        // Zero stands for a refusal: with refusals at 1, the first call gives 0, one wait is noted
        // and the second call gives 42.
        nint connection = DisplayConnect.Open(() => ++tries > refusals ? 42 : 0, waits.Add);

        Assert.Equal(42, connection);
        Assert.Equal(refusals + 1, tries);
        Assert.Equal(refusals, waits.Count);
        Assert.All(waits, w => Assert.True(w > TimeSpan.Zero));
    }

    [Fact]
    public void ADisplayThatNeverAnswersIsGivenUpWithinTwoSeconds()
    {
        var waits = new List<TimeSpan>();

        nint connection = DisplayConnect.Open(() => 0, waits.Add);

        Assert.Equal(0, connection);
        // Long enough to outlast a server's reset under load, short enough that a wrong DISPLAY fails promptly.
        Assert.InRange(waits.Aggregate(TimeSpan.Zero, (a, b) => a + b), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2));
        // Waits may repeat but must not shrink.
        Assert.Equal(waits.Order(), waits);
    }
}
