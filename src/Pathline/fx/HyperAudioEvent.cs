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
    /// <summary>How far an effect's pitch may stray from 1 between repeats, so repeats don't grate.</summary>
    public float pitchVariation;

    // Steps through a fixed spread rather than drawing from the game's generator, which would change
    // what a seeded run does.
    private static readonly float[] Spread = [0f, 0.6f, -0.4f, 1f, -0.9f, 0.3f, -0.7f];
    private int played;

    /// <summary>Plays through the run's audio manager, unless the player switched sound off.</summary>
    public void PlayClip()
    {
        if (!Setting.isSoundOn) return;
        HyperAudioManager.Instance?.PlayClip(clip, clipType, volume, NextPitch());
    }

    private float NextPitch() => 1f + pitchVariation * Spread[played++ % Spread.Length];
}
