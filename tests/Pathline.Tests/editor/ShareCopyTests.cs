/*
 * Tests the shared copy, a file named after the level with "-share" added that holds both the
 * world and its catalogue entry. Three tests press Ctrl+E in a scripted editor run and read the
 * outcome from the status in its dump, and one calls ShareCopy.Write directly to see the result it
 * returns. SharedLevelFile.Read takes the copy apart again into world and entry.
 */
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Level;
using Pathline.Tests.Editor.View;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>Ctrl+E in the editor: the level and its catalogue entry in one file beside the level's, which the
/// game reads as the same level; a level the game could not load gets no copy.</summary>
public class ShareCopyTests
{
    [Fact]
    public void Ctrl_E_writes_a_copy_beside_the_file_that_reads_as_the_same_world_with_an_entry_for_its_kind()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        var (code, _, dump) = EditorRunTests.Edit(folder, "town.json", """{"frame": 3, "key": "Ctrl+E"}""");

        Assert.Equal(0, code);
        Assert.Equal($"shared copy written to {folder.File("town-share.json")}", dump.GetProperty("editor").GetProperty("status").GetString());
        string text = File.ReadAllText(folder.File("town-share.json"));
        var shared = SharedLevelFile.Read("town-share.json", text);
        // Both sides go through the writer, so the levels are compared by content and not by the
        // layout of either file.
        Assert.Equal(LevelFileWriter.Write(LevelFileReader.Read("town.json", EditorLevels.RoadLevel)), LevelFileWriter.Write(shared.world));
        // With no catalogue in the folder the entry is made up: 2 missions for the two homes, 3
        // lives, and the level's name as start text. Its world is the copy's file name, not the
        // level's.
        Assert.Equal(new CatalogueEntryData("town-share", 2, 3, HelpTagEnum.none, shared.world.name), shared.entry);
        // One line for the entry, right after the format, so the copy still reads like a world file.
        Assert.Equal("  \"entry\": { \"missions\": 2, \"lives\": 3, \"startText\": \"" + shared.world.name + "\" },", text.Split('\n')[2]);
        Assert.Equal(EditorLevels.RoadLevel, File.ReadAllText(folder.File("town.json")));
    }

    [Fact]
    public void A_level_listed_in_the_catalogue_beside_it_shares_the_catalogues_entry()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("town.json"), EditorLevels.RoadLevel);
        // The start text holds quotation marks, which have to survive being read, written into the
        // copy and read again.
        File.WriteAllText(folder.File("catalogue.json"), """
            { "format": 1, "levels": [{ "world": "town", "missions": 4, "lives": 2, "help": "intersection", "startText": "Mind the \"gap\"" }] }
            """);
        EditorRunTests.Edit(folder, "town.json", """{"frame": 3, "key": "Ctrl+E"}""");

        var shared = SharedLevelFile.Read("town-share.json", File.ReadAllText(folder.File("town-share.json")));
        // A shared level teaches nothing: the lessons belong to the game's own catalogue.
        Assert.Equal(new CatalogueEntryData("town-share", 4, 2, HelpTagEnum.none, "Mind the \"gap\""), shared.entry);
    }

    [Fact]
    public void A_level_the_game_cannot_load_gets_no_copy_and_the_status_says_why()
    {
        using var folder = new TempFolder();
        // No empty.json is written first, so the editor starts a new level without roads or homes.
        // The status names just the roads.
        var (_, _, dump) = EditorRunTests.Edit(folder, "empty.json", """{"frame": 3, "key": "Ctrl+E"}""");

        Assert.Equal("no shared copy: empty.json: roads: is empty, so no traffic can drive", dump.GetProperty("editor").GetProperty("status").GetString());
        Assert.False(File.Exists(folder.File("empty-share.json")));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_is_named_with_the_reason_and_the_level_is_left_as_it_was()
    {
        using var ctx = TestContext.Create(1);
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel, "town.json");
        // A folder already bearing the copy's name makes the write fail although the level itself
        // is valid.
        Directory.CreateDirectory(folder.File("town-share.json"));

        var result = ShareCopy.Write(doc);

        Assert.False(result.Saved);
        // The reason between the brackets depends on the system, so only the text around it is
        // checked.
        Assert.StartsWith($"no shared copy: {folder.File("town-share.json")} cannot be written (", result.Problem);
        Assert.EndsWith(")", result.Problem);
        Assert.Equal(EditorLevels.RoadLevel, File.ReadAllText(folder.File("town.json")));
    }
}
