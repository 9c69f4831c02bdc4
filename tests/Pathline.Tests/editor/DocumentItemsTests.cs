/*
 * Checks DocumentItems, which reads, replaces, inserts, removes, names and lists level items
 * through an ItemRef, meaning a kind, an index and, for handles, a second index within the road.
 * The tests share the level built by Everything, whose values differ between neighbours so that a
 * wrong list or index gives a wrong answer. Each call builds a new level, so tests alter one copy
 * and compare it with a fresh one. Other tests in this namespace rely on the same level, so
 * changing a position, colour or name here changes their expected results too.
 */
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Level;

namespace Pathline.Tests.Editor;

/// <summary>Every kind of item read, replaced, added and taken out by its reference, on a level that holds two
/// of each, so a list mixed up with another or an index off by one shows.</summary>
public class DocumentItemsTests
{
    /// <summary>Two of every item, the bay and both sides of a safe in one level (which no file could hold, but the
    /// editor's data can), each at a point of its own.</summary>
    internal static LevelData Everything() => new()
    {
        name = "All",
        kind = LevelEnum.boxPass,
        homes = [new(ColorEnum.blue, new(1, 1)), new(ColorEnum.red, new(1, 2))],
        stations = [new(ColorEnum.green, new(2, 1)), new(ColorEnum.yellow, new(2, 2))],
        targets = [new(ColorEnum.all, new(3, 1)), new(ColorEnum.red, new(3, 2))],
        roads = [new("North", 1, [new(-9, 4), new(0, 4), new(9, 4)]), new("South", 2, [new(-9, -4), new(9, -4)])],
        tutorialRoads = [new("Demo 1", ColorEnum.blue, ColorEnum.red, [new(-5, 0), new(-4, 0), new(-3, 0)]),
            new("Demo 2", ColorEnum.green, ColorEnum.green, [new(5, 0), new(6, 1)])],
        handPoints = [new("1", new(4, 1)), new("2", new(4, 2))],
        boxes = new(new(0, 6), 3, [new(5, 1), new(5, 2)]),
        safe = new([new(6, 1), new(6, 2)], [new(7, 1), new(7, 2)]),
        decor = [new(DecorData.Tree, new(8, 1), 0.8f), new(DecorData.Lawn, new(8, 2), 1f, new(3, 2))],
    };

