/*
 * Turns a placing tool and its ground points into a command that adds the item, and hands that
 * command back to the caller. Place serves the one-click tools and answers with a command, with a
 * reason why not, or with neither for tools it doesn't handle. NewRoad serves the tools that need
 * two points. Default colours come from the houses already in the level, homes before stations,
 * with blue when there are none.
 */
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Editor.View;

/// <summary>The item a placing tool puts where the user clicks, or why it cannot (a marker in a road level).</summary>
public static class Placement
{
    /// <summary>
    /// The order of the marker arms matters: missing bay or safe data is reported first, then the
    /// arms that fit the level's kind, and the last marker arm catches the rest, such as SideMarker
    /// in a boxPass level. Select, Road and DemoRoad fall through to a pair of nulls.
    /// </summary>
    public static (AddItemCommand? command, string? why) Place(LevelData d, EditorTool tool, Vector2 at) => tool switch
    {
        EditorTool.House => EditCommands.AddHouse(d, at) is { } c ? (c, null) : (null, "every colour has its house already"),
        EditorTool.Target => (EditCommands.Add(d, ItemKind.Target, new TargetData(FirstColour(d), at)), null),
        EditorTool.StarPad => (EditCommands.Add(d, ItemKind.Target, new TargetData(ColorEnum.all, at)), null),
        EditorTool.Marker or EditorTool.SideMarker when d.boxes is null && d.safe is null && d.kind != LevelEnum.roadPass =>
            (null, "the level has no bay or safe sides yet: add them in the panel (with nothing selected)"),
        EditorTool.Marker when d.kind == LevelEnum.boxPass => (EditCommands.Add(d, ItemKind.BoxMarker, at), null),
        EditorTool.Marker when d.kind == LevelEnum.safeOpen => (EditCommands.Add(d, ItemKind.Side0Marker, at), null),
        EditorTool.SideMarker when d.kind == LevelEnum.safeOpen => (EditCommands.Add(d, ItemKind.Side1Marker, at), null),
        EditorTool.Marker or EditorTool.SideMarker => (null, "markers belong to parcel and safe levels (set the kind with nothing selected)"),
        EditorTool.HandPoint => (EditCommands.Add(d, ItemKind.HandPoint, new HandPointData((d.handPoints.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), at)), null),
        EditorTool.Tree => (EditCommands.Add(d, ItemKind.Decor, new DecorData(DecorData.Tree, at)), null),
        EditorTool.Bush => (EditCommands.Add(d, ItemKind.Decor, new DecorData(DecorData.Bush, at)), null),
        EditorTool.Lawn => (EditCommands.Add(d, ItemKind.Decor, new DecorData(DecorData.Lawn, at, 1f, new Vector2(3f, 2f))), null),
        _ => (null, null),
    };

    /// <summary>A new road of the tool's sort from one point to another: a traffic road or a demonstration path
    /// from the first house's colour to the next one's.</summary>
    public static AddItemCommand NewRoad(LevelData d, EditorTool tool, Vector2 from, Vector2 to, GroundGrid grid)
    {
        if (tool == EditorTool.Road) return EditCommands.AddRoad(d, from, to, grid);
        var houses = d.homes.Concat(d.stations).Select(h => h.color).ToList();
        var start = houses.Count > 0 ? houses[0] : ColorEnum.blue;
        // With a red home and a green station, a roadPass level gets a path from red to green;
        // other kinds, or a lone house, get the same colour at both ends.
        var end = d.kind == LevelEnum.roadPass && houses.Count > 1 ? houses[1] : start;
        string name = "Demo " + (d.tutorialRoads.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Only the middle handle is snapped here: from (0, 0) to (4, 2) it is the grid's answer
        // for (2, 1), while the ends are kept as given.
        return EditCommands.Add(d, ItemKind.TutorialRoad, new TutorialRoadData(name, start, end, [from, grid.Snap((from + to) / 2), to]));
    }

    /// <summary>
    /// DefaultIfEmpty keeps First from throwing in a level without houses.
    /// </summary>
    private static ColorEnum FirstColour(LevelData d) => d.homes.Concat(d.stations).Select(h => h.color).DefaultIfEmpty(ColorEnum.blue).First();
}
