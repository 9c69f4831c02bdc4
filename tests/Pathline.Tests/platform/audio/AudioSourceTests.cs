/*
 * Checks two small calculations, an output's effective volume and a clip's length in seconds,
 * without running any frames.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(0.5f, 1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.8f, false, 0.2f)]
    [InlineData(0.9f, 2f, 1f, false, 1f)]
    [InlineData(1f, 1f, 3f, false, 1f)]
    [InlineData(-0.5f, 1f, 1f, false, 0f)]
    [InlineData(0.5f, 1f, 1f, true, 0f)]
    public void EffectiveVolume_MultipliesTheLevels_WithinZeroToOne(float volume, float scale, float mixer, bool mute, float expected)
    {
        // The product is clamped only at the end: 0.5 * 0.5 * 0.8 gives 0.2, 0.9 * 2 is cut to 1,
        // and a negative volume becomes 0. Mute gives 0 whatever the levels.
        using var ctx = TestContext.Create(1);
        var s = new GameObject("S").AddComponent<AudioSource>();
        s.volume = volume;
        s.mixerVolume = mixer;
        s.mute = mute;
        Assert.Equal(expected, s.EffectiveVolume(scale), 5);
    }

    /// <summary>
    /// A rate of zero must yield a length of 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0.5f)]
    [InlineData(44100, 44100, 1f)]
    [InlineData(3, 0, 0f)]
    public void ClipLength_IsSamplesOverRate(int samples, int rate, float seconds) =>
        Assert.Equal(seconds, new AudioClip("c", new float[samples], rate).length, 5);
}
