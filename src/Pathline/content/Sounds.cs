using Pathline.FX;

namespace Pathline.Content;

/// <summary>The sound events of the game, each with its synthesised clip.</summary>
public sealed class Sounds
{
    public HyperAudioEvent MissionDone { get; } = Sfx("audio_missionDone", SoundSynth.MissionDone(), 0.8f);
    public HyperAudioEvent Death { get; } = Sfx("audio_death", SoundSynth.Death(), 0.9f);
    public HyperAudioEvent Show { get; } = Sfx("audio_show", SoundSynth.Show(), 0.6f);
    public HyperAudioEvent Pick { get; } = Sfx("audio_pick", SoundSynth.Pick(), 0.7f);

    /// <summary>The interface's own sounds, played on the scene's audio output (muted by the menu-sounds button).</summary>
    public AudioClip Click { get; } = SoundSynth.Click();
    public AudioClip Swish { get; } = SoundSynth.Swish();

    private static HyperAudioEvent Sfx(string name, AudioClip clip, float volume) =>
        new() { name = name, clip = clip, volume = volume, clipType = HyperAudioEvent.ClipType.sfx };
}
