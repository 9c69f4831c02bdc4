/*
 * Parses small JSON input scripts and compares what comes out with one exact string per case. An
 * accepted entry goes through InputScript.Parse and is flattened by Describe, so one comparison
 * covers the values that were set and the absence of the rest. A refused script must throw
 * ScriptFormatException, and the whole message is compared, with the script's name in front. Cases
 * about malformed UTF-8 go through a real file and InputScript.Load instead, with Bytes turning
 * the case's text into raw bytes. The tests share no state and can run in any order.
 */
using System.Globalization;
using System.Text;
using Pathline.App;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>What one script entry means once read, at the edges of every accepted range, and the exact line a
/// broken entry is reported with.</summary>
public class ScriptEntryTests
{
    /// <summary>Every part the entry sets, in a fixed order; parts left out are not named.</summary>
    private static string Describe(ScriptEntry e)
    {
        // The frame opens the line and the last frame closes it whatever else is set, so an entry
        // with nothing but a frame reads "frame 0; last 0".
        var parts = new List<string> { $"frame {e.Frame}" };
        // Absence shows in three ways: PointerPhase.None here, null for the single values below,
        // and an empty list for keys, notes and drops.
        if (e.Pointer != PointerPhase.None) parts.Add($"pointer {e.Pointer}");
        // Fractions go through Invariant, because a culture with a decimal comma would print 1.5
        // as "1,5" and fail the comparison on that machine.
        if (e.World is { } w) parts.Add(Invariant($"world {w.X} {w.Y}"));
        if (e.Screen is { } s) parts.Add(Invariant($"screen {s.x} {s.y}"));
        if (e.Click is { } c) parts.Add($"click {c}");
        // An empty list adds nothing, so "notes": [] reads the same as no notes at all: "frame 1;
        // last 1".
        if (e.Keys.Count > 0) parts.Add($"keys {string.Join(",", e.Keys.Select(k => k.Name))}");
        // The R format writes enough digits to get the same value back, so a dt of 0.016666668
        // that lost precision while being read would show.
        if (e.Dt is { } dt) parts.Add(Invariant($"dt {dt:R}"));
        if (e.Size is { } size) parts.Add($"size {size.width}x{size.height}");
        if (e.Wheel is { } wheel) parts.Add(Invariant($"wheel {wheel}"));
        // False is a value here and not an absence: "right": false prints "right False", while an
        // entry without the key prints nothing.
        if (e.Right is { } right) parts.Add($"right {right}");
        // Notes and drops are joined with a bar because they are free text: the path "b c.png"
        // holds a space, and a comma could occur as well.
        if (e.Notes.Count > 0) parts.Add($"notes {string.Join("|", e.Notes)}");
        if (e.Drops.Count > 0) parts.Add($"drops {string.Join("|", e.Drops)}");
        // Equals the entry's own frame except for a click, which presses on its frame and releases
        // on the next: a click on frame 7 gives "last 8".
        parts.Add($"last {e.LastFrame}");
        return string.Join("; ", parts);
    }

