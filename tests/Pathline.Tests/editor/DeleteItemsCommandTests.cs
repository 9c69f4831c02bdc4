/*
 * Checks which items DeleteItemsCommand.Create agrees to remove from a chosen set, in what order,
 * and that undo restores the level. Every test opens the road level in a temporary folder and runs
 * the command through the document, so the undo is the editor's own.
 */
using Pathline.Editor;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>What a deletion takes and what it leaves: handles a road cannot spare, handles that go with their road,
/// and items of one list deleted back to front.</summary>
public class DeleteItemsCommandTests
{
    /// <summary>
    /// Each row holds a name, the chosen items and the expected removals in order. A road needs two
    /// handles: losing one of three is fine, but choosing two drops both rather than sparing one.
    /// </summary>
    public static TheoryData<string, ItemRef[], ItemRef[]> Deletions() => new()
    {
        { "one handle of three", [ItemRef.Handle(0, 1)], [ItemRef.Handle(0, 1)] },
        { "two handles of three leave the road too few", [ItemRef.Handle(0, 0), ItemRef.Handle(0, 1)], [] },
        { "a road with its handles", [ItemRef.Handle(1, 0), new(ItemKind.Road, 1), ItemRef.Handle(1, 1)], [new(ItemKind.Road, 1)] },
        { "a handle named twice", [ItemRef.Handle(0, 2), ItemRef.Handle(0, 2)], [ItemRef.Handle(0, 2)] },
        { "items that are not there", [new(ItemKind.Home, 2), ItemRef.Handle(0, 3)], [] },
        { "a list back to front, kinds in order", [new(ItemKind.Home, 0), new(ItemKind.Decor, 0), new(ItemKind.Home, 1), new(ItemKind.Target, 0)],
            [new(ItemKind.Home, 1), new(ItemKind.Home, 0), new(ItemKind.Target, 0), new(ItemKind.Decor, 0)] },
    };

    [Theory]
    [MemberData(nameof(Deletions))]
    public void A_deletion_takes_what_can_go_and_gives_it_back_in_place(string what, ItemRef[] chosen, ItemRef[] removed)
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        string opened = doc.Text();
        var command = DeleteItemsCommand.Create(doc.Data, chosen);
        // A null command counts as removing nothing, and there is then nothing to execute or undo.
        Assert.True(removed.SequenceEqual(command?.Removed ?? []), what);
        if (command is null) return;
        doc.Execute(command);
        doc.Undo();
        Assert.Equal(opened, doc.Text());
    }

    [Fact]
    public void Two_handles_of_one_road_go_from_the_back_so_the_right_ones_go()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        // A fourth handle lets two go and still leaves two. Removing index 1 first would shift the
        // old 3 down to 2, so 3 must go first for handles 0 and 2 to survive.
        doc.Execute(EditCommands.AddHandle(doc.Data, new(ItemKind.Road, 0), new(9, 5)));
        doc.Execute(DeleteItemsCommand.Create(doc.Data, [ItemRef.Handle(0, 1), ItemRef.Handle(0, 3)]));
        Assert.Equal([new(-9, 0), new Vector2(9, 0)], doc.Data.roads[0].handles);
    }
}
