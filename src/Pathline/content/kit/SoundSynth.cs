namespace Pathline.Content.Kit;

/// <summary>The game's sound effects, synthesised at start-up so no recorded audio has to ship. Every sound
/// starts and ends at silence, so nothing clicks.</summary>
public static class SoundSynth
{
    public const int Rate = 22050;

    // Note frequencies used below (equal temperament, A4 = 440 Hz).
    private const float C4 = 261.63f, E4 = 329.63f, G4 = 392f, A4 = 440f, C5 = 523.25f, E5 = 659.25f, G5 = 783.99f;
    private const float C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f;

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

    /// <summary>A rising bell arpeggio when the level starts.</summary>
    public static AudioClip StartChime() =>
        Clip("start", Notes((C5, 0.09f), (E5, 0.09f), (G5, 0.09f), (C6, 0.4f)), 0.4f);

    /// <summary>A soft pluck when a stroke starts on the character.</summary>
    public static AudioClip DrawStart() => Clip("drawStart", Sweep(420f, 840f, 0.08f, square: false), 0.28f);

    /// <summary>A tiny tick while the stroke grows; repeated often, so it stays quiet.</summary>
    public static AudioClip DrawTick() => Clip("drawTick", Tone(1480f, 0.025f), 0.12f);

    /// <summary>A falling bloop for something dropped back where it was.</summary>
    public static AudioClip Drop() => Clip("drop", Sweep(620f, 240f, 0.15f, square: false), 0.4f);

    /// <summary>A ding-dong with a sparkle on top for a parcel delivered.</summary>
    public static AudioClip Delivery() =>
        Clip("delivery", Mix(Notes((C6, 0.08f), (G5, 0.22f)), Tone(G6, 0.12f), 0.1f), 0.42f);

    /// <summary>A metal clunk, then a shimmer rising out of the opened safe.</summary>
    public static AudioClip SafeOpen() =>
        Clip("safeOpen", Concat(Mix(Noise(0.05f), Tone(170f, 0.12f), 0f), Notes((E5, 0.07f), (G5, 0.07f), (C6, 0.07f), (E6, 0.3f))), 0.42f);

    /// <summary>Two falling notes when a life is lost.</summary>
    public static AudioClip LifeLost() => Clip("lifeLost", Notes((E4, 0.14f), (C4, 0.3f)), 0.5f);

    /// <summary>A bright run up to a held major chord when the level is won.</summary>
    public static AudioClip Victory()
    {
        var chord = Mix(Mix(Tone(C6, 0.7f), Tone(E6, 0.7f), 0f), Tone(G6, 0.7f), 0f);
        return Clip("victory", Concat(Notes((C5, 0.1f), (E5, 0.1f), (G5, 0.1f), (C6, 0.16f)), chord), 0.3f);
    }

    /// <summary>Four sagging notes, a little wobbly, when the level is lost.</summary>
    public static AudioClip LoseSting() =>
        Clip("lose", Concat(Wobble(G4, 0.2f), Wobble(370f, 0.2f), Wobble(349.2f, 0.2f), Wobble(A4 * 0.75f, 0.6f)), 0.35f);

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

    /// <summary>A soft square with a slow vibrato, like a muted horn.</summary>
    private static float[] Wobble(float freq, float seconds)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            phase += 2 * Math.PI * freq * (1f + 0.012f * MathF.Sin(2 * MathF.PI * 6f * t)) / Rate;
            float w = MathF.Sin((float)phase) * 0.7f + MathF.Sign(MathF.Sin((float)phase)) * 0.15f;
            s[i] = w * Envelope(i, n);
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
    internal static float Envelope(int i, int n)
    {
        int attack = Math.Min(n / 10 + 1, Rate / 200);
        float a = i < attack ? (float)i / attack : 1f;
        float d = 1f - (float)i / n;
        return a * d * d;
    }

    /// <summary><paramref name="b"/> laid over <paramref name="a"/> from <paramref name="offset"/> seconds on.</summary>
    private static float[] Mix(float[] a, float[] b, float offset)
    {
        int start = (int)(offset * Rate);
        var all = new float[Math.Max(a.Length, start + b.Length)];
        a.CopyTo(all, 0);
        for (int i = 0; i < b.Length; i++) all[start + i] += b[i];
        return all;
    }

    private static float[] Concat(params float[][] parts)
    {
        var all = new float[parts.Sum(p => p.Length)];
        int o = 0;
        foreach (var p in parts) { p.CopyTo(all, o); o += p.Length; }
        return all;
    }
}
