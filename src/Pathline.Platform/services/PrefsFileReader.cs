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
    /// <param name="Lost">True when something in the file could not be read: the player is told.</param>
    public readonly record struct Loaded(SortedDictionary<string, int> Values, bool Writable, bool Salvaged, bool Lost = false);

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
            // A link to nothing holds nothing to lose; the first save makes the file it leads to.
            log.System($"preferences file '{path}' points at nothing ({e.Message}); starting from defaults");
            return new(empty, true, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: leave the file alone and never write over it.
            log.System($"cannot read preferences file '{path}' ({e.Message}); using defaults in memory for this run");
            return new(empty, false, false);
        }
        var parsed = PrefsFileParser.Parse(bytes);
        if (parsed.Problems.Count == 0) return new(parsed.Values, true, false);
        bool keptSome = parsed.Values.Count > 0;
        // What could be read stays in memory either way; only a file set aside may be written over.
        bool setAside = SetAside(path, string.Join("; ", parsed.Problems), keptSome, log);
        return new(parsed.Values, setAside, setAside && keptSome, parsed.Lost);
    }

    /// <summary>The values of a file that must not be touched, and whether writing over it loses nothing: a
    /// missing file gives none and may be written; an unreadable or damaged one gives what it can and may not.</summary>
    public static (SortedDictionary<string, int> values, bool writable) ReadOnly(string path, GameLog log)
    {
        try
        {
            if (!File.Exists(path)) return (new(StringComparer.Ordinal), true);
            var parsed = PrefsFileParser.Parse(FileKind.ReadAllBytes(path));
            return (parsed.Values, parsed.Problems.Count == 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return (new(StringComparer.Ordinal), true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.System($"cannot read preferences file '{path}' ({e.Message}); using defaults in memory for this run");
            return (new(StringComparer.Ordinal), false);
        }
    }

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
                       "using what could be read, in memory for this run");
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
}
