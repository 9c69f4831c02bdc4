/*
 * Checks the rows of the properties panel as plain data, without drawing them. Open writes a level
 * text to a temporary folder, builds the state on it and selects items; PropertyRows.For then
 * turns that state into rows, each with a label and perhaps a click action. One theory compares
 * the labels and which rows can be clicked, the other clicks rows by label and looks at the state
 * afterwards. Level changes go through the document's Execute and can be undone, while the grid
 * and the play-test's entry belong to the editor and leave the document unchanged.
 */
using Pathline.Characters;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Level;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>What the properties panel lists for each kind of selection, and what a click on each of its buttons
/// does to the level, to the grid and to the play-test's entry.</summary>
public class PropertyRowsTests
{
    /// <summary>
    /// Puts a demonstration road and a hand point in front of the level's roads and writes the
    /// roads key again, so the list that followed it still belongs to it. Replace returns the text
    /// unchanged when it finds no match, so rewording the shared level would show up as failed
    /// expectations here.
    /// </summary>
    private static readonly string DemoLevel = EditorLevels.BoxLevel.Replace("\"roads\":", """
        "tutorialRoads": [{ "name": "Demo 1", "from": "green", "to": "green", "handles": [[0, -4], [0, 0], [0, 5]] }],
          "handPoints": [{ "text": "1", "at": [-2, 1] }],
          "roads":
        """);

    /// <summary>
    /// The same level with its tree turned into a lawn of 3 by 2, for the rows that a lawn has in
    /// place of a size.
    /// </summary>
    private static readonly string LawnLevel = EditorLevels.RoadLevel.Replace("""{ "kind": "tree", "at": [-3.9, 0.6], "size": 0.8 }""",
        """{ "kind": "lawn", "at": [-3.9, 0.6], "area": [3, 2] }""");

    /// <summary>
    /// One opened level with everything it needs, so that a test can dispose of the engine context
    /// and the folder together.
    /// </summary>
    private sealed class Open : IDisposable
    {
        private readonly EngineContext _ctx = TestContext.Create(1);
        private readonly TempFolder _folder = new();

        /// <summary>
        /// The first argument is the text of a level, not a path. An empty selection gives the
        /// panel of the level itself.
        /// </summary>
        public Open(string file, params ItemRef[] selection)
        {
            Doc = EditorLevels.Open(_folder, file);
            State = new EditorState(Doc, new ContentLibrary(LevelShelf.Of(_folder.Path, [])));
            State.Select(selection);
        }

        public LevelDocument Doc { get; }
        public EditorState State { get; }

        /// <summary>
        /// The rows are built anew at each call, so a label read after a click shows the new value.
        /// </summary>
        public List<PanelRow> Rows() => PropertyRows.For(State, Doc.Execute);

        /// <summary>Clicks the row whose label starts with <paramref name="label"/>.</summary>
        public void Click(string label) => Rows().Single(r => r.Label.StartsWith(label, StringComparison.Ordinal)).OnClick!();

        public void Dispose()
        {
            _folder.Dispose();
            _ctx.Dispose();
        }
    }

