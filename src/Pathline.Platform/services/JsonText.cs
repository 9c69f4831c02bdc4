using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Pathline.Platform.Services;

/// <summary>Whether the texts of a parsed JSON value can be read. The parser takes a text in quotes without
/// checking that its bytes are UTF-8 or that its escapes name whole characters, and only reading it throws; a
/// file from outside is checked here first, so such a text is named as a fault instead of ending the program.</summary>
public static class JsonText
{
    /// <summary>True when every text in <paramref name="value"/>, names of keys included, can be read.</summary>
    public static bool Readable(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => Decodes(JsonMarshal.GetRawUtf8Value(value), value.GetString),
        JsonValueKind.Array => value.EnumerateArray().All(Readable),
        JsonValueKind.Object => value.EnumerateObject().All(p => NameReadable(p) && Readable(p.Value)),
        _ => true,
    };

    /// <summary>True when the name of <paramref name="property"/> can be read as text.</summary>
    public static bool NameReadable(JsonProperty property) => Decodes(JsonMarshal.GetRawUtf8PropertyName(property), () => property.Name);

    /// <summary>Raw bytes as a line can show them: the UTF-8 in them as text, every other byte as <c>\xHH</c>.</summary>
    public static string Shown(ReadOnlySpan<byte> raw)
    {
        var text = new StringBuilder();
        while (!raw.IsEmpty)
        {
            if (Rune.DecodeFromUtf8(raw, out var rune, out int used) == System.Buffers.OperationStatus.Done) text.Append(rune.ToString());
            else
            {
                used = 1;
                text.Append($"\\x{raw[0]:X2}");
            }
            raw = raw[used..];
        }
        return text.ToString();
    }

    private static bool Decodes(ReadOnlySpan<byte> raw, Func<string?> read) => Utf8.IsValid(raw) && (raw.IndexOf((byte)'\\') < 0 || Reads(read));

    private static bool Reads(Func<string?> read)
    {
        // An escape such as \ud800 names half a character; only reading the text tells.
        try
        {
            read();
            return true;
        }
        catch (InvalidOperationException) { return false; }
    }
}
