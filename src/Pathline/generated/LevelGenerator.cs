using System.Globalization;
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Level;

namespace Pathline.Generated;

/// <summary>Lays out a level from a seed, a kind and a difficulty (0 to 1): one or two roads across the town,
/// straight or bent, houses by colour on both sides (or stations along the bottom), the kind's parcels and bay
/// or key and safe markers, and trees and bushes that keep clear of all of it. Every number comes from the
/// seed, so the same three values always give the same file.</summary>
public static class LevelGenerator
{
    public const int Lives = 3;
    /// <summary>Road middles stay in this band, so the houses above and below keep clear of the traffic.</summary>
    private const float RoadLow = -1.9f, RoadHigh = 3.3f;
    /// <summary>The upper road of a level with a home between its roads may run higher: that home needs room.</summary>
    private const float BandedHigh = 4.8f;
    private const float PadRadius = 0.9f, PickupRadius = 0.35f;
    /// <summary>Half the footprints the layout check measures: a parcel, a key or safe, the bay's depth.</summary>
    private const float ParcelHalf = 0.25f, SafeHalf = 0.55f;
    /// <summary>The bay is wide: where a road slants past it, a corner of it comes nearer than its depth.</summary>
    private const float BayHalf = 1.0f;
    private static readonly float[] BendXs = [-3, 0, 3];
    private static readonly ColorEnum[] Colours = [ColorEnum.blue, ColorEnum.green, ColorEnum.red, ColorEnum.yellow];

    public static GeneratedLevel Generate(int seed, LevelEnum kind, float difficulty)
    {
        int percent = (int)MathF.Round(Math.Clamp(difficulty, 0f, 1f) * 100);
        var draw = SeededDraw.For(seed, (int)kind, percent);
        var recipe = LevelRecipe.For(kind, percent / 100f, draw);
        // A layout that does not fit is drawn again from the same stream, so the result still follows from the seed.
        for (int attempt = 0; attempt < 200; attempt++)
        {
            var world = Layout(kind, recipe, draw);
            if (world is null) continue;
            string kindName = GeneratedKinds.Name(kind);
            world.name = $"Generated-{kindName}-{(uint)seed}-{percent}";
            world.about = About(kindName, seed, percent, recipe);
            var entry = new CatalogueEntryData($"generated-{kindName}-{(uint)seed}-{percent}", recipe.missions, Lives, HelpTagEnum.none, StartText(kind));
            return new GeneratedLevel(seed, kind, percent / 100f, world, entry);
        }
        throw new InvalidOperationException($"no layout fits a {kind} level of seed {seed} at difficulty {percent}%");
    }

    private static LevelData? Layout(LevelEnum kind, LevelRecipe recipe, SeededDraw draw)
    {
        var plan = new TownPlan();
        var world = new LevelData { kind = kind, vehicles = [.. recipe.vehicles] };
        if (!Roads(world, plan, kind, recipe, draw)) return null;
        var colours = Colours.ToList();
        draw.Shuffle(colours);
        colours = colours.Take(recipe.colours).ToList();
        bool placed = kind switch
        {
            LevelEnum.roadPass => Homes(world, plan, colours, recipe, draw),
            LevelEnum.boxPass => Stations(world, plan, colours, draw) && Parcels(world, plan, recipe, draw),
            _ => Stations(world, plan, colours, draw) && SafeSides(world, plan, recipe, draw),
        };
        if (!placed) return null;
        Decorate(world, plan, draw);
        return world;
    }

