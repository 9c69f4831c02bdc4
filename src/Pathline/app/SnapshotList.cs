using System.Collections;

namespace Pathline.App;

/// <summary>The first <see cref="Count"/> entries of a list that only grows, each made on demand: a look at a long
/// run's record costs nothing until it is read, and keeps showing what the record held at the look.</summary>
public sealed class SnapshotList<T>(int count, Func<int, T> at) : IReadOnlyList<T>
{
    public int Count => count;

    public T this[int index] => (uint)index < (uint)count ? at(index) : throw new ArgumentOutOfRangeException(nameof(index));

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < count; i++) yield return at(i);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
