/*
 * Drives LevelDocument through opening, editing, undoing and saving with files in a temporary
 * folder. Commands are built from the document's current data, so each is created just before it
 * is executed. The history decides both what undo restores and whether the document counts as
 * changed, while Save checks the level first and writes it only if the game could load it. Most
 * comparisons are made on the written text, which covers the whole level at once.
 */
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>Undo and redo without limit, the unsaved mark, and saving only what the game can load.</summary>
public class LevelDocumentTests
{
    [Fact]
    public void Hundreds_of_steps_undo_back_to_the_file_as_opened_and_redo_to_the_last()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        string opened = doc.Text();
        // The handle goes up 0.1 and down 0.05 in turn, so each step changes something and 600 of
        // them end about 15 up. With no drag object the moves stay separate, and with the grid off
        // the small offsets are not rounded away.
        for (int i = 0; i < 600; i++)
            doc.Execute(MoveItemsCommand.Create(doc.Data, [ItemRef.Handle(0, 1)], new(0, i % 2 == 0 ? 0.1f : -0.05f), GroundGrid.Off));
        string last = doc.Text();
        // Undo returns false once nothing is left, which ends the loop. The count would fall short
        // of 600 if moves merged or old steps were dropped.
        int undone = 0;
        while (doc.Undo()) undone++;
        Assert.Equal(600, undone);
        Assert.Equal(opened, doc.Text());
        while (doc.Redo()) { }
        Assert.Equal(last, doc.Text());
    }

    [Fact]
    public void A_drag_is_one_step_measured_from_where_it_began()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        // Passing the same object to each move is what marks them as one drag.
        var drag = new object();
        // Each offset counts from the start of the drag, not from the move before. The last one,
        // 1.52, snaps to 1.5, whereas adding all three would give 2.6.
        foreach (float y in new[] { 0.31f, 0.77f, 1.52f })
            doc.Execute(MoveItemsCommand.Create(doc.Data, [ItemRef.Handle(0, 1)], new(0, y), GroundGrid.Standard, drag));
        Assert.Equal(new Vector2(0, 1.5f), doc.Data.roads[0].handles[1]);
        Assert.True(doc.Undo());
        Assert.Equal(Vector2.Zero, doc.Data.roads[0].handles[1]);
        // Three moves were executed, but the single undo above has used up the whole history.
        Assert.False(doc.History.CanUndo);
    }

    [Fact]
    public void The_unsaved_mark_follows_the_history_back_to_the_saved_step()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        Assert.False(doc.HasChanges);
        doc.Execute(EditCommands.SetTraffic(doc.Data, 0, 2));
        Assert.True(doc.HasChanges);
        // Saving moves the mark but keeps the history, so the saved step can still be undone.
        Assert.True(doc.Save().Saved);
        Assert.False(doc.HasChanges);
        // The document is back as it was opened, but the file now holds the later step, so the two
        // differ.
        doc.Undo();
        Assert.True(doc.HasChanges);
        doc.Redo();
        Assert.False(doc.HasChanges);
        doc.Undo();
        // A new step after undoing past the save leaves no way back to the saved file but another save.
        doc.Execute(EditCommands.SetTraffic(doc.Data, 1, 1));
        // This is the state before the save once more, and redo now leads to the new step instead
        // of the saved one.
        doc.Undo();
        Assert.True(doc.HasChanges);
    }

    /// <summary>
    /// Each row breaks one loading rule by an ordinary edit, so the commands themselves let a level
    /// become invalid and Save is where it stops. Rows that delete two items name both in one
    /// command, by their places before either is gone.
    /// </summary>
    public static TheoryData<string, Func<LevelData, EditCommand?>, string> Invalid() => new()
    {
        { "no name", d => EditCommands.SetName(d, " "), "not saved: edit.json: name: must not be empty" },
        { "no road", d => DeleteItemsCommand.Create(d, [new(ItemKind.Road, 0), new(ItemKind.Road, 1)]), "not saved: edit.json: roads: is empty, so no traffic can drive" },
        { "no home", d => DeleteItemsCommand.Create(d, [new(ItemKind.Home, 0), new(ItemKind.Home, 1)]),
            "not saved: edit.json: homes: is empty, but a road level needs a home for each colour" },
        { "two roads of one name", d => EditCommands.SetText(d, new(ItemKind.Road, 1), "Road A"), "not saved: edit.json: roads: names the road name \"Road A\" twice" },
        { "a colour twice", d => EditCommands.SetColour(d, new(ItemKind.Home, 1), Pathline.Characters.ColorEnum.blue), "not saved: edit.json: homes: names the colour \"blue\" twice" },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public void Save_refuses_a_level_the_game_could_not_load_names_the_fault_and_leaves_the_file(string what, Func<LevelData, EditCommand?> make, string problem)
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        Assert.True(doc.Execute(make(doc.Data)), what);
        var result = doc.Save();
        // A refusal leaves everything in place: the file keeps its exact text, nothing is added
        // beside it, and the document stays marked as changed so that it can be mended and saved
        // again.
        Assert.False(result.Saved);
        Assert.Equal(problem, result.Problem);
        Assert.Equal(EditorLevels.RoadLevel, File.ReadAllText(doc.FilePath));
        Assert.Equal(["edit.json"], folder.Contents());
        Assert.True(doc.HasChanges);
    }

    [Fact]
    public void A_saved_level_reads_back_as_the_document_with_no_file_left_beside_it()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.BoxLevel);
        doc.Execute(EditCommands.Add(doc.Data, ItemKind.BoxMarker, new Vector2(0.3f, 1.7f)));
        Assert.Equal(SaveResult.Done, doc.Save());
        Assert.Equal(["edit.json"], folder.Contents());
        string written = File.ReadAllText(doc.FilePath);
        Assert.Equal(doc.Text(), written);
        // The level opens with two markers, so the added one is read back at index 2.
        Assert.Equal(new Vector2(0.3f, 1.7f), LevelFileReader.Read("edit.json", written).boxes!.markers[2]);
    }

    [Fact]
    public void A_new_file_starts_as_an_empty_road_level_named_after_it_and_is_only_written_once_it_is_whole()
    {
        using var folder = new TempFolder();
        // Opening a path with no file is not an error, and it creates nothing on disk.
        var doc = LevelDocument.Open(folder.File("road-cross-09.json"));
        Assert.Equal("RoadCross09", doc.Data.name);
        Assert.Equal(LevelEnum.roadPass, doc.Data.kind);
        Assert.False(doc.Save().Saved);
        Assert.Empty(folder.Contents());
        // A road level needs both a home and a road before it can be saved, so neither of these
        // two edits would be enough alone.
        doc.Execute(EditCommands.AddHouse(doc.Data, new(0, -4)));
        doc.Execute(EditCommands.AddRoad(doc.Data, new(-9, 0), new(9, 0)));
        Assert.True(doc.Save().Saved);
        Assert.Equal(["road-cross-09.json"], folder.Contents());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_named_and_the_document_keeps_its_changes()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        doc.Execute(EditCommands.SetTraffic(doc.Data, 0, 2));
        // With its folder gone the valid level passes the check and fails only at the write.
        Directory.Delete(folder.Path, recursive: true);
        var result = doc.Save();
        Assert.False(result.Saved);
        // Only the start is compared, as the reason after it comes from the failed write.
        Assert.StartsWith($"not saved: {doc.FilePath} cannot be written", result.Problem);
        Assert.True(doc.HasChanges);
        // Puts the folder back before the TempFolder is disposed at the end of the test.
        Directory.CreateDirectory(folder.Path);
    }

    /// <summary>
    /// Folder and extension are dropped, the rest is split at hyphens, underscores and spaces, and
    /// each part gets a capital: "my_level two" becomes "MyLevelTwo". A name made only of
    /// separators leaves no parts, so "NewLevel" is used.
    /// </summary>
    [Theory]
    [InlineData("road-cross-08.json", "RoadCross08")]
    [InlineData("/levels/my_level two.json", "MyLevelTwo")]
    [InlineData("a.json", "A")]
    [InlineData("-_ .json", "NewLevel")]
    public void A_new_level_is_named_after_its_file_as_the_shipped_worlds_are(string path, string name) => Assert.Equal(name, LevelDocument.WorldName(path));

    [Fact]
    public void A_snapshot_for_a_play_test_is_the_level_as_it_stands_and_apart_from_the_document()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        Assert.Null(doc.Fault());
        Assert.Equal("edit.json", doc.FileName);
        doc.Execute(EditCommands.SetTraffic(doc.Data, 0, 2));
        // The snapshot includes the traffic edit that has not been saved. Emptying its roads
        // afterwards must not empty the document's.
        var copy = doc.Snapshot();
        Assert.Equal(doc.Text(), LevelFileWriter.Write(copy));
        copy.roads.Clear();
        Assert.Equal(2, doc.Data.roads.Count);
    }

    [Fact]
    public void A_file_another_program_holds_locked_is_named_as_unreadable()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("held.json"), EditorLevels.RoadLevel);
        // FileShare.None makes a second open fail while this stream lives. It is declared after
        // the folder and so is disposed first, which frees the file before the folder goes.
        using var held = new FileStream(folder.File("held.json"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        var e = Assert.Throws<LevelFileException>(() => LevelDocument.Open(folder.File("held.json")));
        Assert.StartsWith("held.json: cannot be read (", e.Message);
    }
}
