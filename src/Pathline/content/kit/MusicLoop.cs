namespace Pathline.Content.Kit;

/// <summary>The game's music: eight bars in C major at 96 beats a minute, soft pads, a round bass, a plucked
/// tune and a light hat, about 20 seconds. Every note is mixed into the loop modulo its length, so a tail
/// that runs past the end sounds at the start: the last sample leads into the first with no seam.</summary>
public static class MusicLoop
{
    private const int Rate = SoundSynth.Rate;
    private const int BeatsPerBar = 4, Bars = 8;
    /// <summary>Whole samples per beat, so the bars fall on exact samples.</summary>
    public const int BeatSamples = Rate * 60 / 96;

    public static int Length => BeatSamples * BeatsPerBar * Bars;

    // Chords by bar as MIDI notes (root position, around middle C): C, Am, F, G, C, Em, F, G.
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [52, 55, 59], [53, 57, 60], [55, 59, 62]];

    // The tune in eighths, eight to a bar; 0 is a rest.
    private static readonly int[] Tune =
    [
        76, 0, 79, 0, 81, 79, 76, 0,
        84, 0, 81, 0, 79, 0, 76, 0,
        81, 0, 84, 0, 81, 79, 77, 0,
        79, 0, 0, 74, 79, 0, 81, 0,
        76, 79, 84, 0, 86, 84, 81, 79,
        79, 0, 76, 0, 79, 0, 83, 0,
        81, 0, 84, 0, 77, 0, 81, 0,
        79, 0, 74, 0, 79, 81, 83, 0,
    ];

    // The synthesis is pure and its result never changes: every content library of the run shares it.
    private static readonly Lazy<float[]> Samples = new(Compose);

    public static AudioClip Clip() => new("music", Samples.Value, Rate);

    private static float[] Compose()
    {
        var loop = new float[Length];
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * BeatsPerBar * BeatSamples;
            foreach (int note in Chords[bar]) Pad(loop, at, Hz(note), BeatsPerBar * BeatSamples);
            Bass(loop, at, Hz(Chords[bar][0] - 24));
            Bass(loop, at + 2 * BeatSamples, Hz(Chords[bar][0] - 24));
            for (int beat = 0; beat < BeatsPerBar; beat++) Hat(loop, at + beat * BeatSamples + BeatSamples / 2);
        }
        for (int i = 0; i < Tune.Length; i++)
            if (Tune[i] != 0) Pluck(loop, i * BeatSamples / 2, Hz(Tune[i]));
        Normalise(loop, 0.8f);
        return loop;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Adds a sample at a position of the loop, wrapping past the end.</summary>
    private static void Add(float[] loop, int at, float value) => loop[(at % loop.Length + loop.Length) % loop.Length] += value;

    /// <summary>A warm held chord note: two slightly detuned sines, slow in and out.</summary>
    private static void Pad(float[] loop, int at, float freq, int length)
    {
        int fade = Rate / 6;
        for (int i = 0; i < length + fade; i++)
        {
            float t = (float)i / Rate;
            float env = Math.Min(1f, (float)i / fade) * Math.Clamp((length + fade - i) / (float)(2 * fade), 0f, 1f);
            float w = MathF.Sin(2 * MathF.PI * freq * t) + MathF.Sin(2 * MathF.PI * freq * 1.003f * t);
            Add(loop, at + i, 0.05f * env * w);
        }
    }

    /// <summary>A round bass note, most of a beat long.</summary>
    private static void Bass(float[] loop, int at, float freq)
    {
        int n = BeatSamples * 9 / 10;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float w = MathF.Sin(2 * MathF.PI * freq * t) * 0.85f + MathF.Sin(4 * MathF.PI * freq * t) * 0.15f;
            Add(loop, at + i, 0.32f * SoundSynth.Envelope(i, n) * w);
        }
    }

    /// <summary>A plucked tune note: bright at first, fading over almost half a second.</summary>
    private static void Pluck(float[] loop, int at, float freq)
    {
        int n = Rate * 45 / 100;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float w = MathF.Sin(2 * MathF.PI * freq * t) * 0.75f + MathF.Sin(6 * MathF.PI * freq * t) * 0.12f * MathF.Exp(-t * 12f);
            Add(loop, at + i, 0.22f * SoundSynth.Envelope(i, n) * w);
        }
    }

    /// <summary>A soft off-beat hat: a few milliseconds of filtered noise.</summary>
    private static void Hat(float[] loop, int at)
    {
        int n = Rate / 45;
        var rng = new GameRandom(at);
        float previous = 0f;
        for (int i = 0; i < n; i++)
        {
            float white = rng.Range(-1f, 1f);
            Add(loop, at + i, 0.05f * SoundSynth.Envelope(i, n) * (white - previous));
            previous = white;
        }
    }

    private static void Normalise(float[] loop, float peak)
    {
        float max = 0f;
        foreach (float s in loop) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        for (int i = 0; i < loop.Length; i++) loop[i] *= peak / max;
    }
}