    /// <summary>
    /// Taking a FormattableString keeps the text and its values apart until this call picks the
    /// culture. With a plain string parameter the caller would already have formatted the numbers
    /// in the current culture.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The rows sit on the limits themselves, which are inclusive. The highest frame, 2147483645,
    /// is two below the largest int: a click there would end on 2147483646 and make the script
    /// 2147483647 frames long, which still fits.
    /// </summary>
    [Theory]
    [InlineData("""{"frame": 0}""", "frame 0; last 0")]
    [InlineData("""{"frame": 2147483645, "pointer": "up"}""", "frame 2147483645; pointer Up; last 2147483645")]
    [InlineData("""{"frame": 1, "pointer": "down", "world": [-1000000, 1000000]}""", "frame 1; pointer Down; world -1000000 1000000; last 1")]
    [InlineData("""{"frame": 1, "pointer": "held", "world": [1.5, -2.25]}""", "frame 1; pointer Held; world 1.5 -2.25; last 1")]
    [InlineData("""{"frame": 1, "pointer": "move", "screen": [1000000, -1000000]}""", "frame 1; pointer Move; screen 1000000 -1000000; last 1")]
    [InlineData("""{"frame": 1, "pointer": "tap", "screen": [0.1, 959.9]}""", "frame 1; pointer Tap; screen 0.1 959.9; last 1")]
    [InlineData("""{"frame": 7, "click": "Go"}""", "frame 7; click Go; last 8")]
    [InlineData("""{"frame": 1, "key": "Escape"}""", "frame 1; keys Escape; last 1")]
    [InlineData("""{"frame": 1, "key": ["Ctrl+Q", "Alt+Enter", "F3"]}""", "frame 1; keys Ctrl+Q,Alt+Enter,F3; last 1")]
    [InlineData("""{"frame": 1, "dt": 0}""", "frame 1; dt 0; last 1")]
    [InlineData("""{"frame": 1, "dt": 0.016666668}""", "frame 1; dt 0.016666668; last 1")]
    [InlineData("""{"frame": 1, "size": [1, 1000000]}""", "frame 1; size 1x1000000; last 1")]
    [InlineData("""{"frame": 1, "size": [1000000, 1]}""", "frame 1; size 1000000x1; last 1")]
    [InlineData("""{"frame": 1, "wheel": 100}""", "frame 1; wheel 100; last 1")]
    [InlineData("""{"frame": 1, "wheel": -100}""", "frame 1; wheel -100; last 1")]
    [InlineData("""{"frame": 1, "wheel": 0.5}""", "frame 1; wheel 0.5; last 1")]
    [InlineData("""{"frame": 1, "right": true}""", "frame 1; right True; last 1")]
    [InlineData("""{"frame": 1, "drop": "/tmp/street.json"}""", "frame 1; drops /tmp/street.json; last 1")]
    [InlineData("""{"frame": 1, "drop": ["a.json", "b c.png"]}""", "frame 1; drops a.json|b c.png; last 1")]
    [InlineData("""{"frame": 1, "right": false}""", "frame 1; right False; last 1")]
    [InlineData("""{"frame": 1, "notes": []}""", "frame 1; last 1")]
    [InlineData("""{"frame": 1, "notes": ["one", "two"]}""", "frame 1; notes one|two; last 1")]
    [InlineData("""{"frame": 3, "pointer": "down", "screen": [5, 6], "key": "Space", "dt": 0.5, "size": [600, 900], "wheel": 2, "right": true, "notes": ["n"]}""",
        "frame 3; pointer Down; screen 5 6; keys Space; dt 0.5; size 600x900; wheel 2; right True; notes n; last 3")]
    public void An_accepted_entry_reads_back_as_written(string entry, string expected)
    {
        // A row holds the bare object, and the brackets make it a script of one entry. The name
        // "s.json" only labels messages; Parse works on the text it is given and no such file
        // exists.
        var script = InputScript.Parse($"[{entry}]", "s.json");

        // Assert.Single also fails if the one object was read as no entry or as several.
        Assert.Equal(expected, Describe(Assert.Single(script.Entries)));
    }

