/*
 * Plays scripted keys and pointer gestures into the editor and reads the result from the snapshot
 * of the run. EditorRunTests.Edit opens town.json in a temporary folder, applies each step at its
 * frame and returns the snapshot last. Tests that need just the editor's part go through Session;
 * those that read the saved file, the buttons or the scene, or that open one file twice, keep
 * their own folder and call Edit themselves. A script is a run of JSON objects joined by commas,
 * so a longer one is made by adding text to a shorter one.
 */
using System.Text.Json;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The editor's keys, tools and gestures in scripted sessions on a small road level: the status line,
/// the selection and the tool they leave, as the snapshot shows them to whoever checks the run.</summary>
public class EditorControllerTests
{
    /// <summary>
    /// Runs one session in a folder of its own, which is gone when the method returns, so a test
    /// that needs the saved file cannot use it. Fails at once if the editor does not end with
    /// status 0, and returns just the "editor" part of the snapshot.
    /// </summary>
    private static JsonElement Session(string script, string level = EditorLevels.RoadLevel, int frames = 0)
    {
        using var folder = new TempFolder();
        // An empty text means that no file is written, and the editor then starts on a new level
        // with nothing in it.
        if (level.Length > 0) File.WriteAllText(folder.File("town.json"), level);
        var (code, _, dump) = EditorRunTests.Edit(folder, "town.json", script, frames);
        Assert.Equal(0, code);
        return dump.GetProperty("editor");
    }

    /// <summary>
    /// The selected items as kind and index, in the snapshot's order. A road handle has two
    /// numbers: "RoadHandle 0.1" is handle 1 of road 0.
    /// </summary>
    private static string[] Selection(JsonElement editor) => [.. editor.GetProperty("selection").EnumerateArray().Select(s => s.GetString()!)];

    /// <summary>
    /// Taps the spot where the road level's first home stands, which selects "Home 0". Other
    /// scripts add steps from frame 6 on.
    /// </summary>
    private const string PickHome = """{"frame": 4, "pointer": "tap", "world": [-2, -4]}""";

