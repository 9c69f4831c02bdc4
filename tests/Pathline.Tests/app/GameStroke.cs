using System.Text.Json;
using Pathline.Content;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>Scripts for the real game: where the first character stands and where its home is depend on the
/// content and the seed, so the game itself is asked with a short run.</summary>
public static class GameStroke
{
    public readonly record struct Ends(double x, double z, double hx, double hz);

    public static Cli.Result Run(params string[] args) => Cli.Run(() => new PathlineSetup(), null, args);

    public static Ends FirstCharacter(TempFolder dir, int seed = 0)
    {
        Run("--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "30",
            "--dump", dir.File("first.json"), "--prefs", dir.File("p0"));
        using var first = JsonDocument.Parse(File.ReadAllText(dir.File("first.json")));
        var character = first.RootElement.GetProperty("characters")[0];
        var at = character.GetProperty("position");
        var home = first.RootElement.GetProperty("targets").EnumerateArray()
            .First(t => t.GetProperty("color").GetString() == character.GetProperty("color").GetString()).GetProperty("position");
        return new Ends(at[0].GetDouble(), at[2].GetDouble(), home[0].GetDouble(), home[2].GetDouble());
    }

    /// <summary>Starts the level, then drags the first character in <paramref name="steps"/> held points to its
    /// home, across the road where traffic runs; <paramref name="extra"/> entries go in by frame.</summary>
    public static List<object> ToHome(Ends e, int steps = 30, params (int frame, object entry)[] extra)
    {
        var entries = new List<object> { new { frame = 5, click = "TapToStart" }, new { frame = 40, pointer = "down", world = new[] { e.x, e.z } } };
        var replaced = extra.ToDictionary(x => x.frame, x => x.entry);
        for (int i = 1; i <= steps; i++)
            entries.Add(replaced.GetValueOrDefault(40 + i)
                ?? new { frame = 40 + i, pointer = "held", world = new[] { e.x + (e.hx - e.x) * i / steps, e.z + (e.hz - e.z) * i / steps } });
        entries.Add(new { frame = 42 + steps, pointer = "up" });
        entries.AddRange(extra.Where(x => x.frame <= 40 || x.frame > 40 + steps).Select(x => x.entry));
        return entries;
    }

    public static string Write(TempFolder dir, string name, IEnumerable<object> entries)
    {
        File.WriteAllText(dir.File(name), JsonSerializer.Serialize(entries));
        return dir.File(name);
    }
}
