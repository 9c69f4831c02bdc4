/*
 * Holds a sound's samples and their rate; length is count over rate, so 22050 samples at 44100
 * last 0.5 seconds, and a zero rate gives 0.
 */
namespace Pathline.Platform.Audio;

/// <summary>Mono PCM samples in -1..1.</summary>
public sealed class AudioClip : Asset
{
    public float[] samples = [];
    public int sampleRate = 44100;

    public float length => sampleRate == 0 ? 0f : (float)samples.Length / sampleRate;

    public AudioClip() { }
    public AudioClip(string name, float[] samples, int sampleRate = 44100) { this.name = name; this.samples = samples; this.sampleRate = sampleRate; }
}
