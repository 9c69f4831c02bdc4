/*
 * Turns one JSON element of a script into a checked ScriptEntry, or throws a ScriptFormatException
 * at the first problem found. Read vets the object's text and key names, then the frame number,
 * and then hands the element to one helper per optional key. Each helper returns null, an empty
 * list or PointerPhase.None for an absent key and throws for a bad value. Check runs last, on the
 * finished entry, for rules that span several keys. No state is kept between entries, so clashes
 * between frames are left to the caller.
 */
using System.Text.Json;

namespace Pathline.App;

/// <summary>Reads and checks one script entry; every problem becomes a one-line message naming the entry.</summary>
internal static class ScriptEntryReader
{
    /// <summary>The last frame an entry may name: a click releases on the frame after it, and the run must be
    /// able to count one frame past that.</summary>
    public const int MaxFrame = int.MaxValue - 2;

    /// <summary>The largest coordinate accepted, in world units or pixels. Far beyond any level or screen,
    /// and small enough that the camera maths stays finite in single precision.</summary>
    public const double MaxCoordinate = 1_000_000;

    /// <summary>
    /// PointerPhase.None has no name here, so a script gets it only by leaving "pointer" out.
    /// Matching is ordinal: "Down" is refused.
    /// </summary>
    private static readonly Dictionary<string, PointerPhase> Phases = new(StringComparer.Ordinal)
    {
        ["down"] = PointerPhase.Down,
        ["held"] = PointerPhase.Held,
        ["up"] = PointerPhase.Up,
        ["move"] = PointerPhase.Move,
        ["tap"] = PointerPhase.Tap,
    };

    public static ScriptEntry Read(JsonElement e, int index, string source)
    {
        // The index is the entry's position in the array, counted from 0; the frame joins the
        // prefix once it is known to be valid.
        string where = $"script '{source}': entry {index}";
        if (e.ValueKind != JsonValueKind.Object) throw Fail(where, "expected an object");
        // Runs before anything else reads the names or strings, because JsonElement throws its own
        // exception on text it cannot decode, and that would escape as something other than a
        // ScriptFormatException.
        foreach (var p in e.EnumerateObject())
        {
            if (!JsonText.NameReadable(p)) throw Fail(where, "holds text that is not valid UTF-8 (in a key's name)");
            if (!JsonText.Readable(p.Value)) throw Fail(where, $"holds text that is not valid UTF-8 (in \"{p.Name}\")");
        }
        // Refusing unknown keys keeps a misspelt optional key, such as "weel", from being silently
        // ignored. A new key must be added to this list as well as given a reader.
        foreach (var p in e.EnumerateObject())
            if (p.Name is not ("frame" or "pointer" or "world" or "screen" or "click" or "key" or "dt" or "size" or "notes" or "wheel" or "right" or "drop"))
                throw Fail(where, $"unknown key '{p.Name}'");
        // A key given twice passes the loop above; TryGetProperty then returns its last value.
        if (!e.TryGetProperty("frame", out var frameEl)) throw Fail(where, "missing \"frame\"");
        // The kind is tested first because TryGetInt32 throws on a non-number; it returns false
        // for 30.5 or an overflow. At the top value, 2147483645, a click releases on 2147483646
        // and the script's length is 2147483647, which still fits an int.
        if (frameEl.ValueKind != JsonValueKind.Number || !frameEl.TryGetInt32(out int frame) || frame is < 0 or > MaxFrame)
            throw Fail(where, $"\"frame\" must be a whole number from 0 to {MaxFrame}");
        where += $" (frame {frame})";
        // The initializers run in the order written, so with several bad values the message is
        // about the first one here, not the first in the file.
        var entry = new ScriptEntry(index, frame)
        {
            Pointer = ReadPhase(e, where),
            Click = ReadClick(e, where),
            Keys = ReadKeys(e, where),
            World = ReadPair(e, "world", where) is { } w ? new Vector2((float)w.a, (float)w.b) : null,
            Screen = ReadPair(e, "screen", where),
            Dt = ReadDt(e, where),
            Size = ReadSize(e, where),
            Notes = ReadNotes(e, where),
            Wheel = ReadWheel(e, where),
            Right = ReadRight(e, where),
            Drops = ReadDrops(e, where),
        };
        Check(entry, where);
        return entry;
    }

    private static void Check(ScriptEntry entry, string where)
    {
        // A click already stands for a press and a release of the pointer, so a second pointer
        // action would compete with it.
        if (entry.Click is not null && entry.Pointer != PointerPhase.None) throw Fail(where, "give either \"pointer\" or \"click\", not both");
        if (entry.Click is not null && entry.Keys.Count > 0) throw Fail(where, "give either \"key\" or \"click\", not both");
        if (entry.World is not null && entry.Screen is not null) throw Fail(where, "give either \"world\" or \"screen\", not both");
        // An entry such as {"frame": 5, "world": [1, 2]} is refused; "move" places the pointer
        // with the button up.
        if ((entry.World is not null || entry.Screen is not null) && entry.Pointer == PointerPhase.None)
            throw Fail(where, "a position needs a \"pointer\" action");
    }

    private static PointerPhase ReadPhase(JsonElement e, string where)
    {
        if (!e.TryGetProperty("pointer", out var p)) return PointerPhase.None;
        // A value that is not a string becomes null and falls through to the error, which quotes
        // the raw JSON.
        string? name = p.ValueKind == JsonValueKind.String ? p.GetString() : null;
        if (name is not null && Phases.TryGetValue(name, out var phase)) return phase;
        throw Fail(where, $"unknown pointer action {p.GetRawText()} (expected down, held, up, move or tap)");
    }

