/*
 * Runs the content tools as the command line does, by passing "tools" and the arguments to
 * AppMain.Run and catching output and errors in string writers. Results go to the output with exit
 * code 0. Refusals go to the error writer as a line starting with "pathline:", with code 2 for a
 * bad argument and 1 for a folder that lacks its catalogue. Tests that need particular level files
 * build a temporary folder, name it with --levels and delete it in a finally block.
 */
using Pathline.App;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor.Tools;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.Tools;

/// <summary>
/// Several expected texts come from real level files, such as the 10 waypoints of Road B in
/// RoadCross07, so changing a level can mean changing a row here.
/// </summary>
public class ContentToolsTests
{
    /// <summary>
    /// Each command is split at spaces, so no single argument in these rows can contain one. The
    /// expected text may appear anywhere in the output.
    /// </summary>
    [Theory]
    [InlineData("check", "levels, no problems")]
    [InlineData("road-points", "RoadCross07 / Road B: 10 waypoints")]
    [InlineData("catalogue", "safeOpen _L.4 _M.2  help: safe1")]
    [InlineData("random-road 1 --start red --end blue", "(intersection), red to blue: 'Red to blue', ")]
    [InlineData("random-road 2", "(box1), blue to blue: 'All three'")]
    [InlineData("random-road 4", "(safe1), yellow to yellow: no demonstration")]
    public void ContentActions_RunFromTheCommandLine(string tool, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppMain.Run(["tools", .. tool.Split(' ')], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
        // Comparing code and error text together makes a failure show what the tool complained
        // about.
        Assert.Equal((0, ""), (code, error.ToString()));
        Assert.Contains(expected, output.ToString());
    }

    [Fact]
    public void The_tutorial_preview_refuses_a_level_the_catalogue_lacks()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // 99 is a proper whole number, so it passes the reading of arguments and is refused only
        // when the catalogue has no such level. The exit code is 2 all the same.
        int code = AppMain.Run(["tools", "random-road", "99"], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
        Assert.Equal(2, code);
        Assert.Contains("there is no level 99", error.ToString());
    }

    /// <summary>
    /// Takes the arguments already separated, so paths with spaces stay whole, and returns the exit
    /// code with both texts for comparison in one step.
    /// </summary>
    private static (int code, string output, string error) Tools(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppMain.Run(["tools", .. args], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>Each bad value is refused while the command line is read, before any level is played or
    /// proven, in one line naming the option.</summary>
    public static TheoryData<string[], string> BadOptions()
    {
        // A file that exists, used where a folder is needed: as the value of --levels and as the
        // parent of an --out path.
        string file = System.IO.Path.Combine(LevelShelf.DefaultFolder, CatalogueFileReader.FileName);
        // A folder that exists, used where a file is to be written.
        string temp = System.IO.Path.GetTempPath();
        // With its extension the name has 305 characters, more than the 255 that common file
        // systems allow for one name.
        string tooLong = new string('a', 300) + ".json";
        return new()
        {
            { ["report", "--seeds", "abc"], "pathline: --seeds needs a whole number from 1 to 1000, not 'abc'" },
            { ["report", "--seeds", "2147483647"], "pathline: --seeds needs a whole number from 1 to 1000, not '2147483647'" },
            { ["report", "--chart", temp], $"pathline: --chart '{temp}' cannot be written (it is a folder)" },
            { ["check", "--levels", file], $"pathline: --levels '{file}' is not a folder" },
            { ["generate", "--seed", "1", "--kind", "road", "--difficulty", "abc"], "pathline: --difficulty needs a number from 0 to 1, not 'abc'" },
            { ["generate", "--seed", "x", "--kind", "road", "--difficulty", "0.5"], "pathline: --seed needs a whole number, not 'x'" },
            { ["generate", "--seed", "1", "--kind", "road", "--difficulty", "0.5", "--out", temp],
                $"pathline: --out '{temp}' cannot be written (it is a folder)" },
            { ["generate", "--seed", "1", "--kind", "road", "--difficulty", "0.5", "--out", System.IO.Path.Combine(file, "level.json")],
                $"pathline: --out '{System.IO.Path.Combine(file, "level.json")}' cannot be written ('{file}' is a file, not a folder)" },
            { ["generate", "--seed", "1", "--kind", "road", "--difficulty", "0.5", "--out", System.IO.Path.Combine(temp, tooLong)],
                $"pathline: --out '{System.IO.Path.Combine(temp, tooLong)}' cannot be written (the name '{tooLong}' is too long for a file)" },
            { ["random-road", "abc"], "pathline: level needs a whole number from 1, not 'abc'" },
            { ["random-road", "1", "--start", "purple"], "pathline: --start needs one of blue, green, red, yellow, all, not 'purple'" },
        };
    }

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void ABadOption_IsOneLine_AndExit2_BeforeAnyWork(string[] args, string line)
    {
        var (code, output, error) = Tools(args);
        // The hint about --help follows each message, so the rows leave it out. The empty output
        // shows that nothing was printed before the refusal.
        Assert.Equal((2, "", line + " (see --help)"), (code, output, error.TrimEnd()));
    }

    [Theory]
    [InlineData("road-points")]
    [InlineData("catalogue")]
    [InlineData("report")]
    public void AFolderWithoutACatalogue_IsNamed_NotPassedOverInSilence(string tool)
    {
        // The folder stays empty, which is why the delete below can do without the recursive flag.
        // It would throw if a tool had left something behind.
        var folder = Directory.CreateTempSubdirectory("pathline-empty-").FullName;
        try
        {
            var (code, _, error) = Tools(tool, "--levels", folder);
            // The code is 1 and not 2, since the option itself is valid and only the folder's
            // contents are lacking.
            Assert.Equal((1, $"pathline: catalogue.json: is missing from {folder}"), (code, error.TrimEnd()));
        }
        finally { Directory.Delete(folder); }
    }

    /// <summary>A level's name and start text reach the terminal with their control characters escaped, so a
    /// newline cannot forge a line of the tool's own and an escape code cannot clear the screen.</summary>
    [Theory]
    [InlineData("check", @"level 1 'Cross\n1 levels, no problems\u001b[2J': target 'Target_green' is for colour green, which has no home")]
    [InlineData("catalogue", @"  help: none  lives: 3  ""Go\u001b[2J\r\u0007""")]
    public void Names_and_texts_from_a_level_file_are_printed_with_control_characters_escaped(string tool, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("pathline-names-").FullName;
        try
        {
            // Starts from a real level so that it still loads. The doubled backslashes put JSON
            // escapes into the file, which become a real newline and escape character when it is
            // read. The green target without a home gives the check something to report, and that
            // line carries the level's name.
            var level = File.ReadAllText(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-01.json"))
                .Replace("\"RoadCross01\"", "\"Cross\\n1 levels, no problems\\u001b[2J\"")
                .Replace("\"roads\":", "\"targets\": [{ \"color\": \"green\", \"at\": [3, 3] }], \"roads\":");
            // Keeps the file name that the catalogue below lists, though the name inside the level
            // has changed.
            File.WriteAllText(System.IO.Path.Combine(folder, "road-cross-01.json"), level);
            File.WriteAllText(System.IO.Path.Combine(folder, CatalogueFileReader.FileName), """
                { "format": 1, "levels": [ { "world": "road-cross-01", "missions": 2, "lives": 3, "startText": "Go\u001b[2J\r\u0007" } ] }
                """);
            var (_, output, _) = Tools(tool, "--levels", folder);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Only the end is compared, as a tool may print other text before the name on the same
            // line.
            Assert.Contains(lines, l => l.EndsWith(expected, StringComparison.Ordinal));
            // Had the newline in the name been printed raw, the split would have left "1 levels,
            // no problems" as a line of its own.
            Assert.DoesNotContain(lines, l => l.Any(char.IsControl) || l == "1 levels, no problems");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void AnOutputThatFailsAtTheEnd_IsOneLine()
    {
        // This call creates the file, and using it as a folder in the path below makes the write
        // fail.
        string file = System.IO.Path.GetTempFileName();
        var error = new StringWriter();
        // The failure has to come back as false with a message in the error writer, not as an
        // exception.
        try { Assert.False(ToolOutput.TryWrite(error, "--chart", System.IO.Path.Combine(file, "chart.png"), [1, 2, 3])); }
        finally { File.Delete(file); }
        Assert.StartsWith($"pathline: --chart '{System.IO.Path.Combine(file, "chart.png")}' cannot be written (", error.ToString());
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void TheReport_TabulatesEachLevel_AndDrawsTheChart()
    {
        var folder = Directory.CreateTempSubdirectory("pathline-report-").FullName;
        try
        {
            // One level in a folder of its own keeps the table to a single row.
            File.Copy(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-01.json"), System.IO.Path.Combine(folder, "road-cross-01.json"));
            File.WriteAllText(System.IO.Path.Combine(folder, CatalogueFileReader.FileName), """
                { "format": 1, "levels": [ { "world": "road-cross-01", "missions": 2, "lives": 3, "startText": "first" } ] }
                """);
            var chart = System.IO.Path.Combine(folder, "chart.png");
            var output = new StringWriter();
            var error = new StringWriter();
            int code = AppMain.Run(["tools", "report", "--levels", folder, "--seeds", "2", "--chart", chart], _ => new PathlineSetup(), null, output, error,
                ContentTools.Commands());
            Assert.Equal((0, ""), (code, error.ToString()));
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The first level's row is the third line, after two lines of table heading. The
            // comparison stops before the remaining figures of the row.
            Assert.StartsWith("| 1 | road-cross-01 | roadPass | none | 2 | 2 | 2 | car | 2/2 | 0.0 | ", lines[2]);
            Assert.Equal("1 levels, every one fair", lines[^1].Trim());
            // Decoding the file shows that the chart is a readable image, and the size check is a
            // lower bound so that its layout may change.
            var png = PngPixels.Read(chart);
            Assert.True(png.Width > 60 && png.Height > 200, $"{png.Width}x{png.Height}");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
