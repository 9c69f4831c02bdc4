namespace Pathline.Generated;

/// <summary>The generator's own random numbers (SplitMix64). The game's generator and the runtime's are free to
/// change between builds; this one is written down here, so a seed makes the same level on every machine and
/// in every version that keeps this file.</summary>
public sealed class SeededDraw
{
    private ulong _state;

    public SeededDraw(ulong seed) => _state = seed;

    /// <summary>A seed for one kind and difficulty of level: the same three values always give the same stream.</summary>
    public static SeededDraw For(int seed, int kind, int difficultyPercent) =>
        new(((ulong)(uint)seed << 20) ^ ((ulong)kind << 8) ^ (ulong)difficultyPercent ^ 0x5DEECE66DUL);

    public ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from 0 to <paramref name="count"/> − 1.</summary>
    public int Below(int count) => count <= 1 ? 0 : (int)(Next() % (ulong)count);

    /// <summary>A number from <paramref name="low"/> to <paramref name="high"/> on a grid of tenths, so a level
    /// file reads in short numbers and its floats read back exactly as they were written.</summary>
    public float Between(float low, float high)
    {
        int lo = (int)MathF.Round(low * 10), hi = (int)MathF.Round(high * 10);
        return Tenths(lo + Below(hi - lo + 1));
    }

    public bool Chance(float p) => Next() % 1000 < (ulong)(p * 1000);

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Below(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>The float nearest to <paramref name="tenths"/> ÷ 10, as a level file would read it.</summary>
    public static float Tenths(int tenths) => float.Parse((tenths / 10m).ToString(System.Globalization.CultureInfo.InvariantCulture),
        System.Globalization.CultureInfo.InvariantCulture);
}
