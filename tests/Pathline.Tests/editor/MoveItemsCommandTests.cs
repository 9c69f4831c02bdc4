/*
 * Executes two moves on one document and looks at what undo makes of them. They become one step
 * when both carry the same drag object and move the same items, and otherwise stay two. A merged
 * step keeps the starting positions of the first move and takes the offset and grid of the last.
 */
using Pathline.Editor;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>Which moves merge into one step of a drag, and which stay steps of their own.</summary>
public class MoveItemsCommandTests
{
    /// <summary>
    /// A plain object equals only itself, so a new object stands for another drag.
    /// </summary>
    private static readonly object Drag = new();

    /// <summary>
    /// Two moves without a drag count as 2 steps: null does not match null.
    /// </summary>
    public static TheoryData<string, object?, object?, ItemRef, int> Moves() => new()
    {
        { "one drag", Drag, Drag, new(ItemKind.Home, 0), 1 },
        { "no drag", null, null, new(ItemKind.Home, 0), 2 },
        { "another drag", Drag, new object(), new(ItemKind.Home, 0), 2 },
        { "the drag's first, then a move of its own", Drag, null, new(ItemKind.Home, 0), 2 },
        { "one drag, other items", Drag, Drag, new(ItemKind.Home, 1), 2 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moves_of_one_drag_and_the_same_items_undo_in_one_step(string what, object? first, object? second, ItemRef secondItem, int steps)
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        string opened = doc.Text();
        doc.Execute(MoveItemsCommand.Create(doc.Data, [new(ItemKind.Home, 0)], new(1, 0), GroundGrid.Off, first));
        doc.Execute(MoveItemsCommand.Create(doc.Data, [secondItem], new(2, 0), GroundGrid.Off, second));
        int undone = 0;
        while (doc.Undo()) undone++;
        Assert.True(steps == undone, what);
        Assert.Equal(opened, doc.Text());
    }

    [Fact]
    public void A_merged_move_keeps_the_last_way_and_grid_from_where_the_drag_began()
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel);
        // Held on to because merging changes this command itself, so its Delta can be read after
        // the second move.
        var first = MoveItemsCommand.Create(doc.Data, [new(ItemKind.Home, 0), ItemRef.Handle(0, 1)], new(0.33f, 0), GroundGrid.Off, Drag)!;
        doc.Execute(first);
        Assert.Equal(new Vector2(-1.67f, -4), doc.Data.homes[0].at);
        doc.Execute(MoveItemsCommand.Create(doc.Data, [new(ItemKind.Home, 0), ItemRef.Handle(0, 1)], new(1.26f, 0.04f), GroundGrid.Standard, Drag));
        Assert.Equal(new Vector2(1.26f, 0.04f), first.Delta);
        // The home began at (-2, -4), so 1.26 across gives -0.74, which snaps to -0.7. Measured
        // from the first move's -1.67 it would have ended near -0.4.
        Assert.Equal(new Vector2(-0.7f, -4), doc.Data.homes[0].at);
        Assert.Equal(new Vector2(1.3f, 0), doc.Data.roads[0].handles[1]);
        Assert.Equal("move 2 items", doc.History.NextUndo);
    }
}
