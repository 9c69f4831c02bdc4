/*
 * Runs the command-line tools inside the test process and checks what a person at a terminal would
 * see: the exit status, the output and the error stream. Tools passes a command line to
 * AppMain.Run and returns those three as one tuple, which the tests compare whole or in part.
 * Tests that need level files of their own build them in a TempFolder and point the tool there
 * with --levels or --out. The closing theory calls Printable.Line directly, without running a
 * tool.
 */
using Pathline.App;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor.Tools;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.Tools;

/// <summary>
/// The statuses pinned here are 0 for a tool that did its work, 1 for level content that is missing
/// or has a problem, and 2 for an argument that is refused.
/// </summary>
public class ToolCommandTests
{
    /// <summary>
    /// Puts "tools" in front of the arguments and gives each call its own writers, so a test that
    /// runs two tools never mixes their text. The texts keep their final newline, which is why
    /// several callers trim it.
    /// </summary>
    private static (int code, string output, string error) Tools(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppMain.Run(["tools", .. args], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>What each tool's help says about it and its options: the words a maintainer reads before running one.</summary>
    [Theory]
    [InlineData("check", "Check every level world against what the game needs", "--levels <DIR>", "Read the level files from DIR instead of the ones shipped with the program")]
    [InlineData("report", "Play every level with the timing bot and as a person, and tabulate what it asks and how each fared", "--seeds <N>", "Games per level (seeds 1 to N) [default: 10]", "--chart <FILE>", "Write the difficulty chart as a PNG to FILE")]
    [InlineData("catalogue", "Label and list the level catalogue")]
    [InlineData("random-road", "Preview the demonstration road of a level's tutorial", "<level>", "Level number, as the catalogue lists it", "--start <all|blue|green|red|yellow>", "Colour of the station the character stands at", "Colour of the target it walks to")]
    [InlineData("generate", "Generate a level, prove it with the bot playing as a person and write its file", "--seed <N> (REQUIRED)", "The first seed to try", "--kind <parcels|road|safe> (REQUIRED)", "road, parcels or safe", "--difficulty <difficulty> (REQUIRED)", "From 0 (easiest) to 1 (hardest)", "--out <FILE>", "Write the level file here instead of printing it")]
    public void Each_tool_explains_itself_and_its_options(string tool, params string[] said)
    {
        // Help is asked for with no other argument, so the options generate requires can be left
        // out and the status is still 0.
        var (code, output, _) = Tools(tool, "--help");
        Assert.Equal(0, code);
        // Each phrase is looked for by itself, so order and column layout may change, but a phrase
        // broken over two lines would fail.
        foreach (var words in said) Assert.Contains(words, output);
    }

    /// <summary>
    /// Each row stops at an option without its value, and the test adds an empty argument to fill
    /// it: "report --chart" is run as report, --chart and "". In the rows ending in --out the empty
    /// file name is not what gets reported; the bad or missing option is named first.
    /// </summary>
    [Theory]
    [InlineData("report --chart", "pathline: --chart needs a file name, not an empty one")]
    [InlineData("check --levels", "pathline: --levels needs a folder name, not an empty one")]
    [InlineData("generate --seed 1 --difficulty 0.5 --kind", "pathline: Argument '' not recognized. Must be one of:")]
    [InlineData("generate --seed 1 --kind road --difficulty 1.5 --out", "pathline: --difficulty needs a number from 0 to 1, not '1.5'")]
    [InlineData("generate --kind road --difficulty 0.5 --out", "pathline: Option '--seed' is required.")]
    [InlineData("generate --seed 1 --kind road --out", "pathline: Option '--difficulty' is required.")]
    [InlineData("generate --seed 1 --difficulty 0.5 --out", "pathline: Option '--kind' is required.")]
    public void An_empty_or_missing_value_is_refused_before_any_work(string args, string line)
    {
        var (code, output, error) = Tools([.. args.Split(' '), ""]);
        // The empty output shows that the tool was refused before it printed anything.
        Assert.Equal((2, ""), (code, output));
        // Only the start is compared, because the message for --kind goes on to list the values it
        // accepts.
        Assert.StartsWith(line, error);
    }

    /// <summary>The most seeds a report plays is a value it takes: the folder is read next, and only then refused.</summary>
    [Fact]
    public void The_largest_number_of_seeds_is_taken()
    {
        // The folder stays empty, so the run ends at the missing catalogue and none of the 1000
        // games per level is played.
        using var folder = new TempFolder();
        var (code, _, error) = Tools("report", "--seeds", "1000", "--levels", folder.Path);
        // Status 1 instead of 2 is the proof that 1000 passed as an argument and that the content
        // stopped the run.
        Assert.Equal((1, $"pathline: catalogue.json: is missing from {folder.Path}"), (code, error.TrimEnd()));
    }

    /// <summary>Without colours named, the preview walks from the first colour to the second on a road level, and
    /// from a colour to its own bay elsewhere.</summary>
    [Theory]
    [InlineData("1", "roadPass _L.1 _M.2 (intersection), blue to red: 'Blue to red'")]
    [InlineData("3", "boxPass _L.3 _M.2 (box2), green to green: 'Both parcels'")]
    [InlineData("1 --start green", "roadPass _L.1 _M.2 (intersection), green to red: no demonstration")]
    [InlineData("25", "roadPass _L.25 _M.5 (none), red to green: no demonstration")]
    public void The_preview_picks_its_colours_from_the_level(string args, string expected)
    {
        // The row is split at spaces, so "1 --start green" gives the level and then the option.
        // Naming the start leaves the target as it was: level 1 goes from blue to red by default
        // and from green to red here.
        var (code, output, error) = Tools(["random-road", .. args.Split(' ')]);
        Assert.Equal((0, ""), (code, error));
        Assert.StartsWith(expected, output);
    }

    /// <summary>A check that finds something lists it, counts it and ends with status 1.</summary>
    [Fact]
    public void A_check_with_a_problem_counts_it_and_fails()
    {
        using var folder = new TempFolder();
        // A shipped level gets its one problem from a green target placed in front of its roads.
        // The replacement needs the exact text "roads": in the file; without it the copy would
        // stay unchanged and the status below would not be 1.
        var level = File.ReadAllText(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-01.json"))
            .Replace("\"roads\":", "\"targets\": [{ \"color\": \"green\", \"at\": [3, 3] }], \"roads\":");
        File.WriteAllText(folder.File("road-cross-01.json"), level);
        // The catalogue lists this one world, so no other level can add to the count.
        File.WriteAllText(folder.File(CatalogueFileReader.FileName), """
            { "format": 1, "levels": [ { "world": "road-cross-01", "missions": 2, "lives": 3, "startText": "Go" } ] }
            """);

        var (code, output, _) = Tools("check", "--levels", folder.Path);

        // Without the trim the final newline would add an empty last element, and lines[^1] would
        // not be the count.
        var lines = output.TrimEnd().Split('\n');
        Assert.Equal(1, code);
        Assert.Equal("1 problems", lines[^1]);
        // One line for the problem and one for the count.
        Assert.Equal(2, lines.Length);
    }

    /// <summary>A generated level is written where asked, and the output keeps the bot's record and the catalogue
    /// line that plays it.</summary>
    [Fact]
    public void A_generated_level_goes_to_its_file_and_the_record_to_the_output()
    {
        using var folder = new TempFolder();
        // The path has a subfolder, "new", which no line of this test creates.
        string file = folder.File("new/level.json");

        var (code, output, error) = Tools("generate", "--seed", "1", "--kind", "road", "--difficulty", "0.1", "--out", file);

        Assert.Equal((0, ""), (code, error));
        // The name joins the kind, the seed and the difficulty, where 0.1 appears as 10. The
        // catalogue line below refers to the same level in lower case.
        Assert.Contains("\"name\": \"Generated-road-1-10\"", File.ReadAllText(file));
        var lines = output.TrimEnd().Split('\n');
        Assert.Equal(3, lines.Length);
        // The comparison stops before the time taken, which differs from run to run.
        Assert.StartsWith("Generated-road-1-10: seed 1, 1 tries, proven in ", lines[0]);
        Assert.StartsWith("bot: 10/10 won", lines[1]);
        Assert.Equal("""catalogue: {"world":"generated-road-1-10","missions":2,"lives":3,"startText":"Take each character home"}""", lines[2]);
    }

    /// <summary>A catalogue line whose level file is missing: the check lists it among its problems, on the output
    /// alone; the report plays the rest, says one was left out and names it on the error stream.</summary>
    [Fact]
    public void A_level_left_out_is_a_problem_for_the_check_and_a_note_for_the_report()
    {
        using var folder = new TempFolder();
        // One of the two worlds in the catalogue gets a file; "nowhere" gets none.
        File.Copy(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-01.json"), folder.File("road-cross-01.json"));
        File.WriteAllText(folder.File(CatalogueFileReader.FileName), """
            { "format": 1, "levels": [ { "world": "road-cross-01", "missions": 2, "lives": 3, "startText": "a" },
              { "world": "nowhere", "missions": 2, "lives": 3, "startText": "b" } ] }
            """);
        string missing = $"nowhere.json: is missing from {folder.Path}";

        var check = Tools("check", "--levels", folder.Path);
        // The whole tuple is compared, so a copy of the problem on the error stream would fail the
        // test as well.
        Assert.Equal((1, $"{missing}\n1 problems\n", ""), check);

        // One seed keeps the run short, since the level that is present really is played.
        var (code, output, error) = Tools("report", "--seeds", "1", "--levels", folder.Path);
        // The status is 1 although every level played was fair, because one was left out.
        Assert.Equal(1, code);
        Assert.Equal($"pathline: {missing}", error.TrimEnd());
        Assert.EndsWith("1 levels, every one fair; 1 left out, named on stderr\n", output);
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("tab\tand\nline", @"tab\tand\nline")]
    [InlineData("ring\u0007 and \u2028 apart", @"ring\u0007 and \u2028 apart")]
    [InlineData("para\u2029", @"para\u2029")]
    public void Printable_text_escapes_what_would_move_the_terminal(string text, string shown) =>
        Assert.Equal(shown, Printable.Line(text));
}
