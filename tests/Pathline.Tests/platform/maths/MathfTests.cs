/*
 * Checks the clamping, blending and angle constants of Mathf, with values inside, on and outside
 * the bounds.
 */
namespace Pathline.Tests.Platform.Maths;

public class MathfTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 2f)]
    public void Clamp_KeepsAValueBetweenTheBounds(float v, float expected) =>
        Assert.Equal(expected, Mathf.Clamp(v, 0f, 2f));

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    public void Clamp01_KeepsAValueInTheUnitRange(float v, float expected) => Assert.Equal(expected, Mathf.Clamp01(v));

    /// <summary>
    /// At 0.25 the result is 2 + 0.25 × 8 = 4; a parameter outside 0 to 1 gives the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4f)]
    [InlineData(0f, 2f)]
    [InlineData(-1f, 2f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 10f)]
    public void Lerp_FromTwoToTen_ClampsItsParameter(float t, float expected) => Assert.Equal(expected, Mathf.Lerp(2f, 10f, t), 5);

    [Fact]
    public void DegreesAndRadians_AreInverseScales()
    {
        Assert.Equal(MathF.PI, 180f * Mathf.Deg2Rad, 6);
        // Fewer decimals than above, since neighbouring floats near 180 lie about 0.000015 apart.
        Assert.Equal(180f, MathF.PI * Mathf.Rad2Deg, 4);
    }
}
