/*
 * Takes a document through sequences of execute, undo, redo and save, and checks what its history
 * reports after them. The save marks a position among the steps, so undoing back to it clears
 * HasChanges, unless a merged step has run across it. Moves given the same drag object merge into
 * one step as long as no undo comes between them.
 */
using Pathline.Editor;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>What undo and redo offer next, the unsaved mark where the saved step can and cannot come back, and
/// the revision a view redraws by.</summary>
public class EditHistoryTests
{
    [Fact]
    public void Undo_and_redo_offer_the_commands_by_name_in_order_and_say_when_there_is_nothing()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        Assert.Null(doc.History.NextUndo);
        Assert.Null(doc.History.NextRedo);
        Assert.False(doc.Undo());
        Assert.False(doc.Redo());
        Assert.Equal(0, doc.Revision);

        doc.Execute(EditCommands.SetTraffic(doc.Data, 0, 2));
        doc.Execute(EditCommands.SetName(doc.Data, "Town"));
        Assert.Equal(("rename level", null), (doc.History.NextUndo, doc.History.NextRedo));
        Assert.True(doc.Undo());
        Assert.Equal(("set traffic", "rename level"), (doc.History.NextUndo, doc.History.NextRedo));
        Assert.True(doc.Undo());
        Assert.Equal((null, "set traffic"), (doc.History.NextUndo, doc.History.NextRedo));
        Assert.False(doc.Undo());
        Assert.True(doc.Redo());
        Assert.Equal(("set traffic", "rename level"), (doc.History.NextUndo, doc.History.NextRedo));
        // Two executes, two undos, one redo; the refused undo counts nothing.
        Assert.Equal(5, doc.Revision);
        Assert.Equal(SaveResult.Done, doc.Save());
        // A save raises the revision although the data stays the same, so a view that redraws by
        // it can also refresh its unsaved mark.
        Assert.Equal(6, doc.Revision);
        Assert.False(doc.Execute(null));
        Assert.Equal(6, doc.Revision);
    }

    [Fact]
    public void A_save_between_undone_steps_stays_reachable_when_the_new_step_comes_after_it()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        doc.Execute(EditCommands.SetTraffic(doc.Data, 0, 2));
        doc.Save();
        doc.Execute(EditCommands.SetName(doc.Data, "Town"));
        doc.Undo();
        // Replaces the undone rename, which lay after the save. The saved position has one step
        // before it, so a single undo reaches it again.
        doc.Execute(EditCommands.SetAbout(doc.Data, "a note"));
        Assert.True(doc.HasChanges);
        doc.Undo();
        Assert.False(doc.HasChanges);
        Assert.Equal(File.ReadAllText(doc.FilePath), doc.Text());
    }

    [Fact]
    public void The_file_as_opened_stays_reachable_past_a_step_replaced_after_it()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        doc.Execute(EditCommands.SetTraffic(doc.Data, 0, 2));
        doc.Execute(EditCommands.SetName(doc.Data, "Town"));
        doc.Undo();
        doc.Execute(EditCommands.SetAbout(doc.Data, "a note"));
        doc.Undo();
        // This second undo goes back before the first step, to the position that counts as saved
        // from opening.
        doc.Undo();
        Assert.False(doc.HasChanges);
    }

    [Fact]
    public void A_drag_that_goes_on_after_a_save_leaves_the_document_changed_even_once_undone()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        var drag = new object();
        doc.Execute(MoveItemsCommand.Create(doc.Data, [new(ItemKind.Home, 0)], new(1, 0), GroundGrid.Standard, drag));
        doc.Save();
        // Joins the step begun before the save, as the drag object is the same. The home's x went
        // from -2 to -1, was saved there and now goes on to 1; one undo returns it to -2, passing
        // the saved -1.
        doc.Execute(MoveItemsCommand.Create(doc.Data, [new(ItemKind.Home, 0)], new(2, 0), GroundGrid.Standard, drag));
        Assert.True(doc.HasChanges);
        doc.Undo();
        Assert.True(doc.HasChanges);
        Assert.NotEqual(File.ReadAllText(doc.FilePath), doc.Text());
    }

    [Fact]
    public void A_move_after_an_undo_is_a_step_of_its_own_and_clears_the_redo()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        var drag = new object();
        doc.Execute(MoveItemsCommand.Create(doc.Data, [new(ItemKind.Home, 0)], new(1, 0), GroundGrid.Standard, drag));
        doc.Execute(EditCommands.SetTraffic(doc.Data, 0, 2));
        doc.Undo();
        // The step on top is a move with the same drag object, yet the undo in between keeps this
        // one apart. Merged, the undo below would put the home's x back to -2 instead of -1.
        doc.Execute(MoveItemsCommand.Create(doc.Data, [new(ItemKind.Home, 0)], new(2, 0), GroundGrid.Standard, drag));
        Assert.False(doc.History.CanRedo);
        Assert.Equal(new Vector2(1, -4), doc.Data.homes[0].at);
        doc.Undo();
        Assert.Equal(new Vector2(-1, -4), doc.Data.homes[0].at);
    }
}