    /// <summary>
    /// Each row has a name, a script, the last status and the selection left. The level starts with
    /// homes 0 and 1, so the first one added is "Home 2". A third tap with the house tool finds no
    /// free colour and leaves "Home 3" selected. Points snap to the 0.1 grid, so a road drawn at
    /// -6.02 is reported at -6. The drag of 0.2 lays nothing, and the status from the drawing stays
    /// with no selection.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Sessions() => new()
    {
        { "grid off", """{"frame": 3, "key": "G"}""", "grid snapping off", [] },
        { "grid back on", """{"frame": 3, "key": "G"}, {"frame": 5, "key": "G"}""", "grid snapping on (0.1)", [] },
        { "a tool by its key", """{"frame": 3, "key": "H"}""",
            "House (H): a home, or a station in parcel and safe levels, of a colour not yet used", [] },
        { "nothing to undo", """{"frame": 3, "key": "Ctrl+Z"}""", "nothing to undo", [] },
        { "nothing to redo", """{"frame": 3, "key": "Ctrl+Y"}""", "nothing to redo", [] },
        { "nothing to duplicate", """{"frame": 3, "key": "Ctrl+D"}""", "nothing to duplicate", [] },
        { "nothing to delete", """{"frame": 3, "key": "Delete"}""", "nothing here can be deleted (a road keeps two handles, the bay stays)", [] },
        { "a press picks an item", PickHome, "", ["Home 0"] },
        { "escape lets go of it", PickHome + """, {"frame": 6, "key": "Escape"}""", "", [] },
        { "a house in the first free colour", """{"frame": 3, "key": "H"}, {"frame": 5, "pointer": "tap", "world": [4, -4]}""", "placed green home", ["Home 2"] },
        { "undone by name", """{"frame": 3, "key": "H"}, {"frame": 5, "pointer": "tap", "world": [4, -4]}, {"frame": 7, "key": "Ctrl+Z"}""", "undid add Home", [] },
        { "redone by name", """{"frame": 3, "key": "H"}, {"frame": 5, "pointer": "tap", "world": [4, -4]}, {"frame": 7, "key": "Ctrl+Z"}, {"frame": 9, "key": "Ctrl+Shift+Z"}""",
            "redid add Home", [] },
        { "a house too many", """{"frame": 3, "key": "H"}, {"frame": 5, "pointer": "tap", "world": [4, -4]}, {"frame": 7, "pointer": "tap", "world": [5, -4]}, {"frame": 9, "pointer": "tap", "world": [6, -4]}""",
            "every colour has its house already", ["Home 3"] },
        { "a marker in a road level", """{"frame": 3, "key": "M"}, {"frame": 5, "pointer": "tap", "world": [4, -4]}""",
            "markers belong to parcel and safe levels (set the kind with nothing selected)", [] },
        { "a duplicate of the picked home", PickHome + """, {"frame": 6, "key": "Ctrl+D"}""", "duplicate", ["Home 2"] },
        { "a deletion of the picked home", PickHome + """, {"frame": 6, "key": "Delete"}""", "delete Home", [] },
        { "a press on a road bends it there", """{"frame": 3, "key": "R"}, {"frame": 5, "pointer": "tap", "world": [-4.5, 0]}""",
            "handle added: drag to bend the road", ["RoadHandle 0.1"] },
        { "a press on a handle takes it", """{"frame": 3, "key": "R"}, {"frame": 5, "pointer": "tap", "world": [0, 0]}""",
            "Road (R): drag on empty ground for a new road, drag a road to bend it, drag a handle", ["RoadHandle 0.1"] },
        { "a drag on empty ground lays a road", """
            {"frame": 3, "key": "R"}, {"frame": 5, "pointer": "down", "world": [-6, -6]}, {"frame": 7, "pointer": "held", "world": [0, -6.02]},
            {"frame": 9, "pointer": "up", "world": [6, -6.04]}
            """, "laid road 'Road C': drag it to bend it", ["Road 2"] },
        { "a road while it is drawn", """
            {"frame": 3, "key": "R"}, {"frame": 5, "pointer": "down", "world": [-6, -6]}, {"frame": 7, "pointer": "held", "world": [0, -6.02]}
            """, "road from (-6, -6) to (0, -6): let go to lay it", [] },
        { "a drag too short for a road", """
            {"frame": 3, "key": "R"}, {"frame": 5, "pointer": "down", "world": [-6, -6]}, {"frame": 7, "pointer": "held", "world": [-5.8, -6]},
            {"frame": 9, "pointer": "up", "world": [-5.8, -6]}
            """, "road from (-6, -6) to (-5.8, -6): let go to lay it", [] },
        { "a demonstration road", """
            {"frame": 3, "key": "E"}, {"frame": 5, "pointer": "down", "world": [-6, -6]}, {"frame": 7, "pointer": "held", "world": [0, -6]},
            {"frame": 9, "pointer": "up", "world": [6, -6]}
            """, "laid demonstration road 'Demo 1': drag it to bend it", ["TutorialRoad 0"] },
        { "a box round the homes", """
            {"frame": 3, "pointer": "down", "world": [-3, -5]}, {"frame": 5, "pointer": "held", "world": [0, 0.5]}, {"frame": 7, "pointer": "held", "world": [3, 6]},
            {"frame": 9, "pointer": "up", "world": [3, 6]}
            """, "4 items selected", ["Home 0", "Home 1", "Target 0", "RoadHandle 0.1"] },
        { "a click on empty ground lets go", PickHome + """, {"frame": 6, "pointer": "tap", "world": [6, -6]}""", "", [] },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void Each_key_and_gesture_says_what_it_did_and_selects_what_it_made(string what, string script, string status, string[] selection)
    {
        var editor = Session(script);
        // The message carries the row's name and the status found, which tells the many sessions
        // apart when one fails.
        Assert.True(status == editor.GetProperty("status").GetString(), $"{what}: {editor.GetProperty("status").GetString()}");
        Assert.Equal(selection, Selection(editor));
    }

    /// <summary>
    /// Two sessions share one file: the first drags the home and saves, and the second can pick it
    /// up at its new place only because of that save.
    /// </summary>
    [Fact]
    public void A_dragged_home_lands_on_the_grid_and_undoes_in_one_step()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        EditorRunTests.Edit(folder, "town.json", """
            {"frame": 3, "pointer": "down", "world": [-2, -4]}, {"frame": 5, "pointer": "held", "world": [-1, -4]},
            {"frame": 7, "pointer": "held", "world": [0.04, -3.02]}, {"frame": 9, "pointer": "up", "world": [0.04, -3.02]}, {"frame": 11, "key": "Ctrl+S"}
            """);
        // Let go at (0.04, -3.02), the home is written at (0, -3), the nearest point of the 0.1
        // grid.
        Assert.Contains("{ \"color\": \"blue\", \"at\": [0, -3] }", File.ReadAllText(folder.File("town.json")));
        // With the grid off, the home can be moved to 0.33. The drag covers several frames, yet a
        // single Ctrl+Z has to take all of it back.
        var (_, _, dump) = EditorRunTests.Edit(folder, "town.json", """
            {"frame": 3, "key": "G"}, {"frame": 4, "pointer": "down", "world": [0, -3]}, {"frame": 6, "pointer": "held", "world": [0.33, -3]},
            {"frame": 8, "pointer": "up", "world": [0.33, -3]}, {"frame": 10, "key": "Ctrl+Z"}
            """);
        Assert.Equal("undid move Home", dump.GetProperty("editor").GetProperty("status").GetString());
        // After the undo the level matches the file again, so the editor reports no changes.
        Assert.False(dump.GetProperty("editor").GetProperty("changes").GetBoolean());
    }

