using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Editor.Tools;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;

namespace Pathline.Tests.Editor.Tools;

public class DifficultyChartTests
{
    private static readonly Color Background = new(0.97f, 0.97f, 0.95f), Ink = new(0.2f, 0.2f, 0.22f), Grid = new(0.86f, 0.86f, 0.84f),
        Unfair = new(0.85f, 0.15f, 0.15f), Dot = new(0.1f, 0.1f, 0.1f), PersonDot = new(0.55f, 0.2f, 0.75f);
    private static readonly Color[] Parts = [new(0.25f, 0.5f, 0.9f), new(0.55f, 0.55f, 0.6f), new(0.3f, 0.72f, 0.35f), new(0.95f, 0.6f, 0.2f)];

    /// <summary>A level of <paramref name="colours"/> homes, <paramref name="roads"/> roads, the missions and the
    /// vehicle kinds named (every kind when none), which the bot and a person (whose dots, drawn last, cover the
    /// bot's at the same time) won in every game in <paramref name="seconds"/>
    /// seconds, losing two lives in each when <paramref name="fair"/> is false.</summary>
    public static LevelReportRow Row(int number, int colours, int roads, int missions, string[] vehicles, float seconds, bool fair = true)
    {
        var world = new LevelData { vehicles = [.. vehicles] };
        for (int i = 0; i < colours; i++) world.homes.Add(new HouseData(ColorEnum.blue, Vector2.Zero));
        for (int i = 0; i < roads; i++) world.roads.Add(new RoadData("r", 1, []));
        int frames = (int)Math.Round(seconds / Engine.FixedStep);
        var runs = Enumerable.Range(1, 2).Select(s => new BotRun(s, true, fair ? 0 : 2, frames, "won")).ToList();
        return new LevelReportRow(number, new ShelvedLevel(new CatalogueEntryData("w", missions, 3, HelpTagEnum.none, ""), world), new BotTrial(runs), new BotTrial(runs));
    }

    private static void Is(Color expected, RasterImage image, int x, int y) =>
        Assert.True(Close(expected, image[x, y]), $"({x}, {y}) is {image[x, y]}, not {expected}");

    private static bool Close(Color a, Color b) => Math.Abs(a.r - b.r) < 0.01f && Math.Abs(a.g - b.g) < 0.01f && Math.Abs(a.b - b.b) < 0.01f;

    /// <summary>Two levels, worked out by hand: slots 30 pixels wide from x = 40, the plot's floor at y = 304, blocks
    /// of 11 pixels (10 painted) stacked colours, roads, missions, vehicle kinds; the dot at the share of the
    /// slowest level's time over 254 pixels, joined to the next; a red mark under the unfair level.</summary>
    [Fact]
    public void Each_level_is_a_stacked_column_a_timed_dot_and_its_number()
    {
        var image = DifficultyChart.Draw([Row(1, 2, 1, 3, ["car"], 10f), Row(12, 1, 0, 1, [], 20f, fair: false)]);

        Assert.Equal((110, 340), (image.Width, image.Height));
        int[] firstColumn = [0, 0, 1, 2, 2, 2, 3]; // colour, colour, road, mission ×3, one vehicle kind
        for (int k = 0; k < firstColumn.Length; k++)
        {
            int top = 304 - 11 * (k + 1) + 1;
            Is(Parts[firstColumn[k]], image, 40, top);
            Is(Parts[firstColumn[k]], image, 57, top + 9);
            Is(Background, image, 58, top + 5);
        }
        Is(Background, image, 40, 304 - 11 * 8 + 5);
        // The second level: one colour, no road, one mission, every vehicle kind.
        int kinds = Pathline.Content.Models.VehicleModels.Kinds.Length;
        Is(Parts[0], image, 70, 294);
        Is(Parts[2], image, 70, 283);
        Is(Parts[3], image, 70, 272);
        Is(Parts[3], image, 70, 304 - 11 * (2 + kinds) + 1);
        Is(Background, image, 70, 304 - 11 * (3 + kinds) + 5);

        Is(Background, image, 40, 331);
        Is(Unfair, image, 70, 330);
        Is(Unfair, image, 87, 333);
        Is(Background, image, 70, 334);

        // 10 s of the slowest 20 s: half of 254 pixels up, 127; the slowest at the top, 254 up.
        Is(PersonDot, image, 46, 174);
        Is(PersonDot, image, 52, 180);
        Is(Background, image, 53, 177);
        Is(PersonDot, image, 79, 50);
        Is(PersonDot, image, 64, 114);
        Is(PersonDot, image, 55, 150);
        Is(Background, image, 64, 140);

        // "1" centred under the first bar (3 dots of 2 pixels: x 46 to 51), "12" under the second (x 72 to 85).
        Is(Ink, image, 48, 312);
        Is(Background, image, 46, 312);
        Is(Ink, image, 46, 314);
        Is(Ink, image, 50, 320);
        Is(Ink, image, 72, 320);
        Is(Ink, image, 80, 312);
        Is(Ink, image, 84, 314);
        Is(Ink, image, 80, 318);
    }

