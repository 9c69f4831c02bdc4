/*
 * Tests the editor's level checks from two sides. One test opens a document, expects no messages,
 * makes a single breaking edit and expects exactly one message with the right text and item. The
 * other hands ready-made lines to CheckTargets.FromLine, which has to find the item from the
 * wording alone. Both tables use null for a line that belongs to no item.
 */
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>The editor's live checks: the game's own lines about the level, each pointing at what it is about.</summary>
public class LevelCheckerTests
{
    /// <summary>
    /// The edits are functions because a command is built from the data of a document that is only
    /// opened inside the test. In the first row home 1 is painted blue, yet the message points at
    /// home 0, the first with that colour. In the last row the marker at [2, 1] moves up by 1.2 and
    /// is reported at [2, 2.2].
    /// </summary>
    public static TheoryData<string, string, Func<LevelData, EditCommand?>, string, ItemRef?> Cases() => new()
    {
        { "a colour twice", EditorLevels.RoadLevel, d => EditCommands.SetColour(d, new(ItemKind.Home, 1), Pathline.Characters.ColorEnum.blue),
            "edit.json: homes: names the colour \"blue\" twice", new ItemRef(ItemKind.Home, 0) },
        { "a road of one handle", EditorLevels.RoadLevel, d => Squeeze(d),
            "edit.json: roads[1].handles: has 1 handles, but a road needs at least 2", new ItemRef(ItemKind.Road, 1) },
        { "a lawn of no size", EditorLevels.RoadLevel, d => EditCommands.Add(d, ItemKind.Decor, new DecorData(DecorData.Tree, new(1, 1), -1f)),
            "edit.json: decor[1].size: must be above 0", new ItemRef(ItemKind.Decor, 1) },
        { "more parcels than markers", EditorLevels.BoxLevel, d => DeleteItemsCommand.Create(d, [new(ItemKind.BoxMarker, 1)]),
            "box manager 'BoxManager' has 1 spawn markers, the level needs 2", new ItemRef(ItemKind.Bay, 0) },
        { "a parcel marker by the road", EditorLevels.BoxLevel, d => MoveItemsCommand.Create(d, [new(ItemKind.BoxMarker, 1)], new(0, 1.2f), GroundGrid.Standard),
            "a parcel marker at [2, 2.2] is 0.00 from the kerb of 'Road A', needs more than 0.53", new ItemRef(ItemKind.BoxMarker, 1) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_line_points_at_the_item_it_concerns(string what, string file, Func<LevelData, EditCommand?> make, string line, ItemRef? item)
    {
        using var ctx = TestContext.Create(1);
        using var folder = new TempFolder();
        var checker = new LevelChecker(new ContentLibrary(LevelShelf.Of(folder.Path, [])));
        var doc = EditorLevels.Open(folder, file);
        var entry = new CatalogueEntryData("edit", 2, 3, HelpTagEnum.none, "");
        // The level has to be silent before the edit, otherwise the message found afterwards could
        // not be put down to it.
        Assert.Empty(checker.Check(doc, entry));
        // The function may return null, so this shows that an edit really took place.
        Assert.True(doc.Execute(make(doc.Data)), what);
        var message = Assert.Single(checker.Check(doc, entry));
        Assert.Equal(line, message.Text);
        Assert.Equal(item, message.Item);
    }

    // A road with one handle can only come from a file; the editor keeps two.
    private static EditCommand Squeeze(LevelData d) =>
        new SetItemCommand(d, new ItemRef(ItemKind.Road, 1), d.roads[1] with { handles = [new(0, 0)] }, "squeeze");

    /// <summary>
    /// An item is found by colour, by quoted name or by position. A marker line that also quotes
    /// 'Road A' still goes to the marker, and [2, 1.05] finds the one at [2, 1], so the position
    /// need not be exact.
    /// </summary>
    public static TheoryData<string, string, ItemRef?> Lines() => new()
    {
        { EditorLevels.RoadLevel, "colour red has no target to reach", new ItemRef(ItemKind.Home, 1) },
        { EditorLevels.RoadLevel, "road 'Road B' has no waypoints", new ItemRef(ItemKind.Road, 1) },
        { EditorLevels.RoadLevel, "the star pad at [0, 5.1] lies under the HUD", new ItemRef(ItemKind.Target, 0) },
        { EditorLevels.BoxLevel, "a parcel marker at [2, 1.05] is 0.20 from the kerb of 'Road A', needs more than 0.53", new ItemRef(ItemKind.BoxMarker, 1) },
        { EditorLevels.BoxLevel, "the top of four parcels carried onto the bay (2.1 high) at [0, 6] lies under the HUD", new ItemRef(ItemKind.Bay, 0) },
        { EditorLevels.RoadLevel, "has no colours, so no character can appear", null },
        { EditorLevels.RoadLevel, "something at [40, 40] is far from everything", null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_points_at_the_item_it_names_or_stands_at(string file, string line, ItemRef? item)
    {
        // No checker runs here, so a line need not be true of the level it is matched against.
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, file);
        Assert.Equal(item, CheckTargets.FromLine(doc.Data, line));
    }
}
