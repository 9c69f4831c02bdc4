/*
 * Feeds further tables of edits through the two theory methods of EditCommandTests, then checks
 * what those do not look at: command names, the places given to copies, default parcel data, free
 * road names, the middle handle of a new road and the kinds that SetKind refuses. Several levels
 * are variants made by replacing text in two shared ones, so they depend on that text's exact
 * wording. The theories work on a document opened in a temporary folder, while the facts about
 * roads and kinds use a bare LevelData. The name and copy tests execute nothing, because what they
 * check is settled once the command is made.
 */
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Level;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>The rest of the editor's commands by what they do: the demonstration roads, hand points, decorations
/// and level fields, copies and their names, and the edits that would change nothing, each done, undone and
/// redone as <see cref="EditCommandTests"/> does them.</summary>
public class EditCommandsTests
{
    /// <summary>A parcel level with a demonstration road of three handles and a hand point.</summary>
    private static readonly string DemoLevel = EditorLevels.BoxLevel.Replace("\"roads\":", """
        "tutorialRoads": [{ "name": "Demo 1", "from": "green", "to": "green", "handles": [[0, -4], [0, 0], [0, 5]] }],
          "handPoints": [{ "text": "1", "at": [-2, 1] }],
          "roads":
        """);

    /// <summary>
    /// The whole entry is replaced, since the lawn is given an area where the tree has a size.
    /// Replace returns the text unchanged when nothing matches, so if the tree's entry in the road
    /// level is reworded, the lawn rows would run against a tree.
    /// </summary>
    private static readonly string LawnLevel = EditorLevels.RoadLevel.Replace("""{ "kind": "tree", "at": [-3.9, 0.6], "size": 0.8 }""",
        """{ "kind": "lawn", "at": [-3.9, 0.6], "area": [3, 2] }""");

    /// <summary>
    /// Tells apart two ways of finding a free colour. The box level has one green station and no
    /// homes, so a search through the homes would offer blue and look right there; with the station
    /// blue, the right answer is green and that mistake shows.
    /// </summary>
    private static readonly string BlueStationLevel = EditorLevels.BoxLevel.Replace("\"color\": \"green\"", "\"color\": \"blue\"");

    /// <summary>
    /// Road B takes the name a copy of Road A would get, which forces another: road 0 is copied as
    /// "Road A copy+", and road 1, itself now "Road A copy", as "Road A copy copy".
    /// </summary>
    private static readonly string CopyLevel = EditorLevels.RoadLevel.Replace("Road B", "Road A copy");

