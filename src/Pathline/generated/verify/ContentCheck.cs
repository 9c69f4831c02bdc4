using System.Globalization;
using Pathline.Characters;
using Pathline.Level;
using Pathline.Traffic;

namespace Pathline.Generated.Verify;

/// <summary>What the game assumes of authored levels, checked on the built templates: each problem is one
/// sentence naming the level and what is missing. Play never checks this; the tests and the command line do.</summary>
public static class ContentCheck
{
    /// <summary>Carry markers on every character: one character can hold at most this many pickups in its life.</summary>
    public const int CarryMarkers = 4;

    public static List<string> Problems(GameStat catalogue)
    {
        var problems = new List<string>();
        foreach (var level in catalogue.levels) problems.AddRange(Problems(level).Concat(Named(level, [.. Unfinished(level)])));
        foreach (var tag in catalogue.levels.Where(l => l.helpTag != HelpTagEnum.none).GroupBy(l => l.helpTag).Where(g => g.Count() > 1))
            problems.Add($"help tag {tag.Key} is on {tag.Count()} levels");
        return problems;
    }

    public static List<string> Problems(LevelClass level)
    {
        var found = new List<string>();
        if (level.worldPrefab is not { } world)
        {
            found.Add("has no world");
            return Named(level, found);
        }
        found.AddRange(Colours(world));
        found.AddRange(Roads(world));
        found.AddRange(level.levelType switch
        {
            LevelEnum.roadPass => Targets(world),
            LevelEnum.boxPass => Boxes(world, level),
            LevelEnum.safeOpen => Safe(world, level),
            _ => [$"is of kind {level.levelType}, which this build has no worlds for"],
        });
        found.AddRange(Tutorial(world, level));
        if (level.missionCount_max < 1) found.Add("needs at least one mission");
        if (level.liveCount_max < 0) found.Add("has a negative number of lives");
        return Named(level, found);
    }

    private static List<string> Named(LevelClass level, List<string> found) =>
        found.Select(p => $"level {level.numInList} '{level.worldPrefab?.gameObject.name ?? level.name}': {p}").ToList();

    private static IEnumerable<string> Colours(WorldPack world)
    {
        if (world.characterBases.Count == 0) yield return "has no colours, so no character can appear";
        foreach (var c in world.characterBases)
        {
            if (c.station.Length == 0 || c.station[0] is null) yield return $"colour {c.type} has no station";
            if (c.colorMat is null || c.deadMat is null) yield return $"colour {c.type} lacks a material";
        }
        foreach (var dup in world.characterBases.GroupBy(c => c.type).Where(g => g.Count() > 1))
            yield return $"colour {dup.Key} is listed {dup.Count()} times";
    }

    /// <summary>What a finished level must not have but one in the making has for a while, so the editor leaves it
    /// to the full check: a road level's first home has no other colour yet, and a copied house lands on its
    /// original until it is moved.</summary>
    private static IEnumerable<string> Unfinished(LevelClass level)
    {
        if (level.worldPrefab is not { } world) yield break;
        if (level.levelType == LevelEnum.roadPass && world.characterBases.Select(c => c.type).Distinct().Count() == 1)
            yield return "has one colour, but a road level's characters step out of another colour's home: it needs at least two";
        foreach (var p in Overlaps(world)) yield return p;
    }

    /// <summary>Houses closer than this overlap: it is the width of a roof.</summary>
    public const float HouseSpacing = 1.5f;

    private static IEnumerable<string> Overlaps(WorldPack world)
    {
        var houses = world.characterBases.Where(c => c.station.Length > 0 && c.station[0]?.parent is not null)
            .Select(c => (c.type, at: c.station[0].parent!.position)).ToList();
        for (int i = 0; i < houses.Count; i++)
            for (int j = i + 1; j < houses.Count; j++)
            {
                var d = houses[i].at - houses[j].at;
                float apart = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
                if (apart < HouseSpacing)
                    yield return string.Create(CultureInfo.InvariantCulture,
                        $"the {houses[i].type} and {houses[j].type} houses stand {apart:0.##} apart, so they overlap (keep houses at least {HouseSpacing} apart)");
            }
    }

