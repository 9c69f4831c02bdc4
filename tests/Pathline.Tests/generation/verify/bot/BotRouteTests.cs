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
}