    /// <summary>
    /// Inserted handles go into the stretch nearest the point: for (1, 3) on the road (0, -4), (0,
    /// 0), (0, 5) the second stretch is 1 away and the first about 3.2, so the handle goes between
    /// the last two. SetVehicles drops a kind it does not know, such as rocket, and puts the others
    /// in a fixed order. SetKind carries homes over as stations and leaves no bay behind in a safe
    /// level. A tree keeps its size of 0.8 as a bush, but a lawn turned into a tree gets the
    /// default size.
    /// </summary>
    public static TheoryData<string, string, Func<LevelData, EditCommand?>, Func<LevelData, bool>> Commands() => new()
    {
        { "demonstration road from", DemoLevel, d => EditCommands.SetFrom(d, 0, ColorEnum.red), d => d.tutorialRoads[0].from == ColorEnum.red },
        { "demonstration road to", DemoLevel, d => EditCommands.SetColour(d, new(ItemKind.TutorialRoad, 0), ColorEnum.yellow), d => d.tutorialRoads[0].to == ColorEnum.yellow },
        { "rename demonstration road", DemoLevel, d => EditCommands.SetText(d, new(ItemKind.TutorialRoad, 0), "Show"), d => d.tutorialRoads[0].name == "Show" },
        { "relabel hand point", DemoLevel, d => EditCommands.SetText(d, new(ItemKind.HandPoint, 0), "2"), d => d.handPoints[0].text == "2" },
        { "handle after a demonstration road's last", DemoLevel, d => EditCommands.AddHandle(d, new(ItemKind.TutorialRoad, 0), new(1, 7)),
            d => d.tutorialRoads[0].handles.SequenceEqual([new(0, -4), new(0, 0), new(0, 5), new Vector2(1, 7)]) },
        { "handle into a demonstration road's nearer stretch", DemoLevel, d => EditCommands.InsertHandleNear(d, new(ItemKind.TutorialRoad, 0), new(1, 3)),
            d => d.tutorialRoads[0].handles.SequenceEqual([new(0, -4), new(0, 0), new(1, 3), new Vector2(0, 5)]) },
        { "handle into the first stretch", EditorLevels.RoadLevel, d => EditCommands.InsertHandleNear(d, new(ItemKind.Road, 0), new(-5, 1)),
            d => d.roads[0].handles.SequenceEqual([new(-9, 0), new(-5, 1), new(0, 0), new Vector2(9, 0)]) },
        { "handle into the last stretch", EditorLevels.RoadLevel, d => EditCommands.InsertHandleNear(d, new(ItemKind.Road, 0), new(5, 1)),
            d => d.roads[0].handles.SequenceEqual([new(-9, 0), new(0, 0), new(5, 1), new Vector2(9, 0)]) },
        // Right below the middle handle both stretches are as near; the first takes the new handle.
        { "handle as near to two stretches", EditorLevels.RoadLevel, d => EditCommands.InsertHandleNear(d, new(ItemKind.Road, 0), new(0, -1)),
            d => d.roads[0].handles.SequenceEqual([new(-9, 0), new(0, -1), new(0, 0), new Vector2(9, 0)]) },
        { "tree size", EditorLevels.RoadLevel, d => EditCommands.SetDecorSize(d, 0, 1.2f), d => d.decor[0] == new DecorData(DecorData.Tree, new(-3.9f, 0.6f), 1.2f) },
        { "tree to bush keeps its size", EditorLevels.RoadLevel, d => EditCommands.SetDecorKind(d, 0, DecorData.Bush), d => d.decor[0] == new DecorData(DecorData.Bush, new(-3.9f, 0.6f), 0.8f) },
        { "lawn to tree drops its area", LawnLevel, d => EditCommands.SetDecorKind(d, 0, DecorData.Tree), d => d.decor[0] == new DecorData(DecorData.Tree, new(-3.9f, 0.6f)) },
        { "lawn area", LawnLevel, d => EditCommands.SetLawnArea(d, 0, new(4, 2)), d => d.decor[0].area == new Vector2(4, 2) },
        { "level name", EditorLevels.RoadLevel, d => EditCommands.SetName(d, "Town"), d => d.name == "Town" },
        { "level note", EditorLevels.RoadLevel, d => EditCommands.SetAbout(d, "two crossings"), d => d.about == "two crossings" },
        { "every vehicle kind listed", EditorLevels.RoadLevel, d => EditCommands.SetVehicles(d, ["truck", "rocket", "van", "car"]),
            d => d.vehicles.SequenceEqual(["car", "van", "truck"]) },
        { "kind to safe", EditorLevels.RoadLevel, d => EditCommands.SetKind(d, LevelEnum.safeOpen),
            d => d.kind == LevelEnum.safeOpen && d.homes.Count == 0 && d.stations.Count == 2 && d.safe == KindState.DefaultSafe && d.boxes is null },
        { "parcel level to safe drops the bay", EditorLevels.BoxLevel, d => EditCommands.SetKind(d, LevelEnum.safeOpen),
            d => d.stations.Single().color == ColorEnum.green && d.safe == KindState.DefaultSafe && d.boxes is null },
        { "station in a parcel level", EditorLevels.BoxLevel, d => EditCommands.AddHouse(d, new(3, -4)), d => d.stations[1] == new HouseData(ColorEnum.blue, new(3, -4)) && d.homes.Count == 0 },
        { "station of a colour the stations lack", BlueStationLevel, d => EditCommands.AddHouse(d, new(3, -4)), d => d.stations[1].color == ColorEnum.green },
        { "duplicate station of a colour the stations lack", BlueStationLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Station, 0)], new(1, 0)).command,
            d => d.stations[1].color == ColorEnum.green },
        { "duplicate station takes a free colour", EditorLevels.BoxLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Station, 0)], new(1, 0)).command,
            d => d.stations[1] == new HouseData(ColorEnum.blue, new(1, -4)) },
        { "duplicate two homes takes two free colours", EditorLevels.RoadLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Home, 0), new(ItemKind.Home, 1)], new(1, 0)).command,
            d => d.homes.Skip(2).SequenceEqual([new(ColorEnum.green, new(-1, -4)), new HouseData(ColorEnum.yellow, new(3, 5), false)]) },
        { "duplicate roads whose copy names are taken", CopyLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Road, 0), new(ItemKind.Road, 1)], new(0, 1)).command,
            d => d.roads.Skip(2).Select(r => r.name).SequenceEqual(["Road A copy+", "Road A copy copy"]) && d.roads[2].handles[0] == new Vector2(-9, 1) },
        { "duplicate bay and marker copies the marker", EditorLevels.BoxLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Bay, 0), new(ItemKind.BoxMarker, 1)], new(0, 1)).command,
            d => d.boxes!.markers.SequenceEqual([new(-2, 1), new(2, 1), new Vector2(2, 2)]) && d.boxes.bay == new Vector2(0, 6) },
    };

    /// <summary>
    /// Calls the other class's method on an instance made by hand, which works because that class
    /// needs nothing passed to its constructor.
    /// </summary>
    [Theory]
    [MemberData(nameof(Commands))]
    public void Does_undoes_and_redoes_exactly(string what, string file, Func<LevelData, EditCommand?> make, Func<LevelData, bool> done) =>
        new EditCommandTests().Does_undoes_and_redoes_exactly(what, file, make, done);

    /// <summary>
    /// Beyond repeats of a present value, the rows mark limits. A size must be above 0, and NaN has
    /// its own row because ordering comparisons with it are false, so a lone check for size &lt;= 0
    /// would let it through. A lawn needs both width and depth above 0. Some items lack the
    /// property: a road has no colour, a home no name, a road level no slots. An unknown vehicle is
    /// dropped, so asking for rocket alone changes nothing. The bay cannot be copied, so selecting
    /// it alone gives null.
    /// </summary>
    public static TheoryData<string, string, Func<LevelData, EditCommand?>> NoChanges() => new()
    {
        { "from the colour it has", DemoLevel, d => EditCommands.SetFrom(d, 0, ColorEnum.green) },
        { "from every colour", DemoLevel, d => EditCommands.SetFrom(d, 0, ColorEnum.all) },
        { "to the colour it has", DemoLevel, d => EditCommands.SetColour(d, new(ItemKind.TutorialRoad, 0), ColorEnum.green) },
        { "a road has no colour", EditorLevels.RoadLevel, d => EditCommands.SetColour(d, new(ItemKind.Road, 0), ColorEnum.red) },
        { "star pad to every colour", EditorLevels.RoadLevel, d => EditCommands.SetColour(d, new(ItemKind.Target, 0), ColorEnum.all) },
        { "the traffic list it is on", EditorLevels.RoadLevel, d => EditCommands.SetTraffic(d, 0, 1) },
        { "traffic list 0", EditorLevels.RoadLevel, d => EditCommands.SetTraffic(d, 0, 0) },
        { "the way the door faces", EditorLevels.RoadLevel, d => EditCommands.SetFacesUp(d, new(ItemKind.Home, 0), true) },
        { "the kind the decoration is", EditorLevels.RoadLevel, d => EditCommands.SetDecorKind(d, 0, DecorData.Tree) },
        { "a decoration kind there is not", EditorLevels.RoadLevel, d => EditCommands.SetDecorKind(d, 0, "rock") },
        { "the size it has", EditorLevels.RoadLevel, d => EditCommands.SetDecorSize(d, 0, 0.8f) },
        { "no size", EditorLevels.RoadLevel, d => EditCommands.SetDecorSize(d, 0, 0f) },
        { "a size that is not a number", EditorLevels.RoadLevel, d => EditCommands.SetDecorSize(d, 0, float.NaN) },
        { "the area it has", LawnLevel, d => EditCommands.SetLawnArea(d, 0, new(3, 2)) },
        { "a lawn of no width", LawnLevel, d => EditCommands.SetLawnArea(d, 0, new(0, 2)) },
        { "a lawn of no depth", LawnLevel, d => EditCommands.SetLawnArea(d, 0, new(2, -1)) },
        { "a lawn of zero depth", LawnLevel, d => EditCommands.SetLawnArea(d, 0, new(2, 0)) },
        { "the name it has", EditorLevels.RoadLevel, d => EditCommands.SetText(d, new(ItemKind.Road, 0), "Road A") },
        { "the label it has", DemoLevel, d => EditCommands.SetText(d, new(ItemKind.HandPoint, 0), "1") },
        { "the demonstration name it has", DemoLevel, d => EditCommands.SetText(d, new(ItemKind.TutorialRoad, 0), "Demo 1") },
        { "a home has no name", EditorLevels.RoadLevel, d => EditCommands.SetText(d, new(ItemKind.Home, 0), "Home") },
        { "the level name it has", EditorLevels.RoadLevel, d => EditCommands.SetName(d, "Edit") },
        { "the note it has", EditorLevels.RoadLevel, d => EditCommands.SetAbout(d, "") },
        { "vehicles it has", EditorLevels.RoadLevel, d => EditCommands.SetVehicles(d, ["rocket"]) },
        { "the slots it has", EditorLevels.BoxLevel, d => EditCommands.SetSlots(d, 3) },
        { "slots without a bay", EditorLevels.RoadLevel, d => EditCommands.SetSlots(d, 4) },
        { "a parcel level that has its bay", EditorLevels.BoxLevel, EditCommands.AddWhatKindNeeds },
        { "a road level needs nothing more", EditorLevels.RoadLevel, EditCommands.AddWhatKindNeeds },
        { "the bay alone", EditorLevels.BoxLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Bay, 0)], Vector2.One).command },
        { "a house when every colour has one", EditorLevels.RoadLevel, d => DuplicateWithEveryColour(d) },
    };

    /// <summary>
    /// Refusing such an edit when it is made keeps steps without effect out of the undo list.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoChanges))]
    public void A_command_that_would_change_nothing_is_not_made(string what, string file, Func<LevelData, EditCommand?> make) =>
        new EditCommandTests().A_command_that_would_change_nothing_is_not_made(what, file, make);

    /// <summary>
    /// A maker returns just the command, so the copies are checked in here. With all four house
    /// colours taken no house can be copied, and the list must be empty along with the null
    /// command, or the selection would point at houses that do not exist.
    /// </summary>
    private static EditCommand? DuplicateWithEveryColour(LevelData d)
    {
        d.homes.Add(new HouseData(ColorEnum.green, new(0, -4)));
        d.homes.Add(new HouseData(ColorEnum.yellow, new(1, -4)));
        var (command, copies) = EditCommands.Duplicate(d, [new(ItemKind.Home, 0)], Vector2.One);
        Assert.Empty(copies);
        return command;
    }

    /// <summary>
    /// A move or deletion names the kind when one item is selected and the count when there are
    /// more: one home gives "move Home", a home with a tree "move 2 items". Duplicate gives the
    /// count too, but leaves out the kind of a single item. AddWhatKindNeeds is named for what was
    /// lacking, the bay or the safe sides, and SetFrom shares "set colour" with SetColour.
    /// </summary>
    public static TheoryData<string, Func<LevelData, EditCommand?>, string> Names() => new()
    {
        { EditorLevels.RoadLevel, d => MoveItemsCommand.Create(d, [new(ItemKind.Home, 0)], Vector2.One, GroundGrid.Off), "move Home" },
        { EditorLevels.RoadLevel, d => MoveItemsCommand.Create(d, [new(ItemKind.Home, 0), new(ItemKind.Decor, 0)], Vector2.One, GroundGrid.Off), "move 2 items" },
        { EditorLevels.RoadLevel, d => DeleteItemsCommand.Create(d, [new(ItemKind.Decor, 0)]), "delete Decor" },
        { EditorLevels.RoadLevel, d => DeleteItemsCommand.Create(d, [new(ItemKind.Decor, 0), new(ItemKind.Target, 0)]), "delete 2 items" },
        { EditorLevels.RoadLevel, d => EditCommands.AddHandle(d, new(ItemKind.Road, 0), Vector2.One), "add handle" },
        { EditorLevels.RoadLevel, d => EditCommands.AddRoad(d, Vector2.Zero, Vector2.One), "add Road" },
        { EditorLevels.RoadLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Decor, 0)], Vector2.One).command, "duplicate" },
        { EditorLevels.RoadLevel, d => EditCommands.Duplicate(d, [new(ItemKind.Decor, 0), ItemRef.Handle(0, 1)], Vector2.One).command, "duplicate 2 items" },
        { EditorLevels.BoxLevel.Replace(EditorLevels.BoxLevelBay, ""), EditCommands.AddWhatKindNeeds, "add bay" },
        { EditorLevels.BoxLevel.Replace("boxPass", "safeOpen").Replace(EditorLevels.BoxLevelBay, ""), EditCommands.AddWhatKindNeeds, "add safe sides" },
        { EditorLevels.RoadLevel, d => EditCommands.SetKind(d, LevelEnum.boxPass), "set kind" },
        { EditorLevels.RoadLevel, d => EditCommands.SetDecorSize(d, 0, 2f), "set size" },
        { EditorLevels.RoadLevel, d => EditCommands.SetColour(d, new(ItemKind.Home, 0), ColorEnum.green), "set colour" },
        { DemoLevel, d => EditCommands.SetFrom(d, 0, ColorEnum.red), "set colour" },
        { EditorLevels.RoadLevel, d => EditCommands.SetTraffic(d, 0, 2), "set traffic" },
        { EditorLevels.RoadLevel, d => EditCommands.SetFacesUp(d, new(ItemKind.Home, 0), false), "turn house" },
        { EditorLevels.RoadLevel, d => EditCommands.SetDecorKind(d, 0, DecorData.Bush), "set decoration" },
        { LawnLevel, d => EditCommands.SetLawnArea(d, 0, new(5, 5)), "set lawn" },
        { EditorLevels.RoadLevel, d => EditCommands.SetText(d, new(ItemKind.Road, 0), "Main"), "rename" },
        { EditorLevels.RoadLevel, d => EditCommands.SetName(d, "Main"), "rename level" },
        { EditorLevels.RoadLevel, d => EditCommands.SetAbout(d, "Main"), "set note" },
        { EditorLevels.RoadLevel, d => EditCommands.SetVehicles(d, ["car"]), "set vehicles" },
        { EditorLevels.BoxLevel, d => EditCommands.SetSlots(d, 1), "set slots" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_command_is_named_for_the_undo_line_by_what_it_does(string file, Func<LevelData, EditCommand?> make, string name)
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, file);
        // The null-forgiving mark checks nothing at run time, so a row whose edit changes nothing
        // would stop here with a NullReferenceException. That is why home 0, which already faces
        // up, is turned the other way in its row.
        Assert.Equal(name, make(doc.Data)!.Name);
    }

    [Fact]
    public void Copies_are_where_the_selection_goes_each_list_counted_on_from_its_end()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        // Places are counted from the length of each list: with one decoration, two homes and two
        // roads the copies start at Decor 1, Home 2 and Road 2. Within a kind the order of
        // selection decides, so home 1, named first, is copied to index 2 and home 0 to index 3.
        var (_, copies) = EditCommands.Duplicate(doc.Data, [new(ItemKind.Decor, 0), new(ItemKind.Home, 1), new(ItemKind.Home, 0), new(ItemKind.Road, 0)], Vector2.One);
        Assert.Equal([new(ItemKind.Decor, 1), new(ItemKind.Home, 2), new(ItemKind.Home, 3), new ItemRef(ItemKind.Road, 2)], copies);
    }

    [Fact]
    public void A_new_bay_brings_its_markers_apart_for_the_parcels_to_stand_on()
    {
        // Distinct leaves out repeated points, so equal counts mean that no two markers share a
        // place.
        Assert.Equal(KindState.DefaultBoxes.markers.Count, KindState.DefaultBoxes.markers.Distinct().Count());
        // SetSlots refuses 0, so the default must not start there either.
        Assert.True(KindState.DefaultBoxes.slots >= 1);
    }

    [Fact]
    public void A_new_road_takes_the_first_free_letter_then_numbers_past_the_alphabet()
    {
        // The gap matters: a letter picked by counting the roads would be C, which is in use. The
        // handles can stay empty because the search goes by name.
        var d = new LevelData { roads = [new("Road A", 1, []), new("Road C", 1, [])] };
        Assert.Equal("Road B", EditCommands.FreeRoadName(d));
        // Adding 0 to 25 to 'A' gives the letters A to Z, so none is left and the numbers carry on
        // from the 26 roads: 27, then 28 once that is taken.
        d.roads = [.. Enumerable.Range(0, 26).Select(i => new RoadData("Road " + (char)('A' + i), 1, []))];
        Assert.Equal("Road 27", EditCommands.FreeRoadName(d));
        d.roads.Add(new("Road 27", 1, []));
        Assert.Equal("Road 28", EditCommands.FreeRoadName(d));
    }

    [Fact]
    public void A_new_road_bends_at_its_middle_on_the_grid_when_snapping()
    {
        var d = new LevelData();
        // The middle of (0, 0) and (1.05, 0.33) is (0.525, 0.165), which the grid moves to (0.5,
        // 0.2). The ends stay as given, so a caller who wants them on the grid has to snap them
        // first.
        var road = (RoadData)EditCommands.AddRoad(d, new(0, 0), new(1.05f, 0.33f), GroundGrid.Standard).Value;
        Assert.Equal([new(0, 0), new(0.5f, 0.2f), new Vector2(1.05f, 0.33f)], road.handles);
        // The road made above was not executed, so the list is still empty and this one is placed
        // at index 0 as well.
        Assert.Equal(new ItemRef(ItemKind.Road, 0), EditCommands.AddRoad(d, Vector2.Zero, Vector2.One).At);
    }

    [Fact]
    public void The_editor_makes_no_level_of_the_kinds_it_has_no_tools_for()
    {
        var d = new LevelData { kind = LevelEnum.roadPass };
        // An unsupported kind throws as soon as the command is made, unlike an edit without
        // effect, which gives null, so a caller cannot rely on a null check here.
        Assert.Throws<ArgumentException>(() => EditCommands.SetKind(d, LevelEnum.piggyBank));
        // Safe levels hold their houses as stations, as parcel levels do; road levels hold them as
        // homes.
        Assert.Equal(ItemKind.Station, EditCommands.HouseKind(new LevelData { kind = LevelEnum.safeOpen }));
    }
}
