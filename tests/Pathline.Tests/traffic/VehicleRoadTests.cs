/*
 * Checks how a road turns its handles into the waypoints that vehicles follow, and how broken
 * roads are reported. TrafficFixture.Road builds a road from handle positions and its points are
 * ready at once; tests that change the sample counts or the end markers afterwards must regenerate
 * them. The last test runs the tool that does this for all roads below a world object.
 */
using Pathline.Tests.Shared;
using Pathline.Traffic;

namespace Pathline.Tests.Traffic;

public class VehicleRoadTests
{
    /// <summary>
    /// Tests take the first few of these with a range, so Handles[..3] is a road of two segments.
    /// </summary>
    private static readonly Vector3[] Handles = [new(0, 0, 0), new(4, 0, 0), new(8, 0, 4), new(12, 0, 4)];

    [Fact]
    public void Three_handles_give_five_samples_per_segment_starting_on_each_handle_and_stopping_short_of_the_last()
    {
        using var ctx = TestContext.Create(1);
        var road = TrafficFixture.Road(null, "Road", Handles[..3]);

        // There is one count per handle, but three handles make only two segments, so 5 + 5 = 10
        // points result and the last count adds none. Index 5 is where the second segment begins.
        Assert.Equal([5, 5, 5], road.nodeNums);
        Assert.Equal(10, road.points.Count);
        Assert.Equal(Handles[0], road.points[0]);
        Assert.Equal(Handles[1], road.points[5]);
        Assert.DoesNotContain(Handles[2], road.points);
        Assert.Equal(["handle 0", "handle 1", "handle 2"], road.objects.Select(h => h.gameObject.name));
    }

    [Fact]
    public void A_segment_with_no_samples_is_skipped_and_regenerating_gives_the_same_points()
    {
        using var ctx = TestContext.Create(1);
        var road = TrafficFixture.Road(null, "Road", Handles);
        // Three counts for four handles: the 0 drops the middle segment, so the points number 5 +
        // 0 + 5 = 10 and index 5 jumps straight to handle 2. CreatePoint appends the missing
        // fourth count as 5 and leaves the 0 as it is.
        road.nodeNums = [5, 0, 5];
        road.CreatePoint();
        // Copied, because the road may refill the same list, and comparing that with itself would
        // prove nothing.
        var first = road.points.ToList();
        road.CreatePoint();

        Assert.Equal(first, road.points);
        Assert.Equal(10, road.points.Count);
        Assert.Equal(Handles[2], road.points[5]);
        Assert.Equal([5, 0, 5, 5], road.nodeNums);
    }

    [Fact]
    public void Start_and_end_markers_snap_the_outer_handles_and_handles_toggle_together()
    {
        using var ctx = TestContext.Create(1);
        var road = TrafficFixture.Road(null, "Road", Handles[..3]);
        road.startPoint = new GameObject("Start").transform;
        road.startPoint.position = new Vector3(-3, 0, 1);
        road.endPoint = new GameObject("End").transform;
        road.endPoint.position = new Vector3(20, 0, 1);

        // Moves the first and last handles onto the markers and regenerates the points. The end is
        // checked on the handle, since the waypoints stop short of it.
        road.CreatePoint_StartAndEnd();
        road.HandleActivation();

        Assert.Equal(new Vector3(-3, 0, 1), road.points[0]);
        Assert.Equal(new Vector3(20, 0, 1), road.objects[2].position);
        Assert.All(road.objects, h => Assert.False(h.gameObject.activeSelf));
    }

    [Fact]
    public void A_road_without_handles_ignores_the_marker_snap_and_the_toggle()
    {
        using var ctx = TestContext.Create(1);
        var road = TrafficFixture.Road(null, "Road");
        // With a marker but no handle to move, the snap has to do nothing rather than reach into
        // an empty list.
        road.startPoint = new GameObject("Start").transform;

        road.CreatePoint_StartAndEnd();
        road.HandleActivation();

        Assert.Empty(road.points);
    }

    /// <summary>
    /// Fewer than two handles form no segment, so the road lacks waypoints as well and both
    /// messages appear in this order. Two handles are enough for no message.
    /// </summary>
    [Theory]
    [InlineData(0, "road 'Road A' has 0 handles, at least 2 are needed|road 'Road A' has no waypoints")]
    [InlineData(1, "road 'Road A' has 1 handles, at least 2 are needed|road 'Road A' has no waypoints")]
    [InlineData(2, "")]
    public void Validation_names_the_road_and_what_it_lacks(int handles, string expected)
    {
        using var ctx = TestContext.Create(1);
        var road = TrafficFixture.Road(null, "Road A", Handles[..handles]);

        Assert.Equal(expected, string.Join("|", VehicleRoad.Validate(road)));
    }

    [Fact]
    public void The_road_points_tool_regenerates_every_road_under_a_world_and_reports_it()
    {
        using var ctx = TestContext.Create(1);
        var world = new GameObject("World");
        var a = TrafficFixture.Road(world, "Road A", Handles[..3]);
        TrafficFixture.Road(world, "Road B", Handles[..1]);
        // Emptied so that the ten waypoints below can come only from the tool.
        a.points.Clear();
        // Worlds are stored switched off until their level opens; their roads still get waypoints.
        world.SetActive(false);

        var lines = RoadPoints.Generate(world);

        Assert.Equal(10, a.points.Count);
        // Each road gives one line, with its problems in brackets. Road B has too few handles,
        // which must be reported without keeping Road A from being done.
        Assert.Equal(["Road A: 10 waypoints", "Road B: 0 waypoints (road 'Road B' has 1 handles, at least 2 are needed; road 'Road B' has no waypoints)"], lines);
    }
}
