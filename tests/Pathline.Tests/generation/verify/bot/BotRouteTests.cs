using Pathline.Generated.Verify.Bot;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>The bot keeps the way it planned while nothing it was planned from has moved; any change plans anew.</summary>
public class BotRouteTests
{
    private static readonly BotRoad Road = new("Road A", [new(-10, 0, 2), new(0, 0, 2), new(10, 0, 2)]);

    public static TheoryData<string, Vector3, Vector3[], BotRoad[], bool> Changes => new()
    {
        { "nothing moved", Vector3.Zero, [new(0, 0, 5)], [Road with { points = [.. Road.points] }], true },
        { "the character moved", new(0.01f, 0, 0), [new(0, 0, 5)], [Road], false },
        { "a goal moved", Vector3.Zero, [new(0, 0, 5.5f)], [Road], false },
        { "a goal was added", Vector3.Zero, [new(0, 0, 5), new(1, 0, 5)], [Road], false },
        { "a road bent", Vector3.Zero, [new(0, 0, 5)], [Road with { points = [new(-10, 0, 2), new(0, 0, 3), new(10, 0, 2)] }], false },
        { "another road", Vector3.Zero, [new(0, 0, 5)], [Road with { name = "Road B" }], false },
        { "a road more", Vector3.Zero, [new(0, 0, 5)], [Road, Road with { name = "Road B" }], false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_way_is_planned_again_when_anything_it_came_from_changed(string what, Vector3 from, Vector3[] goals, BotRoad[] roads, bool same)
    {
        var route = new BotRoute(Vector3.Zero, [new(0, 0, 5)], [Road]);

        Assert.True(same == route.Plans(from, goals, roads), what);
    }

    [Fact]
    public void The_crossings_of_a_zone_are_those_of_a_way_planned_afresh()
    {
        var route = new BotRoute(Vector3.Zero, [new(0, 0, 5)], [Road]);
        var zone = route.FirstZone()!.Value;

        var first = route.Crossings(zone);

        Assert.Equal(new BotRoute(Vector3.Zero, [new(0, 0, 5)], [Road]).Crossings(zone), first);
        Assert.Equal(Road, Assert.Single(first).road);
    }

    /// <summary>A road along z = 2.02 and a way from the origin to (0, 0, 5), sampled every 0.05: the zone is where
    /// the way comes within 1.2 of the road's middle (z from 0.85 to 3.2, samples 17 to 64), the crossing where
    /// it comes within 1.04 (1.0 to 3.05, samples 20 to 61), beside the road 10 along it.</summary>
    private static readonly BotRoad Across = new("Road A", [new(-10, 0, 2.02f), new(0, 0, 2.02f), new(10, 0, 2.02f)]);

    [Fact]
    public void A_way_across_one_road_has_one_zone_and_one_crossing_at_worked_out_samples()
    {
        var route = new BotRoute(new Vector3(0, 0.7f, 0), [new(0, 1, 5)], [Across]);

        Assert.Equal((17, 64), route.FirstZone());
        var crossing = Assert.Single(route.Crossings((17, 64)));
        Assert.Equal((20, 61), (crossing.first, crossing.last));
        Assert.Equal(10f, crossing.from, 4);
        Assert.Equal(10f, crossing.to, 4);
        Assert.Equal(17, route.NextStop(0));
        Assert.Equal(100, route.NextStop(64));
        Assert.Equal(new Vector3(0, 0, 5), route.Stroke(100, 100)[0]);
    }

    [Fact]
    public void A_stroke_takes_every_sample_its_spacing_covers_and_ends_on_its_last()
    {
        var route = new BotRoute(Vector3.Zero, [new(0, 0, 5)], [Across]);

        Assert.Equal([0f, 0.3f, 0.6f, 0.85f], route.Stroke(0, 17).Select(p => MathF.Round(p.Z, 3)));
        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f, 0.85f], route.Stroke(0, 17, 0.2f).Select(p => MathF.Round(p.Z, 3)));
        Assert.Equal([0f, 0.05f, 0.1f], route.Stroke(0, 2, 0.01f).Select(p => MathF.Round(p.Z, 3)));
        Assert.Equal(0.85f, BotRoute.Between(0, 17), 4);
        Assert.Equal(-0.1f, BotRoute.Between(5, 3), 4);
    }

    [Fact]
    public void A_way_clear_of_every_road_has_no_zone_and_stops_only_at_its_end()
    {
        var route = new BotRoute(Vector3.Zero, [new(0, 0, 0.5f), new(1, 0, 0.5f)], [Across]);

        Assert.Null(route.FirstZone());
        Assert.Equal(30, route.NextStop(0));
        Assert.Equal(new Vector3(1, 0, 0.5f), route.Stroke(0, 30)[^1]);
    }

    /// <summary>A way along the kerb, 1.1 from the road's middle: within its zone but out of any vehicle's reach.</summary>
    [Fact]
    public void A_way_that_only_skirts_a_road_has_a_zone_but_no_crossing()
    {
        var route = new BotRoute(new Vector3(-2, 0, 0.92f), [new(2, 0, 0.92f)], [Across]);

        Assert.Equal((0, 80), route.FirstZone());
        Assert.Empty(route.Crossings((0, 80)));
    }

    /// <summary>Two roads 1.5 apart make one zone, with a crossing for each, in the order the way meets them.</summary>
    [Fact]
    public void Roads_close_together_make_one_zone_with_a_crossing_each()
    {
        var second = new BotRoad("Road B", [new(10, 0, 3.52f), new(-10, 0, 3.52f)]);
        var route = new BotRoute(Vector3.Zero, [new(0, 0, 6)], [Across, second]);

        var zone = route.FirstZone()!.Value;
        Assert.Equal((17, 94), zone);
        var crossings = route.Crossings(zone);
        Assert.Equal(["Road A", "Road B"], crossings.Select(c => c.road.name));
        Assert.Equal((50, 91), (crossings[1].first, crossings[1].last));
        Assert.Equal(10f, crossings[1].from, 4);
        Assert.Equal(120, route.NextStop(zone.exit));
    }

    /// <summary>Two roads far apart: the way stops at the kerb of the second after crossing the first.</summary>
    [Fact]
    public void After_one_zone_the_next_stop_is_the_kerb_of_the_next()
    {
        var far = new BotRoad("Road B", [new(-10, 0, 7.02f), new(10, 0, 7.02f)]);
        var route = new BotRoute(Vector3.Zero, [new(0, 0, 10)], [Across, far]);

        Assert.Equal((17, 64), route.FirstZone());
        Assert.Equal(117, route.NextStop(64));
        Assert.Equal(200, route.NextStop(117));
    }
}
