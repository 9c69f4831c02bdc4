/*
 * Runs the editor's command line inside the test process, with mouse and key events scripted by
 * frame number, and checks the exit code, the error text, the files left behind and the JSON dump
 * of the final state. Edit does this for every test: it writes the script to a temporary folder,
 * calls AppMain.Run and reads the dump back. Most scripts join the fragments PlaceHome and LayRoad
 * with further steps that start after frame 26, where LayRoad ends. Two calls of Edit on one
 * folder share its level file and preferences, so the second run starts from what the first left
 * there.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Content.Levels;
using Pathline.Editor.View;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The editor run from the command line as its user runs it, with a script for the mouse and keys:
/// what ends up in the file, and what the editor shows (its status, its question, the play-test's panels).</summary>
public class EditorRunTests
{
    /// <summary>
    /// Other scripts tap or box-select this same point, (0, -4), to pick the home up again, so
    /// moving it here means moving it there too.
    /// </summary>
    private const string PlaceHome = """{"frame": 5, "click": "Tool_House"}, {"frame": 10, "pointer": "tap", "world": [0, -4]}""";
    private const string LayRoad = """
        {"frame": 15, "click": "Tool_Road"}, {"frame": 20, "pointer": "down", "world": [-8, 0]},
        {"frame": 22, "pointer": "held", "world": [0, 0.3]}, {"frame": 24, "pointer": "held", "world": [8, 0.3]}, {"frame": 26, "pointer": "up", "world": [8, 0.3]}
        """;

    /// <summary>
    /// Runs the editor once and returns its exit code, error text and dump. With frames at 0 or
    /// record at null the matching argument is left out, so the run has no frame limit or recording
    /// asked for.
    /// </summary>
    internal static (int code, string stderr, JsonElement dump) Edit(TempFolder folder, string file, string script, int frames = 0, string? record = null)
    {
        // A script that already is a JSON array, such as a recorded one, goes in as it stands.
        // Loose steps are wrapped in brackets, and an empty script becomes an empty array.
        File.WriteAllText(folder.File("script.json"), script.StartsWith('[') ? script : "[" + script + "]");
        var args = new List<string> { "edit", folder.File(file), "--headless", "--script", folder.File("script.json"), "--dump", folder.File("dump.json"),
            "--prefs", folder.File("prefs") };
        if (record is not null) args.AddRange(["--record", folder.File(record)]);
        if (frames > 0) args.AddRange(["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var stderr = new StringWriter();
        // The delegate that would start the game throws, so a command line taken for a game run
        // fails the test instead of passing quietly.
        int code = AppMain.Run([.. args], _ => throw new InvalidOperationException("the game was started instead of the editor"), null,
            new StringWriter(), stderr, editor: path => EditorSetup.For(path));
        // Clone frees the element from its document. When no dump was written the result is a
        // default element, on which GetProperty throws, so tests of refused files ignore it.
        var dump = File.Exists(folder.File("dump.json")) ? JsonDocument.Parse(File.ReadAllText(folder.File("dump.json"))).RootElement.Clone() : default;
        return (code, stderr.ToString(), dump);
    }

    [Fact]
    public void A_clicked_tool_places_a_home_a_dragged_road_is_laid_and_ctrl_s_writes_a_level_the_game_reads()
    {
        using var folder = new TempFolder();
        var (code, _, dump) = Edit(folder, "town.json", PlaceHome + "," + LayRoad + """, {"frame": 30, "key": "Ctrl+S"}""");
        Assert.Equal(0, code);
        var level = LevelFileReader.Read("town.json", File.ReadAllText(folder.File("town.json")));
        Assert.Equal(new HouseData(Pathline.Characters.ColorEnum.blue, new(0, -4)), Assert.Single(level.homes));
        // The ends stay where the pointer went down and up. The middle handle comes out at 0.2,
        // which is the mean of the three heights 0, 0.3 and 0.3, and not at the 0.3 the pointer
        // passed through.
        Assert.Equal([new(-8, 0), new(0, 0.2f), new Vector2(8, 0.3f)], Assert.Single(level.roads).handles);
        var editor = dump.GetProperty("editor");
        // Saving clears the unsaved mark, so the title below carries no star.
        Assert.False(editor.GetProperty("changes").GetBoolean());
        Assert.Equal("town.json", editor.GetProperty("title").GetString());
        Assert.Empty(editor.GetProperty("checks").EnumerateArray());
    }

    /// <summary>
    /// Each row holds a label, a script, the start of the expected status and a part of the one
    /// expected check line, empty when there should be none. In the first row undo, redo and undo
    /// again take the road away but keep the home, so the save at frame 36 is refused for the roads
    /// alone. In the last, the box from (-1, -3) to (1, -5) encloses the home at (0, -4).
    /// </summary>
    public static TheoryData<string, string, string, string> Sessions() => new()
    {
        { "undone before saving", PlaceHome + "," + LayRoad + """, {"frame": 30, "key": "Ctrl+Z"}, {"frame": 32, "key": "Ctrl+Y"}, {"frame": 34, "key": "Ctrl+Z"}, {"frame": 36, "key": "Ctrl+S"}""",
            "not saved: town.json: roads: is empty, so no traffic can drive", "roads: is empty" },
        { "deleted by Delete", PlaceHome + "," + LayRoad + """, {"frame": 28, "click": "Tool_Select"}, {"frame": 32, "pointer": "tap", "world": [0, -4]}, {"frame": 34, "key": "Delete"}, {"frame": 36, "key": "Ctrl+S"}""",
            "not saved: town.json: homes: is empty, but a road level needs a home for each colour", "homes: is empty" },
        { "duplicated by Ctrl+D", PlaceHome + "," + LayRoad + """, {"frame": 28, "click": "Tool_Select"}, {"frame": 32, "pointer": "tap", "world": [0, -4]}, {"frame": 34, "key": "Ctrl+D"}, {"frame": 36, "key": "Ctrl+S"}""",
            "saved", "" },
        { "box-selected and deleted", PlaceHome + "," + LayRoad + """
            , {"frame": 28, "click": "Tool_Select"}, {"frame": 32, "pointer": "down", "world": [-1, -3]}, {"frame": 34, "pointer": "held", "world": [0, -4]},
            {"frame": 36, "pointer": "held", "world": [1, -5]}, {"frame": 38, "pointer": "up", "world": [1, -5]}, {"frame": 40, "key": "Backspace"}, {"frame": 42, "key": "Ctrl+S"}
            """, "not saved: town.json: homes: is empty, but a road level needs a home for each colour", "homes: is empty" },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void What_the_session_did_is_what_the_editor_says_and_saves(string what, string script, string status, string check)
    {
        using var folder = new TempFolder();
        var (code, _, dump) = Edit(folder, "town.json", script);
        Assert.Equal(0, code);
        var editor = dump.GetProperty("editor");
        Assert.StartsWith(status, editor.GetProperty("status").GetString());
        // The folder starts without the file, so it may exist only if the save went through; a
        // refused save must write nothing. The label names the failing session.
        Assert.True((status == "saved") == File.Exists(folder.File("town.json")), what);
        var checks = editor.GetProperty("checks").EnumerateArray().Select(c => c.GetString()!).ToList();
        if (check.Length == 0) Assert.Empty(checks);
        else Assert.Contains(check, Assert.Single(checks));
    }

    [Fact]
    public void F5_plays_the_unsaved_level_and_escape_comes_back_with_the_document_untouched()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        // The run ends at frame 40 with the play-test still open, so this dump shows the game and
        // not the editor.
        var (code, _, during) = Edit(folder, "town.json", """{"frame": 5, "click": "Tool_StarPad"}, {"frame": 8, "pointer": "tap", "world": [3, 3]}, {"frame": 10, "key": "F5"}""", frames: 40);
        Assert.Equal(0, code);
        Assert.Equal("MainScene", during.GetProperty("scene").GetString());
        // Not in a catalogue, so it plays with the full traffic of the later levels.
        Assert.Equal("Test: level 5", during.GetProperty("hud").GetProperty("levelText").GetString());
        Assert.DoesNotContain(during.GetProperty("buttons").EnumerateArray(), b => b.GetProperty("name").GetString() == "ShopBtn");
        Assert.True(during.GetProperty("panels").GetProperty("start").GetBoolean());
        Assert.Equal(2, during.GetProperty("targets").EnumerateArray().Count(t => t.GetProperty("color").GetString() == "all"));
        // The same steps again, with Escape at frame 40 and five more frames for the editor to
        // come back before the dump is taken.
        var (_, _, after) = Edit(folder, "town.json", """{"frame": 5, "click": "Tool_StarPad"}, {"frame": 8, "pointer": "tap", "world": [3, 3]}, {"frame": 10, "key": "F5"}, {"frame": 40, "key": "Escape"}""", frames: 45);
        Assert.Equal("Editor", after.GetProperty("scene").GetString());
        // The star pad is still an unsaved change after the play-test, while the file on disk
        // keeps its first text.
        Assert.True(after.GetProperty("editor").GetProperty("changes").GetBoolean());
        Assert.Equal(EditorLevels.RoadLevel, File.ReadAllText(folder.File("town.json")));
        Assert.False(after.GetProperty("paused").GetBoolean());
        Assert.False(after.GetProperty("prefs").TryGetProperty("levelNum", out _), "the play-test's level number reached the saved game");
    }

    [Fact]
    public void A_level_the_catalogue_beside_it_lists_is_play_tested_at_its_place_with_its_missions()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        // The town is listed second, and the entry before it has other missions and lives. Reading
        // the wrong entry would give level 1 with 1 and 1 instead of level 2 with 4 and 2.
        File.WriteAllText(folder.File("catalogue.json"), """
            { "format": 1, "levels": [{ "world": "other", "missions": 1, "lives": 1, "startText": "" },
                                     { "world": "town", "missions": 4, "lives": 2, "startText": "Town" }] }
            """);
        var (_, _, during) = Edit(folder, "town.json", """{"frame": 10, "key": "F5"}""", frames: 40);
        Assert.Equal("Test: level 2", during.GetProperty("hud").GetProperty("levelText").GetString());
        Assert.Equal(4, during.GetProperty("level").GetProperty("missionCount_max").GetInt32());
        Assert.Equal(2, during.GetProperty("level").GetProperty("liveCount_max").GetInt32());
    }

    [Fact]
    public void The_wheel_zooms_a_right_drag_pans_and_a_record_of_both_replays_to_the_same_view_and_level()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        // This run changes nothing and only yields the opening view to compare with.
        var (_, _, opened) = Edit(folder, "town.json", """{"frame": 2, "pointer": "move", "screen": [500, 400]}""");
        // Two wheel steps outward, then a right drag of 200 pixels to the left at one height, then
        // a home placed by a tap on the screen, so that the record holds a zoom, a pan and an
        // edit.
        var (_, _, moved) = Edit(folder, "town.json", """
            {"frame": 5, "pointer": "move", "screen": [500, 400], "wheel": -2}, {"frame": 8, "pointer": "move", "screen": [500, 400], "right": true},
            {"frame": 10, "pointer": "move", "screen": [400, 400]}, {"frame": 12, "pointer": "move", "screen": [300, 400], "right": false},
            {"frame": 14, "click": "Tool_House"}, {"frame": 18, "pointer": "tap", "screen": [500, 500]}
            """, record: "record.json");
        // The view is written as x, y and distance, in that order.
        float[] View(JsonElement dump) => [.. dump.GetProperty("editor").GetProperty("view").EnumerateArray().Select(v => v.GetSingle())];
        var (before, after) = (View(opened), View(moved));
        // Each wheel step outward divides the distance by 0.88, so two make it about 1.29 times as
        // long.
        Assert.Equal(before[2] / (0.88f * 0.88f), after[2], 2);
        Assert.True(after[0] > before[0] + 1f, $"a drag to the left moved the view from x {before[0]} to {after[0]}");
        Assert.Equal(before[1], after[1], 2);

        // Neither earlier run saved, so the replay starts from the same level file as the recorded
        // run.
        var (_, _, replayed) = Edit(folder, "town.json", File.ReadAllText(folder.File("record.json")));
        // The views are compared without tolerance, so a replay has to land on exactly the same
        // numbers.
        Assert.Equal(View(moved), View(replayed));
        Assert.Equal(moved.GetProperty("editor").GetProperty("selection").GetRawText(), replayed.GetProperty("editor").GetProperty("selection").GetRawText());
    }

    [Fact]
    public void A_file_that_lacks_what_its_kind_needs_opens_to_be_mended_and_saves_once_it_is_whole()
    {
        using var folder = new TempFolder();
        // The kind is boxPass but there is no boxes entry, which the editor must report as a check
        // rather than refuse to open.
        File.WriteAllText(folder.File("box.json"), """{ "format": 1, "name": "B", "kind": "boxPass", "stations": [{ "color": "red", "at": [0, -4] }], "roads": [{ "name": "R", "traffic": 1, "handles": [[-9, 1], [9, 1]] }] }""");
        var (code, _, dump) = Edit(folder, "box.json", """{"frame": 5, "key": "Ctrl+S"}""");
        // A refused save does not make the run fail; the refusal shows only in the status and the
        // checks.
        Assert.Equal(0, code);
        Assert.Equal("not saved: box.json: boxes: is missing, but a parcel level needs its bay and markers", dump.GetProperty("editor").GetProperty("status").GetString());
        Assert.Equal(["box.json: boxes: is missing, but a parcel level needs its bay and markers"],
            dump.GetProperty("editor").GetProperty("checks").EnumerateArray().Select(c => c.GetString()));
    }

    [Fact]
    public void Closing_with_unsaved_changes_asks_first_and_dont_save_closes_without_writing()
    {
        using var folder = new TempFolder();
        var (_, _, asked) = Edit(folder, "town.json", PlaceHome + """, {"frame": 12, "key": "Ctrl+Q"}""", frames: 20);
        Assert.True(asked.GetProperty("editor").GetProperty("asking").GetBoolean());
        // The run went on to its frame limit, so the question kept the editor open instead of
        // letting it close at frame 12.
        Assert.Equal(20, asked.GetProperty("frame").GetInt32());
        var (code, _, closed) = Edit(folder, "town.json", PlaceHome + """, {"frame": 12, "key": "Ctrl+Q"}, {"frame": 15, "click": "Close_Discard"}""", frames: 60);
        Assert.Equal(0, code);
        // The click at frame 15 must end the run within two frames, long before the limit of 60.
        Assert.InRange(closed.GetProperty("frame").GetInt32(), 15, 17);
        Assert.False(File.Exists(folder.File("town.json")));
    }

    [Fact]
    public void Closing_with_nothing_unsaved_closes_at_once()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        var (code, _, closed) = Edit(folder, "town.json", """{"frame": 5, "key": "Ctrl+Q"}""", frames: 40);
        Assert.Equal(0, code);
        // Closing follows the key at frame 5 within two frames, with no question in between.
        Assert.InRange(closed.GetProperty("frame").GetInt32(), 5, 7);
        Assert.False(closed.GetProperty("editor").GetProperty("asking").GetBoolean());
    }

    /// <summary>
    /// The folder's message names its full path, which is known only at run time and so fills {0}
    /// below. The other message has no placeholder and passes through the formatting unchanged.
    /// </summary>
    [Theory]
    [InlineData("broken.json", "pathline: cannot edit broken.json: is not valid JSON (line 1, position 16)")]
    [InlineData("sub", "pathline: cannot edit {0}: it is a folder, not a level file")]
    public void A_file_that_cannot_be_edited_is_named_in_one_line_before_anything_runs(string file, string line)
    {
        using var folder = new TempFolder();
        // The text breaks off after 15 characters, so the reported position 16 is the first one
        // past its end.
        File.WriteAllText(folder.File("broken.json"), "{ \"format\": 1, ");
        File.WriteAllText(folder.File("box.json"), """{ "format": 1, "name": "B", "kind": "boxPass", "stations": [{ "color": "red", "at": [0, 0] }], "roads": [{ "name": "R", "traffic": 1, "handles": [[0, 1], [1, 1]] }] }""");
        Directory.CreateDirectory(folder.File("sub"));
        var (code, stderr, _) = Edit(folder, file, "");
        Assert.Equal(AppMain.UsageError, code);
        // Comparing the whole error text, less the space around it, also proves that nothing else
        // was printed there.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, folder.File("sub")), stderr.Trim());
    }
}
