using System.CommandLine;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pathline.App;
using Pathline.Content.Levels;
using Pathline.Generated;

namespace Pathline.Editor.Tools;

/// <summary><c>tools generate</c>: makes a proven level from a seed, a kind and a difficulty, writes its file
/// and prints the bot's record for it and the catalogue line that plays it.</summary>
public static class GenerateTool
{
    public static Command Command()
    {
        var seed = ToolOptions.WholeNumber("--seed", "The first seed to try");
        seed.Required = true;
        var kind = new Option<string>("--kind") { Description = "road, parcels or safe", Required = true };
        kind.AcceptOnlyFromAmong([.. GeneratedKinds.All.Select(k => k.name)]);
        var difficulty = ToolOptions.Number("--difficulty", "From 0 (easiest) to 1 (hardest)", 0, 1);
        difficulty.Required = true;
        var output = ToolOptions.OutputFile("--out", "Write the level file here instead of printing it");
        var command = new Command("generate", "Generate a level, prove it with the bot and write its file") { seed, kind, difficulty, output };
        command.SetAction(parse =>
        {
            var o = parse.InvocationConfiguration.Output;
            ProvenLevel proven;
            try { proven = LevelProof.Find(parse.GetValue(seed), GeneratedKinds.Parse(parse.GetValue(kind)!)!.Value, parse.GetValue(difficulty)); }
            catch (InvalidOperationException e)
            {
                parse.InvocationConfiguration.Error.WriteLine("pathline: " + e.Message);
                return 1;
            }
            int status = 0;
            if (parse.GetValue(output) is not { } file) o.Write(proven.level.Text);
            else if (!ToolOutput.TryWrite(parse.InvocationConfiguration.Error, "--out", file, Encoding.UTF8.GetBytes(proven.level.Text)))
            {
                // The proof took its time: the level goes to the output rather than being lost with the file.
                o.Write(proven.level.Text);
                status = AppMain.OutputError;
            }
            foreach (var line in Record(proven)) o.WriteLine(line);
            return status;
        });
        return command;
    }

    public static IEnumerable<string> Record(ProvenLevel p) =>
    [
        string.Create(CultureInfo.InvariantCulture, $"{p.level.world.name}: seed {p.level.seed}, {p.tries} tries, proven in {p.took.TotalSeconds:0.0} s"),
        $"bot: {p.trial}",
        "catalogue: " + CatalogueLine(p.level.entry),
    ];

    /// <summary>The entry's fields as catalogue.json holds them, on one line. Written by the JSON writer itself
    /// rather than the serializer, whose reflection a trimmed release leaves out.</summary>
    private static string CatalogueLine(CatalogueEntryData entry)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("world", entry.world);
            w.WriteNumber("missions", entry.missions);
            w.WriteNumber("lives", entry.lives);
            w.WriteString("startText", entry.startText);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
