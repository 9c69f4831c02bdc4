namespace Pathline.Tests.Shared;

/// <summary>Collects "object.Event" entries from probes in the order they happen. A plain class, so copies of
/// a template share it and write to the same log.</summary>
public sealed class CallLog
{
    public List<string> entries { get; } = new();

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    public int CountOf(string entry) => entries.Count(e => e == entry);

    public override string ToString() => string.Join(", ", entries);
}
