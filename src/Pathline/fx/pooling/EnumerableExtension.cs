namespace Pathline.FX.Pooling;

/// <summary>Random picks from a sequence, drawn from the game's seeded generator so that a replay with the
/// same seed picks the same.</summary>
public static class EnumerableExtension
{
    /// <summary>The elements in a random order: each gets a fresh random identifier and they are sorted by it.
    /// Lazy: every enumeration draws anew and so gives a new order. Call it by its class name: the standard
    /// library has an unseeded method of the same name.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return source.OrderBy(_ => NewIdentifier());
    }

    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> source, int count) => Shuffle(source).Take(count);

    /// <summary>One element at random; an empty sequence is an error.</summary>
    public static T PickRandom<T>(this IEnumerable<T> source) => source.PickRandom(1).Single();

    /// <summary>A version-4 identifier whose 122 random bits come from the game's generator.</summary>
    private static Guid NewIdentifier()
    {
        Span<byte> bytes = stackalloc byte[16];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)Random.Range(0, 256);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
