/*
 * Checks how Color blends, reads bytes and hex values, scales and replaces its alpha, comparing
 * channels to four decimals because the float results are not exact.
 */
namespace Pathline.Tests.Platform.Maths;

public class ColorTests
{
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
        Assert.Equal(expected.a, actual.a, 4);
    }

    /// <summary>
    /// At 0.25 red is 0.2 + 0.25 × 0.8 = 0.4. Parameters of -1 and 3 give the first and second
    /// colour unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.6f, 0.2f, 0.55f, 0.5f)]
    [InlineData(0.25f, 0.4f, 0.3f, 0.575f, 0.65f)]
    [InlineData(-1f, 0.2f, 0.4f, 0.6f, 0.8f)]
    [InlineData(3f, 1f, 0f, 0.5f, 0.2f)]
    public void Lerp_BlendsEveryChannel_WithAClampedParameter(float t, float r, float g, float b, float a) =>
        Near(new Color(r, g, b, a), Color.Lerp(new Color(0.2f, 0.4f, 0.6f, 0.8f), new Color(1f, 0f, 0.5f, 0.2f), t));

    [Fact]
    public void FromHexAndBytes_ReadChannelsOutOf255()
    {
        // 0x33 is 51, and 51 / 255 = 0.2. Hex values and three-byte calls carry no alpha and come
        // out opaque.
        Near(new Color(0.2f, 0.4f, 0.8f, 1f), Color.FromHex(0x3366CC));
        Near(new Color(1f, 0f, 0.2f, 0f), Color.FromBytes(255, 0, 51, 0));
        Near(new Color(0f, 0.2f, 1f, 1f), Color.FromBytes(0, 51, 255));
    }

    [Fact]
    public void ScalingAndWithAlpha_ChangeOnlyTheirOwnChannels()
    {
        var c = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        // Scaling leaves alpha at 0.5.
        Near(new Color(0.1f, 0.2f, 0.3f, 0.5f), c * 0.5f);
        Near(new Color(0.2f, 0.4f, 0.6f, 0.9f), c.WithAlpha(0.9f));
    }
}