    [Fact]
    public void Saving_says_where_and_a_refused_save_says_why()
    {
        // The text compared stops at the slash that begins the full path, since the temporary
        // folder's name differs between runs.
        Assert.StartsWith("saved /", Session("""{"frame": 3, "key": "Ctrl+S"}""").GetProperty("status").GetString());
        // The empty text starts a new level, which has no road and is therefore refused.
        Assert.Equal("not saved: town.json: roads: is empty, so no traffic can drive",
            Session("""{"frame": 3, "key": "Ctrl+S"}""", "").GetProperty("status").GetString());
    }

    [Theory]
    [InlineData("F5")]
    [InlineData("F6")]
    public void A_level_that_cannot_load_is_not_play_tested_nor_given_to_the_bot(string key)
    {
        // A home is placed first, so the level is not blank but still lacks a road. In this raw
        // string {{key}} is filled in, while single braces belong to the JSON.
        var editor = Session($$"""{"frame": 3, "key": "H"}, {"frame": 4, "pointer": "tap", "world": [0, -4]}, {"frame": 6, "key": "{{key}}"}""", "", frames: 10);
        Assert.Equal("cannot play: town.json: roads: is empty, so no traffic can drive", editor.GetProperty("status").GetString());
    }

    /// <summary>
    /// Forty notches either way go past the limit, so the distance has to stop exactly at it. A
    /// negative wheel value moves the view away and a positive one brings it nearer.
    /// </summary>
    [Theory]
    [InlineData(-40, 60f)]
    [InlineData(40, 6f)]
    public void The_wheel_zooms_no_nearer_than_6_and_no_further_than_60(int notches, float distance)
    {
        var editor = Session($$"""{"frame": 3, "pointer": "move", "screen": [500, 400], "wheel": {{notches}}}""");
        // The view is a list of the point looked at, x and y, followed by the distance, so index 2
        // is the zoom.
        Assert.Equal(distance, editor.GetProperty("view")[2].GetSingle(), 3);
    }

