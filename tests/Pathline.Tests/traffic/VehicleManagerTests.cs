/*
 * Drives the traffic spawner through simulated frames and checks when it spawns, how vehicles move
 * and keep apart, how idle ones are reused, and what its validation reports. Most tests create a
 * context, build a level world and spawner with TrafficFixture.Level, step the engine, and then
 * inspect the spawner's vehicles. Some call CreateVehicle directly to leave the spawn timer out of
 * the picture. A vehicle that reaches its road's end turns inactive and waits in a stack for its
 * type, so the tests read activeSelf and IdleCount to follow it.
 */
using Pathline.Tests.Shared;
using Pathline.Traffic;

namespace Pathline.Tests.Traffic;

public class VehicleManagerTests
{
    /// <summary>Game-time gaps between spawns on one road list, measured over <paramref name="seconds"/> of real time.</summary>
    private static List<float> SpawnGaps(VehicleManager spawner, float seconds, bool inRealTime = false)
    {
        // One timestamp is added per newly active vehicle, so two spawns in one frame would give a
        // gap of 0. The count works only while no vehicle goes idle: a finished one would lower it
        // and hide the next spawn. Callers therefore need a road too long to complete.
        var at = new List<float>();
        int seen = 0;
        for (int frame = 0; frame * Engine.FixedStep < seconds; frame++)
        {
            Engine.Step(EngineContext.Current, default);
            int spawned = TrafficFixture.All(spawner).Count(v => v.gameObject.activeSelf);
            for (; seen < spawned; seen++) at.Add(inRealTime ? Time.unscaledTime : Time.time);
        }
        // Pairs each time with the next one, so n spawns give n - 1 gaps, and fewer than two
        // spawns give an empty list.
        return at.Zip(at.Skip(1), (a, b) => b - a).ToList();
    }

    /// <summary>
    /// The bounds are in real seconds. In the last case a game-time wait of 1 to 2 seconds at a
    /// time scale of 0.25 lasts 1 / 0.25 = 4 to 2 / 0.25 = 8 real seconds. The final column picks
    /// the road list, as both must follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, 1f, 2f, 1)]
    // The first safe level keeps the lessons' long waits; the short ones begin at level 5.
    [InlineData(4, 1f, 1f, 2f, 2)]
    [InlineData(5, 1f, 0.45f, 1f, 2)]
    [InlineData(9, 1f, 0.45f, 1f, 1)]
    [InlineData(3, 0.25f, 4f, 8f, 2)]
    public void Spawns_on_either_list_wait_by_level_in_game_time(int levelNum, float timeScale, float minReal, float maxReal, int list)
    {
        using var ctx = TestContext.Create(7);
        // A road so long that no vehicle finishes, so each spawn is a new active vehicle; the cars are quick
        // enough to leave the start before the next spawn is due.
        var (_, spawner) = TrafficFixture.Level(levelNum, [TrafficFixture.Template("Car", speed: 10f)],
            w => (list == 1 ? w.roadList : w.roadList2).Add(TrafficFixture.Straight(w.gameObject, "Road A", -50, 400)));
        ctx.Time.timeScale = timeScale;

        // Ten times the longest wait leaves room for about nine gaps even if each wait were the
        // maximum, which is why at least eight can be demanded below.
        var gaps = SpawnGaps(spawner, seconds: 10 * maxReal, inRealTime: true);

        Assert.True(gaps.Count >= 8, $"only {gaps.Count} gaps");
        // A spawn is noticed only on a whole frame, so a wait may look up to two steps too long;
        // the small margin at the lower end absorbs float rounding.
        Assert.All(gaps, g => Assert.InRange(g, minReal - 0.001f, maxReal + 2 * Engine.FixedStep));
        // For waits of 1 to 2 seconds the spread must exceed 0.25 seconds. A fixed wait would vary
        // by about a frame and fail.
        Assert.True(gaps.Max() - gaps.Min() > (maxReal - minReal) / 4, "gaps are not drawn at random");
    }

