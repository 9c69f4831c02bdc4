/*
 * Checks how PlayArea.Of turns a WorldPack into two point lists: Shown, which the camera must
 * frame, and Hidden, the road ends. Each test builds a small world from bare game objects, asks
 * for its area once and compares the points or the box they span. Stations and roads are
 * registered in the pack's own lists, while targets, parcel sets and safes are picked up as
 * components on objects in the world's hierarchy.
 */
using Pathline.Characters;
using Pathline.Level;
using Pathline.Traffic;

namespace Pathline.Tests.Level;

/// <summary>The points a level camera must show or keep out of sight, for a world built outside any scene (nothing
/// wakes). Each spot shows as four ground points 0.9 round it and one 1.3 above it.</summary>
public class PlayAreaTests
{
    /// <summary>
    /// The position is set after parenting and is a world position, so nested items keep the
    /// coordinates given: Slots at z 5 under a bay at z 5 stays at 5 and does not move to 10.
    /// </summary>
    private static Transform At(GameObject parent, string name, float x, float y, float z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.position = new Vector3(x, y, z);
        return go.transform;
    }

    [Fact]
    public void A_spot_shows_on_the_ground_round_it_and_above_it_whatever_its_height()
    {
        var pack = new GameObject("World").AddComponent<WorldPack>();
        var station = new GameObject("Station").transform;
        station.position = new Vector3(2f, 0.5f, 3f);
        pack.characterBases.Add(new CharacterBaseClass { station = [station] });

        var area = PlayArea.Of(pack);

        // The station stands at y 0.5, yet its points lie at 0 and 1.3, so heights count from the
        // ground and not from the spot. The lists are compared in order.
        Assert.Equal(new Vector3[] { new(1.1f, 0, 3), new(2.9f, 0, 3), new(2, 0, 2.1f), new(2, 0, 3.9f), new(2, 1.3f, 3) }, area.Shown, Near);
        Assert.Empty(area.Hidden);
    }

    /// <summary>One kind of item alone in a world, switched on or off (a level may switch it on later), and the box
    /// the shown points span (min x, max x, max y, min z, max z).</summary>
    [Theory]
    [InlineData("house", true, -1.9f, 5.9f, 1.3f, -0.9f, 0.9f)]
    [InlineData("target", true, 3.1f, 4.9f, 1.3f, -6.9f, -5.1f)]
    [InlineData("target", false, 3.1f, 4.9f, 1.3f, -6.9f, -5.1f)]
    [InlineData("parcels", true, -2f, 8.9f, 4f, 1f, 9f)]
    [InlineData("parcels", false, -2f, 8.9f, 4f, 1f, 9f)]
    [InlineData("safe", true, -10.9f, 10.9f, 1.3f, -0.9f, 2.9f)]
    [InlineData("safe", false, -10.9f, 10.9f, 1.3f, -0.9f, 2.9f)]
    public void Every_item_of_a_world_is_shown_whole(string item, bool active, float minX, float maxX, float maxY, float minZ, float maxZ)
    {
        var world = new GameObject("World");
        var pack = world.AddComponent<WorldPack>();
        var holder = At(world, "Item", 0, 0, 0).gameObject;
        switch (item)
        {
            case "house":
                var house = At(holder, "House", 0, 0, 0);
                var station = At(house.gameObject, "Station", 0, 0, 0);
                At(house.gameObject, "Walls", 5, 2, 0);
                At(house.gameObject, "Roof", -1, 6, 0);
                // Only the station is registered, but the box reaches 5 + 0.9 = 5.9 for the walls
                // and -1 - 0.9 = -1.9 for the roof, so the station's siblings count too. The
                // roof's height of 6 does not: the top stays at 1.3.
                pack.characterBases.Add(new CharacterBaseClass { station = [station] });
                break;
            case "target":
                At(holder, "Target", 4, 0, -6).gameObject.AddComponent<WorldHelper_Color>();
                break;
            case "parcels":
                var boxes = holder.AddComponent<BoxManager>();
                boxes.pos_spawns.Add(At(holder, "Spawn", 8, 0, 4));
                var bay = At(holder, "Bay", 0, 0, 5);
                // Centred on the bay at z 5, the zone covers x -2 to 2 and z 1 to 9, which sets
                // three sides of the expected box. The fourth, 8.9, is the spawn at 8 plus 0.9,
                // and the top of 4 comes from the stack over the zone.
                bay.gameObject.AddComponent<BoxCollider>().size = new Vector3(4, 1, 8);
                boxes.deliveryPoint_parent = At(bay.gameObject, "Slots", 0, 0, 5);
                break;
            case "safe":
                var safe = holder.AddComponent<SafeManager>();
                safe.points_side0.Add(At(holder, "Left", -10, 0, 0));
                safe.points_side1.Add(At(holder, "Right", 10, 0, 2));
                break;
        }
        holder.SetActive(active);

        var area = PlayArea.Of(pack);

        var s = area.Shown;
        float[] span = [s.Min(p => p.X), s.Max(p => p.X), s.Min(p => p.Y), s.Max(p => p.Y), s.Min(p => p.Z), s.Max(p => p.Z)];
        // Rounding to three places removes float error from sums such as 5 + 0.9, which would
        // otherwise break the exact comparison. The lowest point has to be the ground in every
        // case.
        Assert.Equal([minX, maxX, 0f, maxY, minZ, maxZ], span.Select(v => MathF.Round(v, 3)));
    }

