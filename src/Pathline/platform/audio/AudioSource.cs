namespace Pathline.Platform;

/// <summary>An audio output. It asks the host to play; its volume and mute apply to everything still
/// sounding on it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public bool mute;
    public bool loop;

    public bool isPlaying => clip is not null && EngineContext.Current.Audio.IsPlaying(this);

    /// <summary>Plays <see cref="clip"/> from the start, replacing what this output played with Play before.</summary>
    public void Play()
    {
        if (clip is not null) EngineContext.Current.Audio.Request(new AudioRequest(this, clip, AudioRequestKind.Play, 1f));
    }

    /// <summary>Plays a clip on top of whatever this output is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is not null) EngineContext.Current.Audio.Request(new AudioRequest(this, oneShot, AudioRequestKind.OneShot, volumeScale));
    }

    /// <summary>Stops everything this output plays.</summary>
    public void Stop() => EngineContext.Current.Audio.Request(new AudioRequest(this, null, AudioRequestKind.Stop, 0f));

    internal override void EngineDestroy() => Stop();
}