    /// <summary>
    /// A road stands at the handle with index count / 2: 'North' has three, so 3 / 2 = 1 gives (0,
    /// 4), and 'South' has two, so 2 / 2 = 1 gives its second, (9, -4). Names count from 1 while
    /// references count from 0, so handle 0 reads as "handle 1".
    /// </summary>
    public static TheoryData<ItemRef, Vector2, string> Items() => new()
    {
        { new(ItemKind.Home, 1), new(1, 2), "red home" },
        { new(ItemKind.Station, 1), new(2, 2), "yellow station" },
        { new(ItemKind.Target, 0), new(3, 1), "star pad" },
        { new(ItemKind.Target, 1), new(3, 2), "red target" },
        { new(ItemKind.Road, 0), new(0, 4), "road 'North'" },
        { new(ItemKind.Road, 1), new(9, -4), "road 'South'" },
        { ItemRef.Handle(1, 0), new(-9, -4), "road 'South' handle 1" },
        { new(ItemKind.TutorialRoad, 0), new(-4, 0), "demonstration road 'Demo 1'" },
        { ItemRef.TutorialHandle(1, 1), new(6, 1), "demonstration road 'Demo 2' handle 2" },
        { new(ItemKind.HandPoint, 1), new(4, 2), "hand point '2'" },
        { new(ItemKind.Bay, 0), new(0, 6), "loading bay" },
        { new(ItemKind.BoxMarker, 1), new(5, 2), "parcel marker 2" },
        { new(ItemKind.Side0Marker, 1), new(6, 2), "side 0 marker 2" },
        { new(ItemKind.Side1Marker, 1), new(7, 2), "side 1 marker 2" },
        { new(ItemKind.Decor, 1), new(8, 2), "lawn" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_stands_where_its_list_says_and_is_named_by_it(ItemRef item, Vector2 at, string name)
    {
        var d = Everything();
        Assert.True(DocumentItems.Exists(d, item));
        Assert.Equal(at, DocumentItems.Position(d, item));
        Assert.Equal(name, DocumentItems.Describe(d, item));
    }

    /// <summary>
    /// Every reference here has 1 as its last index, which leaves a neighbour at 0 to watch for
    /// damage. The bay and whole roads are left out: the bay cannot be inserted or removed, and a
    /// road is reached here through its handles.
    /// </summary>
    public static TheoryData<ItemRef> PointItems() => new()
    {
        new ItemRef(ItemKind.Home, 1), new ItemRef(ItemKind.Station, 1), new ItemRef(ItemKind.Target, 1), ItemRef.Handle(0, 1),
        ItemRef.TutorialHandle(1, 1), new ItemRef(ItemKind.HandPoint, 1), new ItemRef(ItemKind.BoxMarker, 1),
        new ItemRef(ItemKind.Side0Marker, 1), new ItemRef(ItemKind.Side1Marker, 1), new ItemRef(ItemKind.Decor, 1),
    };

    [Theory]
    [MemberData(nameof(PointItems))]
    public void Set_insert_and_remove_reach_the_one_item_named_and_nothing_else(ItemRef item)
    {
        var d = Everything();
        string untouched = LevelFileWriter.Write(Everything());
        int count = Count(d, item);
        // The first entry of the same list. For a handle only Sub goes to 0, so it stays on the
        // same road; for other kinds it is Index.
        var first = item.IsHandle ? item with { Sub = 0 } : item with { Index = 0 };
        object firstValue = DocumentItems.Get(d, first);
        var moved = DocumentItems.Moved(DocumentItems.Get(d, item), p => p + new Vector2(0, 10));

        DocumentItems.Set(d, item, moved);
        // The expected place comes from a fresh level because d has already been changed.
        Assert.Equal(DocumentItems.Position(Everything(), item) + new Vector2(0, 10), DocumentItems.Position(d, item));
        Assert.Equal(firstValue, DocumentItems.Get(d, first));

        DocumentItems.Insert(d, first, moved);
        Assert.Equal(count + 1, Count(d, item));
        Assert.Equal(moved, DocumentItems.Get(d, first));
        // Inserting at the front must push the old first entry to place 1, not overwrite it. The
        // item under test is now at place 2.
        Assert.Equal(firstValue, DocumentItems.Get(d, item.IsHandle ? first with { Sub = 1 } : first with { Index = 1 }));

        // The order matters: removing the inserted entry brings the item back to its own index,
        // and only then can Set restore it. The other way round, Set would overwrite the old first
        // entry.
        DocumentItems.Remove(d, first);
        DocumentItems.Set(d, item, DocumentItems.Get(Everything(), item));
        // Comparing the written text of the whole level also catches a change made to some other
        // list.
        Assert.Equal(untouched, LevelFileWriter.Write(d));
    }

    /// <summary>
    /// Handles are counted through the road that owns them, because DocumentItems.Count throws for
    /// a handle kind.
    /// </summary>
    private static int Count(LevelData d, ItemRef item) => item.IsHandle ? DocumentItems.HandlesOf(d, item.Owner).Count : DocumentItems.Count(d, item.Kind);

    [Fact]
    public void Every_item_is_listed_once_points_first_then_handles_then_whole_roads()
    {
        var all = DocumentItems.All(Everything()).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        // The terms are 17 for the point items (eight kinds of two and one bay), 5 road handles, 5
        // demonstration handles, 2 roads and 2 demonstration roads, 31 in all.
        Assert.Equal(2 + 2 + 2 + 2 + 1 + 2 + 2 + 2 + 2 + 5 + 5 + 2 + 2, all.Count);
        Assert.All(all, r => Assert.True(DocumentItems.Exists(Everything(), r), r.ToString()));
        // With this level the first handle is at 17 and the first road at 27. The checks below cut
        // the list at these two places, so an item out of its group fails one of them.
        int firstHandle = all.FindIndex(r => r.IsHandle), firstRoad = all.FindIndex(r => r.Kind is ItemKind.Road or ItemKind.TutorialRoad);
        Assert.True(all.Take(firstHandle).All(r => !r.IsHandle && r.Kind is not (ItemKind.Road or ItemKind.TutorialRoad)));
        Assert.True(all.Skip(firstHandle).Take(firstRoad - firstHandle).All(r => r.IsHandle));
        Assert.Equal([new(ItemKind.Road, 0), new(ItemKind.Road, 1), new(ItemKind.TutorialRoad, 0), new ItemRef(ItemKind.TutorialRoad, 1)], all.Skip(firstRoad));
    }

    /// <summary>
    /// Tries both ends of a range: -1 and the count itself must fail, and the last index must pass.
    /// A handle needs both a road that exists and a place on it, so Handle(2, 0) fails for its road
    /// and Handle(0, 3) for its place.
    /// </summary>
    public static TheoryData<ItemRef, bool> References() => new()
    {
        { new(ItemKind.Home, -1), false },
        { new(ItemKind.Home, 2), false },
        { new(ItemKind.Decor, 1), true },
        { ItemRef.Handle(0, 2), true },
        { ItemRef.Handle(0, 3), false },
        { ItemRef.Handle(0, -1), false },
        { ItemRef.Handle(2, 0), false },
        { ItemRef.TutorialHandle(1, 2), false },
        { new(ItemKind.Bay, 0), true },
        { new(ItemKind.Bay, 1), false },
    };

    [Theory]
    [MemberData(nameof(References))]
    public void Only_a_reference_inside_its_list_exists(ItemRef item, bool exists) => Assert.Equal(exists, DocumentItems.Exists(Everything(), item));

    [Fact]
    public void A_level_without_a_bay_or_safe_counts_none_of_their_markers_and_refuses_to_reach_them()
    {
        var d = Everything();
        d.boxes = null;
        d.safe = null;
        // Counting a missing part gives 0, so callers can loop over it without a check, but
        // reading an item from it throws.
        foreach (var kind in new[] { ItemKind.Bay, ItemKind.BoxMarker, ItemKind.Side0Marker, ItemKind.Side1Marker })
        {
            Assert.Equal(0, DocumentItems.Count(d, kind));
            Assert.Throws<InvalidOperationException>(() => DocumentItems.Get(d, new ItemRef(kind, 0)));
        }
        // These fail for the kind itself, hence the different exception: a handle kind has no
        // count without its road, and the bay is a single value rather than a list to insert into
        // or remove from.
        Assert.Throws<ArgumentException>(() => DocumentItems.Count(d, ItemKind.RoadHandle));
        Assert.Throws<ArgumentException>(() => DocumentItems.Remove(d, new ItemRef(ItemKind.Bay, 0)));
        Assert.Throws<ArgumentException>(() => DocumentItems.Insert(d, new ItemRef(ItemKind.Bay, 0), Vector2.Zero));
    }

    /// <summary>
    /// The second index is printed only for handle kinds, so the -1 of a home is left out. Both
    /// numbers are the raw ones counted from 0, unlike the names Describe gives.
    /// </summary>
    [Theory]
    [InlineData(ItemKind.Home, 3, -1, "Home 3")]
    [InlineData(ItemKind.RoadHandle, 1, 0, "RoadHandle 1.0")]
    [InlineData(ItemKind.TutorialHandle, 0, 2, "TutorialHandle 0.2")]
    public void A_reference_reads_as_its_kind_and_places(ItemKind kind, int index, int sub, string text) =>
        Assert.Equal(text, new ItemRef(kind, index, sub).ToString());
}
