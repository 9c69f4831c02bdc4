using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Pathline.Platform.Services;

/// <summary>Reads the integer values of a preferences file as far as they can be read: a file cut off keeps the
/// pairs before the cut, one with junk, a NUL or a second object after its end keeps its object, a comment is
/// passed over, and a file saved in UTF-16 or UTF-32 with a byte order mark is read like UTF-8. It also tells
/// whether anything in the file could not be read, so the player can be told.</summary>
internal static class PrefsFileParser
{
    /// <summary>What a file gave.</summary>
    /// <param name="Dropped">Keys whose values are no integers.</param>
    /// <param name="Problems">Why the file is not one the game would have written; empty for a sound file.</param>
    /// <param name="Lost">True when something in the file could not be read: a value that is no integer, a name
    /// that is no text, whatever came after a cut or a fault.</param>
    public sealed record Parsed(SortedDictionary<string, int> Values, List<string> Dropped, List<string> Problems, bool Lost);

    public static Parsed Parse(byte[] bytes)
    {
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var badNames = new List<string>();
        var problems = new List<string>();
        byte[] json = Utf8Of(bytes);
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Allow, AllowTrailingCommas = true });
        bool comments = false, lost = false;
        try
        {
            if (!Next(ref reader, ref comments) || reader.TokenType != JsonTokenType.StartObject)
                return new(values, dropped, ["not a JSON object"], true);
            while (Next(ref reader, ref comments) && reader.TokenType == JsonTokenType.PropertyName)
                ReadPair(ref reader, json, values, dropped, badNames, ref comments);
            lost |= Tail(ref reader, json, problems, ref comments);
        }
        catch (JsonException e)
        {
            problems.Add("not valid JSON: " + FirstLine(e.Message));
            lost = true;
        }
        if (comments) problems.Add("it holds a comment");
        problems.AddRange(badNames.Select(n => $"the name '{n}' is not text"));
        if (dropped.Count > 0) problems.Add(Dropped(dropped));
        return new(values, dropped, problems, lost || dropped.Count > 0 || badNames.Count > 0);
    }

    /// <summary>The file as UTF-8: a byte order mark of UTF-8, UTF-16 or UTF-32 is dropped and the text after it
    /// recoded.</summary>
    private static byte[] Utf8Of(byte[] bytes)
    {
        ReadOnlySpan<byte> b = bytes;
        if (b.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) return bytes[3..];
        // UTF-32's little-end mark starts like UTF-16's, so it is looked for first.
        Encoding? encoding = b.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE, 0, 0]) ? Encoding.UTF32
            : b.StartsWith((ReadOnlySpan<byte>)[0, 0, 0xFE, 0xFF]) ? new UTF32Encoding(bigEndian: true, byteOrderMark: true)
            : b.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) ? Encoding.Unicode
            : b.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) ? Encoding.BigEndianUnicode
            : null;
        if (encoding is null) return bytes;
        int mark = encoding.Preamble.Length;
        return Encoding.UTF8.GetBytes(encoding.GetString(bytes, mark, bytes.Length - mark));
    }

    /// <summary>One key and its value. A value is kept only once the comma or brace after it shows it ended: a
    /// file cut inside a number would otherwise keep 30 of a 300.</summary>
    private static void ReadPair(ref Utf8JsonReader reader, byte[] json, SortedDictionary<string, int> values, List<string> dropped,
        List<string> badNames, ref bool comments)
    {
        string? name = NameOf(ref reader);
        if (name is null) badNames.Add(JsonText.Shown(reader.ValueSpan));
        if (!Next(ref reader, ref comments)) throw new JsonException("the file ends after a key");
        int? number = reader.TokenType == JsonTokenType.Number ? WholeNumber(ref reader) : null;
        reader.Skip();
        if (name is null) return;
        if (number is not { } v) dropped.Add(name);
        else if (Ended(json, (int)reader.BytesConsumed)) values[name] = v;
    }

    private static string? NameOf(ref Utf8JsonReader reader)
    {
        if (!Utf8.IsValid(reader.ValueSpan)) return null;
        // An escape such as \ud800 names half a character; only reading the name tells.
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>A number with a whole value in any spelling (5, 5.0, 5e0) is an integer.</summary>
    private static int? WholeNumber(ref Utf8JsonReader reader)
    {
        if (reader.TryGetInt32(out int i)) return i;
        if (reader.TryGetDouble(out double d) && double.IsFinite(d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue)
            return (int)d;
        return null;
    }

    private static bool Ended(byte[] json, int at)
    {
        while (at < json.Length && json[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') at++;
        return at < json.Length && json[at] is (byte)',' or (byte)'}' or (byte)'/';
    }

    /// <summary>What follows the object: nothing, blanks, comments or NULs (a crash can leave those) lose nothing;
    /// anything else is named and counts as lost.</summary>
    private static bool Tail(ref Utf8JsonReader reader, byte[] json, List<string> problems, ref bool comments)
    {
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the object ends without its closing brace");
        int end = (int)reader.BytesConsumed;
        try
        {
            if (!Next(ref reader, ref comments)) return false;
        }
        catch (JsonException) { /* told apart below */ }
        int rest = end;
        while (rest < json.Length && json[rest] is 0 or (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') rest++;
        if (rest == json.Length)
        {
            problems.Add("NUL bytes after its end");
            return false;
        }
        problems.Add("something else after its end");
        return true;
    }

    /// <summary>The next token that is no comment; false at the end of the file.</summary>
    private static bool Next(ref Utf8JsonReader reader, ref bool comments)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.Comment) return true;
            comments = true;
        }
        return false;
    }

    private static string Dropped(List<string> keys) =>
        keys.Count == 1 ? $"value of '{keys[0]}' is not an integer" : $"values of {string.Join(", ", keys.Select(k => $"'{k}'"))} are not integers";

    private static string FirstLine(string s)
    {
        int i = s.IndexOfAny(['\r', '\n']);
        return i < 0 ? s : s[..i];
    }
}
