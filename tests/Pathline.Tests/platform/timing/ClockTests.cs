namespace Pathline.Tests.Platform.Timing;

public class ClockTests
{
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

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void TimeScale_RefusesNegativeAndNonNumbers(float given, float kept)
    {
        using var ctx = new EngineContext(1);
        Time.timeScale = given;
        Assert.Equal(kept, Time.timeScale);
    }
}
