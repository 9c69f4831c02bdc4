using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Pathline.Generated;

namespace Pathline.Editor.Tools;

/// <summary><c>tools generate</c>: makes a proven level from a seed, a kind and a difficulty, writes its file
/// and prints the bot's record for it and the catalogue line that plays it.</summary>
public static class GenerateTool
{
    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed to try", Required = true };
        var kind = new Option<string>("--kind") { Description = "road, parcels or safe", Required = true };
        kind.AcceptOnlyFromAmong([.. GeneratedKinds.All.Select(k => k.name)]);
        var difficulty = new Option<float>("--difficulty") { Description = "From 0 (easiest) to 1 (hardest)", Required = true };
        difficulty.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<float>() is < 0 or > 1 or float.NaN) r.AddError("--difficulty must be a number from 0 to 1");
        });
        var output = new Option<string?>("--out") { Description = "Write the level file here instead of printing it", HelpName = "FILE" };
        var command = new Command("generate", "Generate a level, prove it with the bot and write its file") { seed, kind, difficulty, output };
        command.SetAction(parse =>
        {
            var o = parse.InvocationConfiguration.Output;
            var proven = LevelProof.Find(parse.GetValue(seed), GeneratedKinds.Parse(parse.GetValue(kind)!)!.Value, parse.GetValue(difficulty));
            if (parse.GetValue(output) is { } file) File.WriteAllText(file, proven.level.Text);
            else o.Write(proven.level.Text);
            foreach (var line in Record(proven)) o.WriteLine(line);
            return 0;
        });
        return command;
    }

    public static IEnumerable<string> Record(ProvenLevel p) =>
    [
        string.Create(CultureInfo.InvariantCulture, $"{p.level.world.name}: seed {p.level.seed}, {p.tries} tries, proven in {p.took.TotalSeconds:0.0} s"),
        $"bot: {p.trial}",
        "catalogue: " + JsonSerializer.Serialize(new { world = p.level.entry.world, missions = p.level.entry.missions, lives = p.level.entry.lives, startText = p.level.entry.startText }),
    ];
}