    private static bool Roads(LevelData world, TownPlan plan, LevelEnum kind, LevelRecipe recipe, SeededDraw draw)
    {
        bool banded = Banded(kind, recipe);
        var (low, high, gapLow, gapHigh) = RoadBand(kind, recipe);
        float first = draw.Between(low, high);
        float gap = draw.Between(gapLow, gapHigh);
        bool rightward = draw.Chance(0.5f);
        var bent = new List<int> { 0, 1, 2 };
        draw.Shuffle(bent);
        // Two roads bend together, so the room between them stays what the level needs; round a home between
        // them they bend least, as the homes beyond them must stand farther out for every bend toward them.
        float most = recipe.roads == 1 ? 1.1f : banded ? 0.4f : kind == LevelEnum.roadPass ? 0.8f : 0.5f;
        var bends = BendXs.Select((_, i) => bent.IndexOf(i) < recipe.bends ? Bend(draw, most) : 0f).ToArray();
        for (int r = 0; r < recipe.roads; r++)
        {
            // On the grid of tenths like every other number of the file, though the sum of two tenths may not be.
            float z = Tenths(first + r * gap);
            var handles = new List<Vector2> { new(-9, z) };
            if (recipe.bends == 0) handles.Add(new Vector2(0, z));
            else handles.AddRange(BendXs.Select((x, i) => new Vector2(x, Tenths(z + bends[i]))));
            handles.Add(new Vector2(9, z));
            if (handles.Any(h => h.Y < RoadLow || h.Y > (banded ? BandedHigh : RoadHigh))) return false;
            if (rightward == (r % 2 == 1)) handles.Reverse();
            world.roads.Add(new RoadData(r == 0 ? "Road A" : "Road B", r == 1 && recipe.twoStreams ? 2 : 1, handles));
            plan.Road(handles);
        }
        return recipe.roads == 1 || plan.RoadGap(0, 1) >= gapLow - 0.3f;
    }

    /// <summary>Where the first road may run and how far the second keeps from it: parcels need room between
    /// two roads, a safe level room beyond them on both sides, a star pad room in the middle.</summary>
    private static (float low, float high, float gapLow, float gapHigh) RoadBand(LevelEnum kind, LevelRecipe recipe) =>
        (kind, recipe.roads) switch
        {
            (_, 1) => (-0.4f, 1.4f, 0f, 0f),
            _ when Banded(kind, recipe) => (-1.4f, -1.0f, 5.2f, 5.4f),
            (LevelEnum.boxPass, _) => (-1.4f, -1.2f, 3.7f, 3.9f),
            (LevelEnum.safeOpen, _) => (-0.6f, -0.2f, 2.4f, 2.7f),
            _ => recipe.starPad ? (-1.6f, -0.9f, 3.5f, 3.8f) : (-1.6f, -0.6f, 2.6f, 3.4f),
        };

    /// <summary>A road level of three homes: one below the roads, one on the strip between them, one above.</summary>
    private static bool Banded(LevelEnum kind, LevelRecipe recipe) => kind == LevelEnum.roadPass && recipe.roads == 2 && recipe.colours == 3;

    private static float Bend(SeededDraw draw, float most) => draw.Between(0.4f, most) * (draw.Chance(0.5f) ? 1 : -1);

    /// <summary>A home per colour, each on a side of the roads of its own, so that every walk from one home to
    /// another crosses a road: one below the roads, one above them, and with three colours one on the strip
    /// between two roads. A star pad stands between two roads, parted from both homes.</summary>
    private static bool Homes(LevelData world, TownPlan plan, List<ColorEnum> colours, LevelRecipe recipe, SeededDraw draw)
    {
        var roads = plan.Roads;
        float bottomX = Row(draw, 1, 0)[0].X, topX = Row(draw, 1, 0)[0].X;
        var bottom = new HouseData(colours[0], new Vector2(bottomX, Tenths(Math.Min(draw.Between(-4.2f, -3.9f), Lowest(roads[0], bottomX) - HouseRoom))));
        var top = new HouseData(colours[^1], new Vector2(topX, Tenths(Math.Max(draw.Between(5.4f, 5.6f), Highest(roads[^1], topX) + HouseRoom))), false);
        var homes = new List<HouseData> { bottom };
        if (colours.Count == 3) homes.Add(Between(colours[1], roads[0], roads[1], draw));
        homes.Add(top);
        if (bottom.at.Y < LowestHome || top.at.Y > HighestHome) return false;
        foreach (var home in homes)
        {
            world.homes.Add(home);
            if (!TakeHouse(plan, home.at, home.facesUp)) return false;
        }
        if (!recipe.starPad) return true;
        // The pad only has to keep off the road's surface: vehicles drive by it, not over it.
        if (plan.Find(draw, (-2.8f, 2.8f, -0.5f, 2.8f), 0.7f, RoadMesh.Width / 2 + 0.15f + 0.7f) is not { } star) return false;
        world.targets.Add(new TargetData(ColorEnum.all, star));
        return true;
    }