    private static IEnumerable<string> Roads(WorldPack world)
    {
        if (world.roadList.Count + world.roadList2.Count == 0) yield return "has no road with traffic";
        foreach (var road in world.roadList.Concat(world.roadList2))
            foreach (var p in VehicleRoad.Validate(road)) yield return p;
    }

    private static IEnumerable<string> Targets(WorldPack world)
    {
        var colours = world.characterBases.Select(c => c.type).Distinct().ToList();
        var targets = world.Targets();
        foreach (var t in targets.Where(t => t.colorType != ColorEnum.all && !colours.Contains(t.colorType)))
            yield return $"target '{t.gameObject.name}' is for colour {t.colorType}, which has no home";
        foreach (var c in world.characterBases)
            if (!targets.Any(t => t.colorType == c.type || t.colorType == ColorEnum.all))
                yield return $"colour {c.type} has no target to reach";
        foreach (var t in targets.Where(t => !t.gameObject.CompareTag(CharacterPack.SideColorTag)))
            yield return $"target '{t.gameObject.name}' is not tagged \"{CharacterPack.SideColorTag}\"";
    }

    /// <summary>A help tag that demonstrates needs roads to demonstrate; an <c>intersection</c> lesson needs one
    /// for every walk its roster can send a character on, and a box lesson its numbered spots.</summary>
    private static IEnumerable<string> Tutorial(WorldPack world, LevelClass level)
    {
        var tag = level.helpTag;
        if (tag is HelpTagEnum.none or HelpTagEnum.safe1) yield break;
        if (world.tutorialRoads.Count == 0)
        {
            yield return $"help tag {tag} needs demonstration roads and the world has none";
            yield break;
        }
        foreach (var t in world.tutorialRoads)
        {
            if (t.road is null) yield return "a demonstration road entry names no road";
            else if (t.road.points.Count == 0) yield return $"demonstration road '{t.road.gameObject.name}' has no waypoints";
        }
        if (tag == HelpTagEnum.intersection)
            foreach (var (from, to) in Walks(world, level.levelType))
                if (!world.tutorialRoads.Any(t => t.Suits(from, to)))
                    yield return $"help tag {tag} needs a demonstration road from {from} to {to}";
        if (tag is HelpTagEnum.box1 or HelpTagEnum.box2)
        {
            if (world.handPoints.Count == 0) yield return $"help tag {tag} needs numbered spots for the hand and the world has none";
            foreach (var spot in world.handPoints.Where(h => h.point is null))
                yield return $"numbered spot '{spot.text}' has no marker";
        }
    }

    /// <summary>The walks the roster can draw: in a road level with several colours from any colour's station
    /// to any other colour's target, otherwise from a colour's station to its own target.</summary>
    private static IEnumerable<(ColorEnum from, ColorEnum to)> Walks(WorldPack world, LevelEnum kind)
    {
        var colours = world.characterBases.Select(c => c.type).Distinct().ToList();
        bool crosses = kind == LevelEnum.roadPass && colours.Count > 1;
        foreach (var from in colours)
            foreach (var to in colours)
                if (crosses ? from != to : from == to) yield return (from, to);
    }

    private static IEnumerable<string> Boxes(WorldPack world, LevelClass level)
    {
        var manager = world.gameObject.GetComponentInChildren<BoxManager>(includeInactive: true);
        if (manager is null) return ["has no box manager"];
        var found = BoxManager.Validate(manager, level);
        if (level.missionCount_max > CarryMarkers)
            found.Add($"needs {level.missionCount_max} parcels, more than one character can carry ({CarryMarkers})");
        return found;
    }

    private static IEnumerable<string> Safe(WorldPack world, LevelClass level)
    {
        var manager = world.gameObject.GetComponentInChildren<SafeManager>(includeInactive: true);
        if (manager is null) return ["has no safe manager"];
        var found = SafeManager.Validate(manager);
        if (level.missionCount_max > CarryMarkers)
            found.Add($"needs {level.missionCount_max} keys, more than one character can carry ({CarryMarkers})");
        return found;
    }
}
