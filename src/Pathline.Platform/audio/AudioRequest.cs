namespace Pathline.Platform.Audio;

/// <summary>What an output asked the host to do this frame.</summary>
/// <param name="pitchScale">Multiplies the output's pitch for this sound alone.</param>
public readonly record struct AudioRequest(AudioSource source, AudioClip? clip, AudioRequestKind kind, float volumeScale, float pitchScale = 1f);