    [Fact]
    public void Vehicles_drive_at_their_speed_in_game_time_facing_their_way()
    {
        using var ctx = TestContext.Create(3);
        var (_, spawner) = TrafficFixture.Level(1, [TrafficFixture.Template("Car", speed: 4f)],
            w => w.roadList.Add(TrafficFixture.Road(w.gameObject, "Road A", new(0, 0, 0), new(0, 0, 20), new(0, 0, 40))));
        // The first step already spawns a vehicle, and Single relies on there being exactly one.
        Engine.Step(ctx, default);
        var car = TrafficFixture.Active(spawner).Single();
        // Speed 4 at half time scale is 2 units per real second, so the 60 steps below, one
        // second, should bring the car to about Z = 2.
        ctx.Time.timeScale = 0.5f;

        Engine.Run(ctx, 60);

        Assert.Equal(2f, car.transform.position.Z, 0.15f);
        // A vehicle's front is its local right axis, so on a road along +Z that axis has to point
        // at +Z.
        Assert.True(Vector3.Dot(car.transform.right, Vector3.UnitZ) > 0.99f, "the car does not face +Z");
    }

    /// <summary>
    /// The car is quicker than the truck in the first and last cases and has to slow down behind
    /// it. In the middle case both drive at 5.5, so the distance left at the spawn is what matters.
    /// </summary>
    [Theory]
    [InlineData(4, 7.5f, 5.5f)]
    [InlineData(9, 5.5f, 5.5f)]
    [InlineData(3, 10f, 2f)]
    public void A_vehicle_never_drives_into_the_one_ahead_on_its_road(int levelNum, float carSpeed, float truckSpeed)
    {
        using var ctx = TestContext.Create(21);
        // A long slow truck and a short quick car on one road: spawned close behind a truck, or quicker than it,
        // the one behind keeps its distance instead of driving through it.
        var (_, spawner) = TrafficFixture.Level(levelNum,
            [TrafficFixture.Template("Car", carSpeed, length: 1.5f), TrafficFixture.Template("Truck", truckSpeed, length: 2.8f)],
            w => w.roadList.Add(TrafficFixture.Straight(w.gameObject, "Road A", -9, 40)));

        for (int frame = 0; frame < 1200; frame++)
        {
            Engine.Step(ctx, default);
            // The road runs straight towards growing X, so sorting by X puts each vehicle directly
            // before the one ahead of it.
            var order = TrafficFixture.Active(spawner).OrderBy(v => v.transform.position.X).ToList();
            foreach (var (behind, ahead) in order.Zip(order.Skip(1)))
            {
                // Positions are taken as the middle of each body, so half of both lengths comes
                // off the distance. A car (1.5) and a truck (2.8) lose 2.15: centres 3 apart leave
                // 0.85 of room.
                float room = ahead.transform.position.X - behind.transform.position.X - (Length(ahead) + Length(behind)) / 2;
                Assert.True(room > 0.2f, $"frame {frame}: a {behind.gameObject.name} at {behind.transform.position.X:0.00} runs into a {ahead.gameObject.name} at {ahead.transform.position.X:0.00}");
            }
        }
        // Traffic that stood still would also keep its distance, so some vehicle must have got
        // well down the road.
        Assert.Contains(TrafficFixture.All(spawner), v => v.transform.position.X > 20f);
    }

    /// <summary>
    /// Bodies are measured along local X, the driving direction. The collider may sit on a child,
    /// and a vehicle without one makes this throw.
    /// </summary>
    private static float Length(VehiclePack v) => v.GetComponentInChildren<BoxCollider>()!.size.X;

