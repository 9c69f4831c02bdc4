using System.Globalization;
using Pathline.App;
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Content.Snapshot;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;

namespace Pathline.Generated.Verify;

/// <summary>Whether a player can see and reach what each level asks of them, checked in the level scene itself
/// on a 540×960 screen, so with the window's camera framing and HUD: everything a player needs (homes,
/// stations, targets, parcels, the bay with four parcels stacked on a character there, the key and safe
/// markers) shows whole inside the view and below the HUD bar; pickups and markers keep more than half a
/// vehicle's width between them and the road's kerb; and each pickup's model is big enough to read.</summary>
public static class LayoutCheck
{
    public const int ScreenWidth = 540, ScreenHeight = 960;
    /// <summary>Half the widest vehicle: the clear ground a pickup keeps from a road's kerb.</summary>
    public const float RoadMargin = 0.53f;
    /// <summary>The shorter side of a pickup's model on the screen, in pixels, below which it reads as a speck.</summary>
    public const float SmallestPixels = 20f;

    /// <summary>Opens every level of <paramref name="shelf"/> in turn and lists what is wrong, one line each.</summary>
    public static List<string> Problems(LevelShelf shelf)
    {
        var problems = new List<string>();
        for (int n = 1; n <= shelf.Levels.Count; n++) problems.AddRange(Problems(shelf, n));
        return problems;
    }

    public static List<string> Problems(LevelShelf shelf, int level)
    {
        using var session = new GameSession(new RunOptions { Headless = true }, BotGame.Catalogue(shelf, level).Setup(), null, null);
        var ctx = session.Context;
        for (int i = 0; i < 120 && World(ctx) is null; i++) session.Step();
        // The camera frames the world and the HUD settles over the next frames.
        for (int i = 0; i < 3; i++) session.Step();
        if (World(ctx) is not { } world || Camera.main is not { } camera) return [$"level {level}: the level scene never opened"];
        var view = new LayoutView(camera, HudBottom(ctx));
        var found = new List<string>();
        found.AddRange(Sights(world, view, StackHeight(ctx)));
        found.AddRange(Margins(world));
        found.AddRange(Sizes(ctx, view));
        found.AddRange(Doors(world));
        return [.. found.Select(p => $"level {level} '{world.gameObject.name}': {p}")];
    }

    private static WorldPack? World(EngineContext ctx) =>
        SceneScan.All<WorldManager>(ctx).FirstOrDefault()?.GetWorldCurrent();

    /// <summary>Screen height (from the bottom) where the HUD's bar begins; the top of the screen when there is none.</summary>
    private static float HudBottom(EngineContext ctx)
    {
        var bar = ctx.Scenes.Active?.AllObjects().FirstOrDefault(g => g.name == "TopBar" && g.transform is RectTransform);
        return bar?.transform is RectTransform rt && UiLayout.ScreenRect(rt) is { } r ? r.y : ScreenHeight;
    }

    /// <summary>How high above the ground the fourth parcel a character carries reaches.</summary>
    private static float StackHeight(EngineContext ctx)
    {
        var pref = SceneScan.All<CharacterManager>(ctx).FirstOrDefault()?.characterPack_pref;
        if (pref is null || pref.pickPos_list.Length == 0) return 0f;
        var top = pref.pickPos_list[^1];
        float scale = pref.transform.localScale.Y;
        return (top.position - pref.transform.position).Y + BoxHeight * scale;
    }

    private const float BoxHeight = 0.46f;

    /// <summary>The things a player must see, each as a footprint (half width and depth) and a height.</summary>
    private static IEnumerable<string> Sights(WorldPack world, LayoutView view, float stack)
    {
        foreach (var (name, at, half, height) in Needed(world, stack))
            if (view.Fault(at, half, height) is { } fault) yield return $"{name} at {Point(at)} {fault}";
    }

    private static IEnumerable<(string name, Vector3 at, Vector2 half, float height)> Needed(WorldPack world, float stack)
    {
        foreach (var b in world.characterBases)
            foreach (var s in b.station.Where(s => s is not null))
                yield return ($"the {b.type} station", s.position, new Vector2(0.5f), 1.5f);
        foreach (var t in world.Targets()) yield return (Label(t), t.transform.position, new Vector2(0.6f), 1.2f);
        foreach (var boxes in world.Parcels())
        {
            foreach (var s in boxes.pos_spawns) yield return ("a parcel marker", s.position, new Vector2(0.3f), 0.8f);
            if (boxes.deliveryPoint_parent?.parent is { } bay)
                yield return ($"the top of four parcels carried onto the bay ({stack.ToString("0.0", CultureInfo.InvariantCulture)} high)", bay.position, Footprint(bay), Math.Max(1f, stack));
        }
        foreach (var safe in world.Safes())
            foreach (var s in safe.points_side0.Concat(safe.points_side1))
                yield return ("a key or safe marker", s.position, new Vector2(0.55f), 1.2f);
    }