    /// <summary>A home midway across the strip between two roads. Its walls stand toward the nearer road on the
    /// screen, so the vehicles there pass in front of them; walls toward the farther road would hide its traffic.</summary>
    private static HouseData Between(ColorEnum colour, List<Vector2> below, List<Vector2> above, SeededDraw draw)
    {
        float x = draw.Pick([-1.2f, 0f, 1.2f]);
        // The walls stand a little farther from their road than the pad from the other.
        float z = ((RoadZ(below, x) + RoadZ(above, x)) / 2) - 0.1f;
        return new HouseData(colour, new Vector2(x, Tenths(z)));
    }

    /// <summary>How far from a road's middle a home beyond it stands, so that its pad keeps clear of the traffic.</summary>
    private const float HouseRoom = 2.7f;
    /// <summary>Homes stand no farther out than this: the camera draws back to show them, and all else shrinks.</summary>
    private const float LowestHome = -4.6f, HighestHome = 7.1f;

    /// <summary>The lowest and highest the road comes within a house's width of <paramref name="x"/>.</summary>
    private static float Lowest(List<Vector2> road, float x) => Near(road, x).DefaultIfEmpty(RoadZ(road, x)).Min();

    private static float Highest(List<Vector2> road, float x) => Near(road, x).DefaultIfEmpty(RoadZ(road, x)).Max();

    private static IEnumerable<float> Near(List<Vector2> road, float x) => road.Where(p => MathF.Abs(p.X - x) <= 1.2f).Select(p => p.Y);

    private static float Tenths(float z) => SeededDraw.Tenths((int)MathF.Round(z * 10));

    private static bool Stations(LevelData world, TownPlan plan, List<ColorEnum> colours, SeededDraw draw)
    {
        var row = Row(draw, colours.Count, draw.Between(-4.4f, -4.1f));
        for (int i = 0; i < colours.Count; i++)
        {
            world.stations.Add(new HouseData(colours[i], row[i]));
            if (!TakeHouse(plan, row[i], true)) return false;
        }
        return true;
    }

    /// <summary>The bay stands above the roads; the parcels lie anywhere clear of them, on both sides.</summary>
    private static bool Parcels(LevelData world, TownPlan plan, LevelRecipe recipe, SeededDraw draw)
    {
        if (plan.Find(draw, (-2.2f, 2.2f, 4.8f, 5.4f), 1.3f, TownPlan.Clearance(BayHalf)) is not { } bay) return false;
        var markers = new List<Vector2>();
        int count = recipe.missions + 2;
        for (int i = 0; i < count; i++)
        {
            if (plan.Find(draw, (TownPlan.Left, TownPlan.Right, -3.4f, 4.8f), PickupRadius, TownPlan.Clearance(ParcelHalf)) is not { } m) return false;
            markers.Add(m);
        }
        if (!markers.Any(m => Beyond(plan, m))) return false;
        world.boxes = new BoxesData(bay, 4, markers);
        return true;
    }

    /// <summary>Key and safe take opposite sides: side 0 below every road, side 1 above them all.</summary>
    private static bool SafeSides(LevelData world, TownPlan plan, LevelRecipe recipe, SeededDraw draw)
    {
        const int count = 3;
        var below = new List<Vector2>();
        var above = new List<Vector2>();
        for (int i = 0; i < count; i++)
        {
            if (Side(plan, draw, (-3.0f, 3.0f, -3.4f, 1.2f), m => !Beyond(plan, m)) is not { } low) return false;
            if (Side(plan, draw, (-3.0f, 3.0f, 1.0f, 5.6f), m => AboveAll(plan, m)) is not { } high) return false;
            below.Add(low);
            above.Add(high);
        }
        world.safe = new SafeData(below, above);
        return true;
    }

