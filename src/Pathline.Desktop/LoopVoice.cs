using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>A looping clip streamed sample by sample, wrapping from its last sample to its first with no gap:
/// a sound that restarts when it ends leaves a frame of silence, and that is heard as a click.</summary>
internal sealed unsafe class LoopVoice : IDisposable
{
    /// <summary>Samples per half of the stream's buffer: about a third of a second at the clips' rate, so a
    /// slow frame never starves it.</summary>
    private const int Chunk = 8192;

    private readonly AudioStream _stream;
    private readonly float[] _samples;
    private readonly float[] _chunk = new float[Chunk];
    private int _position;

    public AudioSource Source { get; }
    public bool Valid { get; }

    public LoopVoice(AudioSource source, AudioClip clip)
    {
        Source = source;
        _samples = clip.samples;
        Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        _stream = Raylib.LoadAudioStream((uint)(clip.sampleRate > 0 ? clip.sampleRate : 44100), 32, 1);
        Valid = _samples.Length > 0 && Raylib.IsAudioStreamValid(_stream);
        if (!Valid) return;
        Update();
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Keeps the stream fed and in step with its output's level and pitch.</summary>
    public void Update()
    {
        if (!Valid) return;
        Raylib.SetAudioStreamVolume(_stream, Source.EffectiveVolume());
        Raylib.SetAudioStreamPitch(_stream, Math.Clamp(Source.pitch, 0.1f, 4f));
        while (Raylib.IsAudioStreamProcessed(_stream)) Feed();
    }

    private void Feed()
    {
        for (int i = 0; i < Chunk; i++)
        {
            float s = _samples[_position];
            _chunk[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
            if (++_position == _samples.Length) _position = 0;
        }
        fixed (float* p = _chunk) Raylib.UpdateAudioStream(_stream, p, Chunk);
    }

    public void Dispose()
    {
        if (!Valid) return;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