    /// <summary>Pickups and markers more than <see cref="RoadMargin"/> clear of every road's kerb.</summary>
    private static IEnumerable<string> Margins(WorldPack world)
    {
        var roads = world.roadList.Concat(world.roadList2).Where(r => r.points.Count > 1).ToList();
        foreach (var (name, at, half) in Pickups(world))
            foreach (var road in roads)
            {
                float clear = Distance(road.points, at, half) - RoadMesh.Edge;
                if (clear <= RoadMargin)
                    yield return $"{name} at {Point(at)} is {Math.Max(0, clear).ToString("0.00", CultureInfo.InvariantCulture)} from the kerb of '{road.gameObject.name}', needs more than {RoadMargin.ToString(CultureInfo.InvariantCulture)}";
            }
    }

    private static IEnumerable<(string name, Vector3 at, Vector2 half)> Pickups(WorldPack world)
    {
        foreach (var boxes in world.Parcels())
        {
            foreach (var s in boxes.pos_spawns) yield return ("a parcel marker", s.position, new Vector2(0.25f));
            if (boxes.deliveryPoint_parent?.parent is { } bay) yield return ("the bay", bay.position, Footprint(bay));
        }
        foreach (var safe in world.Safes())
            foreach (var s in safe.points_side0.Concat(safe.points_side1)) yield return ("a key or safe marker", s.position, new Vector2(0.55f));
    }

    /// <summary>Every pickup model on the screen at least <see cref="SmallestPixels"/> on its shorter side.</summary>
    private static IEnumerable<string> Sizes(EngineContext ctx, LayoutView view)
    {
        var models = SceneScan.All<BoxPack>(ctx).Select(b => (name: "the parcel", t: b.boxTransform))
            .Concat(SceneScan.All<SafeKey>(ctx).Select(k => (name: "the key", t: k.keyTransform)));
        foreach (var (name, t) in models.Where(m => m.t is not null).DistinctBy(m => m.name))
        {
            var size = view.Pixels(t!);
            if (Math.Min(size.X, size.Y) < SmallestPixels)
                yield return $"{name} shows {size.X:0}×{size.Y:0} pixels, less than {SmallestPixels:0} on a side";
        }
    }

    /// <summary>Every house's pad on a side of its house where some road runs: a pad that faces no road sends its
    /// walkers round the house, and reads as the back door.</summary>
    private static IEnumerable<string> Doors(WorldPack world)
    {
        var roadPoints = world.roadList.Concat(world.roadList2).SelectMany(r => r.points).ToList();
        if (roadPoints.Count == 0) yield break;
        foreach (var b in world.characterBases)
            foreach (var s in b.station.Where(s => s?.parent is not null))
            {
                var house = s.parent!.position;
                var outward = s.position - house;
                if (roadPoints.All(p => outward.X * (p.X - house.X) + outward.Z * (p.Z - house.Z) <= 0f))
                    yield return $"the {b.type} station at {Point(s.position)} faces no road: turn its house";
            }
    }

    private static string Label(WorldHelper_Color t) => t.colorType == ColorEnum.all ? "the star pad" : $"the {t.colorType} target";

    private static Vector2 Footprint(Transform bay) =>
        bay.gameObject.GetComponent<BoxCollider>() is { } c ? new Vector2(c.size.X / 2, c.size.Z / 2) : new Vector2(0.8f, 0.65f);

    /// <summary>The distance on the ground from a road's centre line to the nearest point of a footprint (a
    /// rectangle of these half sizes round <paramref name="at"/>); 0 when the road runs through it.</summary>
    private static float Distance(List<Vector3> points, Vector3 at, Vector2 half)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z);
            var b = new Vector2(points[i + 1].X, points[i + 1].Z);
            // Sampled finely enough for footprints a few metres across and roads that bend gently.
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.05f));
            for (int k = 0; k <= n; k++)
            {
                var p = Vector2.Lerp(a, b, (float)k / n);
                var d = Vector2.Max(Vector2.Abs(p - new Vector2(at.X, at.Z)) - half, Vector2.Zero);
                best = Math.Min(best, d.Length());
            }
        }
        return best;
    }

    private static string Point(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"[{p.X:0.##}, {p.Z:0.##}]");
}
