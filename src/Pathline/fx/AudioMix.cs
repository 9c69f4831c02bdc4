using Pathline.UI;

namespace Pathline.FX;

/// <summary>Sets the level of every output once a frame: the player's volumes, nothing at all while sound is
/// off (so what is already sounding stops at once), and slow motion heard as well as seen: while time is
/// slowed the game sounds lower and slower, following the time scale.</summary>
public sealed class AudioMix : Behaviour
{
    /// <summary>Pitch and level at a standstill; both rise linearly to 1 at normal speed.</summary>
    public float slowPitch = 0.7f;
    public float slowLevel = 0.5f;

    protected override void LateUpdate()
    {
        float speed = Mathf.Clamp01(Time.timeScale);
        float pitch = Mathf.Lerp(slowPitch, 1f, speed);
        float level = Setting.isSoundOn ? Mathf.Lerp(slowLevel, 1f, speed) : 0f;
        float effects = level * AudioVolumes.Gain(AudioVolumes.Channel.Effects);
        Apply(HyperAudioManager.Instance?.musicSource, level * AudioVolumes.Gain(AudioVolumes.Channel.Music), pitch);
        Apply(HyperAudioManager.Instance?.sfxSource, effects, pitch);
        Apply(AudioPlayer.Instance?.audioSource, effects, pitch);
    }

    private static void Apply(AudioSource? source, float mixerVolume, float pitch)
    {
        if (source is null) return;
        source.mixerVolume = mixerVolume;
        source.pitch = pitch;
    }
}