    private static Vector2? Side(TownPlan plan, SeededDraw draw, (float, float, float, float) box, Func<Vector2, bool> side)
    {
        for (int i = 0; i < 20; i++)
        {
            var p = new Vector2(draw.Between(box.Item1, box.Item2), draw.Between(box.Item3, box.Item4));
            if (!side(p) || !plan.Fits(p, SafeHalf, TownPlan.Clearance(SafeHalf))) continue;
            plan.Take(p, SafeHalf);
            return p;
        }
        return null;
    }

    /// <summary>Beyond the first road, seen from the houses at the bottom.</summary>
    private static bool Beyond(TownPlan plan, Vector2 p) => p.Y > RoadZ(plan.Roads[0], p.X);

    private static bool AboveAll(TownPlan plan, Vector2 p) => plan.Roads.All(r => p.Y > RoadZ(r, p.X));

    private static float RoadZ(List<Vector2> road, float x)
    {
        for (int i = 0; i + 1 < road.Count; i++)
        {
            var (a, b) = (road[i], road[i + 1]);
            if ((x - a.X) * (x - b.X) <= 0 && a.X != b.X) return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return road[0].Y;
    }

    private static void Decorate(LevelData world, TownPlan plan, SeededDraw draw)
    {
        int trees = 2 + draw.Below(2), bushes = 1 + draw.Below(2);
        for (int i = 0; i < trees; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            var box = side < 0 ? (-4.2f, -3.4f, -3.0f, 4.6f) : (3.4f, 4.2f, -3.0f, 4.6f);
            if (plan.Find(draw, box, 0.6f, 1.9f, inView: false) is { } t) world.decor.Add(new DecorData(DecorData.Tree, t, 0.8f));
        }
        for (int i = 0; i < bushes; i++)
            if (plan.Find(draw, (-3.6f, 3.6f, -3.4f, 4.6f), 0.5f, 1.8f, inView: false) is { } b) world.decor.Add(new DecorData(DecorData.Bush, b));
        world.decor.Add(new DecorData(DecorData.Lawn, new Vector2(0, 8.6f), area: new Vector2(14, 2.2f)));
    }

    /// <summary>Spots for <paramref name="count"/> houses along a row, spread across it with a little play.</summary>
    private static List<Vector2> Row(SeededDraw draw, int count, float z)
    {
        if (count == 1) return [new Vector2(draw.Pick([-2f, -1.2f, 0f, 1.2f, 2f]), z)];
        float half = count == 2 ? draw.Between(1.6f, 2.2f) : 2.3f;
        var xs = Enumerable.Range(0, count).Select(i => -half + 2 * half * i / (count - 1)).ToList();
        float shift = count == 2 ? draw.Between(-0.3f, 0.3f) : 0f;
        return xs.Select(x => new Vector2(Tenths(x + shift), z)).ToList();
    }

    /// <summary>How far from a road's middle a house itself stands, so that its walls and roof keep off the kerb.</summary>
    private const float WallsRoom = 2.45f;

    /// <summary>A house takes its pad and, behind it, its walls; false when the pad or the house would come too
    /// near a road (a bend reaching toward the houses, or the other road of a strip between two).</summary>
    private static bool TakeHouse(TownPlan plan, Vector2 at, bool facesUp)
    {
        var pad = at + new Vector2(0, facesUp ? 0.3f : -0.3f);
        plan.Take(pad, PadRadius);
        plan.Take(at + new Vector2(0, facesUp ? -0.85f : 0.85f), 0.9f);
        return plan.RoadDistance(pad) >= TownPlan.Clearance(0.65f) && plan.RoadDistance(at) >= WallsRoom;
    }

    private static string StartText(LevelEnum kind) => kind switch
    {
        LevelEnum.roadPass => "Take each character home",
        LevelEnum.boxPass => "Bring the parcels to the bay",
        _ => "Take the keys to the safe",
    };

    private static string About(string kind, int seed, int percent, LevelRecipe r) => string.Create(CultureInfo.InvariantCulture,
        $"Generated {kind} level, seed {seed}, difficulty {percent}%: {r.colours} colours, {r.roads} roads, {r.bends} bends, {r.missions} missions.");
}
