/*
 * Checks the editor's placing logic without a window, a scene or a saved file. Level builds a
 * level in memory with known houses, parts and one hand point, and Placement answers with either a
 * command or a reason. The command is inspected and not executed, so its At tells where the item
 * would go and its Value what it would be. Drawn roads go through NewRoad, which takes two ends
 * and a grid instead of one click.
 */
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Level;

namespace Pathline.Tests.Editor.View;

/// <summary>What each placing tool puts at a click in each kind of level, or the line that says why it puts nothing.</summary>
public class PlacementTests
{
    private static readonly Vector2 At = new(1.5f, -2f);

    /// <summary>
    /// Red and yellow are taken, so blue is the next free colour, and the hand point \"1\" makes
    /// \"2\" the next label. Without parts, boxes and safe keep the value a new LevelData gives
    /// them, which the refusals rely on.
    /// </summary>
    private static LevelData Level(LevelEnum kind, bool withParts = true)
    {
        var d = new LevelData { kind = kind };
        // Road levels keep their houses in homes, the other kinds in stations.
        var houses = kind == LevelEnum.roadPass ? d.homes : d.stations;
        houses.AddRange([new(ColorEnum.red, new(0, -4)), new(ColorEnum.yellow, new(2, -4))]);
        if (withParts && kind == LevelEnum.boxPass) d.boxes = KindState.DefaultBoxes;
        if (withParts && kind == LevelEnum.safeOpen) d.safe = KindState.DefaultSafe;
        d.handPoints.Add(new("1", Vector2.Zero));
        return d;
    }

    /// <summary>
    /// The expected index is the length of the list before placing: 2 after two houses, 2 after the
    /// default bay's two markers, 1 after the one marker on each side of the default safe. A house
    /// gets the first free colour, blue; a target gets the colour of the first house, red.
    /// </summary>
    public static TheoryData<EditorTool, LevelEnum, ItemRef, object> Placed() => new()
    {
        { EditorTool.House, LevelEnum.roadPass, new(ItemKind.Home, 2), new HouseData(ColorEnum.blue, At) },
        { EditorTool.House, LevelEnum.boxPass, new(ItemKind.Station, 2), new HouseData(ColorEnum.blue, At) },
        { EditorTool.Target, LevelEnum.roadPass, new(ItemKind.Target, 0), new TargetData(ColorEnum.red, At) },
        { EditorTool.Target, LevelEnum.safeOpen, new(ItemKind.Target, 0), new TargetData(ColorEnum.red, At) },
        { EditorTool.StarPad, LevelEnum.roadPass, new(ItemKind.Target, 0), new TargetData(ColorEnum.all, At) },
        { EditorTool.Marker, LevelEnum.boxPass, new(ItemKind.BoxMarker, 2), At },
        { EditorTool.Marker, LevelEnum.safeOpen, new(ItemKind.Side0Marker, 1), At },
        { EditorTool.SideMarker, LevelEnum.safeOpen, new(ItemKind.Side1Marker, 1), At },
        { EditorTool.HandPoint, LevelEnum.roadPass, new(ItemKind.HandPoint, 1), new HandPointData("2", At) },
        { EditorTool.Tree, LevelEnum.roadPass, new(ItemKind.Decor, 0), new DecorData(DecorData.Tree, At) },
        { EditorTool.Bush, LevelEnum.roadPass, new(ItemKind.Decor, 0), new DecorData(DecorData.Bush, At) },
        { EditorTool.Lawn, LevelEnum.roadPass, new(ItemKind.Decor, 0), new DecorData(DecorData.Lawn, At, 1f, new(3, 2)) },
    };

    [Theory]
    [MemberData(nameof(Placed))]
    public void A_placing_tool_puts_its_item_at_the_end_of_its_list(EditorTool tool, LevelEnum kind, ItemRef at, object value)
    {
        var (command, why) = Placement.Place(Level(kind), tool, At);
        Assert.Null(why);
        // The index is one past the last item, which is where the command will put the new one.
        Assert.Equal(at, command!.At);
        Assert.Equal(value, command.Value);
    }

