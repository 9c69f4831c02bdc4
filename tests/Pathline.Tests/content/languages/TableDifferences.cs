using System.Text.RegularExpressions;

namespace Pathline.Tests.Content.Languages;

/// <summary>What a language's table has that English lacks, lacks that English has, or where its placeholders
/// differ from the English text's, one line each naming the language and the key.</summary>
internal static partial class TableDifferences
{
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    public static List<string> Of(StringTable english, StringTable other)
    {
        var lines = new List<string>();
        foreach (var key in english.Texts.Keys.Where(k => !other.Texts.ContainsKey(k)).Order(StringComparer.Ordinal))
            lines.Add($"{other.Code} lacks '{key}'");
        foreach (var key in other.Texts.Keys.Where(k => !english.Texts.ContainsKey(k)).Order(StringComparer.Ordinal))
            lines.Add($"{other.Code} has '{key}', which English lacks");
        foreach (var (key, text) in other.Texts)
            if (english.Texts.TryGetValue(key, out var en) && Placeholders(en) != Placeholders(text))
                lines.Add($"{other.Code} '{key}' has the placeholders {Placeholders(text)} where English has {Placeholders(en)}");
        return lines;
    }

    private static string Placeholders(string text) =>
        "[" + string.Join(" ", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)) + "]";
}
