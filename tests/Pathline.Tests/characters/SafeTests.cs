/*
 * Checks where a SafeManager puts the key and the safe, when bringing the key to the safe counts a
 * mission, and what is reported when something it needs is missing. The tests create a TestContext
 * first, then a PickupScene, then the manager with its two lists of markers, and add characters
 * where the key has to be carried. Frames are advanced with Engine.Step or Engine.Run, and
 * PickupScene.Touch stands for a character reaching an object. Results are read from marker
 * positions, from the mission count in scene.Entry and from the context's logs of played clips and
 * messages.
 */
using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Characters;

public class SafeTests
{
    /// <summary>
    /// Finds the side by exact position equality, so it recognises an object only while it sits
    /// right on a marker. Side 0 is searched first; -1 means the object is on no marker.
    /// </summary>
    private static int SideOf(SafeManager m, Transform t) =>
        m.points_side0.Any(p => p.position == t.position) ? 0 : m.points_side1.Any(p => p.position == t.position) ? 1 : -1;

    [Theory]
    [InlineData(HelpTagEnum.safe1, "0")]
    [InlineData(HelpTagEnum.none, "01")]
    public void Key_and_safe_are_placed_on_opposite_sides_and_the_tutorial_keeps_the_key_on_side_zero(HelpTagEnum tag, string keySides)
    {
        using var ctx = TestContext.Create(13);
        var scene = new PickupScene(LevelEnum.safeOpen, missions: 3, tag);
        var m = scene.Safe(side0: 3, side1: 3);

        // The set is sorted, so the joined text doesn't depend on which side came up first: a key
        // seen on side 1 and then on side 0 still gives "01".
        var seen = new SortedSet<int>();
        for (int i = 0; i < 40; i++)
        {
            m.Create();
            int key = SideOf(m, m.safeKey!.transform), safe = SideOf(m, m.safeBox!.transform);
            // A key on side 0 asks for the safe on side 1 and the reverse. A key on no marker
            // gives 1 - (-1) = 2, which SideOf never returns, so a failed placement can't pass.
            Assert.Equal(1 - key, safe);
            seen.Add(key);
        }
        Assert.Equal(keySides, string.Concat(seen));
    }

    [Fact]
    public void Each_key_brought_to_the_safe_counts_a_mission_and_places_both_anew_until_the_last()
    {
        using var ctx = TestContext.Create(3);
        var scene = new PickupScene(LevelEnum.safeOpen, missions: 3);
        var m = scene.Safe(side0: 4, side1: 4);
        var walker = scene.Character(markers: 4);
        Engine.Step(ctx, default);
        var key = m.safeKey!;
        int placements = 0;

        // Touching the safe without carrying the key must count nothing.
        PickupScene.Touch(walker, m.safeBox!);
        Assert.Equal(0, scene.Entry.missionCount_done);
        for (int opening = 1; opening <= 3; opening++)
        {
            PickupScene.Touch(walker, key);
            Assert.Equal(PickupState.carried, key.State);
            // The log keeps growing, so the count taken before the touch is subtracted. Only the
            // shows that this delivery causes are added, which leaves out the first appearance of
            // the safe.
            int before = ctx.Animations.PlayedLog.Count(s => s == "SafeBox:" + BoxPack.ShowClip);
            PickupScene.Touch(walker, m.safeBox!);
            placements += ctx.Animations.PlayedLog.Count(s => s == "SafeBox:" + BoxPack.ShowClip) - before;

            Assert.Equal(opening, scene.Entry.missionCount_done);
            Assert.Empty(walker.safeKeys);
            Assert.False(m.safeBox!.effectObject!.activeSelf);
            // After openings 1 and 2 the key is back in play; after the third, the last mission,
            // it stays hidden.
            Assert.Equal(opening < 3, key.gameObject.activeSelf);
            if (opening < 3)
            {
                Assert.Equal(PickupState.waiting, key.State);
                Assert.Equal(1 - SideOf(m, key.transform), SideOf(m, m.safeBox.transform));
            }
        }
        // Three openings give two new placements, because the last one ends the level instead of
        // placing the pair again.
        Assert.Equal(2, placements);
        Assert.Equal(PickupState.delivered, key.State);
        Assert.Equal("SafeBox:" + SafeBox.HideClip, ctx.Animations.PlayedLog.Last(s => s.StartsWith("SafeBox:")));
        Assert.True(scene.level.Shown(scene.level.victory));
    }

