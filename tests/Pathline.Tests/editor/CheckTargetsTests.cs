/*
 * Checks how CheckTargets turns the text of a fault into a reference to the level item it
 * concerns. FromField takes a field path such as "homes[1]", while FromLine takes a written
 * sentence and finds the item by colour, road name, subject or coordinates. Both are run on the
 * level from DocumentItemsTests.Everything, which holds two of each listed item and one bay, and
 * null is the expected answer whenever nothing matches. The level is built afresh on each call, so
 * a test may alter its copy.
 */
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Level;

namespace Pathline.Tests.Editor;

/// <summary>Each field a level file fault can name, and each kind of line the content check writes, leads to the
/// item it is about, and to nothing when the level holds no such item.</summary>
public class CheckTargetsTests
{
    /// <summary>
    /// Indexes count from 0, so with two homes "homes[1]" is the last and "homes[2]" leads nowhere.
    /// A bare list name such as "homes" gives null, but paths under "boxes" without an index fall
    /// back to the one bay.
    /// </summary>
    public static TheoryData<string, ItemRef?> Fields() => new()
    {
        { "homes[1]", new ItemRef(ItemKind.Home, 1) },
        { "stations[0].color", new ItemRef(ItemKind.Station, 0) },
        { "targets[1].at", new ItemRef(ItemKind.Target, 1) },
        { "roads[1].handles", new ItemRef(ItemKind.Road, 1) },
        { "tutorialRoads[0].from", new ItemRef(ItemKind.TutorialRoad, 0) },
        { "handPoints[1].text", new ItemRef(ItemKind.HandPoint, 1) },
        { "decor[1].size", new ItemRef(ItemKind.Decor, 1) },
        { "boxes.markers[1]", new ItemRef(ItemKind.BoxMarker, 1) },
        { "safe.side0[1]", new ItemRef(ItemKind.Side0Marker, 1) },
        { "safe.side1[0]", new ItemRef(ItemKind.Side1Marker, 0) },
        { "boxes", new ItemRef(ItemKind.Bay, 0) },
        { "boxes.bay", new ItemRef(ItemKind.Bay, 0) },
        { "boxes.slots", new ItemRef(ItemKind.Bay, 0) },
        { "boxes.markers", new ItemRef(ItemKind.Bay, 0) },
        { "homes", null },
        { "homes[2]", null },
        { "safe.side1[12]", null },
        { "name", null },
        { "", null },
        { "[1]", null },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_fault_leads_to_the_item_of_the_field_it_names(string field, ItemRef? item) =>
        Assert.Equal(item, CheckTargets.FromField(DocumentItemsTests.Everything(), field));

    [Fact]
    public void A_bay_the_level_lacks_is_not_pointed_at()
    {
        var d = DocumentItemsTests.Everything();
        d.boxes = null;
        Assert.Null(CheckTargets.FromField(d, "boxes.slots"));
        Assert.Null(CheckTargets.FromLine(d, "box manager 'BoxManager' has 1 spawn markers, the level needs 2"));
    }

    /// <summary>
    /// Expected items follow from the fixture: green and yellow are stations 0 and 1, and purple is
    /// no station. A plain "road" is looked up only among the roads, so "road 'Demo 2'" finds
    /// nothing although a demonstration road has that name. The bay at (0, 6) is found from 0.55
    /// away but not from 0.65, and a point without its closing bracket is not read. Side 0 marker 0
    /// shares (6, 1) with a handle of 'Demo 2', and the marker must win.
    /// </summary>
    public static TheoryData<string, ItemRef?> Lines() => new()
    {
        // The fixture is a parcel level, so its colours name stations.
        { "colour yellow has no target to reach", new ItemRef(ItemKind.Station, 1) },
        { "colour \"green\" is used twice", new ItemRef(ItemKind.Station, 0) },
        { "colour purple has no target", null },
        { "demonstration road 'Demo 2' has no waypoints", new ItemRef(ItemKind.TutorialRoad, 1) },
        { "road 'South' has no waypoints", new ItemRef(ItemKind.Road, 1) },
        { "road 'North' has no waypoints", new ItemRef(ItemKind.Road, 0) },
        { "road 'Demo 2' has no waypoints", null },
        { "road 'East' has no waypoints", null },
        { "needs 3 delivery slots", new ItemRef(ItemKind.Bay, 0) },
        { "too many parcels", new ItemRef(ItemKind.Bay, 0) },
        // A point names what stands nearest within reach, a handle rather than the road it shapes.
        { "a marker at [6.3, 1.2] is too close", new ItemRef(ItemKind.Side0Marker, 0) },
        { "a handle at [0, 4] is too close", ItemRef.Handle(0, 1) },
        { "something at [-0.55, 6] is off", new ItemRef(ItemKind.Bay, 0) },
        { "something at [0, 6.65] is off", null },
        { "something at [0, 6", null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_leads_to_the_item_it_names_or_stands_at(string line, ItemRef? item) =>
        Assert.Equal(item, CheckTargets.FromLine(DocumentItemsTests.Everything(), line));

    [Fact]
    public void In_a_road_level_a_colour_names_its_home()
    {
        var d = DocumentItemsTests.Everything();
        // Only the kind changes, so the stations are still there. Red now finds home 1, while
        // yellow, which only a station has, must give null.
        d.kind = LevelEnum.roadPass;
        Assert.Equal(new ItemRef(ItemKind.Home, 1), CheckTargets.FromLine(d, "colour red has no target to reach"));
        Assert.Null(CheckTargets.FromLine(d, "colour yellow has no target to reach"));
    }
}
