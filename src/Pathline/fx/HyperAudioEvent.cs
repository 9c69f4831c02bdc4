using Pathline.UI;

namespace Pathline.FX;

/// <summary>A sound asset: a clip, the output it plays on and the volume it sets there.</summary>
public sealed class HyperAudioEvent : Asset
{
    /// <summary>Which output plays a clip.</summary>
    public enum ClipType { music = 0, sfx = 1 }

    public ClipType clipType = ClipType.sfx;
    public float volume = 1f;
    public AudioClip? clip;

    /// <summary>Plays through the run's audio manager, unless the player switched sound off.</summary>
    public void PlayClip()
    {
        if (!Setting.isSoundOn) return;
        HyperAudioManager.Instance?.PlayClip(clip, clipType, volume);
    }
}
