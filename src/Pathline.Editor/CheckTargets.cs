/*
 * Turns the text of a check into a reference to the level item it concerns, or null when nothing
 * fits. FromField reads a field path and keeps the result only if DocumentItems.Exists confirms
 * it. FromLine reads a sentence and tries its clues in turn, first hit wins: a place, a house
 * colour, a road name, then words that point to the bay. Both work on the level as it is at the
 * call and keep nothing between calls.
 */
using System.Text.RegularExpressions;
using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>Finds the item a check's line is about: from the field a level file fault names
/// ("roads[1].handles"), or from the colour, road or marker a content check line mentions.</summary>
public static partial class CheckTargets
{
    public static ItemRef? FromField(LevelData d, string field)
    {
        // The pattern is anchored only at the start, so the tail is dropped: "roads[1].handles"
        // gives list "roads" and index 1, hence the whole road and not a handle.
        var m = FieldPattern().Match(field);
        if (!m.Success) return null;
        bool indexed = m.Groups["index"].Success;
        int i = indexed ? int.Parse(m.Groups["index"].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
        // "boxes.markers[2]" takes the indexed arm and names marker 2; without an index the same
        // list falls to the later arm and names the bay.
        ItemRef? item = m.Groups["list"].Value switch
        {
            "homes" when indexed => new ItemRef(ItemKind.Home, i),
            "stations" when indexed => new ItemRef(ItemKind.Station, i),
            "targets" when indexed => new ItemRef(ItemKind.Target, i),
            "roads" when indexed => new ItemRef(ItemKind.Road, i),
            "tutorialRoads" when indexed => new ItemRef(ItemKind.TutorialRoad, i),
            "handPoints" when indexed => new ItemRef(ItemKind.HandPoint, i),
            "decor" when indexed => new ItemRef(ItemKind.Decor, i),
            "boxes.markers" when indexed => new ItemRef(ItemKind.BoxMarker, i),
            "safe.side0" when indexed => new ItemRef(ItemKind.Side0Marker, i),
            "safe.side1" when indexed => new ItemRef(ItemKind.Side1Marker, i),
            "boxes" or "boxes.bay" or "boxes.slots" or "boxes.markers" => new ItemRef(ItemKind.Bay, 0),
            _ => null,
        };
        // A well-formed path can still miss: "homes[5]" in a level with three homes gives null, as
        // does "boxes" when the level has no boxes data.
        return item is { } r && DocumentItems.Exists(d, r) ? r : null;
    }

    public static ItemRef? FromLine(LevelData d, string line)
    {
        if (AtPoint(d, line) is { } placed) return placed;
        var houses = EditCommands.HouseKind(d);
        var colour = ColourPattern().Match(line);
        if (colour.Success)
        {
            var list = houses == ItemKind.Home ? d.homes : d.stations;
            // The match is on the enum member's name, and the first house of that colour wins;
            // with none, the search goes on to the road name.
            int i = list.FindIndex(h => h.color.ToString() == colour.Groups[1].Value);
            if (i >= 0) return new ItemRef(houses, i);
        }
        var named = NamePattern().Match(line);
        if (named.Success)
        {
            string name = named.Groups[2].Value;
            // Group 1 holds "demonstration " when the line has it, and so decides which of the two
            // road lists is searched.
            int i = named.Groups[1].Success ? d.tutorialRoads.FindIndex(r => r.name == name) : d.roads.FindIndex(r => r.name == name);
            if (i >= 0) return new ItemRef(named.Groups[1].Success ? ItemKind.TutorialRoad : ItemKind.Road, i);
        }
        if (d.boxes is not null && (line.Contains("spawn markers") || line.Contains("delivery slots") || line.Contains("parcels")))
            return new ItemRef(ItemKind.Bay, 0);
        return null;
    }

    /// <summary>The item standing where a line says something is ("… at [2.4, -4.2] …"), when one does.</summary>
    private static ItemRef? AtPoint(LevelData d, string line)
    {
        var m = PointPattern().Match(line);
        if (!m.Success) return null;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var p = new Vector2(float.Parse(m.Groups[1].Value, inv), float.Parse(m.Groups[2].Value, inv));
        ItemRef? best = null;
        float bestDistance = PointReach;
        // A whole road's position is just its middle handle, so roads are left out; their handles
        // still take part.
        foreach (var item in DocumentItems.All(d).Where(i => i.Kind is not (ItemKind.Road or ItemKind.TutorialRoad)))
        {
            float dist = Vector2.Distance(DocumentItems.Position(d, item), p);
            // Strictly nearer, so an item exactly at the reach is refused and the earlier of two
            // equally near items stays.
            if (dist < bestDistance) (best, bestDistance) = (item, dist);
        }
        return best;
    }

    // Lines give places to two decimals, and a pad may sit a little off its house's point.
    private const float PointReach = 0.6f;

    [GeneratedRegex(@"at \[(-?\d+(?:\.\d+)?), (-?\d+(?:\.\d+)?)\]")]
    private static partial Regex PointPattern();

    [GeneratedRegex(@"^(?<list>[a-zA-Z]+(?:\.[a-zA-Z0-9]+)?)(?:\[(?<index>\d+)\])?")]
    private static partial Regex FieldPattern();

    [GeneratedRegex("colour \"?(blue|green|red|yellow)\\b")]
    private static partial Regex ColourPattern();

    [GeneratedRegex(@"(demonstration )?road '([^']+)'")]
    private static partial Regex NamePattern();
}
