/*
 * Checks generated levels over ranges of seeds: that generation repeats exactly, that missions
 * cross roads, that pickups and houses stand clear of the driven waypoints, and that difficulty
 * raises the averages. The tests share no state; each calls LevelGenerator.Generate anew. The
 * traffic test also builds the level through a ContentLibrary and measures with Nearest, which
 * takes the smallest Segment distance. The difficulty test compares two results of Mean.
 */
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Generated;
using Pathline.Generated.Verify;
using Pathline.Level;

namespace Pathline.Tests.Generation;

public class LevelGeneratorTests
{
    public static TheoryData<LevelEnum, float> KindsAndDifficulties()
    {
        var data = new TheoryData<LevelEnum, float>();
        foreach (var (_, kind) in GeneratedKinds.All)
            foreach (float d in new[] { 0f, 0.5f, 1f }) data.Add(kind, d);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void A_seed_gives_the_same_file_byte_for_byte_and_another_seed_another(LevelEnum kind, float difficulty)
    {
        // Neighbouring seeds are compared, so the texts of seeds 0 to 20 must differ from one to
        // the next, though two seeds further apart are not compared.
        for (int seed = 0; seed < 20; seed++)
        {
            string text = LevelGenerator.Generate(seed, kind, difficulty).Text;
            Assert.Equal(text, LevelGenerator.Generate(seed, kind, difficulty).Text);
            Assert.NotEqual(text, LevelGenerator.Generate(seed + 1, kind, difficulty).Text);
        }
    }

    /// <summary>No home beside another and no star pad beside a home, at every difficulty: each character the
    /// roster sends out has a road to cross.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void Every_mission_of_a_road_level_crosses_a_road(float difficulty)
    {
        var bad = new List<string>();
        for (int seed = 0; seed < 300; seed++)
        {
            var level = LevelGenerator.Generate(seed, LevelEnum.roadPass, difficulty);
            bad.AddRange(CrossingCheck.Problems(level.world).Select(p => $"seed {seed}: {p}"));
        }
        // Problems from all 300 seeds are gathered before failing, so the message shows whether
        // one seed or many are affected, cut to ten lines.
        Assert.True(bad.Count == 0, string.Join("\n", bad.Take(10)));
    }

    /// <summary>Measured on the built world, at the waypoints the vehicles drive, not on the generator's own plan.</summary>
    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void Pickups_and_houses_keep_clear_of_the_traffic_the_vehicles_drive(LevelEnum kind, float difficulty)
    {
        using var ctx = new EngineContext();
        for (int seed = 0; seed < 30; seed++)
        {
            var level = LevelGenerator.Generate(seed, kind, difficulty);
            // The shelf holds this level alone, which is why levels[0] below is the one just
            // generated.
            var lib = new ContentLibrary(LevelShelf.Of("", [level.Shelved]));
            var world = lib.Catalogue.levels[0].worldPrefab!;
            // Waypoints of both road lists are flattened to X and Z, so that they compare with the
            // plan's two-dimensional positions, whose Y is the world's Z.
            var waypoints = world.roadList.Concat(world.roadList2).Select(r => r.points.Select(p => new Vector2(p.X, p.Z)).ToList()).ToList();
            // Boxes and safe are null on levels of other kinds, and the empty fallbacks then leave
            // nothing to check.
            var pickups = (level.world.boxes?.markers ?? []).Concat(level.world.safe?.side0 ?? []).Concat(level.world.safe?.side1 ?? []);
            foreach (var p in pickups)
                Assert.True(Nearest(waypoints, p) > 1.6f, $"seed {seed}: pickup at {p} is {Nearest(waypoints, p):0.00} from a road");
            foreach (var h in level.world.homes.Concat(level.world.stations))
                Assert.True(Nearest(waypoints, h.at) > 2.2f, $"seed {seed}: house at {h.at} is {Nearest(waypoints, h.at):0.00} from a road");
        }
    }

    [Theory]
    [InlineData(LevelEnum.roadPass)]
    [InlineData(LevelEnum.boxPass)]
    [InlineData(LevelEnum.safeOpen)]
    public void Harder_levels_have_more_colours_roads_bends_missions_and_traffic(LevelEnum kind)
    {
        // Both means cover the same forty seeds, and each comparison is strict, so a count that
        // stays level with difficulty fails.
        var easy = Mean(kind, 0f);
        var hard = Mean(kind, 1f);
        Assert.True(hard.colours > easy.colours, $"colours {easy.colours} → {hard.colours}");
        Assert.True(hard.roads > easy.roads, $"roads {easy.roads} → {hard.roads}");
        Assert.True(hard.bends > easy.bends, $"bends {easy.bends} → {hard.bends}");
        Assert.True(hard.missions > easy.missions, $"missions {easy.missions} → {hard.missions}");
        Assert.True(hard.streams > easy.streams, $"streams {easy.streams} → {hard.streams}");
        Assert.True(hard.kinds > easy.kinds, $"vehicle kinds {easy.kinds} → {hard.kinds}");
    }

    private static (double colours, double roads, double bends, double missions, double streams, double kinds) Mean(LevelEnum kind, float d)
    {
        var levels = Enumerable.Range(0, 40).Select(s => LevelGenerator.Generate(s, kind, d)).ToList();
        // Colours add homes and stations because a level fills only one of the two.
        return (levels.Average(l => l.world.homes.Count + l.world.stations.Count),
            levels.Average(l => l.world.roads.Count),
            levels.Average(l => l.world.roads.Sum(r => r.handles.Zip(r.handles.Skip(1)).Count(h => h.First.Y != h.Second.Y))),
            levels.Average(l => l.entry.missions),
            levels.Average(l => l.world.roads.Select(r => r.traffic).Distinct().Count()),
            levels.Average(l => l.world.vehicles.Count == 0 ? VehicleModels.Kinds.Length : l.world.vehicles.Count));
    }

    /// <summary>
    /// Each point is paired with the next, so a road needs at least two points or the inner Min
    /// throws.
    /// </summary>
    private static float Nearest(List<List<Vector2>> roads, Vector2 p) =>
        roads.Min(r => r.Zip(r.Skip(1)).Min(s => Segment(s.First, s.Second, p)));

    private static float Segment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        // The clamp keeps the nearest point between the ends: for a (0,0), b (4,0) and p (6,0), 24
        // / 16 = 1.5 becomes 1, and the distance is 2, not 0.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(a + ab * t, p);
    }
}
