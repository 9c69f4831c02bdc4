namespace Pathline.Platform.Randomness;

/// <summary>Xorshift128 generator. Integer draws exclude the upper bound; real draws include both ends.</summary>
public sealed class GameRandom
{
    private uint _x, _y, _z, _w;

    public GameRandom(int seed = 0) { InitState(seed); }

    public void InitState(int seed)
    {
        // Spread the seed over the state with the MT19937 initialiser so nearby seeds diverge. The state is never
        // all zero (the stuck state of xorshift): _y is _x times an odd number plus one, so one of the two is odd.
        _x = (uint)seed;
        _y = 1812433253u * _x + 1u;
        _z = 1812433253u * _y + 1u;
        _w = 1812433253u * _z + 1u;
    }

    private uint Next()
    {
        uint t = _x ^ (_x << 11);
        _x = _y; _y = _z; _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public float value => (Next() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>An integer in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return (int)(min + Next() % (uint)(max - min));
    }

    /// <summary>A real number in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;
}