    /// <summary>
    /// Faults in the value of a key are reported with the entry's index and its frame; a bad or
    /// missing frame, an unknown key and a clash between entries give the index alone. Names are
    /// case-sensitive, so "Frame" and "Down" are refused. A dt of 1e39 is a valid JSON number but
    /// lies beyond the largest float, about 3.4e38. In the clash rows, a click on frame 4 also
    /// occupies frame 5, so an entry on 5 collides with it.
    /// </summary>
    [Theory]
    [InlineData("""{"frame": -1}""", "entry 0: \"frame\" must be a whole number from 0 to 2147483645")]
    [InlineData("""{"frame": 1.5}""", "entry 0: \"frame\" must be a whole number from 0 to 2147483645")]
    [InlineData("""{"frame": 1, "Frame": 2}""", "entry 0: unknown key 'Frame'")]
    [InlineData("""{"pointer": "down"}""", "entry 0: missing \"frame\"")]
    [InlineData("""{"frame": 4, "pointer": "Down"}""", "entry 0 (frame 4): unknown pointer action \"Down\" (expected down, held, up, move or tap)")]
    [InlineData("""{"frame": 4, "pointer": null}""", "entry 0 (frame 4): unknown pointer action null (expected down, held, up, move or tap)")]
    [InlineData("""{"frame": 4, "click": 3}""", "entry 0 (frame 4): \"click\" must name a UI object")]
    [InlineData("""{"frame": 4, "key": {"name": "Q"}}""", "entry 0 (frame 4): \"key\" must be a key name or a non-empty array of key names")]
    [InlineData("""{"frame": 4, "key": ["Q", 5]}""", "entry 0 (frame 4): unknown key 5 (keys: {keys}; modifiers Ctrl+, Alt+, Shift+)")]
    [InlineData("""{"frame": 4, "pointer": "down", "world": [1, 2, 3]}""", "entry 0 (frame 4): \"world\" must be two numbers from -1000000 to 1000000")]
    [InlineData("""{"frame": 4, "pointer": "down", "world": ["1", 2]}""", "entry 0 (frame 4): \"world\" must be two numbers from -1000000 to 1000000")]
    [InlineData("""{"frame": 4, "pointer": "down", "world": [1, "2"]}""", "entry 0 (frame 4): \"world\" must be two numbers from -1000000 to 1000000")]
    [InlineData("""{"frame": 4, "pointer": "down", "world": [1000000.5, 0]}""", "entry 0 (frame 4): \"world\" must be two numbers from -1000000 to 1000000")]
    [InlineData("""{"frame": 4, "pointer": "down", "screen": [0, -1000000.5]}""", "entry 0 (frame 4): \"screen\" must be two numbers from -1000000 to 1000000")]
    [InlineData("""{"frame": 4, "pointer": "down", "screen": 5}""", "entry 0 (frame 4): \"screen\" must be two numbers from -1000000 to 1000000")]
    [InlineData("""{"frame": 4, "dt": "0.1"}""", "entry 0 (frame 4): \"dt\" must be a number of seconds from 0")]
    [InlineData("""{"frame": 4, "dt": 1e39}""", "entry 0 (frame 4): \"dt\" must be a number of seconds from 0")]
    [InlineData("""{"frame": 4, "size": [1000001, 5]}""", "entry 0 (frame 4): \"size\" must be two whole numbers of pixels from 1 to 1000000")]
    [InlineData("""{"frame": 4, "size": [5, 1000001]}""", "entry 0 (frame 4): \"size\" must be two whole numbers of pixels from 1 to 1000000")]
    [InlineData("""{"frame": 4, "size": [5, 0]}""", "entry 0 (frame 4): \"size\" must be two whole numbers of pixels from 1 to 1000000")]
    [InlineData("""{"frame": 4, "size": [5.5, 9]}""", "entry 0 (frame 4): \"size\" must be two whole numbers of pixels from 1 to 1000000")]
    [InlineData("""{"frame": 4, "size": [5, "9"]}""", "entry 0 (frame 4): \"size\" must be two whole numbers of pixels from 1 to 1000000")]
    [InlineData("""{"frame": 4, "size": [5]}""", "entry 0 (frame 4): \"size\" must be two whole numbers of pixels from 1 to 1000000")]
    [InlineData("""{"frame": 4, "wheel": 100.5}""", "entry 0 (frame 4): \"wheel\" must be a number of notches from -100 to 100")]
    [InlineData("""{"frame": 4, "wheel": -100.5}""", "entry 0 (frame 4): \"wheel\" must be a number of notches from -100 to 100")]
    [InlineData("""{"frame": 4, "wheel": "up"}""", "entry 0 (frame 4): \"wheel\" must be a number of notches from -100 to 100")]
    [InlineData("""{"frame": 4, "right": 1}""", "entry 0 (frame 4): \"right\" must be true (the right button goes down) or false (it comes up)")]
    [InlineData("""{"frame": 4, "notes": "one"}""", "entry 0 (frame 4): \"notes\" must be a list of texts")]
    [InlineData("""{"frame": 4, "drop": ""}""", "entry 0 (frame 4): \"drop\" must be a file's path or a non-empty list of paths")]
    [InlineData("""{"frame": 4, "drop": []}""", "entry 0 (frame 4): \"drop\" must be a file's path or a non-empty list of paths")]
    [InlineData("""{"frame": 4, "drop": ["a.json", 3]}""", "entry 0 (frame 4): \"drop\" must be a file's path or a non-empty list of paths")]
    [InlineData("""{"frame": 4, "drop": ["a.json", ""]}""", "entry 0 (frame 4): \"drop\" must be a file's path or a non-empty list of paths")]
    [InlineData("""{"frame": 4, "drop": 3}""", "entry 0 (frame 4): \"drop\" must be a file's path or a non-empty list of paths")]
    [InlineData("""{"frame": 4, "click": "Go", "key": "Q"}""", "entry 0 (frame 4): give either \"key\" or \"click\", not both")]
    [InlineData("""{"frame": 4, "click": "Go", "pointer": "tap"}""", "entry 0 (frame 4): give either \"pointer\" or \"click\", not both")]
    [InlineData("""{"frame": 4, "pointer": "tap", "world": [0, 0], "screen": [0, 0]}""", "entry 0 (frame 4): give either \"world\" or \"screen\", not both")]
    [InlineData("""{"frame": 4, "world": [0, 0]}""", "entry 0 (frame 4): a position needs a \"pointer\" action")]
    [InlineData("""{"frame": 4, "click": "Go"}, {"frame": 5}""", "entry 1: frame 5 already has input from entry 0")]
    [InlineData("""{"frame": 4}, {"frame": 4, "key": "Q"}""", "entry 1: frame 4 already has input from entry 0")]
    public void A_broken_entry_is_named_in_one_exact_line(string entries, string expected)
    {
        // Some rows hold two objects separated by a comma, which these brackets turn into a script
        // of two entries; that is how the clashes between entries are reached.
        var e = Assert.Throws<ScriptFormatException>(() => InputScript.Parse($"[{entries}]", "s.json"));

        // The {keys} mark in a row is swapped for the program's own list of key names, so adding a
        // key does not mean editing the expected text. Rows without the mark pass through
        // unchanged.
        Assert.Equal("script 's.json': " + expected.Replace("{keys}", KeyPress.KnownKeys, StringComparison.Ordinal), e.Message);
    }

