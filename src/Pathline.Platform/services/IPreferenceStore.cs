namespace Pathline.Platform.Services;

/// <summary>A persistent store of integer values by key.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
    /// <summary>Holds writes back until the returned scope is disposed, then stores them in one step, so values that
    /// only make sense together (money paid and what it bought) are never stored one without the other.
    /// Scopes nest; the outermost one writes.</summary>
    IDisposable Batch();
    /// <summary>Every key and value, sorted by key.</summary>
    IReadOnlyDictionary<string, int> Snapshot();
}
