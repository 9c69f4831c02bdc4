using Pathline.Tests.Shared;
using Pathline.Traffic;

namespace Pathline.Tests.Traffic;

/// <summary>What a look tells of each vehicle beyond its place: the number it keeps for the level, and its heading
/// in the game's convention (from +X about the up axis, positive turning +X toward −Z).</summary>
public class VehicleNumberAndHeadingTests
{
    [Theory]
    [InlineData(40f, 0f, 0f)]
    [InlineData(0f, 40f, -90f)]
    [InlineData(0f, -40f, 90f)]
    [InlineData(-40f, 0f, 180f)]
    [InlineData(30f, 30f, -45f)]
    public void The_heading_is_the_way_the_vehicle_drives(float toX, float toZ, float heading)
    {
        using var ctx = TestContext.Create(3);
        var (_, spawner) = TrafficFixture.Level(1, [TrafficFixture.Template("Car", speed: 4f)],
            w => w.roadList.Add(TrafficFixture.Road(w.gameObject, "Road A", Vector3.Zero, new(toX / 2, 0, toZ / 2), new(toX, 0, toZ))));
        Engine.Step(ctx, default);

        Engine.Run(ctx, 10);

        Assert.Equal(heading, TrafficFixture.Active(spawner).Single().Heading, 0.01f);
    }

    [Fact]
    public void Vehicles_are_numbered_as_made_and_keep_their_number_through_the_stack()
    {
        using var ctx = TestContext.Create(5);
        // A short road: the first cars reach its end and go back to the stack while the next ones are made.
        var (_, spawner) = TrafficFixture.Level(3, [TrafficFixture.Template("Car", speed: 10f)],
            w => w.roadList.Add(TrafficFixture.Straight(w.gameObject, "Road A", 0, 6)));
        var numbers = new Dictionary<VehiclePack, int>();
        bool reused = false;
        for (int frame = 0; frame < 1200; frame++)
        {
            var before = TrafficFixture.All(spawner).Where(v => !v.gameObject.activeSelf).ToHashSet();
            Engine.Step(ctx, default);
            foreach (var v in TrafficFixture.All(spawner))
            {
                reused |= before.Contains(v) && v.gameObject.activeSelf;
                Assert.Equal(numbers.TryAdd(v, v.Number) ? v.Number : numbers[v], v.Number);
            }
        }

        Assert.True(reused, "no vehicle came back from the stack");
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers.Values.Order());
    }
}
