/*
 * Checks the synthesised samples of the events that Sounds exposes as properties. Reflection
 * supplies the names, so a new HyperAudioEvent property is tested without being listed here; the
 * music has further tests for its loop and for sharing its samples.
 */
using Pathline.Content;
using Pathline.Content.Kit;
using Pathline.FX;

namespace Pathline.Tests.Content.Kit;

public class SoundSynthTests
{
    public static TheoryData<string> EventNames() =>
        [.. typeof(Sounds).GetProperties().Where(p => p.PropertyType == typeof(HyperAudioEvent)).Select(p => p.Name)];

    /// <summary>
    /// Builds a new Sounds on every call.
    /// </summary>
    private static HyperAudioEvent Event(string name) => (HyperAudioEvent)typeof(Sounds).GetProperty(name)!.GetValue(new Sounds())!;

    [Theory]
    [MemberData(nameof(EventNames))]
    public void Every_sound_is_heard_stays_in_range_and_starts_and_ends_at_silence(string name)
    {
        var clip = Event(name).clip!;
        var s = clip.samples;

        Assert.InRange(clip.length, 0.02f, 30f);
        Assert.True(s.Max(MathF.Abs) is > 0.05f and <= 1f, $"{clip.name} peaks at {s.Max(MathF.Abs)}");
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        // Only effects must begin and end near zero; the music loops, so the next test checks its
        // seam instead.
        if (Event(name).clipType == HyperAudioEvent.ClipType.sfx)
            Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, $"{clip.name} clicks at an end");
    }

    [Fact]
    public void The_music_is_whole_bars_long_and_its_end_runs_into_its_start_without_a_jump()
    {
        var music = new Sounds().Music;
        var s = music.clip!.samples;

        Assert.Equal(HyperAudioEvent.ClipType.music, music.clipType);
        Assert.Equal(32 * MusicLoop.BeatSamples, s.Length);
        Assert.InRange(music.clip.length, 15f, 25f);
        // A seam is heard as a step much larger than the steps inside the loop.
        float largestStep = 0f;
        // The largest step between neighbouring samples sets the scale: if it is 0.2, the seam may
        // be at most 0.1.
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep * 0.5f, $"seam {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
    }

    [Fact]
    public void Every_library_shares_one_synthesis_of_the_music()
    {
        // Same compares references, so equal samples computed twice would fail.
        Assert.Same(new Sounds().Music.clip!.samples, new Sounds().Music.clip!.samples);
    }
}
