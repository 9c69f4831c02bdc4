/*
 * Checks how the music output, the effects output and a scene's own source sound once the sound
 * setting, their volumes and the time scale are combined. Each test creates its context first,
 * because Build adds objects to the active scene of the current one. It then plays or changes
 * something and runs a frame, so the mix is applied before the outputs are read.
 */
using Pathline.FX;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.FX;

public class AudioMixTests
{
    private static readonly AudioClip Tick = new("tick", new float[441]);

    /// <summary>
    /// Writes the stored value before Setting joins the scene, so the sound flag starts from it.
    /// Null leaves the key unset, which the tests expect to mean sound on.
    /// </summary>
    private static (HyperAudioManager manager, AudioSource scene) Build(int? storedSound)
    {
        if (storedSound is { } s) PlayerPrefs.SetInt("Sound", s);
        var scene = EngineContext.Current.Scenes.Active;
        var go = new GameObject("HyperAudioManager");
        var manager = go.AddComponent<HyperAudioManager>();
        go.AddComponent<AudioMix>();
        scene.Add(go);
        scene.Add(new GameObject("Settings")).AddComponent<Setting>();
        var player = new GameObject("AudioPlayer").AddComponent<AudioPlayer>();
        player.audioSource = player.gameObject.AddComponent<AudioSource>();
        scene.Add(player.gameObject);
        return (manager, player.audioSource);
    }

    /// <summary>Music at its default 70, effects at 100; nothing at all with sound off.</summary>
    [Theory]
    [InlineData(null, 1f, 0.7f, 1f, 1f)]
    [InlineData(0, 1f, 0f, 0f, 1f)]
    [InlineData(null, 0f, 0.35f, 0.5f, 0.7f)]
    [InlineData(null, 0.5f, 0.525f, 0.75f, 0.85f)]
    public void Every_output_follows_the_sound_flag_the_volumes_and_the_time_scale(int? storedSound, float timeScale,
        float music, float effects, float pitch)
    {
        using var ctx = TestContext.Create(1);
        var (m, scene) = Build(storedSound);
        Time.timeScale = timeScale;

        Engine.Run(ctx, 1);

        // The rows fit a volume factor of 0.5 + 0.5 × time scale and a pitch of 0.7 + 0.3 × time
        // scale: at 0.5, music is 0.7 × 0.75 = 0.525 and pitch is 0.85.
        Assert.Equal(music, m.musicSource!.EffectiveVolume(), 3);
        Assert.Equal(effects, m.sfxSource!.EffectiveVolume(), 3);
        Assert.Equal(effects, scene.EffectiveVolume(), 3);
        Assert.All(new[] { m.musicSource, m.sfxSource, scene }, s => Assert.Equal(pitch, s.pitch, 3));
    }

    [Fact]
    public void Switching_sound_off_silences_music_already_playing_at_once()
    {
        using var ctx = TestContext.Create(1);
        var (m, _) = Build(storedSound: null);
        m.musicSource!.loop = true;
        new HyperAudioEvent { clip = Tick, clipType = HyperAudioEvent.ClipType.music }.PlayClip();
        Engine.Run(ctx, 1);

        ctx.Scenes.Active.Find("Settings")!.GetComponent<Setting>()!.OnSoundClick();
        Engine.Run(ctx, 1);

        // The music keeps running at zero volume; it is silenced, not stopped.
        Assert.True(m.musicSource.isPlaying);
        Assert.Equal(0f, m.musicSource.EffectiveVolume());
    }

    [Fact]
    public void Repeats_of_an_effect_vary_their_pitch_a_little()
    {
        using var ctx = TestContext.Create(1);
        Build(storedSound: null);
        var tick = new HyperAudioEvent { clip = Tick, pitchVariation = 0.05f };
        Engine.Run(ctx, 1);

        for (int i = 0; i < 5; i++)
        {
            tick.PlayClip();
            Engine.Run(ctx, 1);
        }

        var pitches = ctx.Audio.Played.Select(p => p.pitch).ToList();
        Assert.Equal(5, pitches.Distinct().Count());
        // A variation of 0.05 may move the pitch that far to either side of 1.
        Assert.All(pitches, p => Assert.InRange(p, 0.95f, 1.05f));
    }
}