    /// <summary>
    /// A selection that points at nothing, home 4 in a parcel level, gives the level's own panel. A
    /// road selected with one of its handles counts as the road alone. A whole road is shown at its
    /// middle handle: the second of three, (0, 0), or the second of two, (-9, 2.4). A level that
    /// lists no vehicles lets the three kinds drive, while listing the car keeps the van and the
    /// truck away.
    /// </summary>
    public static TheoryData<string, ItemRef[], string[]> Panels() => new()
    {
        { EditorLevels.RoadLevel, [], ["Level Edit", "Kind: Roads", "car: drives here", "van: drives here", "truck: drives here", "Grid snapping: on (G)",
            "Play-test missions: 2", "Play-test lives: 3"] },
        { EditorLevels.BoxLevel.Replace(EditorLevels.BoxLevelBay, ""), [new(ItemKind.Home, 4)], ["Level Parcels", "Kind: Parcels", "Add bay", "car: drives here",
            "van: drives here", "truck: drives here", "Grid snapping: on (G)", "Play-test missions: 1", "Play-test lives: 3"] },
        { EditorLevels.RoadLevel, [new(ItemKind.Home, 1)], ["Red home", "at (2, 5)", "Colour: red", "Door faces: down"] },
        { EditorLevels.RoadLevel, [new(ItemKind.Home, 0)], ["Blue home", "at (-2, -4)", "Colour: blue", "Door faces: up"] },
        { EditorLevels.RoadLevel.Replace("\"decor\"", "\"vehicles\": [\"car\"], \"decor\""), [], ["Level Edit", "Kind: Roads", "car: drives here",
            "van: stays away", "truck: stays away", "Grid snapping: on (G)", "Play-test missions: 2", "Play-test lives: 3"] },
        { EditorLevels.RoadLevel, [new(ItemKind.Target, 0)], ["Star pad", "at (0, 5.4)", "Colour: all"] },
        { EditorLevels.RoadLevel, [new(ItemKind.Road, 1)], ["Road 'Road B'", "at (-9, 2.4)", "Traffic list: 2", "2 handles; the Road tool (R) bends it"] },
        { EditorLevels.RoadLevel, [ItemRef.Handle(0, 1)], ["Road 'Road A' handle 2", "at (0, 0)", "Traffic list: 1", "3 handles; the Road tool (R) bends it"] },
        { EditorLevels.RoadLevel, [new(ItemKind.Decor, 0)], ["Tree", "at (-3.9, 0.6)", "Kind: tree", "Size: 0.8"] },
        { LawnLevel, [new(ItemKind.Decor, 0)], ["Lawn", "at (-3.9, 0.6)", "Kind: lawn", "Width: 3", "Depth: 2"] },
        { EditorLevels.BoxLevel, [new(ItemKind.Bay, 0)], ["Loading bay", "at (0, 6)", "Slots: 3"] },
        { EditorLevels.BoxLevel, [new(ItemKind.BoxMarker, 1)], ["Parcel marker 2", "at (2, 1)"] },
        { DemoLevel, [new(ItemKind.HandPoint, 0)], ["Hand point '1'", "at (-2, 1)", "Label: 1"] },
        { DemoLevel, [ItemRef.TutorialHandle(0, 2)], ["Demonstration road 'Demo 1' handle 3", "at (0, 5)", "From: green", "To: green"] },
        { EditorLevels.RoadLevel, [new(ItemKind.Home, 0), new(ItemKind.Decor, 0)], ["2 items selected", "Drag to move, Delete to delete, Ctrl+D to duplicate"] },
        { EditorLevels.RoadLevel, [new(ItemKind.Road, 0), ItemRef.Handle(0, 1)], ["Road 'Road A'", "at (0, 0)", "Traffic list: 1", "3 handles; the Road tool (R) bends it"] },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_panel_lists_the_selection_or_the_level_and_only_changeable_rows_are_buttons(string file, ItemRef[] selection, string[] labels)
    {
        using var open = new Open(file, selection);
        var rows = open.Rows();
        // Compares the labels in order, so a row that is missing, added or moved fails the case.
        Assert.Equal(labels, rows.Select(r => r.Label));
        // The rows that only inform: the heading at index 0, the place, the handle count of a road
        // and the advice for several items.
        bool plain(string label, int i) => i == 0 || label.StartsWith("at ", StringComparison.Ordinal) || label.Contains("handles;", StringComparison.Ordinal)
            || label.StartsWith("Drag to move", StringComparison.Ordinal);
        // Works in both directions: an informing row must have no action, and every other row must
        // have one.
        Assert.Equal(labels.Select((l, i) => !plain(l, i)), rows.Select(r => r.OnClick is not null));
    }

    /// <summary>
    /// Colours step through blue, green, red, yellow, and for targets and demonstration ends on to
    /// all. Houses skip what others hold: blue goes to green, then past the taken red to yellow.
    /// Values go round at the top: a tree's size from 0.8 reaches 1.4 in three clicks and 0.6 with
    /// the fourth, a lawn's side goes from 16 to 1, and the slots go 3, 4, 5, 6, 1. The last
    /// vehicle kind cannot be taken off, because an empty list means that every kind drives.
    /// </summary>
    public static TheoryData<string, string, ItemRef[], string[], Func<EditorState, bool>> Clicks() => new()
    {
        { "the next free colour", EditorLevels.RoadLevel, [new(ItemKind.Home, 1)], ["Colour"], s => s.Document.Data.homes[1].color == ColorEnum.yellow },
        { "past the colours taken", EditorLevels.RoadLevel, [new(ItemKind.Home, 0)], ["Colour", "Colour"], s => s.Document.Data.homes[0].color == ColorEnum.yellow },
        { "a station's next colour past the stations' own", EditorLevels.BoxLevel.Replace("""{ "color": "green", "at": [0, -4] }""",
            """{ "color": "green", "at": [0, -4] }, { "color": "red", "at": [3, -4] }"""), [new(ItemKind.Station, 0)], ["Colour"],
            s => s.Document.Data.stations[0].color == ColorEnum.yellow },
        { "the door", EditorLevels.RoadLevel, [new(ItemKind.Home, 1)], ["Door"], s => s.Document.Data.homes[1].facesUp },
        { "a star pad's colours round to the star", EditorLevels.RoadLevel, [new(ItemKind.Target, 0)], ["Colour", "Colour", "Colour", "Colour"],
            s => s.Document.Data.targets[0].color == ColorEnum.yellow },
        { "a road's list", EditorLevels.RoadLevel, [ItemRef.Handle(1, 0)], ["Traffic"], s => s.Document.Data.roads[1].traffic == 1 },
        { "a road's list back", EditorLevels.RoadLevel, [new(ItemKind.Road, 0)], ["Traffic", "Traffic"], s => s.Document.Data.roads[0].traffic == 1 && s.Document.History.NextUndo == "set traffic" },
        { "a demonstration's start", DemoLevel, [new(ItemKind.TutorialRoad, 0)], ["From", "From"], s => s.Document.Data.tutorialRoads[0].from == ColorEnum.yellow },
        { "a demonstration's end", DemoLevel, [ItemRef.TutorialHandle(0, 0)], ["To", "To", "To"], s => s.Document.Data.tutorialRoads[0].to == ColorEnum.all },
        { "a hand point's number", DemoLevel, [new(ItemKind.HandPoint, 0)], ["Label", "Label"], s => s.Document.Data.handPoints[0].text == "3" },
        { "a decoration's kind", EditorLevels.RoadLevel, [new(ItemKind.Decor, 0)], ["Kind", "Kind"], s => s.Document.Data.decor[0].kind == DecorData.Lawn },
        { "a tree's size", EditorLevels.RoadLevel, [new(ItemKind.Decor, 0)], ["Size", "Size", "Size"], s => s.Document.Data.decor[0].size == 1.4f },
        { "a tree's size past the largest", EditorLevels.RoadLevel, [new(ItemKind.Decor, 0)], ["Size", "Size", "Size", "Size"], s => s.Document.Data.decor[0].size == 0.6f },
        { "a lawn's width", LawnLevel, [new(ItemKind.Decor, 0)], ["Width"], s => s.Document.Data.decor[0].area == new Vector2(4, 2) },
        { "a lawn's depth", LawnLevel, [new(ItemKind.Decor, 0)], ["Depth", "Depth"], s => s.Document.Data.decor[0].area == new Vector2(3, 4) },
        { "the bay's slots one up", EditorLevels.BoxLevel, [new(ItemKind.Bay, 0)], ["Slots"], s => s.Document.Data.boxes!.slots == 4 },
        { "a lawn's width past the widest", LawnLevel.Replace("[3, 2]", "[16, 16]"), [new(ItemKind.Decor, 0)], ["Width"], s => s.Document.Data.decor[0].area == new Vector2(1, 16) },
        { "a lawn's depth past the deepest", LawnLevel.Replace("[3, 2]", "[16, 16]"), [new(ItemKind.Decor, 0)], ["Depth"], s => s.Document.Data.decor[0].area == new Vector2(16, 1) },
        { "the bay's slots", EditorLevels.BoxLevel, [new(ItemKind.Bay, 0)], ["Slots", "Slots", "Slots", "Slots"], s => s.Document.Data.boxes!.slots == 1 },
        { "the level's kind", EditorLevels.RoadLevel, [], ["Kind", "Kind"], s => s.Kind == LevelEnum.safeOpen },
        { "the level's kind round to roads", EditorLevels.RoadLevel, [], ["Kind", "Kind", "Kind"], s => s.Kind == LevelEnum.roadPass },
        { "what the kind lacks", EditorLevels.BoxLevel.Replace(EditorLevels.BoxLevelBay, ""), [], ["Add bay"], s => s.Document.Data.boxes == KindState.DefaultBoxes },
        { "a vehicle kind kept away", EditorLevels.RoadLevel, [], ["van"], s => s.Document.Data.vehicles.SequenceEqual(["car", "truck"]) },
        { "every kind back is none listed", EditorLevels.RoadLevel, [], ["van", "van"], s => s.Document.Data.vehicles.Count == 0 && s.Document.History.CanUndo },
        { "the last kind stays", EditorLevels.RoadLevel, [], ["van", "car", "truck"], s => s.Document.Data.vehicles.SequenceEqual(["truck"]) },
        { "the grid", EditorLevels.RoadLevel, [], ["Grid"], s => !s.Snap && s.Grid == GroundGrid.Off && !s.Document.HasChanges
            && PropertyRows.For(s, _ => false).Any(r => r.Label == "Grid snapping: off (G)") },
        { "the play-test's missions", EditorLevels.RoadLevel, [], ["Play-test missions", "Play-test missions", "Play-test missions", "Play-test missions", "Play-test missions"],
            s => s.Entry.missions == 1 && !s.Document.HasChanges },
        { "the play-test's lives", EditorLevels.RoadLevel, [], ["Play-test lives", "Play-test lives", "Play-test lives"], s => s.Entry.lives == 1 },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_steps_what_the_row_shows_to_its_next_value(string what, string file, ItemRef[] selection, string[] clicks, Func<EditorState, bool> done)
    {
        using var open = new Open(file, selection);
        // The rows are looked up again before each click, since the last one may have changed
        // their text. The names given here are label starts without the value, so they go on
        // matching, and exactly one row must match.
        foreach (var label in clicks) open.Click(label);
        // The condition is checked on the state after the last click, and the case's description
        // serves as the failure message.
        Assert.True(done(open.State), what);
    }

    [Fact]
    public void A_hand_point_whose_label_is_no_number_starts_the_count_again()
    {
        // A label of 9 is the top of the count, so the next click goes round to 1.
        using var open = new Open(DemoLevel.Replace("\"text\": \"1\"", "\"text\": \"9\""), new ItemRef(ItemKind.HandPoint, 0));
        open.Click("Label");
        Assert.Equal("1", open.Doc.Data.handPoints[0].text);
        // A text that is no number has no next value, so the click starts at 1 as well. The row is
        // then found by \"Label: start\", which also shows that the panel picked up the edited
        // text.
        open.Doc.Execute(EditCommands.SetText(open.Doc.Data, new(ItemKind.HandPoint, 0), "start"));
        open.Click("Label: start");
        Assert.Equal("1", open.Doc.Data.handPoints[0].text);
    }

    /// <summary>
    /// Rounding goes to the nearest hundredth and zeros at the end are dropped: 1.004 reads as 1,
    /// 0.126 as 0.13, and -2.5 keeps its one decimal.
    /// </summary>
    [Theory]
    [InlineData(1.004f, -2.5f, "(1, -2.5)")]
    [InlineData(0.126f, 12f, "(0.13, 12)")]
    [InlineData(-0.333f, 0f, "(-0.33, 0)")]
    public void A_point_reads_to_two_decimals_at_most(float x, float y, string text) => Assert.Equal(text, PropertyRows.Point(new(x, y)));
}