    [Fact]
    public void A_vehicle_at_its_road_end_goes_idle_and_is_the_next_one_reused_for_its_type()
    {
        using var ctx = TestContext.Create(5);
        var (_, spawner) = TrafficFixture.Level(1, [TrafficFixture.Template("Car", speed: 20f)], w =>
        {
            w.roadList.Add(TrafficFixture.Straight(w.gameObject, "Road A", 0, 10));
            w.roadList.Add(TrafficFixture.Straight(w.gameObject, "Road B", 0, 10, z: 5));
        });
        Engine.Step(ctx, default);
        var first = TrafficFixture.Active(spawner).Single();

        // Ten units at speed 20 take half a second, about 30 steps, so 40 steps finish the road
        // and still end before another spawn takes the idle car.
        Engine.Run(ctx, 40);
        Assert.False(first.gameObject.activeSelf);
        Assert.Equal(1, spawner.IdleCount(0));

        // Passing the car's own road as the only choice fixes the start point that the reused car
        // has to be moved back to.
        var next = spawner.CreateVehicle([first.vehicleRoad!]);
        Assert.Same(first, next);
        Assert.True(first.gameObject.activeSelf);
        Assert.Equal(first.vehicleRoad!.points[0], first.transform.position);

        // Over this many steps each road is driven again and again. Without reuse the total would
        // grow with every spawn instead of staying at three or fewer.
        Engine.Run(ctx, 1200);
        Assert.InRange(TrafficFixture.All(spawner).Count, 1, 3);
    }

    /// <summary>
    /// An empty list of kinds allows all templates. The kinds are in lower case and the template
    /// names are not, so the match has to ignore case.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "Car", "Van", "Truck" })]
    [InlineData(new[] { "truck" }, new[] { "Truck" })]
    [InlineData(new[] { "car", "van" }, new[] { "Car", "Van" })]
    public void Only_the_kinds_a_world_names_drive_there(string[] kinds, string[] seen)
    {
        using var ctx = TestContext.Create(13);
        var (_, spawner) = TrafficFixture.Level(1, [TrafficFixture.Template("Car"), TrafficFixture.Template("Van"), TrafficFixture.Template("Truck")],
            w => { w.vehicleKinds = [.. kinds]; w.roadList.Add(TrafficFixture.Straight(w.gameObject, "Road A", 0, 10)); });
        Engine.Step(ctx, default);
        var roads = spawner.worldManager!.GetWorldCurrent().roadList;

        // Forty draws make it very unlikely that an allowed kind fails to turn up by chance. The
        // clone suffix is stripped so that the names compare with the templates'.
        var names = Enumerable.Range(0, 40).Select(_ => spawner.CreateVehicle(roads)!.gameObject.name.Replace("(Clone)", "")).ToHashSet();

        Assert.Equal(seen.Order(), names.Order());
    }

    [Fact]
    public void A_spawn_of_a_type_with_no_idle_vehicle_makes_a_new_one_and_never_borrows_another_type()
    {
        using var ctx = TestContext.Create(11);
        var (_, spawner) = TrafficFixture.Level(1, [TrafficFixture.Template("Car"), TrafficFixture.Template("Van")],
            w => w.roadList2.Add(TrafficFixture.Straight(w.gameObject, "Road A", 0, 10)));
        Engine.Step(ctx, default);
        var roads = new List<VehicleRoad> { spawner.worldManager!.GetWorldCurrent().roadList2[0] };

        for (int i = 0; i < 30; i++)
        {
            // The idle vehicles must be listed before the spawn. Without ToList the query would
            // run afterwards, when a reused vehicle is already active and no longer in it.
            var idle = TrafficFixture.All(spawner).Where(v => !v.gameObject.activeSelf).ToList();
            var made = spawner.CreateVehicle(roads)!;
            bool hadIdleOfType = idle.Any(v => v.TypeIndex == made.TypeIndex);
            // Holds in both directions: an idle vehicle of the drawn type must be reused, and with
            // none idle the result must be a new one, even if the other type has some waiting.
            Assert.Equal(hadIdleOfType, idle.Contains(made));
            Assert.Equal(made.TypeIndex == 0 ? "Car" : "Van", made.gameObject.name);
            // Handing back every second vehicle makes later spawns meet both situations, a stack
            // with a vehicle in it and an empty one.
            if (i % 2 == 0) spawner.Stack_Push(made.TypeIndex, made);
        }
    }

