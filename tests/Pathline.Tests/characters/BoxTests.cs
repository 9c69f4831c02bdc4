using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Characters;

public class BoxTests
{
    /// <summary>
    /// A tutorial tag fixes the first markers and leaves the rest open. With box2 and three
    /// missions the first two boxes must be on M5 and M0, and the third may be on any marker still
    /// free; with two missions the fixed pair is the whole placement.
    /// </summary>
    [Theory]
    [InlineData(HelpTagEnum.box1, 3, 6, "M2 M3 M4")]
    [InlineData(HelpTagEnum.box2, 3, 6, "M5 M0")]
    [InlineData(HelpTagEnum.box2, 2, 6, "M5 M0")]
    [InlineData(HelpTagEnum.none, 4, 4, "")]
    public void Boxes_take_distinct_markers_and_the_tutorials_fix_theirs(HelpTagEnum tag, int missions, int markers, string fixedPrefix)
    {
        using var ctx = TestContext.Create(9);
        var scene = new PickupScene(LevelEnum.boxPass, missions, tag);
        var manager = scene.Boxes(markers, slots: 2);
        Engine.Step(ctx, default);

        var at = PickupScene.SpawnsOf(manager);

        Assert.Equal(missions, at.Count);
        Assert.Equal(missions, at.Distinct().Count());
        // Only as many names as the prefix has are compared. The empty prefix splits into zero
        // parts because empty entries are removed, so that row compares two empty strings and
        // relies on the distinctness check above.
        Assert.Equal(fixedPrefix, string.Join(" ", at.Take(fixedPrefix.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length)));
        Assert.Equal(markers, manager.pos_spawns.Count);
    }

    [Fact]
    public void A_character_carries_up_to_one_box_per_marker_and_leaves_the_rest_where_they_are()
    {
        using var ctx = TestContext.Create(2);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 5);
        var manager = scene.Boxes(spawns: 5, slots: 5);
        var walker = scene.Character(markers: 4);
        Engine.Step(ctx, default);
        var boxes = PickupScene.BoxesOf(manager);

        // Five boxes meet four carry markers, so the last touch has to be refused without using a
        // marker or moving the box.
        foreach (var b in boxes) PickupScene.Touch(walker, b);
        walker.transform.position = new Vector3(3, 0, 3);
        Engine.Step(ctx, default);

