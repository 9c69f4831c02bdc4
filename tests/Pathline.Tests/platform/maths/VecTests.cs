/*
 * Checks the vector helpers of Vec: blending, stepping toward a target, normalising, and unsigned
 * and signed angles. Ordinary cases have results that can be worked out by hand; the others probe
 * the ends of a range and vectors with no direction. Results of arithmetic go through a tolerance,
 * while a point that should not move is compared exactly.
 */
namespace Pathline.Tests.Platform.Maths;

public class VecTests
{
    /// <summary>
    /// Compares to four decimals per axis, which absorbs float rounding.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    /// <summary>
    /// Halfway is ((1 + 3) / 2, (2 + 6) / 2, (3 - 1) / 2) = (2, 4, 1). Parameters of -1 and 2 stop
    /// at the end points.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 4f, 1f)]
    [InlineData(0f, 1f, 2f, 3f)]
    [InlineData(-1f, 1f, 2f, 3f)]
    [InlineData(2f, 3f, 6f, -1f)]
    public void Lerp_BetweenTwoPoints_ClampsItsParameter(float t, float x, float y, float z) =>
        Near(new Vector3(x, y, z), Vec.Lerp(new Vector3(1, 2, 3), new Vector3(3, 6, -1), t));

    /// <summary>From (1, 1, 0) toward (4, 5, 0), five units away along (0.6, 0.8, 0).</summary>
    [Theory]
    [InlineData(1f, 1.6f, 1.8f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(5f, 4f, 5f)]
    [InlineData(9f, 4f, 5f)]
    [InlineData(-1f, 0.4f, 0.2f)]
    [InlineData(-6f, -2.6f, -3.8f)]
    public void MoveTowards_StepsAlongTheLine_AndStopsAtTheTarget(float step, float x, float y) =>
        Near(new Vector3(x, y, 0), Vec.MoveTowards(new Vector3(1, 1, 0), new Vector3(4, 5, 0), step));

    /// <summary>
    /// Start and target coincide, so there is no direction to divide out: a zero distance must not
    /// turn into NaN. A negative step, which otherwise moves away from the target, has nowhere to
    /// go either.
    /// </summary>
    [Fact]
    public void MoveTowards_AtTheTarget_StaysThereWhateverTheStep()
    {
        var p = new Vector3(2, 3, 4);
        Assert.Equal(p, Vec.MoveTowards(p, p, 1f));
        Assert.Equal(p, Vec.MoveTowards(p, p, -1f));
    }

    /// <summary>
    /// A length of 0.00001 already counts as zero, while twice that is still scaled up to length
    /// one.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0f, -2e-5f, 0f, -1f)]
    [InlineData(0f, 1e-5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Normalized_IsUnitLength_OrZeroForATinyVector(float x, float y, float ex, float ey) =>
        Near(new Vector3(ex, ey, 0), Vec.Normalized(new Vector3(x, y, 0)));

    /// <summary>
    /// The pairs built from 0.1, 0.2 and 0.3 are parallel or opposite, but rounding can push their
    /// cosine slightly past 1 or -1, where an arc cosine gives NaN. They must still read 0 and 180.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Angles => new()
    {
        { Vector3.UnitX, Vector3.UnitY, 90f },
        { Vector3.UnitX, new Vector3(-2, 0, 0), 180f },
        { new Vector3(3, 0, 0), new Vector3(1, 1, 0), 45f },
        { new Vector3(0.1f, 0.2f, 0.3f), new Vector3(0.3f, 0.6f, 0.9f), 0f },
        { new Vector3(0.1f, 0.2f, 0.3f), new Vector3(-0.3f, -0.6f, -0.9f), 180f },
        { Vector3.Zero, Vector3.UnitY, 0f },
        { Vector3.UnitY, Vector3.Zero, 0f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Angle_IsUnsignedDegrees_ZeroAgainstAZeroVector(Vector3 from, Vector3 to, float degrees) =>
        Assert.Equal(degrees, Vec.Angle(from, to), 2);

    /// <summary>With y up, a positive yaw turns +X toward -Z, so +X to +Z is a negative turn about +Y.</summary>
    public static TheoryData<Vector3, Vector3, Vector3, float> SignedAngles => new()
    {
        { Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, -90f },
        { Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 90f },
        { Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY, 90f },
        { Vector3.UnitX, new Vector3(-1, 0, -1), Vector3.UnitY, 135f },
        { Vector3.UnitX, Vector3.UnitZ, Vector3.Zero, 90f },
        { Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, 0f },
    };

    /// <summary>
    /// +X cross +Z is -Y, which points against a +Y axis, so the angle is -90; turning the axis
    /// over makes it 90. A zero axis favours neither side and leaves the angle positive.
    /// </summary>
    [Theory]
    [MemberData(nameof(SignedAngles))]
    public void SignedAngle_TakesItsSignFromTheAxis(Vector3 from, Vector3 to, Vector3 axis, float degrees) =>
        Assert.Equal(degrees, Vec.SignedAngle(from, to, axis), 3);
}