    [Fact]
    public void A_click_on_a_check_line_selects_its_item_and_looks_at_it()
    {
        // Moving the second marker from (2, 1) to (2, 2.2) puts it on the road and brings up the
        // check line that is clicked. If the level's text no longer held these exact coordinates,
        // the replacement would change nothing.
        var editor = Session("""{"frame": 3, "click": "Check_0"}""", EditorLevels.BoxLevel.Replace("[[-2, 1], [2, 1]]", "[[-2, 1], [2, 2.2]]"));
        Assert.Equal(["BoxMarker 1"], Selection(editor));
        Assert.Equal("a parcel marker at [2, 2.2] is 0.00 from the kerb of 'Road A', needs more than 0.53", editor.GetProperty("status").GetString());
        // The first two numbers of the view equal the marker's position, so the camera moved to
        // it.
        Assert.Equal([2f, 2.2f], editor.GetProperty("view").EnumerateArray().Take(2).Select(v => v.GetSingle()));
    }

    [Fact]
    public void The_close_question_goes_with_escape_and_ctrl_s_in_it_saves_and_closes()
    {
        // A new level with a home and no road yet cannot be saved.
        const string Changed = """{"frame": 3, "key": "H"}, {"frame": 4, "pointer": "tap", "world": [0, -4]}, {"frame": 6, "key": "Ctrl+Q"}""";
        // The session ends with the question still open, one that each of the next two answers in
        // its own way.
        Assert.True(Session(Changed, "", frames: 9).GetProperty("asking").GetBoolean());
        var kept = Session(Changed + """, {"frame": 8, "key": "Escape"}""", "", frames: 12);
        Assert.False(kept.GetProperty("asking").GetBoolean());
        // A refused save takes the question away and the editor stays open, saying why.
        var refused = Session(Changed + """, {"frame": 8, "key": "Ctrl+S"}""", "", frames: 12);
        Assert.False(refused.GetProperty("asking").GetBoolean());
        Assert.Equal("not saved: town.json: roads: is empty, so no traffic can drive", refused.GetProperty("status").GetString());

        // The same keys on a level that can be saved: here Ctrl+S writes the file and the editor
        // closes.
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        var (_, _, closed) = EditorRunTests.Edit(folder, "town.json", """
            {"frame": 3, "key": "H"}, {"frame": 4, "pointer": "tap", "world": [4, -4]}, {"frame": 6, "key": "Ctrl+Q"}, {"frame": 8, "key": "Ctrl+S"}
            """, frames: 40);
        // The run was allowed 40 frames, so a last frame from 8 to 10 shows that the save at frame
        // 8 closed the editor.
        Assert.InRange(closed.GetProperty("frame").GetInt32(), 8, 10);
        // The new house takes green, the first free colour, so finding it in the file shows that
        // the save came before the close.
        Assert.Contains("green", File.ReadAllText(folder.File("town.json")));
    }

    [Fact]
    public void Closing_during_a_play_test_goes_back_to_the_editor_to_ask_and_escape_from_one_says_the_level_is_kept()
    {
        // The tap at frame 5 makes a change that is not saved, which gives the close question its
        // reason. F5 then starts the play-test, and the steps added at frame 30 arrive while it
        // runs.
        const string PlayTest = """{"frame": 3, "key": "A"}, {"frame": 5, "pointer": "tap", "world": [3, 3]}, {"frame": 8, "key": "F5"}""";
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        var (_, _, asked) = EditorRunTests.Edit(folder, "town.json", PlayTest + """, {"frame": 30, "key": "Ctrl+Q"}""", frames: 40);
        // Ctrl+Q was pressed in the play-test, yet the run ends in the editor's scene, where the
        // question can be shown.
        Assert.Equal("Editor", asked.GetProperty("scene").GetString());
        Assert.True(asked.GetProperty("editor").GetProperty("asking").GetBoolean());
        var (_, _, back) = EditorRunTests.Edit(folder, "town.json", PlayTest + """, {"frame": 30, "key": "Escape"}""", frames: 40);
        Assert.Equal("back from the play-test; the level is as you left it", back.GetProperty("editor").GetProperty("status").GetString());
    }

