using System.Runtime.InteropServices;
using System.Text.Json;

namespace Pathline.Platform.Services;

/// <summary>Reads a preferences file, and sets a damaged one aside so that the next write cannot
/// overwrite what the player had.</summary>
internal static class PrefsFileReader
{
    /// <summary>What a load found.</summary>
    /// <param name="Writable">Whether the file may be written from now on: false when a file is there that could
    /// not be read, or whose damage could not be set aside.</param>
    /// <param name="Salvaged">True when a damaged file was set aside with some of its values kept: they are
    /// written back at once.</param>
    public readonly record struct Loaded(SortedDictionary<string, int> Values, bool Writable, bool Salvaged);

    private sealed record Parsed(SortedDictionary<string, int> Values, List<string> Dropped, string? Problem);

    public static Loaded Load(string path, GameLog log)
    {
        var empty = new SortedDictionary<string, int>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new(empty, true, false);
            bytes = FileKind.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // A link to nothing holds nothing to lose; the first save replaces the link with a file.
            log.System($"preferences file '{path}' points at nothing ({e.Message}); starting from defaults");
            return new(empty, true, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: leave the file alone and never write over it.
            log.System($"cannot read preferences file '{path}' ({e.Message}); using defaults in memory for this run");
            return new(empty, false, false);
        }
        var parsed = Parse(bytes);
        if (parsed.Problem is null && parsed.Dropped.Count == 0) return new(parsed.Values, true, false);
        string problem = string.Join("; ", new[] { parsed.Problem, parsed.Dropped.Count > 0 ? Dropped(parsed.Dropped) : null }.OfType<string>());
        if (!SetAside(path, problem, parsed.Values.Count > 0, log)) return new(empty, false, false);
        return new(parsed.Values, true, parsed.Values.Count > 0);
    }

    /// <summary>The values of a file that must not be touched, and whether writing over it loses nothing: a
    /// missing file gives none and may be written; an unreadable or damaged one gives what it can and may not.</summary>
    public static (SortedDictionary<string, int> values, bool writable) ReadOnly(string path, GameLog log)
    {
        try
        {
            if (!File.Exists(path)) return (new(StringComparer.Ordinal), true);
            var parsed = Parse(FileKind.ReadAllBytes(path));
            return (parsed.Values, parsed.Problem is null && parsed.Dropped.Count == 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return (new(StringComparer.Ordinal), true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.System($"cannot read preferences file '{path}' ({e.Message}); using defaults in memory for this run");
            return (new(StringComparer.Ordinal), false);
        }
    }

    /// <summary>The integer values of a JSON object. A number with a whole value in any spelling (5, 5.0, 5e0)
    /// is an integer; any other value is dropped by name and the rest kept. Not JSON or not an object is a
    /// <see cref="Parsed.Problem"/> and keeps nothing.</summary>
    private static Parsed Parse(byte[] bytes)
    {
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var badNames = new List<string>();
        try
        {
            // A UTF-8 byte order mark from a hand edit is not damage.
            ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return new(values, dropped, "not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!JsonText.NameReadable(p)) badNames.Add(JsonText.Shown(JsonMarshal.GetRawUtf8PropertyName(p)));
                else if (WholeNumber(p.Value) is { } v) values[p.Name] = v;
                else dropped.Add(p.Name);
            }
            return new(values, dropped, badNames.Count == 0 ? null : Unreadable(badNames));
        }
        catch (JsonException e)
        {
            return new(new(StringComparer.Ordinal), dropped, "not valid JSON: " + FirstLine(e.Message));
        }
    }

    private static int? WholeNumber(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Number) return null;
        if (v.TryGetInt32(out int i)) return i;
        if (v.TryGetDouble(out double d) && double.IsFinite(d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue)
            return (int)d;
        return null;
    }

    private static string Unreadable(List<string> names) =>
        string.Join("; ", names.Select(n => $"the name '{n}' is not text"));

    private static string Dropped(List<string> keys) =>
        keys.Count == 1 ? $"value of '{keys[0]}' is not an integer" : $"values of {string.Join(", ", keys.Select(k => $"'{k}'"))} are not integers";

    private static bool SetAside(string path, string problem, bool keptSome, GameLog log)
    {
        string aside = AsideName(path);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.System($"preferences file '{path}' is damaged ({problem}) and could not be set aside ({e.Message}); " +
                       "using defaults in memory for this run");
            return false;
        }
        string outcome = keptSome ? "carried on with every other value" : "started from defaults";
        log.System($"preferences file '{path}' is damaged ({problem}); kept it as '{System.IO.Path.GetFileName(aside)}' and {outcome}");
        return true;
    }

    private static string AsideName(string path)
    {
        string stem = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        string candidate = stem;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    private static string FirstLine(string s)
    {
        int i = s.IndexOfAny(['\r', '\n']);
        return i < 0 ? s : s[..i];
    }
}
