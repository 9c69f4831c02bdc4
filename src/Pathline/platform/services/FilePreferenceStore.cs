using System.Text.Json;

namespace Pathline.Platform;

/// <summary>Preferences kept as a small JSON object (key → integer) in a file. Every change is written
/// through at once and atomically, so a crash or a closed window keeps the last value set. A file that
/// cannot be parsed is set aside under a new name (never deleted) and the game starts from defaults; a file
/// or folder that cannot be used leaves the values in memory for the rest of the run. Each of these
/// problems is logged once.</summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly SortedDictionary<string, int> _values;
    private readonly GameLog _log;

    public string FilePath { get; }

    /// <summary>True once the file could not be read or written: values live in memory from then on.</summary>
    public bool InMemoryOnly { get; private set; }

    private FilePreferenceStore(string filePath, GameLog log, SortedDictionary<string, int> values, bool inMemoryOnly)
    {
        FilePath = filePath;
        _log = log;
        _values = values;
        InMemoryOnly = inMemoryOnly;
    }

    /// <summary>Opens (without creating anything yet) the preferences file in <paramref name="folder"/>.</summary>
    /// <param name="writable">False when the folder is known to be unwritable (already logged): the values
    /// are read if possible and kept in memory, and nothing is said again.</param>
    public static FilePreferenceStore Open(string folder, GameLog log, bool writable = true)
    {
        string path = System.IO.Path.Combine(folder, ServiceFolder.PrefsFileName);
        if (!writable) return new FilePreferenceStore(path, log, PrefsFileReader.ReadOnly(path), inMemoryOnly: true);
        var (values, usable) = PrefsFileReader.Load(path, log);
        return new FilePreferenceStore(path, log, values, inMemoryOnly: !usable);
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Write();
    }

    /// <summary>Changes are already on disk; kept for callers that save explicitly.</summary>
    public void Save() { }

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(_values, StringComparer.Ordinal);

    private void Write()
    {
        if (InMemoryOnly) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteAllBytes(FilePath, Serialize(_values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            InMemoryOnly = true;
            _log.System($"cannot write preferences to '{FilePath}' ({e.Message}); keeping them in memory for this run");
        }
    }

    private static byte[] Serialize(SortedDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in values) w.WriteNumber(k, v);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
