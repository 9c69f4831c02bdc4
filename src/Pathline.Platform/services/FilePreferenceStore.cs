using System.Text.Json;

namespace Pathline.Platform.Services;

/// <summary>Preferences kept as a small JSON object (key → integer) in a file. Every change is written
/// through at once and atomically, so a crash or a closed window keeps the last value set. A file that
/// cannot be parsed is set aside under a new name (never deleted) with whatever could be read of it kept, and
/// the notice board says so when anything in it was lost.
/// A write that fails keeps the values in memory, says so on the notice board and in the log, and is tried
/// again on the next change; only a file that is there but could not be read is never written over.</summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly SortedDictionary<string, int> _values;
    private readonly GameLog _log;
    private readonly NoticeBoard? _notices;
    private readonly bool _mayWrite;
    private readonly string _notice;
    private bool _failing;
    private int _batchDepth;
    private bool _heldBack;

    public string FilePath { get; }

    /// <summary>True while the file lags behind the values: the last write failed (it is tried again on the
    /// next change), or the file is one that must not be written over.</summary>
    public bool InMemoryOnly => _failing || !_mayWrite;

    private FilePreferenceStore(string folder, GameLog log, NoticeBoard? notices, SortedDictionary<string, int> values, bool mayWrite, bool failing,
        string? notice = null)
    {
        FilePath = System.IO.Path.Combine(folder, ServiceFolder.PrefsFileName);
        _log = log;
        _notices = notices;
        _values = values;
        _mayWrite = mayWrite;
        _failing = failing;
        _notice = notice ?? SaveNotice.For(folder);
        if (InMemoryOnly) _notices?.Post(_notice);
    }

    /// <summary>Opens (without creating anything yet) the preferences file in <paramref name="folder"/>.</summary>
    /// <param name="writable">False when the folder is known to be unwritable (already logged): the values
    /// are read if possible and nothing is moved; writes are still tried, silently, on every change.</param>
    /// <param name="notices">Where the player is told that progress is not being saved.</param>
    public static FilePreferenceStore Open(string folder, GameLog log, bool writable = true, NoticeBoard? notices = null)
    {
        string path = System.IO.Path.Combine(folder, ServiceFolder.PrefsFileName);
        if (!writable)
        {
            var (values, mayWrite) = PrefsFileReader.ReadOnly(path, log);
            return new FilePreferenceStore(folder, log, notices, values, mayWrite, failing: true);
        }
        AtomicFile.RemoveLeftover(path);
        var loaded = PrefsFileReader.Load(path, log);
        if (loaded.Lost) notices?.Post(SaveNotice.Damaged);
        var store = new FilePreferenceStore(folder, log, notices, loaded.Values, loaded.Writable, failing: false);
        // What was kept of a damaged file must not wait for the next change to reach the disk.
        if (loaded.Salvaged) store.Write();
        return store;
    }

    /// <summary>The preferences of a folder another copy of the game holds: read as they stand, never set aside or
    /// written, and the notice board says that progress is not being saved.</summary>
    public static FilePreferenceStore OpenShared(string folder, GameLog log, NoticeBoard? notices)
    {
        var (values, _) = PrefsFileReader.ReadOnly(System.IO.Path.Combine(folder, ServiceFolder.PrefsFileName), log);
        return new FilePreferenceStore(folder, log, notices, values, mayWrite: false, failing: false, SaveNotice.InUse);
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

    /// <summary>Changes are written as they come; this only tries again when the last write failed (the
    /// services call it as the run ends, so a disk that came back in the meantime still gets the progress).</summary>
    public void Save()
    {
        if (_failing) Write();
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(_values, StringComparer.Ordinal);

    public IDisposable Batch()
    {
        _batchDepth++;
        return new PrefsBatch(EndBatch);
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0 || !_heldBack) return;
        _heldBack = false;
        Write();
    }

    private void Write()
    {
        if (!_mayWrite) return;
        if (_batchDepth > 0)
        {
            _heldBack = true;
            return;
        }
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteAllBytes(FilePath, Serialize(_values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log.System($"cannot write preferences to '{FilePath}' ({e.Message}); keeping them in memory and trying again on the next change");
            _failing = true;
            _notices?.Post(_notice);
            return;
        }
        if (_failing) _log.System($"preferences saved to '{FilePath}' again");
        _failing = false;
        _notices?.Withdraw(_notice);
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
