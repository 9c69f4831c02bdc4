/*
 * Covers how long an output counts as sounding, what the audio system records and how requests
 * reach a host. A test starts sounds on a source made by Speaker, runs frames, then reads
 * isPlaying, the Played record or the drained requests. Sounding is judged from clip length and
 * pitch against engine time. Levels enter the record when the frame ends, or earlier if a host
 * drains the requests first.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Audio;

public class AudioSystemTests
{
    /// <summary>Half a second of sound: five samples at ten a second.</summary>
    private static AudioClip Clip(string name, int samples = 5) => new(name, new float[samples], 10);

    /// <summary>
    /// The object's name matters beyond lookup: it is what the record shows as the output when the
    /// source's own output is not set.
    /// </summary>
    private static AudioSource Speaker(EngineContext ctx, string name = "Speaker")
    {
        var go = new GameObject(name);
        ctx.Scenes.Active.Add(go);
        return go.AddComponent<AudioSource>();
    }

    /// <summary>Runs frames of a tenth of a second and says after each one whether the output still sounds.</summary>
    private static List<bool> Busy(EngineContext ctx, AudioSource s, int frames)
    {
        var seen = new List<bool>();
        for (int i = 0; i < frames; i++)
        {
            // The state is read after the frame, so a sound of five tenths is seen busy four times
            // and is already over at the fifth reading.
            Engine.Run(ctx, 1, 0.1f);
            seen.Add(s.isPlaying);
        }
        return seen;
    }

    [Theory]
    [InlineData(1f, 1f, 4)]
    [InlineData(2f, 1f, 2)]
    [InlineData(1f, 0.5f, 9)]
    [InlineData(0.5f, 4f, 2)]
    [InlineData(0f, 1f, 99)]
    public void AnOutputSounds_ForTheClipLengthOverItsPitch(float pitch, float pitchScale, int framesBusy)
    {
        using var ctx = TestContext.Create(1);
        var s = Speaker(ctx);
        s.pitch = pitch;
        s.PlayOneShot(Clip("beep"), 1f, pitchScale);

        // Duration is 0.5 / (pitch * pitchScale): pitch 2 gives 0.25 seconds, busy after two
        // frames, and a scale of 0.5 gives one second, busy after nine. Pitch 0 must still end; 99
        // busy frames match a duration of ten seconds, as pitch 0.05 would give. Running 101
        // frames lets that end be seen.
        var seen = Busy(ctx, s, 101);

        Assert.Equal(framesBusy, seen.TakeWhile(b => b).Count());
        Assert.DoesNotContain(true, seen.Skip(framesBusy));
    }

    [Fact]
    public void AShorterSoundOnTop_DoesNotCutTheLongerOneShort_ALongerOneKeepsTheOutputBusy()
    {
        using var ctx = TestContext.Create(1);
        var s = Speaker(ctx);
        s.clip = Clip("music");
        s.Play();
        Engine.Run(ctx, 1, 0.1f);
        s.PlayOneShot(Clip("tick", 1));
        // The music has 0.4 seconds left and the tick only 0.1. The later end counts, so three
        // more readings are busy.
        Assert.Equal(3, Busy(ctx, s, 10).TakeWhile(b => b).Count());

        s.Play();
        Engine.Run(ctx, 1, 0.1f);
        s.PlayOneShot(Clip("long", 20));
        // The long clip lasts two seconds from now and outlives the music, which gives 19 busy
        // readings out of 20 frames.
        Assert.Equal(19, Busy(ctx, s, 30).TakeWhile(b => b).Count());
    }

    [Fact]
    public void ASound_IsOverTheMomentItsLengthHasPassed()
    {
        using var ctx = TestContext.Create(1);
        var s = Speaker(ctx);
        s.PlayOneShot(Clip("beep"));
        // Frames of a sixteenth of a second add up to the half second exactly.
        Engine.Run(ctx, 7, 0.0625f);
        // Seven frames make 0.4375 seconds, still short of the end; at exactly 0.5 the sound no
        // longer counts as playing.
        Assert.True(s.isPlaying);
        Engine.Run(ctx, 1, 0.0625f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void ALoopSoundsUntilStopped_AndDestroyingItsOutputStopsIt()
    {
        using var ctx = TestContext.Create(1);
        var s = Speaker(ctx);
        s.clip = Clip("loop");
        s.loop = true;
        s.Play();
        // Fifty frames are five seconds, ten times the clip's length.
        Assert.DoesNotContain(false, Busy(ctx, s, 50));
        s.Stop();
        Assert.False(s.isPlaying);

        // Started again so that destroying the object has a sounding loop to end.
        s.Play();
        EngineObject.Destroy(s.gameObject);
        Engine.Run(ctx, 1, 0.1f);
        Assert.False(ctx.Audio.IsPlaying(s));
    }

    [Fact]
    public void NothingToPlay_AsksForNothing()
    {
        using var ctx = TestContext.Create(1);
        var s = Speaker(ctx);
        // No clip has been assigned, so Play has nothing to start; like the null one-shot, it must
        // leave neither a count nor a record.
        s.Play();
        s.PlayOneShot(null);
        Engine.Run(ctx, 1);
        Assert.Equal(0, ctx.Audio.PlayedCount);
        Assert.Empty(ctx.Audio.Played);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void TheRecord_TakesEachSoundsLevelsAsTheFrameThatStartedItLeftItsOutput()
    {
        using var ctx = TestContext.Create(1);
        var s = Speaker(ctx);
        var named = Speaker(ctx, "Other");
        named.output = "Music";
        Engine.Run(ctx, 2);

        // Two frames have passed, so this one is number 3. It is opened and closed by hand so that
        // levels can change after the sounds start but within the same frame.
        Engine.BeginFrame(ctx, default, Engine.FixedStep);
        s.clip = Clip("a");
        s.Play();
        s.PlayOneShot(Clip("b"), 0.5f, 2f);
        // Set after both sounds were requested, yet expected in their entries: "a" gets 0.8 and
        // 1.5, "b" gets 0.8 * 0.5 = 0.4 and 1.5 * 2 = 3. The muted output is still recorded, at
        // volume 0.
        s.volume = 0.8f;
        s.pitch = 1.5f;
        named.mute = true;
        named.PlayOneShot(Clip("c"));
        Engine.EndFrame(ctx);
        // The frame has closed, so this change must not reach the entries already taken.
        s.volume = 0.1f;
        Engine.Run(ctx, 1);

        Assert.Equal(
            [new PlayedSound(3, "a", "Speaker", 0.8f, 1.5f), new PlayedSound(3, "b", "Speaker", 0.4f, 3f), new PlayedSound(3, "c", "Music", 0f, 1f)],
            ctx.Audio.Played);
        Assert.Equal(["a", "b", "c"], ctx.Audio.PlayedClips);
        Assert.Equal(3, ctx.Audio.PlayedCount);
    }

    [Fact]
    public void TheRecord_KeepsTheFirst4096Sounds_AndCountsThemAll()
    {
        using var ctx = TestContext.Create(1);
        var s = Speaker(ctx);
        var clip = Clip("x");
        for (int frame = 0; frame < 2; frame++)
        {
            for (int i = 0; i < 3000; i++) s.PlayOneShot(clip);
            Engine.Run(ctx, 1);
        }
        Assert.Equal(6000, ctx.Audio.PlayedCount);
        Assert.Equal(4096, ctx.Audio.PlayedClips.Count);
        Assert.Equal(4096, ctx.Audio.Played.Count);
        // The first frame fills 3000 places, which leaves 4096 - 3000 = 1096 for the second.
        Assert.Equal(1096, ctx.Audio.Played.Count(p => p.frame == 2));
    }

    [Fact]
    public void RequestsWait_ForAHostThatDrainsThem_OtherwiseTheFrameDropsThem()
    {
        using var ctx = TestContext.Create(1);
        var s = Speaker(ctx);
        var clip = Clip("a");
        s.PlayOneShot(clip);
        Engine.Run(ctx, 1);
        var drained = new List<AudioRequest>();
        // HostDrains is still off, so the frame that just ended has discarded the request.
        ctx.Audio.Drain(drained);
        Assert.Empty(drained);

        ctx.Audio.HostDrains = true;
        s.PlayOneShot(clip, 0.5f);
        Engine.Run(ctx, 1);
        s.Stop();
        Engine.Run(ctx, 1);
        ctx.Audio.Drain(drained);
        // Draining appends to the list and empties the queue: this second call must neither repeat
        // the two requests nor clear them. They were made in different frames and come out in
        // order.
        ctx.Audio.Drain(drained);

        Assert.Equal([new AudioRequest(s, clip, AudioRequestKind.OneShot, 0.5f), new AudioRequest(s, null, AudioRequestKind.Stop, 0f)], drained);
    }

    [Fact]
    public void TheHostDraining_TakesTheLevelsForTheRecordAsItHearsThem()
    {
        using var ctx = TestContext.Create(1);
        ctx.Audio.HostDrains = true;
        var s = Speaker(ctx);
        Engine.BeginFrame(ctx, default, Engine.FixedStep);
        s.PlayOneShot(Clip("a"));
        // Draining in mid-frame fixes the recorded volume at 1. Without it, the 0.25 set next
        // would be recorded at the frame's end.
        ctx.Audio.Drain([]);
        s.volume = 0.25f;
        Engine.EndFrame(ctx);
        Assert.Equal(1f, Assert.Single(ctx.Audio.Played).volume);
    }
}