    /// <summary>
    /// The length is one more than the highest last frame, or 0 for an empty script. With inputs on
    /// 9, 2 and 5 it is 10; a click on 9 releases on 10, so the length becomes 11. The rows also
    /// show that a leading byte order mark, comments and a trailing comma are accepted.
    /// </summary>
    [Theory]
    [InlineData("[]", 0, "")]
    [InlineData("\uFEFF[{\"frame\": 3}]", 4, "3")]
    [InlineData("// written by hand\n[{\"frame\": 1}, /* idle */ {\"frame\": 2},]", 3, "1 2")]
    [InlineData("""[{"frame": 9}, {"frame": 2, "click": "Go"}, {"frame": 5}]""", 10, "2 5 9")]
    [InlineData("""[{"frame": 9, "click": "Go"}]""", 11, "9")]
    public void A_script_lasts_one_frame_past_its_last_input_and_lists_its_entries_in_frame_order(string json, int length, string frames)
    {
        // Entries come back sorted by frame, not in the order written: 9, 2, 5 is listed as "2 5
        // 9".
        var script = InputScript.Parse(json, "s.json");

        // Comparing both values as one tuple shows the length and the order together when either
        // is wrong.
        Assert.Equal((length, frames), (script.Length, string.Join(" ", script.Entries.Select(e => e.Frame))));
    }

