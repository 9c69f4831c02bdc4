namespace Pathline.Platform;

/// <summary>A persistent store of integer values by key.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
    /// <summary>Every key and value, sorted by key.</summary>
    IReadOnlyDictionary<string, int> Snapshot();
}
