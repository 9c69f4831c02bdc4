using System.Globalization;

namespace Pathline.Platform.Languages;

/// <summary>The texts of one running game: the language tables it ships, the one in use, and English behind it.
/// A key the language in use lacks reads as English and is named once in the log; a key no table has reads as
/// itself, so a missing text shows where it belongs.</summary>
public sealed class StringBook
{
    /// <summary>The language every other one falls back to.</summary>
    public const string Fallback = "en";

    private readonly GameLog _log;
    private readonly Dictionary<string, StringTable> _tables = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Dictionary<string, string>> _extra = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _named = new(StringComparer.Ordinal);
    private StringTable? _current;

    internal StringBook(GameLog log) { _log = log; }

    /// <summary>Counts the changes of language, so whatever shows keyed texts knows to say them again.</summary>
    public int Version { get; private set; }

    /// <summary>The tables, in the order they were added.</summary>
    public IReadOnlyList<StringTable> Tables => [.. _tables.Values];

    /// <summary>The table in use: the chosen language's, or English before any is chosen.</summary>
    public StringTable? Current => _current ?? _tables.GetValueOrDefault(Fallback);

    /// <summary>The code of the language in use.</summary>
    public string Code => Current?.Code ?? Fallback;

    public void Add(StringTable table) => _tables[table.Code] = table;

    public bool Has(string code) => _tables.ContainsKey(code);

    /// <summary>Adds a text that comes with the content rather than the tables (a level's start text): its English
    /// words and those of any other language it carries.</summary>
    public void AddText(string key, string english, IReadOnlyDictionary<string, string>? others = null)
    {
        Extra(Fallback)[key] = english;
        if (others is null) return;
        foreach (var (code, text) in others) Extra(code)[key] = text;
    }

    private Dictionary<string, string> Extra(string code)
    {
        if (!_extra.TryGetValue(code, out var texts)) _extra[code] = texts = new(StringComparer.Ordinal);
        return texts;
    }

    /// <summary>Speaks <paramref name="code"/> from now on; a code with no table is refused.</summary>
    public bool Use(string code)
    {
        if (!_tables.TryGetValue(code, out var table)) return false;
        if (table == _current) return true;
        _current = table;
        Version++;
        return true;
    }

    /// <summary>Whether English, and so every language, has a text for <paramref name="key"/>.</summary>
    public bool Knows(string key) => Find(Fallback, key) is not null;

    /// <summary>The text of <paramref name="key"/> in the language in use.</summary>
    public string Get(string key)
    {
        string code = Code;
        if (Find(code, key) is { } text) return text;
        if (Find(Fallback, key) is { } english)
        {
            Name(code + ":" + key, $"text '{key}' is missing in {code}; the English one is shown");
            return english;
        }
        Name(key, $"text '{key}' is missing");
        return key;
    }

    private string? Find(string code, string key) =>
        _extra.TryGetValue(code, out var extra) && extra.TryGetValue(key, out var e) ? e
        : _tables.TryGetValue(code, out var table) && table.Texts.TryGetValue(key, out var t) ? t
        : null;

    private void Name(string what, string line)
    {
        if (_named.Add(what)) _log.System(line);
    }

    /// <summary>The text of <paramref name="key"/> with its placeholders filled: whole numbers in the language's
    /// way, anything else as it is.</summary>
    public string Format(string key, IReadOnlyList<object>? args)
    {
        string pattern = Get(key);
        if (args is null || args.Count == 0) return pattern;
        var shown = new object[args.Count];
        for (int i = 0; i < args.Count; i++)
            shown[i] = args[i] switch
            {
                int n => Number(n),
                long n => Number(n),
                _ => args[i],
            };
        try { return string.Format(CultureInfo.InvariantCulture, pattern, shown); }
        catch (FormatException)
        {
            Name("format:" + Code + ":" + key, $"text '{key}' in {Code} has a placeholder with no value");
            return pattern;
        }
    }

    private readonly Dictionary<string, string> _translated = new(StringComparer.Ordinal);
    private int _translatedIn = -1;

    /// <summary>The words of a text the engine writes in English (a notice), in the language in use: the table's
    /// text whose English is <paramref name="english"/>, or whose English ends in one placeholder that the rest of
    /// it fills. A text no table has stays as it is.</summary>
    public string Translate(string english)
    {
        if (_translatedIn != Version)
        {
            _translated.Clear();
            _translatedIn = Version;
        }
        if (_translated.TryGetValue(english, out var known)) return known;
        string said = english;
        if (_tables.GetValueOrDefault(Fallback) is { } table)
            foreach (var (key, pattern) in table.Texts)
            {
                if (pattern == english) { said = Get(key); break; }
                if (pattern.EndsWith("{0}", StringComparison.Ordinal) && pattern.IndexOf('{') == pattern.Length - 3
                    && english.StartsWith(pattern[..^3], StringComparison.Ordinal))
                {
                    said = Format(key, [english[(pattern.Length - 3)..]]);
                    break;
                }
            }
        _translated[english] = said;
        return said;
    }

    /// <summary>A whole number as the language in use writes it.</summary>
    public string Number(long n) => Current?.Number(n) ?? n.ToString(CultureInfo.InvariantCulture);
}