    private static string? ReadClick(JsonElement e, string where)
    {
        if (!e.TryGetProperty("click", out var c)) return null;
        if (c.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(c.GetString()))
            throw Fail(where, "\"click\" must name a UI object");
        return c.GetString();
    }

    /// <summary>One key name or an array of them, such as "Escape" or ["Ctrl+Q"].</summary>
    private static IReadOnlyList<KeyPress> ReadKeys(JsonElement e, string where)
    {
        if (!e.TryGetProperty("key", out var k)) return [];
        if (k.ValueKind == JsonValueKind.String) return [ReadKey(k, where)];
        // The spread reads the whole array at once, in order, so a bad name fails here and not
        // when the keys are used. ReadKey checks each item's kind, so nested arrays are refused.
        if (k.ValueKind == JsonValueKind.Array && k.GetArrayLength() > 0) return [.. k.EnumerateArray().Select(x => ReadKey(x, where))];
        throw Fail(where, "\"key\" must be a key name or a non-empty array of key names");
    }

    private static KeyPress ReadKey(JsonElement k, string where)
    {
        if (k.ValueKind == JsonValueKind.String && KeyPress.Parse(k.GetString()!) is { } press) return press;
        throw Fail(where, $"unknown key {k.GetRawText()} (keys: {KeyPress.KnownKeys}; modifiers Ctrl+, Alt+, Shift+)");
    }

    private static (double a, double b)? ReadPair(JsonElement e, string key, string where)
    {
        if (!e.TryGetProperty(key, out var v)) return null;
        // The order of tests matters: the length guards the indexing, and the kinds guard
        // TryGetDouble, which throws on anything but a number.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2
            && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number
            && v[0].TryGetDouble(out double a) && v[1].TryGetDouble(out double b) && InRange(a) && InRange(b))
            return (a, b);
        throw Fail(where, $"\"{key}\" must be two numbers from -{MaxCoordinate:0} to {MaxCoordinate:0}");
    }

    /// <summary>
    /// Both bounds are inclusive, and NaN and infinity fail. ScriptPlayer applies the same test to
    /// projected ground points.
    /// </summary>
    public static bool InRange(double v) => double.IsFinite(v) && Math.Abs(v) <= MaxCoordinate;

    private static float? ReadDt(JsonElement e, string where)
    {
        if (!e.TryGetProperty("dt", out var v)) return null;
        // Read as a float directly: recorded steps then come back bit for bit.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float dt) && float.IsFinite(dt) && dt >= 0f) return dt;
        throw Fail(where, "\"dt\" must be a number of seconds from 0");
    }

    private static (int, int)? ReadSize(JsonElement e, string where)
    {
        if (!e.TryGetProperty("size", out var v)) return null;
        // Zero and fractions are refused: [1920, 0] and [1920.5, 1080] both end in the error.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2
            && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number
            && v[0].TryGetInt32(out int w) && v[1].TryGetInt32(out int h) && w is > 0 and <= (int)MaxCoordinate && h is > 0 and <= (int)MaxCoordinate)
            return (w, h);
        // Within the coordinate bound, so every point on such a screen can be recorded and replayed.
        throw Fail(where, $"\"size\" must be two whole numbers of pixels from 1 to {MaxCoordinate:0}");
    }

    private static float? ReadWheel(JsonElement e, string where)
    {
        if (!e.TryGetProperty("wheel", out var v)) return null;
        // Notches may be fractional, and both -100 and 100 are accepted.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float n) && float.IsFinite(n) && Math.Abs(n) <= MaxWheel) return n;
        throw Fail(where, $"\"wheel\" must be a number of notches from -{MaxWheel} to {MaxWheel}");
    }

    /// <summary>More notches than a wheel turns in a frame by far; the bound keeps a zoom finite.</summary>
    private const float MaxWheel = 100f;

    /// <summary>
    /// Null is distinct from false: it leaves the button as earlier entries set it, while false
    /// lets it go.
    /// </summary>
    private static bool? ReadRight(JsonElement e, string where)
    {
        if (!e.TryGetProperty("right", out var v)) return null;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        throw Fail(where, "\"right\" must be true (the right button goes down) or false (it comes up)");
    }

    /// <summary>One path or a non-empty array of them: files dropped onto the window.</summary>
    private static string[] ReadDrops(JsonElement e, string where)
    {
        if (!e.TryGetProperty("drop", out var v)) return [];
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } one) return [one];
        // The length test is needed because All is true for an empty array. One empty path refuses
        // the whole list.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() > 0 && v.EnumerateArray().All(n => n.ValueKind == JsonValueKind.String && n.GetString()!.Length > 0))
            return v.EnumerateArray().Select(n => n.GetString()!).ToArray();
        throw Fail(where, "\"drop\" must be a file's path or a non-empty list of paths");
    }

    private static string[] ReadNotes(JsonElement e, string where)
    {
        if (!e.TryGetProperty("notes", out var v)) return [];
        // Unlike "drop", an empty list and empty texts are accepted.
        if (v.ValueKind == JsonValueKind.Array && v.EnumerateArray().All(n => n.ValueKind == JsonValueKind.String))
            return v.EnumerateArray().Select(n => n.GetString()!).ToArray();
        throw Fail(where, "\"notes\" must be a list of texts");
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler sees that each reader's path
    /// ends there.
    /// </summary>
    private static ScriptFormatException Fail(string where, string problem) => new($"{where}: {problem}");
}
