using System.Text.Json;

namespace Pathline.Platform;

/// <summary>Reads a preferences file, and sets a damaged one aside so that the next write cannot
/// overwrite what the player had.</summary>
internal static class PrefsFileReader
{
    /// <summary>The values found, and whether the file may be written from now on.</summary>
    public static (SortedDictionary<string, int> values, bool usable) Load(string path, GameLog log)
    {
        var empty = new SortedDictionary<string, int>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return (empty, true);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: leave the file alone and never write over it.
            log.System($"cannot read preferences file '{path}' ({e.Message}); using defaults in memory for this run");
            return (empty, false);
        }
        if (TryParse(bytes, out var values, out var problem)) return (values, true);
        return (empty, SetAside(path, problem, log));
    }

    /// <summary>The values of a file that must not be touched: a missing, unreadable or damaged file gives
    /// none, and nothing is moved.</summary>
    public static SortedDictionary<string, int> ReadOnly(string path)
    {
        try
        {
            if (File.Exists(path) && TryParse(File.ReadAllBytes(path), out var values, out _)) return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* defaults, as for a missing file */ }
        return new SortedDictionary<string, int>(StringComparer.Ordinal);
    }

    internal static bool TryParse(byte[] bytes, out SortedDictionary<string, int> values, out string problem)
    {
        values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        problem = "";
        try
        {
            // A UTF-8 byte order mark from a hand edit is not damage.
            ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { problem = "not a JSON object"; return false; }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                {
                    problem = $"value of '{p.Name}' is not an integer";
                    return false;
                }
                values[p.Name] = v;
            }
            return true;
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + FirstLine(e.Message);
            return false;
        }
    }

    private static bool SetAside(string path, string problem, GameLog log)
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
        log.System($"preferences file '{path}' is damaged ({problem}); kept it as '{System.IO.Path.GetFileName(aside)}' and started from defaults");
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
