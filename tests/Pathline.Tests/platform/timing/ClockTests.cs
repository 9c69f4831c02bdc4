/*
 * Checks how a frame's real step becomes game time, both through the static Time under an
 * EngineContext and on a GameClock driven directly. The step is clamped to 0 to 0.1, and the time
 * scale then applies to the scaled clock alone.
 */
namespace Pathline.Tests.Platform.Timing;

public class ClockTests
{
    /// <summary>
    /// Clamping comes before scaling: 0.5 at scale 0.5 becomes 0.1, then 0.05. The product is not
    /// clamped again, so 0.05 at scale 3 gives 0.15. An infinite step counts as 0, not as the 0.1
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f, 0.05f, 0.05f)]
    [InlineData(0.5f, 1f, 0.1f, 0.1f)]
    [InlineData(0.5f, 0.5f, 0.05f, 0.1f)]
    [InlineData(0.05f, 0f, 0f, 0.05f)]
    [InlineData(0.05f, 3f, 0.15f, 0.05f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0f, 0f)]
    public void ScaledDelta_IsTheClampedRealDeltaTimesTheScale(float realDelta, float timeScale, float scaled, float unscaled)
    {
        using var ctx = new EngineContext(1);
        Time.timeScale = timeScale;
        Engine.Step(ctx, default, realDelta);
        Assert.Equal(scaled, Time.deltaTime, 5);
        Assert.Equal(unscaled, Time.unscaledDeltaTime, 5);
        Assert.Equal(scaled, Time.time, 5);
        Assert.Equal(unscaled, Time.unscaledTime, 5);
        Assert.Equal(1, Time.frameCount);
    }

    /// <summary>
    /// A negative scale is raised to 0, while NaN is dropped and leaves the starting scale of 1.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void TimeScale_RefusesNegativeAndNonNumbers(float given, float kept)
    {
        using var ctx = new EngineContext(1);
        Time.timeScale = given;
        Assert.Equal(kept, Time.timeScale);
    }

    /// <summary>A paused frame moves neither clock and hands out its own real step, clamped, for the interface.</summary>
    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void A_paused_frame_stands_still_but_hands_out_its_real_step(float realDelta, float unscaled)
    {
        var clock = new GameClock();
        // A normal frame first puts both clocks at 0.05, so a paused step that moved or reset them
        // would show.
        clock.Advance(0.05f);

        clock.AdvancePaused(realDelta);

        Assert.Equal((unscaled, 0f, 2), (clock.unscaledDeltaTime, clock.deltaTime, clock.frameCount));
        Assert.Equal((0.05f, 0.05f), (clock.time, clock.unscaledTime));
    }
}