    [Fact]
    public void A_vehicle_placed_by_hand_loops_its_road_for_the_whole_level()
    {
        using var ctx = TestContext.Create(1);
        var road = TrafficFixture.Straight(null, "Road A", 0, 10);
        var car = TrafficFixture.Template("Car", speed: 10f);
        // No spawner is involved: the car gets its road directly and is switched on by hand, which
        // is what sets it apart from a spawned vehicle that goes idle at the end.
        car.vehicleRoad = road;
        car.gameObject.SetActive(true);
        ctx.Scenes.Active.Add(road.gameObject);
        ctx.Scenes.Active.Add(car.gameObject);

        var xs = new List<float>();
        for (int i = 0; i < 240; i++)
        {
            Engine.Step(ctx, default);
            xs.Add(car.transform.position.X);
        }

        Assert.True(car.gameObject.activeSelf);
        Assert.True(car.moveInPath!.isMove);
        // Back from the last waypoint to the first, then along the road again: one turn-round per lap.
        var steps = xs.Zip(xs.Skip(1), (a, b) => Math.Sign(b - a)).Where(d => d != 0).ToList();
        // A lap shows as a forward step followed by a backward one. Ten units at speed 10 take
        // about a second, so the 240 steps have room for more than the two turn-rounds required.
        Assert.True(steps.Zip(steps.Skip(1)).Count(p => p.First > 0 && p.Second < 0) >= 2, "the car never went round again");
    }

    [Fact]
    public void Missing_templates_or_waypoints_are_logged_once_and_spawn_nothing()
    {
        using var ctx = TestContext.Create(1);
        // Two spawners fail in different ways: this one has a road but no templates, the other has
        // a template but is handed a road without waypoints.
        var (_, empty) = TrafficFixture.Level(1, [], w => w.roadList.Add(TrafficFixture.Straight(w.gameObject, "Road A", 0, 10)));
        var bare = new GameObject("Bare").AddComponent<VehicleRoad>();
        var other = new GameObject("Traffic 2").AddComponent<VehicleManager>();
        other.vehiclePrefs.Add(TrafficFixture.Template("Car"));
        other.worldManager = empty.worldManager;
        ctx.Scenes.Active.Add(other.gameObject);
        // Switched off so that its own updates spawn nothing from the shared world; the direct
        // calls below still work on a disabled component.
        other.enabled = false;

        Engine.Run(ctx, 300);
        // Five failing calls must return null each time yet leave a single log line, as must the
        // 300 steps of the spawner without templates.
        for (int i = 0; i < 5; i++) Assert.Null(other.CreateVehicle([bare]));

        Assert.Empty(TrafficFixture.All(empty));
        Assert.Empty(TrafficFixture.All(other));
        Assert.Single(ctx.Log.Lines, l => l.Contains("no vehicle templates"));
        Assert.Single(ctx.Log.Lines, l => l.Contains("road 'Bare' has no waypoints"));
    }

    [Fact]
    public void A_spawner_without_a_level_world_says_so_once_and_nothing_drives()
    {
        using var ctx = TestContext.Create(1);
        // The world manager is left unset, so each of the 300 steps meets the missing world, but
        // it may be logged once only.
        var spawner = new GameObject("Traffic").AddComponent<VehicleManager>();
        spawner.vehiclePrefs.Add(TrafficFixture.Template("Car"));
        ctx.Scenes.Active.Add(spawner.gameObject);

        Engine.Run(ctx, 300);

        Assert.Empty(TrafficFixture.All(spawner));
        Assert.Single(ctx.Log.Lines, l => l.Contains("there is no level world"));
        // No stack exists before a first spawn, for any type.
        Assert.Equal([0, 0], new[] { spawner.IdleCount(0), spawner.IdleCount(1) });
    }

