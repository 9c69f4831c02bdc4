/*
 * Builds a pickup scene in code, has a walker touch two boxes, the delivery point and the safe's
 * key, then checks the JSON that the snapshot sections write for it. The dump is taken once, after
 * the last touch, so the JSON assertions all describe the same final state. The safe itself is
 * never touched, which leaves the key in its carried state.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Content;
using Pathline.Content.Snapshot;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Content.Snapshot;

public class PickupSnapshotTests
{
    /// <summary>
    /// A property can be read from the dump below only if the section that writes it is listed
    /// here.
    /// </summary>
    private static readonly ISnapshotSection[] Sections =
        [new RoadsSection(), new VehiclesSection(), new BoxesSection(), new DeliverySlotsSection(), new SafeKeySection(), new SafeBoxSection()];

    /// <summary>
    /// The document is left undisposed because the returned element reads from it and would throw
    /// once it was disposed.
    /// </summary>
    private static JsonElement Dump(EngineContext ctx) => JsonDocument.Parse(SnapshotWriter.Json(ctx, Sections)).RootElement;

    [Fact]
    public void Roads_vehicles_boxes_slots_key_and_safe_are_written_with_their_state()
    {
        using var ctx = TestContext.Create(1);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 2);
        var boxes = scene.Boxes(spawns: 2, slots: 2);
        var safe = scene.Safe(side0: 1, side1: 1);
        var road = TrafficFixture.Straight(scene.world.gameObject, "Road A", 0, 10, z: 20);
        var car = TrafficFixture.Template("Car", speed: 1f);
        car.vehicleRoad = road;
        car.gameObject.SetActive(true);
        car.transform.SetParent(scene.world.transform, false);
        car.transform.position = road.points[0];
        var walker = scene.Character(markers: 3);
        Engine.Step(ctx, default);
        var all = PickupScene.BoxesOf(boxes);
        // The order matters: both boxes are touched before the delivery point, so that single
        // touch has two boxes to deliver, and the key comes last so that it is still carried when
        // the dump is taken.
        PickupScene.Touch(walker, all[0]);
        PickupScene.Touch(walker, all[1]);
        PickupScene.Touch(walker, boxes.deliveryPoint_parent!);
        PickupScene.Touch(walker, safe.safeKey!);

        var root = Dump(ctx);
        Assert.Equal(1, BoxesSection.Carrying(walker));
        var r = root.GetProperty("roads")[0];
        Assert.Equal("Road A", r.GetProperty("name").GetString());
        Assert.Equal(road.points.Count, r.GetProperty("points").GetArrayLength());
        // A point is written as an array of three values, not as an object with named fields.
        Assert.Equal(3, r.GetProperty("points")[0].GetArrayLength());
        var v = root.GetProperty("vehicles")[0];
        Assert.Equal(("Car", true), (v.GetProperty("type").GetString(), v.GetProperty("active").GetBoolean()));
        Assert.Equal(["delivered", "delivered"], root.GetProperty("boxes").EnumerateArray().Select(b => b.GetProperty("state").GetString()));
        Assert.Equal([true, true], root.GetProperty("deliverySlots").EnumerateArray().Select(s => s.GetProperty("isDone").GetBoolean()));
        var key = root.GetProperty("safeKey");
        Assert.Equal(("carried", true), (key.GetProperty("state").GetString(), key.GetProperty("active").GetBoolean()));
        Assert.Equal(3, root.GetProperty("safeBox").GetProperty("position").GetArrayLength());
    }
}
