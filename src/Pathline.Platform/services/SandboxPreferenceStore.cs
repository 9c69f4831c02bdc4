namespace Pathline.Platform.Services;

/// <summary>Preferences that read through to another store and keep every write to themselves: a run can play
/// on a copy of the saved values and leave the store underneath exactly as it was.</summary>
public sealed class SandboxPreferenceStore(IPreferenceStore under) : IPreferenceStore
{
    private readonly SortedDictionary<string, int> _written = new(StringComparer.Ordinal);
    private readonly HashSet<string> _deleted = new(StringComparer.Ordinal);

    /// <summary>The store this one reads through to, untouched.</summary>
    public IPreferenceStore Under => under;

    public int GetInt(string key, int defaultValue = 0) =>
        _written.TryGetValue(key, out var v) ? v : _deleted.Contains(key) ? defaultValue : under.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _written[key] = value;
        _deleted.Remove(key);
    }

    public bool HasKey(string key) => _written.ContainsKey(key) || (!_deleted.Contains(key) && under.HasKey(key));

    public void DeleteKey(string key)
    {
        _written.Remove(key);
        _deleted.Add(key);
    }

    public void Save() { }

    public IDisposable Batch() => new PrefsBatch(null);

    public IReadOnlyDictionary<string, int> Snapshot()
    {
        var all = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (k, v) in under.Snapshot())
            if (!_deleted.Contains(k)) all[k] = v;
        foreach (var (k, v) in _written) all[k] = v;
        return all;
    }
}
