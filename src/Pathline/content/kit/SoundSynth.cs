namespace Pathline.Content;

/// <summary>The game's sounds, synthesised at start-up so no recorded audio has to ship.</summary>
public static class SoundSynth
{
    private const int Rate = 22050;

    /// <summary>A bright two-note chime for a finished mission.</summary>
    public static AudioClip MissionDone() => Clip("mission", Notes((880f, 0.09f), (1318.5f, 0.22f)), 0.5f);

    /// <summary>A short rising pop for picking something up.</summary>
    public static AudioClip Pick() => Clip("pick", Sweep(500f, 1100f, 0.09f, square: false), 0.45f);

    /// <summary>A falling buzz and a thump for a character hit by traffic.</summary>
    public static AudioClip Death() => Clip("death", Concat(Sweep(420f, 90f, 0.28f, square: true), Noise(0.08f)), 0.4f);

    /// <summary>A soft blip when a new character appears.</summary>
    public static AudioClip Show() => Clip("show", Sweep(660f, 880f, 0.07f, square: false), 0.3f);

    /// <summary>A short woody tick for a button.</summary>
    public static AudioClip Click() => Clip("click", Concat(Sweep(1800f, 1200f, 0.018f, square: false), Noise(0.012f)), 0.35f);

    /// <summary>A soft airy rise for a panel opening or closing.</summary>
    public static AudioClip Swish() => Clip("swish", Sweep(300f, 700f, 0.12f, square: false), 0.2f);

    private static AudioClip Clip(string name, float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return new AudioClip(name, samples, Rate);
    }

    private static float[] Notes(params (float freq, float seconds)[] notes)
    {
        var parts = new List<float[]>();
        foreach (var (f, s) in notes) parts.Add(Tone(f, s));
        return Concat([.. parts]);
    }

    private static float[] Tone(float freq, float seconds)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float env = Envelope(i, n);
            s[i] = env * (MathF.Sin(2 * MathF.PI * freq * t) * 0.8f + MathF.Sin(4 * MathF.PI * freq * t) * 0.2f);
        }
        return s;
    }

    private static float[] Sweep(float from, float to, float seconds, bool square)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float k = (float)i / n;
            phase += 2 * Math.PI * (from + (to - from) * k) / Rate;
            float w = MathF.Sin((float)phase);
            if (square) w = MathF.Sign(w) * 0.6f;
            s[i] = w * Envelope(i, n);
        }
        return s;
    }

    private static float[] Noise(float seconds)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        var rng = new GameRandom(11);
        for (int i = 0; i < n; i++) s[i] = rng.Range(-1f, 1f) * Envelope(i, n) * 0.7f;
        return s;
    }

    /// <summary>Quick attack and a smooth decay, so nothing clicks.</summary>
    private static float Envelope(int i, int n)
    {
        int attack = Math.Min(n / 10 + 1, Rate / 200);
        float a = i < attack ? (float)i / attack : 1f;
        float d = 1f - (float)i / n;
        return a * d * d;
    }

    private static float[] Concat(params float[][] parts)
    {
        var all = new float[parts.Sum(p => p.Length)];
        int o = 0;
        foreach (var p in parts) { p.CopyTo(all, o); o += p.Length; }
        return all;
    }
}
