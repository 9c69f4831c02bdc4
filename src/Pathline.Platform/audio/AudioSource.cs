namespace Pathline.Platform.Audio;

/// <summary>An audio output. It asks the host to play; its volume, mixer level, pitch and mute apply to
/// everything still sounding on it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    /// <summary>The level of the mixer channel this output feeds (the player's volume setting, a dip):
    /// multiplies <see cref="volume"/>, so whoever sets the volume per sound never undoes the mix.</summary>
    public float mixerVolume = 1f;
    /// <summary>Playback speed and pitch together, 1 = as recorded.</summary>
    public float pitch = 1f;
    public bool mute;
    public bool loop;
    /// <summary>Names the output in the record of what played; the object's name when empty.</summary>
    public string output = "";

    /// <summary>True while anything started on this output, its clip or a one-shot, is still sounding.</summary>
    public bool isPlaying => EngineContext.Current.Audio.IsPlaying(this);

    /// <summary>What the host plays at, 0..1, for a sound started with <paramref name="volumeScale"/>.</summary>
    public float EffectiveVolume(float volumeScale = 1f) =>
        mute ? 0f : Math.Clamp(volume * volumeScale * mixerVolume, 0f, 1f);

    public string OutputName => output.Length > 0 ? output : gameObject.name;

    /// <summary>Plays <see cref="clip"/> from the start, replacing what this output played with Play before.</summary>
    public void Play()
    {
        if (clip is not null) EngineContext.Current.Audio.Request(new AudioRequest(this, clip, AudioRequestKind.Play, 1f));
    }

    /// <summary>Plays a clip on top of whatever this output is playing; <paramref name="pitchScale"/> shifts
    /// this sound alone.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f, float pitchScale = 1f)
    {
        if (oneShot is not null) EngineContext.Current.Audio.Request(new AudioRequest(this, oneShot, AudioRequestKind.OneShot, volumeScale, pitchScale));
    }

    /// <summary>Stops everything this output plays.</summary>
    public void Stop() => EngineContext.Current.Audio.Request(new AudioRequest(this, null, AudioRequestKind.Stop, 0f));

    internal override void EngineDestroy() => Stop();
}
