using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Generated.Verify;
using Pathline.Level;

namespace Pathline.Tests.Generation.Verify;

public class CrossingCheckTests
{
    /// <summary>The level of Thursday 31 December 2026 as the generator first made it: a home below the road, two
    /// above it, and a star pad below it beside the lower home.</summary>
    private const string NewYearsEve = """
        { "format": 1, "name": "Generated-road-20261231-60", "kind": "roadPass",
          "homes": [
            { "color": "blue", "at": [-1.2, -4] },
            { "color": "yellow", "at": [-1.9, 5.4], "facesUp": false },
            { "color": "green", "at": [2.5, 5.4], "facesUp": false } ],
          "targets": [ { "color": "all", "at": [-0.6, -1.3] } ],
          "roads": [ { "name": "Road A", "traffic": 1, "handles": [[9, 0.6], [3, 0.1], [0, 0.6], [-3, 1.1], [-9, 0.6]] } ] }
        """;

    [Fact]
    public void A_home_beside_another_and_a_star_pad_beside_a_home_are_each_named()
    {
        var world = LevelFileReader.Read("dec31.json", NewYearsEve);
        Assert.Equal(
        [
            "the star pad at (-0.6, -1.3) lies on the same side of every road as the blue home, so a walk from there to it crosses none",
            "the yellow and green homes lie on the same side of every road, so a walk between them crosses none",
        ], CrossingCheck.Problems(world));
    }

    public static TheoryData<string, string, string, int> Layouts() => new()
    {
        // homes, star pads, roads (each a list of handles), problems
        { "0 -4, 0 5", "", "-9 1, 9 1", 0 },
        { "-2 -4, 2 -4", "", "-9 1, 9 1", 1 },
        { "-2 -4, 2 5", "0 1.2", "-9 -1, 9 -1 | -9 3, 9 3", 0 },
        { "-2 -4, 0 1, 2 5", "", "-9 -1, 9 -1 | -9 3, 9 3", 0 },
        { "-2 -4, 0 1, 2 5", "0 2", "-9 -1, 9 -1 | -9 3, 9 3", 1 },
        // A road dipping between two homes on one side still leaves a walk round above it.
        { "-2 -4, 2 -4", "", "-9 0, -1 0, 0 -7, 1 0, 9 0", 1 },
        // A bend that passes between a home and the pad parts them, though both lie below the road's ends.
        { "-2 -4", "2 -2", "-9 -1, 0 -1, 2 -3, 4 -1, 9 -1", 0 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Only_a_road_between_start_and_end_parts_them(string homes, string stars, string roads, int problems)
    {
        var colours = new[] { ColorEnum.blue, ColorEnum.red, ColorEnum.green };
        var world = new LevelData { kind = LevelEnum.roadPass };
        world.homes.AddRange(Points(homes).Select((p, i) => new HouseData(colours[i], p)));
        world.targets.AddRange(Points(stars).Select(p => new TargetData(ColorEnum.all, p)));
        world.roads.AddRange(roads.Split('|').Select((r, i) => new RoadData($"Road {i}", 1, Points(r))));
        Assert.Equal(problems, CrossingCheck.Problems(world).Count);
    }

    [Fact]
    public void Levels_of_other_kinds_have_nothing_to_cross()
    {
        var world = LevelFileReader.Read("dec31.json", NewYearsEve);
        world.kind = LevelEnum.boxPass;
        Assert.Empty(CrossingCheck.Problems(world));
    }

    private static List<Vector2> Points(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(p => p.Split(' ').Select(n => float.Parse(n, System.Globalization.CultureInfo.InvariantCulture)).ToArray())
            .Select(n => new Vector2(n[0], n[1]))];
}