    /// <summary>Grid lines every four blocks from the floor up, across the slots and four pixels to their left.</summary>
    [Theory]
    [InlineData(304, true)]
    [InlineData(260, true)]
    [InlineData(84, true)]
    [InlineData(40, false)]
    [InlineData(282, false)]
    public void Grid_lines_run_every_four_blocks(int y, bool line)
    {
        var image = DifficultyChart.Draw([Row(1, 0, 0, 0, ["car"], 5f), Row(2, 0, 0, 0, ["car"], 5f)]);
        Is(line ? Grid : Background, image, 36, y);
        Is(line ? Grid : Background, image, 99, y);
        Is(Background, image, 35, y);
        Is(Background, image, 100, y);
    }

    /// <summary>The legend across the top: a swatch and a letter for each part of a column, then the dot for time.</summary>
    [Fact]
    public void The_legend_names_each_part_and_the_dot()
    {
        var image = DifficultyChart.Draw(Enumerable.Range(1, 8).Select(n => Row(n, 1, 1, 1, ["car"], n)).ToList());
        for (int p = 0; p < 4; p++)
        {
            int x = 40 + 44 * p;
            Is(Parts[p], image, x, 14);
            Is(Parts[p], image, x + 13, 27);
            Is(Background, image, x + 14, 20);
            Is(Ink, image, x + 18, 16);
        }
        Is(Dot, image, 220, 18);
        Is(Dot, image, 226, 24);
        Is(Ink, image, 234, 16);
        Is(Background, image, 236, 18); // S: "###" then "#..", its second row has ink only at the left
        Is(Ink, image, 234, 18);
        foreach (int x in new[] { 58, 102, 146, 190, 234 })
            for (int row = 0; row < 5; row++)
                Assert.True(Enumerable.Range(x, 6).Any(px => Close(Ink, image[px, 16 + 2 * row])), $"legend letter at {x}, row {row}");
    }

    /// <summary>Each digit is drawn on every one of its five dot rows, whatever level number carries it.</summary>
    [Fact]
    public void Every_digit_draws_all_five_of_its_rows()
    {
        int[] numbers = [10, 23, 45, 67, 89];
        var image = DifficultyChart.Draw(numbers.Select(n => Row(n, 1, 0, 1, ["car"], 5f)).ToList());
        for (int i = 0; i < numbers.Length; i++)
            for (int d = 0; d < 2; d++)
                for (int row = 0; row < 5; row++)
                {
                    int x = 40 + 30 * i + 2 + 8 * d, y = 312 + 2 * row;
                    Assert.True(Enumerable.Range(x, 6).Any(px => Close(Ink, image[px, y])), $"digit {numbers[i].ToString(System.Globalization.CultureInfo.InvariantCulture)[d]} row {row}");
                }
    }

    [Fact]
    public void A_report_of_no_level_is_an_empty_plot_and_the_png_is_the_picture()
    {
        var image = DifficultyChart.Draw([]);
        Assert.Equal((80, 340), (image.Width, image.Height));
        Is(Background, image, 40, 290);
        var png = DifficultyChart.Png([Row(1, 1, 1, 1, ["car"], 3f)]);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png.Take(4));
    }

    /// <summary>A level that names no vehicle has every kind: the report says "all" and stacks every kind.</summary>
    [Theory]
    [InlineData(new string[0], "all", -1)]
    [InlineData(new[] { "car" }, "car", 1)]
    [InlineData(new[] { "car", "van" }, "car van", 2)]
    public void The_vehicles_of_a_row(string[] vehicles, string named, int kinds)
    {
        var row = Row(3, 2, 4, 1, vehicles, 1f);
        Assert.Equal((named, kinds < 0 ? Pathline.Content.Models.VehicleModels.Kinds.Length : kinds, 2, 4), (row.Vehicles, row.VehicleKinds, row.Colours, row.Roads));
        Assert.StartsWith("| 3 | w | roadPass | none | 2 | 4 | 1 | " + named + " | 2/2 | 0.0 | 1 |", LevelReport.Line(row));
    }
}
