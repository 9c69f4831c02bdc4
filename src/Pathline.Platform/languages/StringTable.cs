using System.Text.Json;

namespace Pathline.Platform.Languages;

/// <summary>One language's texts by key, as read from its file, with the way it writes numbers.</summary>
public sealed class StringTable
{
    /// <summary>The language's code, such as "en" or "pt-BR".</summary>
    public string Code { get; }

    /// <summary>The language's name in its own words ("Deutsch"), as the language row shows it.</summary>
    public string Name { get; }

    /// <summary>The texts by key.</summary>
    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>The game's own words in this language, for whoever writes its texts.</summary>
    public IReadOnlyDictionary<string, string> Glossary { get; }

    /// <summary>What goes between groups of three digits ("" for none).</summary>
    public string Group { get; }

    /// <summary>Numbers below this are written without groups, as most languages write a four-digit number.</summary>
    public long GroupFrom { get; }

    public StringTable(string code, string name, IReadOnlyDictionary<string, string> texts,
        IReadOnlyDictionary<string, string>? glossary = null, string group = "", long groupFrom = 10000)
    {
        (Code, Name, Texts, Glossary, Group, GroupFrom) = (code, name, texts, glossary ?? new Dictionary<string, string>(), group, groupFrom);
    }

    /// <summary>Reads a language file: its code and name, a glossary, the number format and the texts.</summary>
    /// <exception cref="FormatException">The file is no such object, or a text is not a string.</exception>
    public static StringTable Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            var numbers = root.TryGetProperty("numbers", out var n) ? n : default;
            return new StringTable(
                root.GetProperty("code").GetString()!,
                root.GetProperty("name").GetString()!,
                Strings(root.GetProperty("texts")),
                root.TryGetProperty("glossary", out var g) ? Strings(g) : null,
                numbers.ValueKind == JsonValueKind.Object && numbers.TryGetProperty("group", out var gr) ? gr.GetString() ?? "" : "",
                numbers.ValueKind == JsonValueKind.Object && numbers.TryGetProperty("groupFrom", out var from) ? from.GetInt64() : 10000);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException("not a language file: " + e.Message, e);
        }
    }

    private static Dictionary<string, string> Strings(JsonElement obj)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject()) texts[p.Name] = p.Value.GetString()!;
        return texts;
    }

    /// <summary>A whole number in this language's way: digits, grouped by three from <see cref="GroupFrom"/> on.</summary>
    public string Number(long n)
    {
        ulong size = n < 0 ? (ulong)(-(n + 1)) + 1 : (ulong)n;
        string digits = size.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Group.Length > 0 && size >= (ulong)Math.Max(0, GroupFrom))
        {
            var sb = new System.Text.StringBuilder();
            for (int i = 0; i < digits.Length; i++)
            {
                if (i > 0 && (digits.Length - i) % 3 == 0) sb.Append(Group);
                sb.Append(digits[i]);
            }
            digits = sb.ToString();
        }
        return n < 0 ? "-" + digits : digits;
    }
}