    /// <summary>A parcel set with nothing placed yet beside one whose bay has no zone.</summary>
    [Fact]
    public void A_bay_without_a_zone_shows_its_slots_but_no_stack()
    {
        var world = new GameObject("World");
        var pack = world.AddComponent<WorldPack>();
        world.AddComponent<BoxManager>();
        var boxes = At(world, "Boxes", 0, 0, 0).gameObject.AddComponent<BoxManager>();
        boxes.deliveryPoint_parent = At(At(world, "Bay", 0, 0, 0).gameObject, "Slots", 1, 0, 1);

        var area = PlayArea.Of(pack);

        Assert.Equal(1.3f, area.Shown.Max(p => p.Y), 3);
        // Five points make one spot, the slots. The set without a delivery point adds none and
        // must not make the call fail, and a bay lacking a BoxCollider adds no points at the
        // stack's height of 4.
        Assert.Equal(5, area.Shown.Count);
    }

    [Fact]
    public void The_ends_of_both_road_groups_are_kept_out_of_sight_half_a_vehicle_in()
    {
        var pack = new GameObject("World").AddComponent<WorldPack>();
        pack.roadList.Add(Road(new Vector3(0, 0, -20), new Vector3(0, 0, 0), new Vector3(0, 0, 20)));
        pack.roadList.Add(Road(new Vector3(3, 0, 3)));
        pack.roadList2.Add(Road(new Vector3(-30, 0, 5), new Vector3(30, 0, 5)));
        pack.roadList2.Add(Road(new Vector3(7, 0, 7), new Vector3(7, 0, 7)));

        var area = PlayArea.Of(pack);

        // Each end moves 1.1 inwards along its road, so z -20 becomes -18.9, and the middle point
        // is left out. A road of one point gives nothing, while one whose two points coincide has
        // no direction to move in and keeps both where they are.
        Assert.Equal(new Vector3[] { new(0, 0, -18.9f), new(0, 0, 18.9f), new(-28.9f, 0, 5), new(28.9f, 0, 5), new(7, 0, 7), new(7, 0, 7) },
            area.Hidden, Near);
        Assert.Empty(area.Shown);
    }

    private static VehicleRoad Road(params Vector3[] points)
    {
        var road = new GameObject("Road").AddComponent<VehicleRoad>();
        road.points.AddRange(points);
        return road;
    }

    /// <summary>
    /// Points closer than a thousandth count as equal. The constant hash keeps that consistent,
    /// since two nearly equal points could otherwise hash differently.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-3f, _ => 0);
}
