using System.CommandLine;
using Pathline.Traffic;

namespace Pathline.Content;

/// <summary>The content-build actions on the command line (<c>pathline tools …</c>): the same operations
/// the builders run when the content is made, for a maintainer who changed a level and wants to see the result.</summary>
public static class ContentTools
{
    public static IEnumerable<Command> Commands() => [Check(), RoadPoints_(), Catalogue()];

    /// <summary>Builds every level and lists what a level needs and lacks; exit 1 when anything is missing.</summary>
    private static Command Check() => Tool("check", "Check every level world against what the game needs", (lib, output) =>
    {
        var problems = lib.Shelf.Problems.Concat(ContentCheck.Problems(lib.Catalogue)).ToList();
        foreach (var p in problems) output.WriteLine(p);
        output.WriteLine(problems.Count == 0 ? $"{lib.Catalogue.levels.Count} levels, no problems" : $"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    });

    /// <summary>Regenerates the waypoints of every road from its handles and reports each road.</summary>
    private static Command RoadPoints_() => Tool("road-points", "Regenerate and list the waypoints of every road", (lib, output) =>
    {
        foreach (var level in lib.Catalogue.levels)
        {
            if (level.worldPrefab is not { } world) continue;
            foreach (var line in RoadPoints.Generate(world.gameObject)) output.WriteLine($"{world.gameObject.name} / {line}");
        }
        return 0;
    });

    /// <summary>Relabels the catalogue entries and lists them in play order.</summary>
    private static Command Catalogue() => Tool("catalogue", "Label and list the level catalogue", (lib, output) =>
    {
        lib.Catalogue.SetList_Basic();
        foreach (var level in lib.Catalogue.levels)
            output.WriteLine($"{level.name}  help: {level.helpTag}  lives: {level.liveCount_max}  \"{level.startText}\"");
        return 0;
    });

    private static Command Tool(string name, string description, Func<ContentLibrary, TextWriter, int> run)
    {
        var levels = new Option<string>("--levels")
        {
            Description = "Read the level files from DIR instead of the ones shipped with the program",
            HelpName = "DIR",
        };
        var command = new Command(name, description) { levels };
        command.SetAction(parse =>
        {
            using var ctx = new EngineContext();
            var lib = new ContentLibrary(LevelShelf.Read(parse.GetValue(levels)));
            return run(lib, parse.InvocationConfiguration.Output);
        });
        return command;
    }
}
