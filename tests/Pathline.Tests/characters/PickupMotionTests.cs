using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Characters;

/// <summary>How a box or a key moves through its life: bobbing while it waits, riding its carrier's marker,
/// falling when the carrier dies, and resting once handed over.</summary>
public class PickupMotionTests
{
    public enum Item { box, key }

    private sealed class Rig
    {
        public required PickupScene scene;
        public required CharacterPack walker;
        public required Behaviour item;
        public required Transform visual;
        public required GameObject effect;
        /// <summary>The delivery zone or the safe.</summary>
        public required Component dropOff;

        public PickupState State => item is BoxPack b ? b.State : ((SafeKey)item).State;

        public int ShowClips(EngineContext ctx) =>
            ctx.Animations.PlayedLog.Count(s => s == item.gameObject.name + ":" + BoxPack.ShowClip);
    }

    /// <summary>One item of <paramref name="kind"/> and a character with two carry markers (at 1 and 1.5 over its
    /// feet); a box's spawn marker is raised by <paramref name="spawnHeight"/>.</summary>
    private static Rig Build(EngineContext ctx, Item kind, int missions = 1, float spawnHeight = 0f, bool bob = false)
    {
        var scene = new PickupScene(kind == Item.box ? LevelEnum.boxPass : LevelEnum.safeOpen, missions);
        if (bob) scene.level.stat.curveFloat = AnimationCurve.Linear(0, 0, 1, 1);
        var walker = scene.Character(markers: 2);
        if (kind == Item.box)
        {
            var manager = scene.Boxes(spawns: missions, slots: missions);
            manager.pos_spawns[0].localPosition += new Vector3(0f, spawnHeight, 0f);
            Engine.Step(ctx, default);
            var box = PickupScene.BoxesOf(manager)[0];
            return new Rig { scene = scene, walker = walker, item = box, visual = box.boxTransform!, effect = box.effectObject!, dropOff = manager.deliveryPoint_parent! };
        }
        var safe = scene.Safe(side0: 2, side1: 2);
        Engine.Step(ctx, default);
        var key = safe.safeKey!;
        return new Rig { scene = scene, walker = walker, item = key, visual = key.keyTransform!, effect = key.effectObject!, dropOff = safe.safeBox! };
    }

    [Theory]
    [InlineData(Item.box, 1)]
    [InlineData(Item.key, 0)]
    public void A_waiting_item_bobs_then_rides_its_carrier_upright_and_stays_where_it_was_handed_over(Item kind, int deliveryClips)
    {
        using var ctx = TestContext.Create(5);
        var rig = Build(ctx, kind, bob: true);
        ctx.Time.timeScale = 0.5f;
        Engine.Run(ctx, 60);
        Assert.Equal(0.25f, rig.visual.localPosition.Y, 0.02f);
        Assert.NotEqual(Quaternion.Identity, rig.visual.localRotation);
        int clips = rig.ShowClips(ctx);

        PickupScene.Touch(rig.walker, rig.item);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (rig.visual.localPosition, rig.visual.localRotation));
        Assert.False(rig.effect.activeSelf);
        Assert.Equal(clips + 1, rig.ShowClips(ctx));

        rig.walker.transform.position = new Vector3(3, 0, 3);
        Engine.Run(ctx, 30);
        Assert.Equal(new Vector3(3, 1, 3), rig.item.transform.position);
        Assert.Equal(Vector3.Zero, rig.visual.localPosition);

        PickupScene.Touch(rig.walker, rig.dropOff);
        Vector3 handedOver = rig.item.transform.position;
        rig.walker.transform.position = new Vector3(7, 0, 7);
        Engine.Run(ctx, 5);

        Assert.Equal(PickupState.delivered, rig.State);
        Assert.Equal(handedOver, rig.item.transform.position);
        Assert.Equal(clips + 1 + deliveryClips, rig.ShowClips(ctx));
    }

    /// <summary>A box goes home to its raised spawn marker and falls the rest of the way from the carry height; a
    /// key falls straight down from where its carrier died.</summary>
    [Theory]
    [InlineData(Item.box, 0f, 0.5f, 10f, 0.5f)]
    [InlineData(Item.key, 5f, 0f, 2f, 1f)]
    public void A_dropped_item_falls_from_the_height_it_was_carried_at_and_comes_to_rest(Item kind, float x, float y, float z, float fall)
    {
        using var ctx = TestContext.Create(5);
        var rig = Build(ctx, kind, spawnHeight: 0.5f);
        PickupScene.Touch(rig.walker, rig.item);
        rig.walker.transform.position = new Vector3(4, 0, 2);
        Engine.Step(ctx, default);
        int clips = rig.ShowClips(ctx);

        // Hit in the same frame it stepped on, before the item caught up with it.
        rig.walker.transform.position = new Vector3(5, 0, 2);
        rig.walker.Death(new Vector3(5, 0, 3), true);

        Assert.Equal(new Vector3(x, y, z), rig.item.transform.position);
        Assert.Equal(PickupState.waiting, rig.State);
        Assert.True(rig.effect.activeSelf);
        Assert.Equal(clips + 1, rig.ShowClips(ctx));
        Engine.Step(ctx, default);
        Assert.Equal(fall, rig.visual.localPosition.Y, 0.02f);
        Engine.Run(ctx, 90);
        Assert.Equal(0f, rig.visual.localPosition.Y);
    }

    [Fact]
    public void A_key_caught_while_still_falling_and_opened_shows_at_rest_in_its_new_place()
    {
        using var ctx = TestContext.Create(5);
        var rig = Build(ctx, Item.key, missions: 2);
        var key = (SafeKey)rig.item;
        PickupScene.Touch(rig.walker, key);
        Engine.Step(ctx, default);
        rig.walker.Death(Vector3.Zero, true);
        Engine.Step(ctx, default);
        Assert.True(rig.visual.localPosition.Y > 0.5f);
        int clips = rig.ShowClips(ctx);

        var next = rig.scene.Character(markers: 1);
        PickupScene.Touch(next, key);
        PickupScene.Touch(next, rig.dropOff);
        Engine.Step(ctx, default);

        Assert.Equal(PickupState.waiting, key.State);
        Assert.True(key.gameObject.activeSelf);
        Assert.True(rig.effect.activeSelf);
        Assert.Equal(0f, rig.visual.localPosition.Y);
        // Picked, then shown anew.
        Assert.Equal(clips + 2, rig.ShowClips(ctx));
    }
}
