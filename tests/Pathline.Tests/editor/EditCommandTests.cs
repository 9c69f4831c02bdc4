/*
 * Runs edits against a level opened from text in a temporary folder and checks the document around
 * them. Two tables supply the rows: Commands holds edits that must take effect, with a predicate
 * for the result, and NoChanges holds requests that must yield no command. In both, a maker builds
 * the command from the document's data and hands it to Execute. Two further tests pin where
 * duplicated handles land and how snapped coordinates are written. EditCommandsTests calls the two
 * theory methods with tables of its own, so a change to their checks reaches both classes.
 */
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>Every editor command changes what it says, undo gives back the file exactly as it was, and redo
/// the file exactly as the command left it.</summary>
public class EditCommandTests
{
    /// <summary>
    /// A row holds a label for the failure message, the level text, a maker and a predicate on the
    /// data afterwards. The numbers follow from the level: home 0 stands at (-2, -4), so a move by
    /// (0.5, 0.22) gives (-1.5, -3.78), which the standard grid makes (-1.5, -3.8). Roads A and B
    /// exist, so the added one is Road C, with a middle handle halfway between its ends. Where a
    /// deletion names road 1 and also a handle of it, the handle goes with its road, and road 0
    /// loses just its first handle.
    /// </summary>
    public static TheoryData<string, string, Func<LevelData, EditCommand?>, Func<LevelData, bool>> Commands() => new()
    {
        { "add home", EditorLevels.RoadLevel, d => EditCommands.AddHouse(d, new(3, -4)), d => d.homes[2] == new HouseData(ColorEnum.green, new(3, -4)) },
        { "add star pad", EditorLevels.RoadLevel, d => EditCommands.Add(d, ItemKind.Target, new TargetData(ColorEnum.all, new(1, 1))), d => d.targets.Count == 2 },
        { "add road", EditorLevels.RoadLevel, d => EditCommands.AddRoad(d, new(-9, 4), new(9, 4)),
            d => d.roads[2].name == "Road C" && d.roads[2].handles.SequenceEqual([new(-9, 4), new(0, 4), new Vector2(9, 4)]) },
        { "move home", EditorLevels.RoadLevel, d => MoveItemsCommand.Create(d, [new(ItemKind.Home, 0)], new(0.5f, 0.22f), GroundGrid.Standard),
            d => d.homes[0].at == new Vector2(-1.5f, -3.8f) },
        { "move a whole road", EditorLevels.RoadLevel, d => MoveItemsCommand.Create(d, [new(ItemKind.Road, 1)], new(0, 1), GroundGrid.Off),
            d => d.roads[1].handles.SequenceEqual([new(9, 3.4f), new Vector2(-9, 3.4f)]) },
        { "move handle", EditorLevels.RoadLevel, d => MoveItemsCommand.Create(d, [ItemRef.Handle(0, 1)], new(0, -1.04f), GroundGrid.Standard),
            d => d.roads[0].handles[1] == new Vector2(0, -1f) },
        { "delete home and decoration", EditorLevels.RoadLevel, d => DeleteItemsCommand.Create(d, [new(ItemKind.Home, 0), new(ItemKind.Decor, 0)]),
            d => d.homes.Single().color == ColorEnum.red && d.decor.Count == 0 },
        { "delete two handles of one road", EditorLevels.RoadLevel, d => DeleteItemsCommand.Create(d, [new(ItemKind.Road, 1), ItemRef.Handle(0, 0), ItemRef.Handle(1, 0)]),
            d => d.roads.Single().handles.SequenceEqual([new(0, 0), new Vector2(9, 0)]) },
        { "set colour", EditorLevels.RoadLevel, d => EditCommands.SetColour(d, new(ItemKind.Home, 1), ColorEnum.yellow), d => d.homes[1].color == ColorEnum.yellow },
        { "star pad to a colour", EditorLevels.RoadLevel, d => EditCommands.SetColour(d, new(ItemKind.Target, 0), ColorEnum.blue), d => d.targets[0].color == ColorEnum.blue },
        { "set kind", EditorLevels.RoadLevel, d => EditCommands.SetKind(d, LevelEnum.boxPass),
            d => d.kind == LevelEnum.boxPass && d.homes.Count == 0 && d.stations.Count == 2 && d.boxes is not null },
        { "kind back to road", EditorLevels.BoxLevel, d => EditCommands.SetKind(d, LevelEnum.roadPass),
            d => d.homes.Single().color == ColorEnum.green && d.boxes is null },
        { "add road handle", EditorLevels.RoadLevel, d => EditCommands.AddHandle(d, new(ItemKind.Road, 1), new(-9, 6)), d => d.roads[1].handles[^1] == new Vector2(-9, 6) },
        { "insert handle", EditorLevels.RoadLevel, d => EditCommands.InsertHandleNear(d, new(ItemKind.Road, 1), new(1, 2)),
            d => d.roads[1].handles.SequenceEqual([new(9, 2.4f), new(1, 2), new Vector2(-9, 2.4f)]) },
        { "set traffic list", EditorLevels.RoadLevel, d => EditCommands.SetTraffic(d, 0, 2), d => d.roads[0].traffic == 2 },
        { "set vehicles", EditorLevels.RoadLevel, d => EditCommands.SetVehicles(d, ["truck", "car"]), d => d.vehicles.SequenceEqual(["car", "truck"]) },
        { "turn house", EditorLevels.RoadLevel, d => EditCommands.SetFacesUp(d, new(ItemKind.Home, 1), true), d => d.homes[1].facesUp },
        { "tree to lawn", EditorLevels.RoadLevel, d => EditCommands.SetDecorKind(d, 0, DecorData.Lawn), d => d.decor[0] == new DecorData("lawn", new(-3.9f, 0.6f), 1f, new(2, 2)) },
        { "add the sides a safe level lacks", EditorLevels.BoxLevel.Replace("boxPass", "safeOpen").Replace(EditorLevels.BoxLevelBay, ""),
            EditCommands.AddWhatKindNeeds, d => d.safe == KindState.DefaultSafe && d.boxes is null },
        { "add the bay a parcel level lacks", EditorLevels.BoxLevel.Replace(EditorLevels.BoxLevelBay, ""),
            EditCommands.AddWhatKindNeeds, d => d.boxes == KindState.DefaultBoxes },
        { "add parcel marker", EditorLevels.BoxLevel, d => EditCommands.Add(d, ItemKind.BoxMarker, new Vector2(0, 2)), d => d.boxes!.markers.Count == 3 },
        { "move bay", EditorLevels.BoxLevel, d => MoveItemsCommand.Create(d, [new(ItemKind.Bay, 0)], new(1, 0), GroundGrid.Standard), d => d.boxes!.bay == new Vector2(1, 6) },
        { "set slots", EditorLevels.BoxLevel, d => EditCommands.SetSlots(d, 4), d => d.boxes!.slots == 4 },
        { "add hand point", EditorLevels.BoxLevel, d => EditCommands.Add(d, ItemKind.HandPoint, new HandPointData("1", new(-2, 1))), d => d.handPoints.Single().text == "1" },
        { "add tutorial road", EditorLevels.BoxLevel,
            d => EditCommands.Add(d, ItemKind.TutorialRoad, new TutorialRoadData("Demo", ColorEnum.green, ColorEnum.green, [new(0, -4), new(0, 6)])),
            d => d.tutorialRoads.Single().handles.Count == 2 },
        { "rename road", EditorLevels.RoadLevel, d => EditCommands.SetText(d, new(ItemKind.Road, 0), "High Street"), d => d.roads[0].name == "High Street" },
        { "duplicate home and road", EditorLevels.RoadLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Home, 0), new(ItemKind.Road, 0)], new(0.5f, -0.5f)).command,
            d => d.homes[2] == new HouseData(ColorEnum.green, new(-1.5f, -4.5f)) && d.roads[2].name == "Road A copy" },
    };

    /// <summary>
    /// The predicate looks at a few fields, so the whole text is compared too: a command that put
    /// its own field back but disturbed another would show up there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Commands))]
    public void Does_undoes_and_redoes_exactly(string what, string file, Func<LevelData, EditCommand?> make, Func<LevelData, bool> done)
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, file);
        string before = doc.Text();
        Assert.True(doc.Execute(make(doc.Data)), what + " changed nothing");
        Assert.True(done(doc.Data), what + " did not do what it says");
        string after = doc.Text();
        Assert.True(doc.Undo());
        Assert.Equal(before, doc.Text());
        Assert.True(doc.Redo());
        Assert.Equal(after, doc.Text());
    }

    /// <summary>
    /// Makers must return null when the value is already there (home 0 is blue), when it is not
    /// allowed (0 slots, traffic list 3) or when the item cannot be edited that way. Road 1 has two
    /// handles and may not lose one, while road 0 with three may. Home 7 is past the end of its
    /// list and must give null, not an exception.
    /// </summary>
    public static TheoryData<string, string, Func<LevelData, EditCommand?>> NoChanges() => new()
    {
        { "colour it has", EditorLevels.RoadLevel, d => EditCommands.SetColour(d, new(ItemKind.Home, 0), ColorEnum.blue) },
        { "a house cannot be for every colour", EditorLevels.RoadLevel, d => EditCommands.SetColour(d, new(ItemKind.Home, 0), ColorEnum.all) },
        { "kind it is", EditorLevels.RoadLevel, d => EditCommands.SetKind(d, LevelEnum.roadPass) },
        { "traffic list 3", EditorLevels.RoadLevel, d => EditCommands.SetTraffic(d, 0, 3) },
        { "the bay goes with the level", EditorLevels.BoxLevel, d => DeleteItemsCommand.Create(d, [new(ItemKind.Bay, 0)]) },
        { "a road keeps two handles", EditorLevels.RoadLevel, d => DeleteItemsCommand.Create(d, [ItemRef.Handle(1, 0)]) },
        { "nothing selected", EditorLevels.RoadLevel, d => MoveItemsCommand.Create(d, [new(ItemKind.Home, 7)], Vector2.One, GroundGrid.Standard) },
        { "no slots", EditorLevels.BoxLevel, d => EditCommands.SetSlots(d, 0) },
        { "every colour has its house", EditorLevels.RoadLevel, d => FourHouses(d) },
    };

    [Theory]
    [MemberData(nameof(NoChanges))]
    public void A_command_that_would_change_nothing_is_not_made(string what, string file, Func<LevelData, EditCommand?> make)
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, file);
        Assert.False(doc.Execute(make(doc.Data)), what);
        // The row with four houses adds to the data directly and this must still be false, so
        // HasChanges follows the executed steps and does not compare the data with the file.
        Assert.False(doc.HasChanges);
        Assert.False(doc.History.CanUndo);
    }

    /// <summary>
    /// Blue and red houses are in the level already, so green and yellow use up the house colours
    /// and AddHouse has none left. Both go straight into the list, because executing them as
    /// commands would leave undo steps, and the caller asserts that there are none.
    /// </summary>
    private static EditCommand? FourHouses(LevelData d)
    {
        d.homes.Add(new HouseData(ColorEnum.green, new(0, -4)));
        d.homes.Add(new HouseData(ColorEnum.yellow, new(1, -4)));
        return EditCommands.AddHouse(d, new(3, 3));
    }

    [Fact]
    public void Duplicated_handles_land_right_after_the_ones_they_copy_and_are_where_the_selection_goes()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        var (command, copies) = EditCommands.Duplicate(doc.Data, [ItemRef.Handle(0, 0), ItemRef.Handle(0, 2)], new(0, 1));
        doc.Execute(command);
        Assert.Equal([new(-9, 0), new(-9, 1), new(0, 0), new(9, 0), new Vector2(9, 1)], doc.Data.roads[0].handles);
        // These are places after the command has run. The first copy goes in at index 1 and pushes
        // the old handle 2 to index 3, so its copy lands at 4.
        Assert.Equal([ItemRef.Handle(0, 1), ItemRef.Handle(0, 4)], copies);
    }

    /// <summary>
    /// The first pair is the raw point and the second the expected one, with z held in the vector's
    /// Y. Coordinates go to the nearest tenth separately: -2.349 becomes -2.3 and 5.551 becomes
    /// 5.6.
    /// </summary>
    [Theory]
    [InlineData(0.26f, -0.04f, 0.3f, 0f)]
    [InlineData(-2.349f, 5.551f, -2.3f, 5.6f)]
    [InlineData(1.06f, -1.16f, 1.1f, -1.2f)]
    [InlineData(-0.04f, -0.001f, 0f, 0f)]
    public void Snapping_puts_points_on_the_tenth_and_writes_them_short(float x, float z, float sx, float sz)
    {
        var p = GroundGrid.Standard.Snap(new Vector2(x, z));
        Assert.Equal(new Vector2(sx, sz), p);
        // Vector2 equality takes -0 and 0 as equal, but .NET prints the first as "-0", so the text
        // comparison is what catches a negative zero, as -0.04 could leave when rounded.
        Assert.Equal(FormattableString.Invariant($"{sx} {sz}"), FormattableString.Invariant($"{p.X} {p.Y}"));
        Assert.Equal(new Vector2(x, z), GroundGrid.Off.Snap(new Vector2(x, z)));
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        // A move takes an offset, so the home's own place is subtracted: for the target (0.3, 0)
        // and a home at (-2, -4) that is (2.3, 4). Float rounding in the sum is taken out again by
        // the grid passed here, so the file holds the short number.
        doc.Execute(MoveItemsCommand.Create(doc.Data, [new(ItemKind.Home, 0)], p - doc.Data.homes[0].at, GroundGrid.Standard));
        Assert.Contains(FormattableString.Invariant($"\"at\": [{sx}, {sz}]"), doc.Text());
    }
}
