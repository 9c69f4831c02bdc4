/*
 * Checks how an AnimationCurve turns keyframes into a value at a given time: the cubic blend
 * between keys, the held value outside the first and last key, and the shapes built by Linear,
 * EaseInOut and Constant. The tests call the curve directly, so they need no engine context and
 * step no frames. The shared curve is only read, which lets the cases run in any order.
 */
namespace Pathline.Tests.Platform.Animations;

public class AnimationCurveTests
{
    /// <summary>Keys (0, 1) leaving at slope 2, (2, 3) arriving at slope -1, (3, 0) flat; given out of order.
    /// Between keys the values are the cubic Hermite blend worked out by hand.</summary>
    private static readonly AnimationCurve Curve = new(
        new Keyframe(2, 3, -1, 0), new Keyframe(3, 0), new Keyframe(0, 1, 0, 2));

    /// <summary>
    /// At t = 1, halfway through the first two-second segment, the tangents are scaled by the
    /// segment length: 0.5·1 + 0.125·2·2 + 0.5·3 − 0.125·2·(−1) = 2.75.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1.96875f)]
    [InlineData(1f, 2.75f)]
    [InlineData(1.5f, 3.15625f)]
    [InlineData(2f, 3f)]
    [InlineData(2.5f, 1.5f)]
    [InlineData(2.75f, 0.46875f)]
    [InlineData(3f, 0f)]
    [InlineData(9f, 0f)]
    public void Evaluate_AtTheKeysAndBetweenThem(float t, float expected) => Assert.Equal(expected, Curve.Evaluate(t), 5);

    [Fact]
    public void Keys_AreKeptInTimeOrder_OnACopyOfTheCallersArray()
    {
        Keyframe[] given = [new(2, 3), new(0, 1)];
        var c = new AnimationCurve(given);
        Assert.Equal([0f, 2f], c.keys.Select(k => k.time));
        // Sorting the caller's own array in place would put time 0 here.
        Assert.Equal(2f, given[0].time);
        Assert.Equal(2, c.length);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0f, float.NegativeInfinity)]
    public void AnInfiniteTangent_HoldsTheEarlierKeyUntilTheNext(float outOfFirst, float intoSecond)
    {
        var c = new AnimationCurve(new Keyframe(0, 1, 0, outOfFirst), new Keyframe(1, 5, intoSecond, 0));
        Assert.Equal(1f, c.Evaluate(0.99f));
        Assert.Equal(5f, c.Evaluate(1f));
    }

    [Fact]
    public void ACurveWithoutKeys_IsZero() => Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(2.5f, 5f)]
    [InlineData(3f, 6f)]
    public void Linear_IsAStraightLine(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(1, 2, 3, 6).Evaluate(t), 5);

    /// <summary>
    /// A slope over zero time would be 2 / 0. Time 1 reads the first key, anything later the last.
    /// </summary>
    [Fact]
    public void Linear_WithBothKeysAtOneTime_IsFlatRatherThanInfinite()
    {
        var c = AnimationCurve.Linear(1, 3, 1, 5);
        Assert.All(c.keys, k => Assert.Equal(0f, k.inTangent + k.outTangent));
        Assert.Equal(3f, c.Evaluate(1f));
        Assert.Equal(5f, c.Evaluate(1.01f));
    }

    /// <summary>
    /// A quarter of the way along, the blend is 3·0.25² − 2·0.25³ = 0.15625, so 2 + 12·0.15625 =
    /// 3.875.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 3.875f)]
    [InlineData(2f, 8f)]
    [InlineData(2.5f, 12.125f)]
    [InlineData(3f, 14f)]
    public void EaseInOut_LeavesAndArrivesFlat(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(1, 2, 3, 14).Evaluate(t), 4);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void Constant_HoldsItsValue(float t) => Assert.Equal(4f, AnimationCurve.Constant(0, 1, 4).Evaluate(t));
}
