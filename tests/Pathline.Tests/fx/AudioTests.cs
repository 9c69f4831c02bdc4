/*
 * Checks how sound events travel from HyperAudioEvent.PlayClip through the single
 * HyperAudioManager to its effects or music output, and when they are dropped. Manager and
 * Settings add the two objects an event depends on: the manager owns the outputs, and Setting
 * supplies the static sound flag. Both use the current context, so the context comes first in each
 * test, and a test that expects sound from an event calls both helpers before playing one.
 */
using Pathline.FX;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.FX;

public class AudioTests
{
    private static readonly AudioClip Beep = new("beep", new float[2205]);
    private static readonly AudioClip Boop = new("boop", new float[2205]);

    private static HyperAudioManager Manager()
    {
        var m = new GameObject("HyperAudioManager").AddComponent<HyperAudioManager>();
        EngineContext.Current.Scenes.Active.Add(m.gameObject);
        return m;
    }

    /// <summary>
    /// Stores the value before adding Setting, which takes its flag from the store. Null leaves the
    /// key out, and sound is then on; of the stored values tried, 1 alone turns it on.
    /// </summary>
    private static void Settings(int? storedSound)
    {
        if (storedSound is { } s) PlayerPrefs.SetInt("Sound", s);
        EngineContext.Current.Scenes.Active.Add(new GameObject("Settings")).AddComponent<Setting>();
    }

    private static HyperAudioEvent Event(AudioClip clip, HyperAudioEvent.ClipType type, float volume) =>
        new() { clip = clip, clipType = type, volume = volume };

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    public void A_sound_event_plays_only_while_sound_is_on_on_either_output(int? storedSound, bool heard)
    {
        using var ctx = TestContext.Create(1);
        var m = Manager();
        Settings(storedSound);

        Event(Beep, HyperAudioEvent.ClipType.sfx, 1f).PlayClip();
        Event(Boop, HyperAudioEvent.ClipType.music, 1f).PlayClip();
        Engine.Run(ctx, 1);

        Assert.Equal(heard ? ["beep", "boop"] : [], ctx.Audio.PlayedClips);
        Assert.Equal((heard, heard), (m.sfxSource!.isPlaying, m.musicSource!.isPlaying));
    }

    [Fact]
    public void Before_any_settings_menu_exists_the_flags_are_off_and_nothing_sounds()
    {
        using var ctx = TestContext.Create(1);
        Manager();

        Event(Beep, HyperAudioEvent.ClipType.sfx, 1f).PlayClip();

        // The flags are static, so they can be read with no Setting in the scene; they stay false
        // until one loads them.
        Assert.False(Setting.isSoundOn);
        Assert.False(Setting.isVibrationOn);
        Assert.Empty(ctx.Audio.PlayedClips);
    }

    [Fact]
    public void Two_effects_in_a_row_both_sound_and_the_output_keeps_the_second_volume()
    {
        using var ctx = TestContext.Create(1);
        var m = Manager();
        Settings(storedSound: null);

        Event(Beep, HyperAudioEvent.ClipType.sfx, 0.3f).PlayClip();
        Event(Boop, HyperAudioEvent.ClipType.sfx, 0.8f).PlayClip();
        Engine.Run(ctx, 1);

        Assert.Equal(["beep", "boop"], ctx.Audio.Played.Select(p => p.clip));
        // Both effects go through one output, and its volume belongs to the output, not to the
        // play. The second event sets 0.8 before the frame runs, so the first is recorded at 0.8
        // too, not at 0.3.
        Assert.All(ctx.Audio.Played, p => Assert.Equal(("sfx", 0.8f), (p.output, p.volume)));
        Assert.Equal(0.8f, m.sfxSource!.volume);
    }

    [Fact]
    public void A_music_event_while_music_plays_restarts_the_music_output_with_its_clip()
    {
        using var ctx = TestContext.Create(1);
        var m = Manager();
        Settings(storedSound: null);
        Event(Beep, HyperAudioEvent.ClipType.music, 0.5f).PlayClip();
        Engine.Run(ctx, 1);
        var drained = new List<AudioRequest>();
        // Set only after a frame has taken the first play out of the queue, so the drain below
        // returns the second request alone.
        ctx.Audio.HostDrains = true;

        Event(Boop, HyperAudioEvent.ClipType.music, 0.6f).PlayClip();
        ctx.Audio.Drain(drained);

        var play = Assert.Single(drained);
        Assert.Equal((AudioRequestKind.Play, Boop, m.musicSource), (play.kind, play.clip, play.source));
        Assert.Equal((Boop, 0.6f), (m.musicSource!.clip, m.musicSource.volume));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_sound_keeps_playing_through_the_first()
    {
        using var ctx = TestContext.Create(1);
        var first = Manager();
        Settings(storedSound: null);
        Engine.Run(ctx, 1);

        var second = Manager();
        // The extra manager needs this frame to be gone. Its null musicSource shows it made no
        // outputs of its own, and events still reach the first one.
        Engine.Run(ctx, 1);
        Event(Beep, HyperAudioEvent.ClipType.sfx, 1f).PlayClip();

        Assert.True(second.IsDestroyed);
        Assert.Null(second.musicSource);
        Assert.Same(first, HyperAudioManager.Instance);
        Assert.True(first.sfxSource!.isPlaying);
    }

    [Fact]
    public void An_unknown_clip_type_is_logged_and_plays_nothing()
    {
        using var ctx = TestContext.Create(1);
        var m = Manager();

        // Calls the manager directly with a value outside the enum. No Setting exists, so the
        // sound flag is off, yet the error is still logged.
        m.PlayClip(Beep, (HyperAudioEvent.ClipType)7, 1f);

        Assert.Contains(">>> ERROR : clip type has NO audioSource", ctx.Log.Lines);
        Assert.Empty(ctx.Audio.PlayedClips);
    }
}