    [Fact]
    public void Held_back_the_roads_empty_at_once_stay_empty_and_fill_again_once_let_go()
    {
        using var ctx = TestContext.Create(5);
        var (_, spawner) = TrafficFixture.Level(1, [TrafficFixture.Template("Car", speed: 10f), TrafficFixture.Template("Van", speed: 10f)], w =>
        {
            w.roadList.Add(TrafficFixture.Straight(w.gameObject, "Road A", -50, 400));
            w.roadList2.Add(TrafficFixture.Straight(w.gameObject, "Road B", -50, 400, z: 5));
        });
        // Five seconds at speed 10 cover about 50 of the 450 units, so no vehicle finishes, and it
        // must be HoldBack that clears the road.
        Engine.Run(ctx, 300);
        var driving = TrafficFixture.Active(spawner);
        Assert.True(driving.Count >= 4, $"only {driving.Count} vehicles drive");

        spawner.HoldBack();

        Assert.True(spawner.stopped);
        Assert.Empty(TrafficFixture.Active(spawner));
        // Each vehicle that was driving must be back in the stack of its type, 0 for the car and 1
        // for the van; none may be lost.
        Assert.Equal(driving.Count, spawner.IdleCount(0) + spawner.IdleCount(1));
        Assert.Equal(0f, spawner.SpeedBehind(driving[0], 10f));
        Engine.Run(ctx, 300);
        Assert.Empty(TrafficFixture.Active(spawner));

        // Clearing the flag is all it takes to let traffic go again; no other call is needed.
        spawner.stopped = false;
        Engine.Run(ctx, 150);
        var again = TrafficFixture.Active(spawner);
        Assert.True(again.Count >= 2, $"only {again.Count} vehicles came back");
        // In 150 steps a vehicle covers at most about 25 units, so one that restarted at -50 is
        // still far short of 0.
        Assert.All(again, v => Assert.InRange(v.transform.position.X, -50f, 0f));
        // The vehicle furthest along has nobody ahead, so it gets the full speed it asks for,
        // where a held-back one got 0.
        Assert.Equal(10f, spawner.SpeedBehind(again.OrderByDescending(v => v.transform.position.X).First(), 10f));
    }

    /// <summary>
    /// Each case puts one faulty entry after a sound van and expects exactly one message, so the
    /// van must add none and the fault must not be reported twice.
    /// </summary>
    [Theory]
    [InlineData("empty slot", "vehicle spawner 'Traffic' has an empty template slot")]
    [InlineData("no follower", "vehicle template 'Car' has no path follower")]
    [InlineData("untagged body", "vehicle template 'Car' is not tagged \"vehicle\" throughout")]
    [InlineData("untagged root", "vehicle template 'Car' is not tagged \"vehicle\" throughout")]
    public void Validation_names_a_broken_template_next_to_a_sound_one(string fault, string expected)
    {
        using var ctx = TestContext.Create(1);
        var spawner = new GameObject("Traffic").AddComponent<VehicleManager>();
        var broken = TrafficFixture.Template("Car");
        switch (fault)
        {
            case "no follower": broken.moveInPath = null; break;
            // The tag is needed on the root and on the body below it; missing on either one gives
            // the same message.
            case "untagged body": broken.transform.GetChild(0).gameObject.tag = "Untagged"; break;
            case "untagged root": broken.gameObject.tag = "Untagged"; break;
        }
        spawner.vehiclePrefs.AddRange([TrafficFixture.Template("Van"), fault == "empty slot" ? null! : broken]);

        Assert.Equal([expected], VehicleManager.Validate(spawner));
    }

    [Fact]
    public void Validation_names_the_spawner_and_the_templates_that_would_not_kill()
    {
        using var ctx = TestContext.Create(1);
        var spawner = new GameObject("Traffic").AddComponent<VehicleManager>();
        Assert.Equal(["vehicle spawner 'Traffic' has no vehicle templates"], VehicleManager.Validate(spawner));

        var untagged = TrafficFixture.Template("Truck");
        untagged.transform.GetChild(0).gameObject.tag = "Untagged";
        spawner.vehiclePrefs.AddRange([TrafficFixture.Template("Car"), untagged]);
        Assert.Equal(["vehicle template 'Truck' is not tagged \"vehicle\" throughout"], VehicleManager.Validate(spawner));

        // EditorSet on a control that refers to this spawner must tag the truck throughout: the
        // same list that was reported above then validates without a message.
        var control = new GameObject("Control").AddComponent<Pathline.Level.GameControl>();
        control.vehicleManager = spawner;
        control.EditorSet();
        Assert.Empty(VehicleManager.Validate(spawner));
    }
}