    /// <summary>
    /// Names of the buttons that begin with the prefix, in the order of the snapshot, so the tests
    /// check their order too.
    /// </summary>
    private static string[] Buttons(JsonElement dump, string prefix) =>
        [.. dump.GetProperty("buttons").EnumerateArray().Select(b => b.GetProperty("name").GetString()!).Where(n => n.StartsWith(prefix, StringComparison.Ordinal))];

    [Fact]
    public void The_panel_follows_the_selection_and_the_question_brings_its_three_buttons()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        // Moving the pointer selects nothing, so the panel shows the properties of the level
        // itself.
        var (_, _, level) = EditorRunTests.Edit(folder, "town.json", """{"frame": 3, "pointer": "move", "screen": [500, 400]}""");
        Assert.Equal(["Prop_1", "Prop_2", "Prop_3", "Prop_4", "Prop_5", "Prop_6", "Prop_7"], Buttons(level, "Prop_"));
        var (_, _, home) = EditorRunTests.Edit(folder, "town.json", PickHome);
        // With a home selected, only two property buttons are left, and their numbers start at 2.
        Assert.Equal(["Prop_2", "Prop_3"], Buttons(home, "Prop_"));
        Assert.Empty(Buttons(home, "Close_"));

        // The deletion leaves the level changed, so that Ctrl+Q asks before closing.
        var (_, _, asked) = EditorRunTests.Edit(folder, "town.json", PickHome + """, {"frame": 6, "key": "Delete"}, {"frame": 8, "key": "Ctrl+Q"}""", frames: 12);
        Assert.Equal(["Close_Save", "Close_Discard", "Close_Cancel"], Buttons(asked, "Close_"));
    }

    /// <summary>
    /// A button's left, top, width and height in whole pixels. Single makes the test fail if the
    /// name is missing or is used twice.
    /// </summary>
    private static int[] Rect(JsonElement dump, string name) =>
        [.. dump.GetProperty("buttons").EnumerateArray().Single(b => b.GetProperty("name").GetString() == name).GetProperty("rect").EnumerateArray().Select(v => v.GetInt32())];

    /// <summary>At the editor's 1280 by 800 the toolbar runs down the left, the properties from the top of the right-hand
    /// panel, the check lines up from its foot, and the close question's buttons side by side under its middle.</summary>
    [Fact]
    public void The_panels_lay_their_buttons_out_at_the_editors_size()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.BoxLevel.Replace("[[-2, 1], [2, 1]]", "[[-2, 1], [2, 2.2]]"));
        // One session brings up every panel measured: the misplaced marker gives the check line,
        // the house just placed has the properties, and closing with that change unsaved opens the
        // question.
        var (_, _, dump) = EditorRunTests.Edit(folder, "town.json", """{"frame": 3, "key": "H"}, {"frame": 4, "pointer": "tap", "world": [4, -4]}, {"frame": 6, "key": "Ctrl+Q"}""", frames: 9);
        Assert.Equal([6, 44, 84, 40], Rect(dump, "Tool_Select"));
        // Tools are 48 pixels apart, 40 for the button and 8 for the gap, so the one at index 11
        // starts at 44 + 528 = 572.
        Assert.Equal([6, 44 + 48 * 11, 84, 40], Rect(dump, "Tool_Lawn"));
        // Property rows are 34 pixels apart, so Prop_2 starts at 45 + 68 = 113. Its right edge is
        // at 862 + 406 = 1268, which is 12 short of the window's.
        Assert.Equal([862, 45 + 34 * 2, 406, 30], Rect(dump, "Prop_2"));
        Assert.Equal([862, 529, 406, 28], Rect(dump, "Check_0"));
        // The three buttons are 150 wide with gaps of 25 and run from 390 to 890. That leaves 390
        // pixels on both sides of the 1280, so changing one width or gap means moving all three.
        Assert.Equal([390, 427, 150, 46], Rect(dump, "Close_Save"));
        Assert.Equal([565, 427, 150, 46], Rect(dump, "Close_Discard"));
        Assert.Equal([740, 427, 150, 46], Rect(dump, "Close_Cancel"));
    }
}