    [Fact]
    public void A_dying_carrier_drops_the_key_on_the_ground_below_its_carry_marker()
    {
        using var ctx = TestContext.Create(3);
        var scene = new PickupScene(LevelEnum.safeOpen, missions: 1);
        var m = scene.Safe(side0: 1, side1: 1);
        var walker = scene.Character(markers: 1);
        Engine.Step(ctx, default);
        PickupScene.Touch(walker, m.safeKey!);
        // The carrier moves after picking the key up, so the drop point can't be mistaken for the
        // place where the key was taken. The step lets a frame pass with the key carried.
        walker.transform.position = new Vector3(4, 0, 2);
        Engine.Step(ctx, default);

        walker.Death(Vector3.Zero, true);

        Assert.Equal(new Vector3(4, 0, 2), m.safeKey!.transform.position);
        Assert.Equal(PickupState.waiting, m.safeKey.State);
        Assert.True(m.safeKey.effectObject!.activeSelf);
        // A second character takes the dropped key to the safe, which shows that the key is still
        // usable and not just lying in the right place.
        var next = scene.Character(markers: 1);
        PickupScene.Touch(next, m.safeKey);
        PickupScene.Touch(next, m.safeBox!);
        Assert.Equal(1, scene.Entry.missionCount_done);
    }

    [Fact]
    public void Empty_marker_sides_are_reported_and_place_nothing()
    {
        using var ctx = TestContext.Create(3);
        var scene = new PickupScene(LevelEnum.safeOpen, missions: 1);
        var m = scene.Safe(side0: 2, side1: 0);

        Engine.Run(ctx, 3);

        Assert.Equal(["safe manager 'Safe' has no side-1 markers"], SafeManager.Validate(m));
        // Assert.Single also holds the message to one line over the whole run, so a manager that
        // repeated it would fail.
        Assert.Single(ctx.Log.Lines, l => l.Contains("safe manager 'Safe' lacks"));
    }

    /// <summary>Without its key, its safe or a side of markers nothing can be placed; without its world the pair is
    /// placed but an opening counts nothing.</summary>
    [Theory]
    [InlineData("key", "safe manager 'Safe' has no key")]
    [InlineData("safe", "safe manager 'Safe' has no safe")]
    [InlineData("side0", "safe manager 'Safe' has no side-0 markers")]
    [InlineData("side1", "safe manager 'Safe' has no side-1 markers")]
    [InlineData("world", "safe manager 'Safe' has no world")]
    public void A_manager_missing_a_part_names_it_and_places_nothing_it_cannot(string missing, string problem)
    {
        using var ctx = TestContext.Create(3);
        var scene = new PickupScene(LevelEnum.safeOpen, missions: 2);
        var m = scene.Safe(side0: 2, side1: 2);
        // Both objects are kept before the switch, since it may set the manager's own references
        // to null while their positions are still needed below.
        var (key, safe) = (m.safeKey!, m.safeBox!);
        switch (missing)
        {
            case "key": m.safeKey = null; break;
            case "safe": m.safeBox = null; break;
            case "side0": m.points_side0.Clear(); break;
            case "side1": m.points_side1.Clear(); break;
            case "world": m.worldPack = null; break;
        }

        Engine.Run(ctx, 2);
        // The opening is called directly, so it happens even in the cases where no key or safe
        // could be touched.
        m.BoxOpen(Vector3.Zero);

        Assert.Equal([problem], SafeManager.Validate(m));
        bool placed = missing == "world";
        // True only if no logged line has the complaint, so "world" must stay free of it and the
        // other four cases must log it.
        Assert.Equal(placed, ctx.Log.Lines.All(l => !l.Contains("safe manager 'Safe' lacks its key, its safe or a marker side")));
        // The origin stands for "not moved", so the "world" case relies on markers that lie away
        // from it.
        Assert.Equal(placed, key.transform.position != Vector3.Zero && safe.transform.position != Vector3.Zero);
        // Counting and placing are separate: without a world the opening counts 0, while the other
        // cases still count 1 although nothing was placed.
        Assert.Equal(placed ? 0 : 1, scene.Entry.missionCount_done);
    }
}