        Assert.Equal(boxes.Take(4), walker.boxPacks);
        for (int i = 0; i < 4; i++)
        {
            Assert.Same(walker.pickPos_list[i], boxes[i].pickPos);
            Assert.Equal(walker.pickPos_list[i].position, boxes[i].transform.position);
            Assert.False(boxes[i].effectObject!.activeSelf);
        }
        Assert.Equal(PickupState.waiting, boxes[4].State);
        Assert.Equal(boxes[4].startPos, boxes[4].transform.position);
        Assert.Equal(4, walker.pickCount);
        // The log holds the show clip four times for five boxes, which ties the clip to being
        // picked and not to being placed.
        Assert.Equal(4, ctx.Animations.PlayedLog.Count(s => s == "Box:" + BoxPack.ShowClip));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    public void Delivered_boxes_take_the_free_slots_in_order_and_count_missions(int missions, int carried, bool won)
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions);
        var manager = scene.Boxes(spawns: missions, slots: 3);
        var walker = scene.Character(markers: 4);
        Engine.Step(ctx, default);
        var boxes = PickupScene.BoxesOf(manager);
        var zone = manager.deliveryPoint_parent!;

        foreach (var b in boxes.Take(carried)) PickupScene.Touch(walker, b);
        PickupScene.Touch(walker, zone);
        // A delivered box and the zone are touched again: the box must not be picked up a second
        // time, and the empty-handed visit must not raise the mission count above the two
        // deliveries.
        PickupScene.Touch(walker, boxes[0]);
        PickupScene.Touch(walker, zone);

        Assert.Empty(walker.boxPacks);
        Assert.Equal(carried, scene.Entry.missionCount_done);
        Assert.Equal(won, scene.level.world.isEndMenu);
        Assert.Equal(won, scene.level.Shown(scene.level.victory));
        for (int i = 0; i < carried; i++)
        {
            Assert.Equal(PickupState.delivered, boxes[i].State);
            Assert.Equal(manager.deliveryPoints[i].point!.position, boxes[i].transform.position);
        }
        Assert.Equal([true, true, false], manager.deliveryPoints.Select(d => d.isDone));
    }

    [Fact]
    public void Boxes_past_the_last_slot_rest_on_slot_zero_and_later_picks_use_the_next_marker()
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 3);
        var manager = scene.Boxes(spawns: 3, slots: 1);
        var walker = scene.Character(markers: 3);
        Engine.Step(ctx, default);
        var boxes = PickupScene.BoxesOf(manager);
        var zone = manager.deliveryPoint_parent!;

        // The first round uses marker 0 and fills the only slot. Delivery does not wind the marker
        // count back, so the next pick goes to marker 1 although marker 0 is empty again.
        PickupScene.Touch(walker, boxes[0]);
        PickupScene.Touch(walker, zone);
        PickupScene.Touch(walker, boxes[1]);

        Assert.Same(walker.pickPos_list[1], boxes[1].pickPos);
        PickupScene.Touch(walker, zone);
        Assert.Equal(manager.deliveryPoints[0].point!.position, boxes[1].transform.position);
        Assert.Equal(2, scene.Entry.missionCount_done);
    }

    [Fact]
    public void A_dying_carrier_sends_its_boxes_home_for_the_next_character()
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 2);
        var manager = scene.Boxes(spawns: 2, slots: 2);
        var walker = scene.Character(markers: 2);
        Engine.Step(ctx, default);
        var boxes = PickupScene.BoxesOf(manager);
        foreach (var b in boxes) PickupScene.Touch(walker, b);
        // Carries the boxes away from their start positions first, so that the check for their
        // return cannot pass on boxes that never moved.
        walker.transform.position = new Vector3(5, 0, 5);
        Engine.Step(ctx, default);

        walker.Death(new Vector3(6, 0, 5), true);
        Engine.Step(ctx, default);

        Assert.Empty(walker.boxPacks);
        Assert.All(boxes, b =>
        {
            Assert.Equal(PickupState.waiting, b.State);
            Assert.Equal(b.startPos, b.transform.position);
            Assert.True(b.effectObject!.activeSelf);
        });
        var next = scene.Character(markers: 1);
        PickupScene.Touch(next, boxes[1]);
        Assert.Equal(PickupState.carried, boxes[1].State);
    }

    [Fact]
    public void Waiting_boxes_bob_in_step_with_game_time()
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 2);
        scene.level.stat.curveFloat = AnimationCurve.Linear(0, 0, 1, 1);
        var manager = scene.Boxes(spawns: 2, slots: 1);
        ctx.Time.timeScale = 0.5f;

        Engine.Run(ctx, 60);

        // The phase runs over two seconds of scaled time. Sixty frames at half speed give 0.5 s,
        // and 0.5 % 2 / 2 is 0.25; boxes that followed unscaled time would stand at 0.5.
        float expected = ctx.Time.time % 2f / 2f;
        Assert.Equal(0.25f, expected, 0.01f);
        Assert.All(PickupScene.BoxesOf(manager), b => Assert.Equal(expected, b.boxTransform!.localPosition.Y, 0.01f));
    }

    [Fact]
    public void Validation_names_the_manager_and_what_the_level_needs()
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 3, HelpTagEnum.box1);
        var manager = scene.Boxes(spawns: 4, slots: 0);

        // The box1 tutorial uses M2, M3 and M4, so three boxes need five markers even though M0
        // and M1 stay empty.
        Assert.Equal(["box manager 'Boxes' has 4 spawn markers, the level needs 5", "box manager 'Boxes' has no delivery slots"],
            BoxManager.Validate(manager, scene.Entry));
        Engine.Run(ctx, 2);
        // Four markers end at M3: the boxes for M2 and M3 are placed, the one for M4 finds no
        // marker, and placement stops there with one log line.
        Assert.Equal(2, PickupScene.BoxesOf(manager).Count);
        Assert.Single(ctx.Log.Lines, l => l.Contains("ran out of spawn markers after 2 boxes"));
    }

    [Fact]
    public void Without_a_tutorial_any_marker_can_take_the_first_or_the_second_box()
    {
        var first = new SortedSet<string>();
        var second = new SortedSet<string>();
        // Thirty fixed seeds keep the test repeatable while giving each of the four markers room
        // to come up in both places. The sets drop repeats and sort the names.
        for (int seed = 1; seed <= 30; seed++)
        {
            using var ctx = TestContext.Create(seed);
            var scene = new PickupScene(LevelEnum.boxPass, missions: 2);
            var manager = scene.Boxes(spawns: 4, slots: 1);
            Engine.Step(ctx, default);
            var at = PickupScene.SpawnsOf(manager);
            first.Add(at[0]);
            second.Add(at[1]);
        }
        Assert.Equal(["M0", "M1", "M2", "M3"], first);
        Assert.Equal(["M0", "M1", "M2", "M3"], second);
    }

    /// <summary>
    /// The needed number is the larger of what the tutorial's markers reach and the mission count.
    /// For box2 the highest marker is M5, so three missions need 6, while eight missions need 8.
    /// The last row joins its two problems with a bar, since a row carries one string.
    /// </summary>
    [Theory]
    [InlineData(HelpTagEnum.box2, 3, 5, true, "box manager 'Boxes' has 5 spawn markers, the level needs 6")]
    [InlineData(HelpTagEnum.box2, 8, 7, true, "box manager 'Boxes' has 7 spawn markers, the level needs 8")]
    [InlineData(HelpTagEnum.box2, 3, 6, true, "")]
    [InlineData(HelpTagEnum.none, 2, 2, false, "box manager 'Boxes' has no box template|box manager 'Boxes' has no world")]
    public void Validation_counts_the_markers_a_tutorial_needs_and_names_missing_parts(HelpTagEnum tag, int missions, int spawns, bool complete, string problems)
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions, tag);
        var manager = scene.Boxes(spawns, slots: 1);
        if (!complete) (manager.boxPack_pref, manager.worldPack) = (null, null);

        Assert.Equal(problems, string.Join("|", BoxManager.Validate(manager, scene.Entry)));
    }

    /// <summary>A manager without its world or its box template says so and places nothing; a delivery it
    /// cannot count is simply not counted.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_manager_missing_its_world_or_template_places_no_box(bool noWorld)
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 2);
        var manager = scene.Boxes(spawns: 2, slots: 1);
        if (noWorld) manager.worldPack = null;
        else manager.boxPack_pref = null;

        Engine.Run(ctx, 2);
        // Reports a delivery directly, as no box exists to be carried. The count depends on the
        // world alone: without it the call changes nothing, and without just the template it still
        // adds 1.
        manager.BoxDelivered(Vector3.Zero);

        Assert.Empty(PickupScene.BoxesOf(manager));
        Assert.Single(ctx.Log.Lines, l => l.Contains("box manager 'Boxes' has no level or no box template: no box is placed"));
        Assert.Equal(noWorld ? 0 : 1, scene.Entry.missionCount_done);
    }

    [Fact]
    public void Without_delivery_slots_a_box_rests_where_it_was_handed_over_and_still_counts()
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 3);
        var manager = scene.Boxes(spawns: 3, slots: 0);
        var walker = scene.Character(markers: 3);
        Engine.Step(ctx, default);
        var boxes = PickupScene.BoxesOf(manager);
        foreach (var b in boxes) PickupScene.Touch(walker, b);
        walker.transform.position = new Vector3(5, 0, 5);
        Engine.Step(ctx, default);

        PickupScene.Touch(walker, manager.deliveryPoint_parent!);

        Assert.Equal(3, scene.Entry.missionCount_done);
        Assert.All(boxes, b => Assert.Equal(PickupState.delivered, b.State));
        // The walker stands at (5, 0, 5) and its markers sit at heights 1, 1.5 and 2, so each box
        // keeps the height it had in the carried stack.
        Assert.Equal([new Vector3(5, 1, 5), new Vector3(5, 1.5f, 5), new Vector3(5, 2, 5)], boxes.Select(b => b.transform.position));
        Assert.Single(ctx.Log.Lines, l => l.Contains("box manager 'Boxes' has no delivery slots"));
    }

    [Theory]
    [InlineData(true, "Slot0 Slot1 Slot2")]
    [InlineData(false, "")]
    public void The_slot_list_is_rebuilt_from_the_zones_children(bool zone, string slots)
    {
        using var ctx = TestContext.Create(4);
        var scene = new PickupScene(LevelEnum.boxPass, missions: 1);
        var manager = scene.Boxes(spawns: 1, slots: 3);
        // A used slot is left in the old list, so the last check shows that the rebuild does not
        // carry the flag over.
        manager.deliveryPoints[1].isDone = true;
        if (!zone) manager.deliveryPoint_parent = null;

        manager.GetDeliveryPoints();

        Assert.Equal(slots, string.Join(" ", manager.deliveryPoints.Select(d => d.point!.gameObject.name)));
        Assert.DoesNotContain(manager.deliveryPoints, d => d.isDone);
    }
}
