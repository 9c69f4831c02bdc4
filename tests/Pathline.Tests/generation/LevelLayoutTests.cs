using System.Globalization;
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Generated;
using Pathline.Level;

namespace Pathline.Tests.Generation;

/// <summary>The generator's layout rules, measured on the levels of sixty seeds at each kind and difficulty:
/// where the roads run and how they bend, where homes, stations, pickups and decoration stand, and what keeps
/// clear of what; and the names and entry a level is given.</summary>
public class LevelLayoutTests
{
    private const int SeedCount = 60;

    public static TheoryData<LevelEnum, float> KindsAndDifficulties()
    {
        var data = new TheoryData<LevelEnum, float>();
        foreach (var (_, kind) in GeneratedKinds.All)
            foreach (float d in new[] { 0f, 0.3f, 0.5f, 0.6f, 0.8f, 1f }) data.Add(kind, d);
        return data;
    }

    private static IEnumerable<GeneratedLevel> Levels(LevelEnum kind, float d) =>
        Enumerable.Range(0, SeedCount).Select(s => LevelGenerator.Generate(s, kind, d));

    private static (int colours, int roads, int bends, int missions) Recipe(GeneratedLevel level)
    {
        var n = System.Text.RegularExpressions.Regex.Matches(level.world.about!.Split(':')[1], @"\d+").Select(m => int.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
        return (n[0], n[1], n[2], n[3]);
    }

    private static List<List<Vector2>> Curves(LevelData world) => [.. world.roads.Select(r => TownPlan.Curve(r.handles))];

    private static float FromRoads(LevelData world, Vector2 p) => Curves(world).Min(c => Geometry.DistanceToPolyline(p, c));

    /// <summary>Where the road runs at <paramref name="x"/>, on the straight line between its handles.</summary>
    private static float RoadZ(RoadData road, float x)
    {
        var h = road.handles.OrderBy(p => p.X).ToList();
        int i = h.FindLastIndex(p => p.X <= x);
        if (i == h.Count - 1) return h[i].Y;
        return h[i].Y + (h[i + 1].Y - h[i].Y) * (x - h[i].X) / (h[i + 1].X - h[i].X);
    }

    public static TheoryData<int, LevelEnum, float, string, string, string> Names() => new()
    {
        { 7, LevelEnum.roadPass, 0.5f, "road-7-50", "Take each character home", "Generated road level, seed 7, difficulty 50%: 2 colours, 1 roads, 1 bends, 4 missions." },
        { 1, LevelEnum.boxPass, 0.5f, "parcels-1-50", "Bring the parcels to the bay", "Generated parcels level, seed 1, difficulty 50%: 2 colours, 1 roads, 1 bends, 3 missions." },
        { 1, LevelEnum.safeOpen, 0.8f, "safe-1-80", "Take the keys to the safe", "Generated safe level, seed 1, difficulty 80%: 3 colours, 2 roads, 2 bends, 3 missions." },
        { -5, LevelEnum.boxPass, 0.504f, "parcels-4294967291-50", "Bring the parcels to the bay", "" },
        { 3, LevelEnum.safeOpen, -1f, "safe-3-0", "Take the keys to the safe", "" },
        { 3, LevelEnum.roadPass, 2f, "road-3-100", "Take each character home", "" },
    };

    /// <summary>The difficulty is kept in whole hundredths, within 0 and 1; a negative seed is named by its
    /// unsigned value.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_level_is_named_after_its_kind_seed_and_difficulty_and_says_what_to_do(int seed, LevelEnum kind, float d, string name, string start, string about)
    {
        var level = LevelGenerator.Generate(seed, kind, d);
        int percent = int.Parse(name[(name.LastIndexOf('-') + 1)..], CultureInfo.InvariantCulture);
        Assert.Equal("Generated-" + name, level.world.name);
        Assert.Equal("generated-" + name, level.entry.world);
        Assert.Equal((seed, kind, percent / 100f), (level.seed, level.kind, level.difficulty));
        Assert.Equal((LevelGenerator.Lives, HelpTagEnum.none, start), (level.entry.lives, level.entry.help, level.entry.startText));
        Assert.Equal(Recipe(level).missions, level.entry.missions);
        Assert.Equal(kind, level.world.kind);
        if (about != "") Assert.Equal(about, level.world.about);
        Assert.Equal(level.Text, LevelGenerator.Generate(seed, kind, percent / 100f).Text);
        Assert.Equal((level.entry, level.world), (level.Shelved.entry, level.Shelved.world));
    }

    /// <summary>A second road once stood at the sum of two tenths, which a float does not always hold: its file
    /// read "3.8999999" where the level meant 3.9, and its straight handles stood a hair off its bent ones.</summary>
    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void Every_number_in_a_generated_file_is_a_short_tenth(LevelEnum kind, float d)
    {
        foreach (var level in Levels(kind, d))
        {
            var numbers = System.Text.RegularExpressions.Regex.Matches(level.Text, @"-?\d+\.\d+").Select(m => m.Value);
            Assert.All(numbers, n => Assert.Matches(@"^-?\d+\.\d$", n));
        }
    }

    /// <summary>A road runs from one side past the view to the other, through a handle at the middle or, when it
    /// bends, at −3, 0 and 3; a second road runs the other way; the first runs either way.</summary>
    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void Roads_cross_the_town_from_side_to_side_the_second_against_the_first(LevelEnum kind, float d)
    {
        var firstWays = new HashSet<float>();
        foreach (var level in Levels(kind, d))
        {
            var (_, roads, bends, _) = Recipe(level);
            Assert.Equal(roads, level.world.roads.Count);
            for (int r = 0; r < roads; r++)
            {
                var road = level.world.roads[r];
                Assert.Equal(r == 0 ? "Road A" : "Road B", road.name);
                float way = road.handles[0].X;
                Assert.Equal(9, MathF.Abs(way));
                if (r == 1) Assert.Equal(-level.world.roads[0].handles[0].X, way);
                float[] xs = bends == 0 ? [-9, 0, 9] : [-9, -3, 0, 3, 9];
                Assert.Equal(way < 0 ? xs : xs.Reverse(), road.handles.Select(h => h.X));
                Assert.Equal(road.handles[0].Y, road.handles[^1].Y);
                Assert.Equal(bends, road.handles.Count(h => h.Y != road.handles[0].Y));
            }
            Assert.Equal(1, level.world.roads[0].traffic);
            Assert.All(level.world.roads.Skip(1), r => Assert.Contains(r.traffic, new[] { 1, 2 }));
            firstWays.Add(level.world.roads[0].handles[0].X);
        }
        Assert.Equal(2, firstWays.Count);
    }

    /// <summary>Where the first road runs and how far the second keeps from it: one road across the middle; two
    /// with room for parcels between, for a safe level's markers beyond, for a star pad or for a home between.</summary>
    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void The_roads_run_in_their_kinds_band_and_bend_together(LevelEnum kind, float d)
    {
        foreach (var level in Levels(kind, d))
        {
            var roads = level.world.roads;
            var (colours, _, _, _) = Recipe(level);
            bool banded = kind == LevelEnum.roadPass && roads.Count == 2 && colours == 3;
            bool star = level.world.targets.Count > 0;
            float first = roads[0].handles[0].Y;
            var (low, high, gapLow, gapHigh, most) = (kind, roads.Count) switch
            {
                (_, 1) => (-0.4f, 1.4f, 0f, 0f, 1.1f),
                _ when banded => (-1.4f, -1.0f, 5.2f, 5.4f, 0.4f),
                (LevelEnum.boxPass, _) => (-1.4f, -1.2f, 3.7f, 3.9f, 0.5f),
                (LevelEnum.safeOpen, _) => (-0.6f, -0.2f, 2.4f, 2.7f, 0.5f),
                _ => star ? (-1.6f, -0.9f, 3.5f, 3.8f, 0.8f) : (-1.6f, -0.6f, 2.6f, 3.4f, 0.8f),
            };
            Assert.InRange(first, low, high);
            if (roads.Count == 2) Assert.InRange(roads[1].handles[0].Y - first, gapLow - 0.001f, gapHigh + 0.001f);
            foreach (var road in roads)
                Assert.All(road.handles, h => Assert.InRange(h.Y, -1.9f, banded ? 4.8f : 3.3f));
            var bendsOf = roads.Select(r => r.handles.OrderBy(h => h.X).Select(h => MathF.Round((h.Y - r.handles[0].Y) * 10) / 10).ToList()).ToList();
            Assert.All(bendsOf, b => Assert.Equal(bendsOf[0], b));
            Assert.All(bendsOf[0].Where(b => b != 0), b => Assert.InRange(MathF.Abs(b), 0.35f, most + 0.05f));
        }
    }

    /// <summary>Every walk between homes crosses a road: a home below the roads, one above (its pad toward
    /// them), one midway on the strip between two roads when there are three colours, each a colour of its own;
    /// a star pad between the roads, off their surface.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void A_road_levels_homes_stand_one_to_a_side_of_the_roads(float d)
    {
        foreach (var level in Levels(LevelEnum.roadPass, d))
        {
            var homes = level.world.homes;
            var roads = level.world.roads;
            Assert.Equal(Recipe(level).colours, homes.Count);
            Assert.Equal(homes.Count, homes.Select(h => h.color).Distinct().Count());
            Assert.Empty(level.world.stations);
            var (bottom, top) = (homes[0], homes[^1]);
            Assert.True(bottom.facesUp && !top.facesUp);
            Assert.InRange(bottom.at.Y, -4.6f, -3.9f);
            Assert.InRange(top.at.Y, 5.4f, 7.1f);
            Assert.Contains(bottom.at.X, new[] { -2f, -1.2f, 0f, 1.2f, 2f });
            Assert.Contains(top.at.X, new[] { -2f, -1.2f, 0f, 1.2f, 2f });
            if (homes.Count == 3)
            {
                var middle = homes[1];
                Assert.Contains(middle.at.X, new[] { -1.2f, 0f, 1.2f });
                float below = RoadZ(roads[0], middle.at.X), above = RoadZ(roads[1], middle.at.X);
                Assert.InRange(middle.at.Y, (below + above) / 2 - 0.2f, (below + above) / 2 + 0.01f);
            }
            foreach (var star in level.world.targets)
            {
                Assert.Equal(ColorEnum.all, star.color);
                Assert.Equal(2, roads.Count);
                Assert.InRange(star.at.X, -2.8f, 2.8f);
                Assert.InRange(star.at.Y, RoadZ(roads[0], star.at.X), RoadZ(roads[1], star.at.X));
                Assert.True(FromRoads(level.world, star.at) >= RoadMesh.Width / 2 + 0.85f - 0.001f);
            }
        }
    }

    /// <summary>A pad keeps clear of the traffic and a house's walls of the kerb, whichever way the house faces.</summary>
    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void Houses_keep_their_pads_and_walls_clear_of_the_roads(LevelEnum kind, float d)
    {
        foreach (var level in Levels(kind, d))
            foreach (var house in level.world.homes.Concat(level.world.stations))
            {
                var pad = house.at + new Vector2(0, house.facesUp ? 0.3f : -0.3f);
                Assert.True(FromRoads(level.world, pad) >= TownPlan.Clearance(0.65f) - 0.001f, $"{level.world.name}: the pad of {house.color}");
                Assert.True(FromRoads(level.world, house.at) >= 2.45f - 0.001f, $"{level.world.name}: the house of {house.color}");
            }
    }

    /// <summary>Stations stand in one row along the bottom, spread across it: one at a few set places, two
    /// either side of the middle with a little play, three at −2.3, 0 and 2.3.</summary>
    [Theory]
    [InlineData(LevelEnum.boxPass, 0f)]
    [InlineData(LevelEnum.boxPass, 1f)]
    [InlineData(LevelEnum.safeOpen, 0.5f)]
    [InlineData(LevelEnum.safeOpen, 1f)]
    public void Stations_stand_in_a_row_along_the_bottom(LevelEnum kind, float d)
    {
        foreach (var level in Levels(kind, d))
        {
            var row = level.world.stations;
            Assert.Equal(Recipe(level).colours, row.Count);
            Assert.Equal(row.Count, row.Select(s => s.color).Distinct().Count());
            Assert.Empty(level.world.homes);
            Assert.All(row, s => Assert.Equal(row[0].at.Y, s.at.Y));
            Assert.All(row, s => Assert.True(s.facesUp));
            Assert.InRange(row[0].at.Y, -4.4f, -4.1f);
            var xs = row.Select(s => s.at.X).ToList();
            switch (xs.Count)
            {
                case 1: Assert.Contains(xs[0], new[] { -2f, -1.2f, 0f, 1.2f, 2f }); break;
                case 2:
                    Assert.InRange(xs[1] - xs[0], 3.2f - 0.01f, 4.4f + 0.01f);
                    Assert.InRange(xs[1] + xs[0], -0.61f, 0.61f);
                    break;
                default: Assert.Equal([-2.3f, 0f, 2.3f], xs); break;
            }
        }
    }

    /// <summary>Two parcels more than missions, each clear of the roads and of the others, at least one beyond
    /// the first road; the bay above the roads, with four slots.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Parcels_lie_clear_of_the_roads_on_both_sides_and_the_bay_stands_above(float d)
    {
        foreach (var level in Levels(LevelEnum.boxPass, d))
        {
            var boxes = level.world.boxes!;
            Assert.Equal(level.entry.missions + 2, boxes.markers.Count);
            Assert.Equal(4, boxes.slots);
            Assert.InRange(boxes.bay.X, -2.2f, 2.2f);
            Assert.InRange(boxes.bay.Y, 4.8f, 5.4f);
            Assert.True(FromRoads(level.world, boxes.bay) >= TownPlan.Clearance(1f) - 0.001f);
            Assert.All(boxes.markers, m => Assert.True(FromRoads(level.world, m) >= TownPlan.Clearance(0.25f) - 0.001f, $"{m}"));
            Assert.Contains(boxes.markers, m => m.Y > RoadZ(level.world.roads[0], m.X));
            Assert.All(boxes.markers, m => Assert.InRange(m.Y, -3.4f, 4.8f));
            foreach (var (a, i) in boxes.markers.Select((m, i) => (m, i)))
                Assert.All(boxes.markers.Skip(i + 1), b => Assert.True(Vector2.Distance(a, b) >= 0.7f - 0.001f));
            Assert.Null(level.world.safe);
        }
    }

    /// <summary>Three key and safe markers below every road, three above them all, each clear of the roads.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void Key_and_safe_markers_take_opposite_sides_of_the_roads(float d)
    {
        foreach (var level in Levels(LevelEnum.safeOpen, d))
        {
            var safe = level.world.safe!;
            Assert.Equal((3, 3), (safe.side0.Count, safe.side1.Count));
            Assert.All(safe.side0, m => Assert.True(m.Y < RoadZ(level.world.roads[0], m.X) + 0.001f, $"{m} is below the first road"));
            Assert.All(safe.side1, m => Assert.All(level.world.roads, r => Assert.True(m.Y > RoadZ(r, m.X), $"{m} is above {r.name}")));
            Assert.All(safe.side0.Concat(safe.side1), m => Assert.True(FromRoads(level.world, m) >= TownPlan.Clearance(0.55f) - 0.001f));
            Assert.All(safe.side0.Concat(safe.side1), m => Assert.InRange(m.X, -3f, 3f));
            Assert.Null(level.world.boxes);
        }
    }

    /// <summary>Two or three trees at the sides, one or two bushes, each clear of the roads, and the lawn at the top.</summary>
    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void Trees_and_bushes_keep_clear_of_the_roads_and_the_lawn_closes_the_top(LevelEnum kind, float d)
    {
        foreach (var level in Levels(kind, d))
        {
            var decor = level.world.decor;
            var lawn = decor[^1];
            Assert.Equal((DecorData.Lawn, new Vector2(0, 8.6f), new Vector2(14, 2.2f)), (lawn.kind, lawn.at, lawn.area));
            var trees = decor.Where(x => x.kind == DecorData.Tree).ToList();
            var bushes = decor.Where(x => x.kind == DecorData.Bush).ToList();
            Assert.Equal(decor.Count - 1, trees.Count + bushes.Count);
            Assert.InRange(trees.Count, 0, 3);
            Assert.InRange(bushes.Count, 0, 2);
            Assert.All(trees, t => Assert.Equal(0.8f, t.size));
            Assert.All(trees, t => Assert.InRange(MathF.Abs(t.at.X), 3.4f, 4.2f));
            Assert.All(trees, t => Assert.True(FromRoads(level.world, t.at) >= 1.9f - 0.001f));
            Assert.All(bushes, b => Assert.InRange(b.at.X, -3.6f, 3.6f));
            Assert.All(bushes, b => Assert.True(FromRoads(level.world, b.at) >= 1.8f - 0.001f));
        }
    }

    [Fact]
    public void Most_levels_have_trees_on_both_sides_and_some_three_trees_or_two_bushes()
    {
        var decor = GeneratedKinds.All.SelectMany(k => Levels(k.kind, 0.5f)).Select(l => l.world.decor).ToList();
        Assert.Contains(decor, d => d.Count(x => x.kind == DecorData.Tree) == 3);
        Assert.Contains(decor, d => d.Count(x => x.kind == DecorData.Bush) == 2);
        Assert.True(decor.Count(d => d.Any(x => x.kind == DecorData.Tree && x.at.X < 0) && d.Any(x => x.kind == DecorData.Tree && x.at.X > 0)) > decor.Count / 2);
    }
}
