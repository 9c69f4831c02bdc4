using Pathline.Generated;

namespace Pathline.Tests.Generation;

/// <summary>The generator's ground: distances to straight roads, the gap between two, and which spots fit, at
/// the edges of the view, of a road's clearance and of a spot already taken.</summary>
public class TownPlanTests
{
    private static TownPlan WithRoads(params float[] zs)
    {
        var plan = new TownPlan();
        foreach (float z in zs) plan.Road([new(-9, z), new(0, z), new(9, z)]);
        return plan;
    }

    /// <summary>A road's edge is 0.97 from its middle; the layout check wants 0.53 beyond it, and the plan 0.07
    /// more and a fifth again of the thing's half size.</summary>
    [Theory]
    [InlineData(0f, 1.57f)]
    [InlineData(0.25f, 1.87f)]
    [InlineData(0.55f, 2.23f)]
    [InlineData(1f, 2.77f)]
    public void A_things_clearance_grows_with_its_size(float half, float clearance)
    {
        Assert.Equal(clearance, TownPlan.Clearance(half), 4);
    }

    [Fact]
    public void Distances_are_to_the_nearest_roads_middle_and_unbounded_without_roads()
    {
        Assert.Equal(float.MaxValue, new TownPlan().RoadDistance(Vector2.Zero));
        var plan = WithRoads(-1f, 3f);
        Assert.Equal(2, plan.Roads.Count);
        Assert.Equal(0.5f, plan.RoadDistance(new Vector2(2, -0.5f)), 4);
        Assert.Equal(1.5f, plan.RoadDistance(new Vector2(-2, 4.5f)), 4);
        Assert.Equal(4f, plan.RoadGap(0, 1), 4);
        Assert.Equal(4f, plan.RoadGap(1, 0), 4);
    }

    /// <summary>A road whose ends bend in toward another beyond the view: only the stretch a player sees counts.</summary>
    [Fact]
    public void The_gap_between_two_roads_is_measured_inside_the_view()
    {
        var plan = new TownPlan();
        plan.Road([new(-9, 0), new(9, 0)]);
        plan.Road([new(-9, 0.5f), new(-5, 2), new(5, 2), new(9, 0.5f)]);
        Assert.True(plan.RoadGap(1, 0) > 1.5f, $"{plan.RoadGap(1, 0)}");
        Assert.True(plan.RoadDistance(new Vector2(-9, 0.5f)) < 0.6f);
    }

    [Fact]
    public void The_curve_of_a_road_runs_through_its_handles()
    {
        var curve = TownPlan.Curve([new(-9, 1), new(0, 2), new(9, 1)]);
        Assert.Equal(new Vector2(-9, 1), curve[0]);
        Assert.Contains(new Vector2(0, 2), curve);
        Assert.Equal(new Vector2(9, 1), curve[^1]);
        Assert.All(curve, p => Assert.InRange(p.Y, 0.9f, 2.1f));
    }

    public static TheoryData<string, float, float, bool> Spots() => new()
    {
        { "the view's left edge", TownPlan.Left, 4f, true },
        { "just past the left edge", TownPlan.Left - 0.01f, 4f, false },
        { "the right edge", TownPlan.Right, 4f, true },
        { "just past the right edge", TownPlan.Right + 0.01f, 4f, false },
        { "the bottom edge", 3f, TownPlan.Bottom, true },
        { "just below the view", 3f, TownPlan.Bottom - 0.01f, false },
        { "the top edge", 0f, TownPlan.Top, true },
        { "just above the view", 0f, TownPlan.Top + 0.01f, false },
        { "exactly the clearance from the road", 0f, 2f, true },
        { "just inside the clearance", 0f, 1.99f, false },
        { "touching the taken spot", 2f, -3f, true },
        { "overlapping the taken spot", 1.99f, -3f, false },
    };

    /// <summary>A road along z = 0 with a clearance of 2, and a spot of radius 1 taken at (0, -3); the thing is of radius 1.</summary>
    [Theory]
    [MemberData(nameof(Spots))]
    public void A_thing_fits_inside_the_view_its_clearance_from_the_roads_and_clear_of_what_is_taken(string what, float x, float y, bool fits)
    {
        var plan = WithRoads(0f);
        plan.Take(new Vector2(0, -3), 1f);
        Assert.True(fits == plan.Fits(new Vector2(x, y), 1f, 2f), what);
    }

    [Fact]
    public void Decoration_may_stand_outside_the_view_but_not_on_a_road()
    {
        var plan = WithRoads(0f);
        Assert.True(plan.Fits(new Vector2(4f, 3f), 0.5f, 1.8f, inView: false));
        Assert.False(plan.Fits(new Vector2(4f, 1f), 0.5f, 1.8f, inView: false));
    }

    [Fact]
    public void A_spot_found_is_taken_and_a_box_where_nothing_fits_finds_none()
    {
        var plan = WithRoads(0f);
        Assert.Equal(new Vector2(1, 3), plan.Find(new SeededDraw(1), (1f, 1f, 3f, 3f), 0.5f, 1f));
        Assert.False(plan.Fits(new Vector2(1, 3.9f), 0.5f, 1f), "the spot found is taken");
        Assert.Null(plan.Find(new SeededDraw(1), (1f, 1f, 3f, 3f), 0.5f, 1f));
        Assert.Null(plan.Find(new SeededDraw(1), (-2f, 2f, -0.5f, 0.5f), 0.3f, 1f));
        Assert.Equal(new Vector2(5, 3), plan.Find(new SeededDraw(1), (5f, 5f, 3f, 3f), 0.5f, 1f, inView: false));
    }
}