    /// <summary>
    /// Line and byte both count from 1. In the first row the third line has two spaces, a brace,
    /// seven bytes of "frame" with its quotes and a space, so the stray 2 is byte 12. A text that
    /// stops too early is reported one past its end: 13 bytes give byte 14, and an empty text gives
    /// byte 1. The last row is valid JSON but not an array, so it has no position to report.
    /// </summary>
    [Theory]
    [InlineData("[\n  {\"frame\": 1},\n  {\"frame\" 2}\n]", "not valid JSON at line 3, byte 12")]
    [InlineData("[{\"frame\": 1}", "not valid JSON at line 1, byte 14")]
    [InlineData("", "not valid JSON at line 1, byte 1")]
    [InlineData("{}", "expected a JSON array of entries")]
    public void A_file_that_is_no_script_says_where_it_goes_wrong(string json, string expected)
    {
        var e = Assert.Throws<ScriptFormatException>(() => InputScript.Parse(json, "s.json"));

        Assert.Equal("script 's.json': " + expected, e.Message);
    }

    /// <summary>Texts a script cannot hold: bytes that are no UTF-8 (<c>\xff</c>) and an escape that names half a character (<c>\ud800</c>).</summary>
    public static TheoryData<string, string> TextsThatAreNoText => new()
    {
        { """{"frame": 1, "click": "\xff"}""", "entry 1: holds text that is not valid UTF-8 (in \"click\")" },
        { """{"frame": 1, "key": "\xff\xfe"}""", "entry 1: holds text that is not valid UTF-8 (in \"key\")" },
        { """{"frame": 1, "key": ["Q", "\xc3"]}""", "entry 1: holds text that is not valid UTF-8 (in \"key\")" },
        { """{"frame": 1, "pointer": "do\xffwn"}""", "entry 1: holds text that is not valid UTF-8 (in \"pointer\")" },
        { """{"frame": 1, "notes": ["\xff"]}""", "entry 1: holds text that is not valid UTF-8 (in \"notes\")" },
        { """{"frame": 1, "\xff": 1}""", "entry 1: holds text that is not valid UTF-8 (in a key's name)" },
        { """{"frame": 1, "click": "\ud800"}""", "entry 1: holds text that is not valid UTF-8 (in \"click\")" },
    };

    /// <summary>
    /// The broken entry is number 1 because the test writes a good entry on frame 0 before it. The
    /// message names the key that holds the bad text, or says "a key's name" when the name itself
    /// is bad, since that name could not be printed.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextsThatAreNoText))]
    public void An_entry_holding_bytes_that_are_no_text_is_named_in_one_line(string entry, string expected)
    {
        using var dir = new TempFolder();
        string path = dir.File("s.json");
        // "\xNN" in the case stands for the one byte NN, which no C# string can carry.
        File.WriteAllBytes(path, Bytes($"[{{\"frame\": 0}}, {entry}]"));

        // Load is used because Parse takes a string, which is already decoded and so cannot carry
        // a malformed byte sequence.
        var e = Assert.Throws<ScriptFormatException>(() => InputScript.Load(path));

        // Load labels its messages with the path it was given, so the full path is expected here,
        // not just the file name.
        Assert.Equal($"script '{path}': {expected}", e.Message);
    }

    private static byte[] Bytes(string text)
    {
        var bytes = new List<byte>();
        for (int i = 0; i < text.Length; i++)
        {
            // The bound makes sure both hex digits exist at i + 2 and i + 3; a shorter tail is
            // written out as ordinary characters.
            if (text[i] == '\\' && i + 3 < text.Length && text[i + 1] == 'x')
            {
                // The two digits are read in base 16. Anything else after \x throws a
                // FormatException, which fails the test at its own data.
                bytes.Add(Convert.ToByte(text.Substring(i + 2, 2), 16));
                // Together with the loop's own step this passes all four characters of the escape.
                i += 3;
            }
            else bytes.AddRange(Encoding.UTF8.GetBytes(text[i].ToString()));
        }
        return bytes.ToArray();
    }
}