    /// <summary>
    /// A wrong kind of level and a missing part give different reasons. Select and Road give
    /// neither a command nor a reason, since a click with them places nothing and is no mistake.
    /// </summary>
    public static TheoryData<EditorTool, LevelEnum, bool, string?> Refused() => new()
    {
        { EditorTool.Marker, LevelEnum.roadPass, true, "markers belong to parcel and safe levels (set the kind with nothing selected)" },
        { EditorTool.SideMarker, LevelEnum.boxPass, true, "markers belong to parcel and safe levels (set the kind with nothing selected)" },
        { EditorTool.Marker, LevelEnum.boxPass, false, "the level has no bay or safe sides yet: add them in the panel (with nothing selected)" },
        { EditorTool.SideMarker, LevelEnum.safeOpen, false, "the level has no bay or safe sides yet: add them in the panel (with nothing selected)" },
        { EditorTool.Select, LevelEnum.roadPass, true, null },
        { EditorTool.Road, LevelEnum.roadPass, true, null },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_tool_that_cannot_place_here_says_why(EditorTool tool, LevelEnum kind, bool withParts, string? why) =>
        Assert.Equal((null, why), Placement.Place(Level(kind, withParts), tool, At));

    [Fact]
    public void A_house_when_every_colour_has_one_is_refused()
    {
        var d = Level(LevelEnum.roadPass);
        // With blue and green added to red and yellow, the four house colours are used up.
        d.homes.AddRange([new(ColorEnum.blue, Vector2.Zero), new(ColorEnum.green, Vector2.One)]);
        Assert.Equal((null, "every colour has its house already"), Placement.Place(d, EditorTool.House, At));
        // In a level without houses there is no first house to take a colour from, and the target
        // falls back to blue.
        Assert.Equal(ColorEnum.blue, ((TargetData)Placement.Place(new LevelData(), EditorTool.Target, At).command!.Value).color);
    }

    /// <summary>
    /// A demonstration joins the first two houses in a road level, red to yellow, but starts and
    /// ends at the first in a parcel level. With one house it also returns to that one, and with
    /// none both ends are blue. A plain road has no end colours, hence the nulls.
    /// </summary>
    public static TheoryData<EditorTool, LevelEnum, int, ItemRef, string, ColorEnum?, ColorEnum?> Roads() => new()
    {
        { EditorTool.Road, LevelEnum.roadPass, 2, new(ItemKind.Road, 0), "Road A", null, null },
        { EditorTool.DemoRoad, LevelEnum.roadPass, 2, new(ItemKind.TutorialRoad, 1), "Demo 2", ColorEnum.red, ColorEnum.yellow },
        { EditorTool.DemoRoad, LevelEnum.boxPass, 2, new(ItemKind.TutorialRoad, 1), "Demo 2", ColorEnum.red, ColorEnum.red },
        { EditorTool.DemoRoad, LevelEnum.roadPass, 1, new(ItemKind.TutorialRoad, 1), "Demo 2", ColorEnum.red, ColorEnum.red },
        { EditorTool.DemoRoad, LevelEnum.roadPass, 0, new(ItemKind.TutorialRoad, 1), "Demo 2", ColorEnum.blue, ColorEnum.blue },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_drawn_road_is_a_road_or_a_demonstration_from_the_first_house_to_the_next(EditorTool tool, LevelEnum kind, int houses, ItemRef at, string name,
        ColorEnum? from, ColorEnum? to)
    {
        var d = Level(kind);
        // Cuts both lists down to the wanted number of houses. Min keeps the range valid for the
        // list that is empty: RemoveRange(0, 0) changes nothing.
        foreach (var list in new[] { d.homes, d.stations }) list.RemoveRange(Math.Min(houses, list.Count), list.Count - Math.Min(houses, list.Count));
        // One demonstration is there already, so a new one gets index 1 and the name \"Demo 2\".
        d.tutorialRoads.Add(new("Demo 1", ColorEnum.red, ColorEnum.red, [Vector2.Zero, Vector2.One]));
        var command = Placement.NewRoad(d, tool, new(-4, 0), new(4.06f, 1.02f), GroundGrid.Standard);
        Assert.Equal(at, command.At);
        // The middle handle is the midpoint put on the grid: (0.03, 0.51) becomes (0, 0.5). The
        // ends stay as given, off the grid or not.
        Vector2[] handles = [new(-4, 0), new(0, 0.5f), new(4.06f, 1.02f)];
        (string named, (ColorEnum?, ColorEnum?) ends, IReadOnlyList<Vector2> points) = command.Value switch
        {
            RoadData road => (road.name, ((ColorEnum?)null, (ColorEnum?)null), road.handles),
            TutorialRoadData demo => (demo.name, ((ColorEnum?)demo.from, (ColorEnum?)demo.to), demo.handles),
            _ => throw new InvalidOperationException("no road"),
        };
        // Both kinds of road have been brought to one shape, so a single comparison serves them.
        Assert.Equal((name, (from, to)), (named, ends));
        Assert.Equal(handles, points);
    }
}
