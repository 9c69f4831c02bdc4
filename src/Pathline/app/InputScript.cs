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

    /// <exception cref="ScriptFormatException">Missing, unreadable or malformed file.</exception>
    public static InputScript Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ScriptFormatException($"script '{path}': file not found");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFormatException($"script '{path}': cannot be read ({e.Message})");
        }
        return Parse(text, path);
    }

    /// <exception cref="ScriptFormatException">Malformed script; <paramref name="source"/> names it in the message.</exception>
    public static InputScript Parse(string json, string source)
    {
        using var doc = ParseJson(json, source);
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

    private static JsonDocument ParseJson(string json, string source)
    {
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
