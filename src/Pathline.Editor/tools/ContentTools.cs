using System.CommandLine;
using Pathline.App;
using Pathline.Characters;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Generated.Verify;
using Pathline.Level;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Editor.Tools;

/// <summary>The content-build actions on the command line (<c>pathline tools …</c>): the same operations
/// the builders run when the content is made, for a maintainer who changed a level and wants to see the result.</summary>
public static class ContentTools
{
    /// <summary>The most games per level a report plays: far past any use, short of running out of memory.</summary>
    public const int MaxSeeds = 1000;

    public static IEnumerable<Command> Commands() => [Check(), Report(), RoadPoints_(), Catalogue(), RandomRoad_(), GenerateTool.Command()];

    /// <summary>Builds every level and lists what a level needs and lacks; exit 1 when anything is missing.</summary>
    private static Command Check() => Tool("check", "Check every level world against what the game needs", namesLeftOut: false, run: (lib, output) =>
    {
        var problems = lib.Shelf.Problems.Concat(ContentCheck.Problems(lib.Catalogue)).Concat(LayoutCheck.Problems(lib.Shelf)).ToList();
        foreach (var p in problems) output.WriteLine(Printable.Line(p));
        output.WriteLine(problems.Count == 0 ? $"{lib.Catalogue.levels.Count} levels, no problems" : $"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    });

    /// <summary>The timing bot plays every level on seeds 1 to N with traffic on, as itself and as a person; a
    /// table row per level and the difficulty chart when asked. Exit 1 when a level is not fair for either.</summary>
    private static Command Report()
    {
        var seeds = ToolOptions.WholeNumber("--seeds", "Games per level (seeds 1 to N)", min: 1, max: MaxSeeds);
        seeds.DefaultValueFactory = _ => 10;
        var chart = ToolOptions.OutputFile("--chart", "Write the difficulty chart as a PNG to FILE");
        return Tool("report", "Play every level with the timing bot and as a person, and tabulate what it asks and how each fared", (lib, output, parse) =>
        {
            int n = parse.GetValue(seeds);
            var rows = LevelReport.Run(lib.Shelf, n);
            output.Write(LevelReport.Table(rows));
            var unfair = rows.Where(r => !r.Fair).Select(r => r.number.ToString(System.Globalization.CultureInfo.InvariantCulture) + (r.trial.Fair ? " (for a person)" : "")).ToList();
            string leftOut = lib.Shelf.Problems.Count == 0 ? "" : $"; {lib.Shelf.Problems.Count} left out, named on stderr";
            output.WriteLine((unfair.Count == 0 ? $"{rows.Count} levels, every one fair" : $"not fair: level {string.Join(", ", unfair)}") + leftOut);
            if (parse.GetValue(chart) is { } file && !ToolOutput.TryWrite(parse.InvocationConfiguration.Error, "--chart", file, DifficultyChart.Png(rows))) return AppMain.OutputError;
            return unfair.Count == 0 ? 0 : 1;
        }, namesLeftOut: true, seeds, chart);
    }

    /// <summary>Regenerates the waypoints of every road from its handles and reports each road.</summary>
    private static Command RoadPoints_() => Tool("road-points", "Regenerate and list the waypoints of every road", (lib, output) =>
    {
        foreach (var level in lib.Catalogue.levels)
        {
            if (level.worldPrefab is not { } world) continue;
            foreach (var line in RoadPoints.Generate(world.gameObject)) output.WriteLine(Printable.Line($"{world.gameObject.name} / {line}"));
        }
        return 0;
    });

    /// <summary>Relabels the catalogue entries and lists them in play order.</summary>
    private static Command Catalogue() => Tool("catalogue", "Label and list the level catalogue", (lib, output) =>
    {
        lib.Catalogue.SetList_Basic();
        foreach (var level in lib.Catalogue.levels)
            output.WriteLine(Printable.Line($"{level.name}  help: {level.helpTag}  lives: {level.liveCount_max}  \"{level.startText}\""));
        return 0;
    });

    /// <summary>The tutorial preview: which demonstration road the guiding hand would trace in a level for a
    /// character walking from one colour's station to another's target, and where it runs.</summary>
    private static Command RandomRoad_()
    {
        var level = ToolOptions.WholeArgument("level", "Level number, as the catalogue lists it", min: 1);
        var start = ToolOptions.OneOf<ColorEnum>("--start", "Colour of the station the character stands at");
        var end = ToolOptions.OneOf<ColorEnum>("--end", "Colour of the target it walks to");
        var command = new Command("random-road", "Preview the demonstration road of a level's tutorial") { level, start, end };
        command.SetAction(parse =>
        {
            var output = parse.InvocationConfiguration.Output;
            using var ctx = new EngineContext();
            var lib = new ContentLibrary();
            int number = parse.GetValue(level);
            if (number < 1 || number > lib.Catalogue.levels.Count)
            {
                parse.InvocationConfiguration.Error.WriteLine($"there is no level {number}: the catalogue has 1 to {lib.Catalogue.levels.Count}");
                return 2;
            }
            WorldManager.levelNum = number;
            var entry = lib.Catalogue.LevelInfo_Current(true);
            var world = entry.worldPrefab!;
            var colours = world.characterBases.Select(c => c.type).ToList();
            var line = new GameObject("TutorialLine").AddComponent<TutorialLine>();
            line.gameStat = lib.Catalogue;
            line.startTest = parse.GetValue(start) ?? colours.FirstOrDefault();
            line.endtTest = parse.GetValue(end) ?? (entry.levelType == LevelEnum.roadPass && colours.Count > 1 ? colours[1] : line.startTest);
            world.HandTutorial(line);
            line.RandomRoad();
            output.WriteLine(Printable.Line(Preview(entry, line)));
            return 0;
        });
        return command;
    }

    private static string Preview(LevelClass entry, TutorialLine line)
    {
        string level = $"{entry.name} ({entry.helpTag}), {line.startTest} to {line.endtTest}";
        if (line.RoadCurrent is not { } road) return $"{level}: no demonstration";
        var (a, b) = (road.points[0], road.points[^1]);
        return $"{level}: '{road.gameObject.name}', {road.points.Count} waypoints from ({a.X:0.##}, {a.Z:0.##}) to ({b.X:0.##}, {b.Z:0.##})";
    }

    private static Command Tool(string name, string description, Func<ContentLibrary, TextWriter, int> run, bool namesLeftOut = true) =>
        Tool(name, description, (lib, output, _) => run(lib, output), namesLeftOut);

    /// <summary>A tool on the shelf of level files. With <paramref name="namesLeftOut"/> (every tool but the check,
    /// whose output they are) it names the files it had to leave out on the error stream, and then ends with status 1.</summary>
    private static Command Tool(string name, string description, Func<ContentLibrary, TextWriter, ParseResult, int> run,
        bool namesLeftOut, params Option[] options)
    {
        var levels = ToolOptions.Folder("--levels", "Read the level files from DIR instead of the ones shipped with the program");
        var command = new Command(name, description) { levels };
        foreach (var o in options) command.Options.Add(o);
        command.SetAction(parse =>
        {
            using var ctx = new EngineContext();
            var lib = new ContentLibrary(LevelShelf.Read(parse.GetValue(levels)));
            if (!namesLeftOut) return run(lib, parse.InvocationConfiguration.Output, parse);
            foreach (var problem in lib.Shelf.Problems) parse.InvocationConfiguration.Error.WriteLine(Printable.Line("pathline: " + problem));
            int status = run(lib, parse.InvocationConfiguration.Output, parse);
            return status == 0 && lib.Shelf.Problems.Count > 0 ? 1 : status;
        });
        return command;
    }
}
