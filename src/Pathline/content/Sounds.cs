using Pathline.Content.Kit;
using Pathline.FX;

namespace Pathline.Content;

/// <summary>The sound events of the game, each with its synthesised clip, and the interface's own clips.
/// Effects that repeat often stray a little in pitch, so repeats don't grate.</summary>
public sealed class Sounds
{
    public HyperAudioEvent MissionDone { get; } = Sfx("audio_missionDone", SoundSynth.MissionDone(), 0.8f, 0.03f);
    public HyperAudioEvent Death { get; } = Sfx("audio_death", SoundSynth.Death(), 0.9f, 0.04f);
    public HyperAudioEvent Show { get; } = Sfx("audio_show", SoundSynth.Show(), 0.6f, 0.05f);
    public HyperAudioEvent Pick { get; } = Sfx("audio_pick", SoundSynth.Pick(), 0.7f, 0.06f);
    public HyperAudioEvent Drop { get; } = Sfx("audio_drop", SoundSynth.Drop(), 0.7f, 0.05f);
    public HyperAudioEvent Delivery { get; } = Sfx("audio_delivery", SoundSynth.Delivery(), 0.8f, 0.03f);
    public HyperAudioEvent SafeOpen { get; } = Sfx("audio_safeOpen", SoundSynth.SafeOpen(), 0.85f, 0f);
    public HyperAudioEvent Start { get; } = Sfx("audio_start", SoundSynth.StartChime(), 0.7f, 0f);
    public HyperAudioEvent DrawStart { get; } = Sfx("audio_drawStart", SoundSynth.DrawStart(), 0.6f, 0.05f);
    public HyperAudioEvent DrawTick { get; } = Sfx("audio_drawTick", SoundSynth.DrawTick(), 0.5f, 0.1f);
    public HyperAudioEvent LifeLost { get; } = Sfx("audio_lifeLost", SoundSynth.LifeLost(), 0.8f, 0f);
    public HyperAudioEvent Victory { get; } = Sfx("audio_victory", SoundSynth.Victory(), 0.9f, 0f);
    public HyperAudioEvent Lose { get; } = Sfx("audio_lose", SoundSynth.LoseSting(), 0.9f, 0f);

    /// <summary>The loop on the music output.</summary>
    public HyperAudioEvent Music { get; } = new()
    {
        name = "audio_music",
        clip = MusicLoop.Clip(),
        volume = 0.55f,
        clipType = HyperAudioEvent.ClipType.music,
    };

    /// <summary>The interface's own sounds, played on the scene's audio output (muted by the menu-sounds button).</summary>
    public AudioClip Click { get; } = SoundSynth.Click();
    public AudioClip Swish { get; } = SoundSynth.Swish();

    private static HyperAudioEvent Sfx(string name, AudioClip clip, float volume, float pitchVariation) =>
        new() { name = name, clip = clip, volume = volume, clipType = HyperAudioEvent.ClipType.sfx, pitchVariation = pitchVariation };
}
