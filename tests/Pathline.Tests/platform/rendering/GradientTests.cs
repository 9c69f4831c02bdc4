/*
 * Checks how a Gradient turns separate colour and alpha keys into one colour. Each test sets keys
 * with SetKeys, then samples with Evaluate or reads back the stored keys. ThreeStops supplies a
 * gradient whose keys arrive in reverse, so correct samples also show that they were sorted. Near
 * compares each channel to four decimals, since blending leaves small rounding errors.
 */
namespace Pathline.Tests.Platform.Rendering;

public class GradientTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
        Assert.Equal(expected.a, actual.a, 4);
    }

    /// <summary>Blue at 1, green at 0.6, red at 0.2, given backwards; alpha 0.2 at 0.9 and 1 at 0.4, also backwards.</summary>
    private static Gradient ThreeStops()
    {
        var g = new Gradient();
        g.SetKeys([new(Blue, 1f), new(Green, 0.6f), new(Red, 0.2f)], [new(0.2f, 0.9f), new(1f, 0.4f)]);
        return g;
    }

    /// <summary>
    /// At 0.5 the colour is (0.5 - 0.2) / 0.4 = 0.75 of the way from red to green, while alpha has
    /// gone 0.2 of the way from 1 to 0.2, giving 0.84. Times beyond the outer keys hold the end
    /// values.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.2f, 1f, 0f, 0f, 1f)]
    [InlineData(0.3f, 0.75f, 0.25f, 0f, 1f)]
    [InlineData(0.5f, 0.25f, 0.75f, 0f, 0.84f)]
    [InlineData(0.6f, 0f, 1f, 0f, 0.68f)]
    [InlineData(0.8f, 0f, 0.5f, 0.5f, 0.36f)]
    [InlineData(0.9f, 0f, 0.25f, 0.75f, 0.2f)]
    [InlineData(1f, 0f, 0f, 1f, 0.2f)]
    [InlineData(1.5f, 0f, 0f, 1f, 0.2f)]
    public void Evaluate_AtTheStopsAndBetweenThem(float t, float r, float g, float b, float a) =>
        Near(new Color(r, g, b, a), ThreeStops().Evaluate(t));

    [Fact]
    public void KeysAtTheSameTime_KeepTheirOrder_SoTheColourJumpsThere()
    {
        var g = new Gradient();
        g.SetKeys([new(Red, 0f), new(Green, 0.5f), new(Blue, 0.5f), new(Color.white, 1f)], [new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 1f)]);
        // Exactly at the shared time the first key wins; just after it, blending starts from the
        // last one.
        Near(Green.WithAlpha(0f), g.Evaluate(0.5f));
        Near(new Color(0.5f, 0.5f, 1f, 0.75f), g.Evaluate(0.75f));
        Assert.Equal([Red, Green, Blue, Color.white], g.colorKeys.ToArray().Select(k => k.color));
    }

    [Fact]
    public void KeyTimes_AreClampedToZeroToOne()
    {
        var g = new Gradient();
        g.SetKeys([new(Blue, 3f), new(Red, -1f)], [new(1f, 5f), new(0f, -2f)]);
        // The times clamp to 0 and 1, so 0.25 gives a quarter of blue.
        Near(new Color(0.75f, 0f, 0.25f, 0.25f), g.Evaluate(0.25f));
        Assert.Equal([0f, 1f], g.alphaKeys.ToArray().Select(k => k.time));
    }

    [Fact]
    public void SettingFewerOrMoreKeys_ReplacesTheOldOnes()
    {
        var g = ThreeStops();
        g.SetKeys([new(Green, 0.3f)], []);
        Near(Green, g.Evaluate(0.9f));
        Assert.Equal(1, g.colorKeys.Length);
        Assert.Equal(0, g.alphaKeys.Length);

        g.SetKeys([new(Red, 0f), new(Red, 0.2f), new(Green, 0.4f), new(Blue, 1f)], [new(0.5f, 0f), new(0.5f, 0.1f), new(0.5f, 0.2f)]);
        Near(new Color(0f, 0.5f, 0.5f, 0.5f), g.Evaluate(0.7f));
        Assert.Equal(4, g.colorKeys.Length);
        Assert.Equal(3, g.alphaKeys.Length);

        g.SetKeys([], [new(0.4f, 0.5f)]);
        // Without colour keys the colour is white.
        Near(Color.white.WithAlpha(0.4f), g.Evaluate(0.1f));
    }
}
