using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Characters;

/// <summary>A whole box level, played by drawing: the station at the origin, the box at (0, 0, 10), the
/// delivery zone at (0, 0, -10), and a vehicle standing just beyond the box.</summary>
public class BoxLevelTests
{
    /// <summary>
    /// Turns corners into a dense polyline with points at most 0.5 apart, as a drawn stroke would
    /// have.
    /// </summary>
    private static Vector3[] Walk(params Vector3[] corners)
    {
        var points = new List<Vector3> { corners[0] };
        for (int i = 1; i < corners.Length; i++)
        {
            // Rounding up keeps the spacing within 0.5: a 14-unit leg gives 28 steps. A repeated
            // corner gives 0 steps and adds no point.
            int n = (int)MathF.Ceiling(Vector3.Distance(corners[i - 1], corners[i]) / 0.5f);
            for (int k = 1; k <= n; k++) points.Add(Vector3.Lerp(corners[i - 1], corners[i], (float)k / n));
        }
        return [.. points];
    }

    [Fact]
    public void A_carrier_hit_by_a_vehicle_dies_and_drops_its_box_and_the_next_one_wins_by_delivering_it()
    {
        using var ctx = TestContext.Create(5);
        var lvl = new PathLevel(LevelEnum.boxPass, missions: 1, lives: 2, ColorEnum.blue);
        var template = lvl.roster.characterPack_pref!;
        template.pickPos_list = PickupScene.AddMarkers(template, 2);
        lvl.World.gameStat = lvl.gameStat;
        var boxes = new PickupScene(lvl.World).Boxes(spawns: 1, slots: 1);
        var truck = TrafficFixture.Template("Truck");
        truck.transform.position = new Vector3(0, 0, 12.5f);
        truck.gameObject.SetActive(true);
        ctx.Scenes.Active.Add(truck.gameObject);
        lvl.Wait(0.5f);
        var first = lvl.Current!;
        var box = PickupScene.BoxesOf(boxes).Single();

        // The line passes the box at z 10 before reaching the truck at 12.5, so the character is
        // already carrying when hit.
        lvl.Stroke(Walk(Vector3.Zero, new(0, 0, 14)));
        lvl.Idle(500);

        Assert.False(first.isAlive);
        Assert.Empty(first.boxPacks);
        Assert.Equal(PickupState.waiting, box.State);
        // The box returns to its starting place, not to where the carrier fell, so the second
        // stroke can find it there.
        Assert.Equal(new Vector3(0, 0, 10), box.transform.position);
        Assert.Equal(1, lvl.level.liveCount_remain);
        Assert.NotSame(first, lvl.Current);

        // Turns aside at z 10, short of the truck, and comes back along x -3 to the zone.
        lvl.Stroke(Walk(Vector3.Zero, new(0, 0, 10), new(-3, 0, 10), new(-3, 0, -10), new(0, 0, -10)));
        lvl.Idle(1300);

        Assert.Equal(PickupState.delivered, box.State);
        Assert.Equal(1, lvl.level.missionCount_done);
        Assert.True(lvl.worldManager.isEndMenu);
    }
}
