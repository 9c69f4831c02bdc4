namespace Pathline.FX;

/// <summary>What animation events call to sound through the scene's audio player. With <see cref="mute"/>
/// set, this object's animations stay quiet, but they may still stop the scene audio.</summary>
public sealed class AnimatorAudioPlayer : Behaviour
{
    public bool mute;

    public void PlayAudio(AudioClip? clip)
    {
        if (!mute) AudioPlayer.Play(clip);
    }

    public void StopAudio() => AudioPlayer.Stop();
}
