using System.Text;
using System.Text.Json;

namespace Pathline.App;

/// <summary>A parsed input script: a JSON array of entries such as
/// <c>{"frame": 30, "pointer": "down", "world": [x, z]}</c>, <c>{"frame": 90, "pointer": "up"}</c>,
/// <c>{"frame": 5, "click": "ObjectName"}</c>, each optionally with <c>"dt"</c> and <c>"size": [w, h]</c>.
/// Frames without an entry are idle.</summary>
public sealed class InputScript
{
    private readonly Dictionary<int, ScriptEntry> _byFrame;

    /// <summary>Entries in frame order.</summary>
    public IReadOnlyList<ScriptEntry> Entries { get; }

    /// <summary>Frames the script needs: one past the last frame any entry acts on (0 when empty).</summary>
    public int Length { get; }

    public string Source { get; }

    private InputScript(string source, List<ScriptEntry> entries)
    {
        Source = source;
        entries.Sort(static (a, b) => a.Frame.CompareTo(b.Frame));
        Entries = entries;
        _byFrame = entries.ToDictionary(e => e.Frame);
        Length = entries.Count == 0 ? 0 : entries.Max(e => e.LastFrame) + 1;
    }

    /// <summary>The entry for a frame, or null for an idle frame.</summary>
    public ScriptEntry? At(int frame) => _byFrame.GetValueOrDefault(frame);

    /// <summary>The largest script read: room for a record of several million frames, and a bound on what a
    /// file that never ends (a device, a pipe left open) can take.</summary>
    public const int MaxBytes = 256 << 20;

    /// <exception cref="ScriptFormatException">Missing, unreadable, oversized or malformed file.</exception>
    public static InputScript Load(string path)
    {
        // A pipe would wait for a writer for ever; a device is read up to the limit like any file.
        if (FileKind.Waits(path)) throw new ScriptFormatException($"script '{path}': is {FileKind.NotAFile(path)}, not a file");
        byte[] bytes;
        try { bytes = ReadLimited(path, MaxBytes); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ScriptFormatException($"script '{path}': file not found");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFormatException($"script '{path}': cannot be read ({e.Message})");
        }
        return Parse(bytes, path);
    }

    /// <summary>The whole file, or a <see cref="ScriptFormatException"/> once it passes <paramref name="limit"/>
    /// bytes; works the same on files whose length is not known up front.</summary>
    private static byte[] ReadLimited(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        using var content = new MemoryStream();
        var chunk = new byte[1 << 16];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (content.Length + read > limit)
                throw new ScriptFormatException($"script '{path}': larger than {limit >> 20} MiB");
            content.Write(chunk, 0, read);
        }
        return content.ToArray();
    }

    /// <exception cref="ScriptFormatException">Malformed script; <paramref name="source"/> names it in the message.</exception>
    public static InputScript Parse(string json, string source) => Parse(Encoding.UTF8.GetBytes(json), source);

    private static InputScript Parse(byte[] utf8, string source)
    {
        using var doc = ParseJson(utf8, source);
        if (doc.RootElement.ValueKind != JsonValueKind.Array)
            throw new ScriptFormatException($"script '{source}': expected a JSON array of entries");
        var entries = new List<ScriptEntry>();
        var owner = new Dictionary<int, int>();
        int index = 0;
        foreach (var element in doc.RootElement.EnumerateArray())
        {
            var entry = ScriptEntryReader.Read(element, index, source);
            Claim(owner, entry.Frame, index, source);
            if (entry.Click is not null) Claim(owner, entry.Frame + 1, index, source);
            entries.Add(entry);
            index++;
        }
        return new InputScript(source, entries);
    }

    private static JsonDocument ParseJson(byte[] utf8, string source)
    {
        // A byte order mark from an editor is not part of the JSON.
        ReadOnlyMemory<byte> json = utf8.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? utf8.AsMemory(3) : utf8;
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (JsonException e)
        {
            throw new ScriptFormatException(
                $"script '{source}': not valid JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}");
        }
    }

    private static void Claim(Dictionary<int, int> owner, int frame, int index, string source)
    {
        if (owner.TryGetValue(frame, out int other))
            throw new ScriptFormatException($"script '{source}': entry {index}: frame {frame} already has input from entry {other}");
        owner[frame] = index;
    }
}
