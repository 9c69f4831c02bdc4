using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Characters;

public class CharacterContactTests
{
    /// <summary>
    /// Returns a level whose current character has a colour. The 0.35 s wait matters: before it the
    /// current character is the one placed in the scene, which has none and would match no target.
    /// </summary>
    private static PathLevel Ready(int missions = 3, int lives = 3)
    {
        var f = new PathLevel(missions: missions, lives: lives, colours: [ColorEnum.blue, ColorEnum.red]);
        f.Wait(0.35f);
        return f;
    }

    /// <summary>A target accepts its own colour and every colour under <c>all</c>; any other is walked past.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(null, false)]
    public void A_target_ends_the_run_when_its_colour_matches(bool? all, bool finishes)
    {
        using var ctx = TestContext.Create(2);
        var f = Ready();
        var c = f.Current!;
        // The colour is read from the character, so the test holds whichever of the two came up;
        // the other one then serves as the mismatch for the null row.
        ColorEnum own = c.GetInfo()!.type;
        ColorEnum other = own == ColorEnum.blue ? ColorEnum.red : ColorEnum.blue;
        ColorEnum target = all switch { true => ColorEnum.all, false => own, null => other };

        f.TargetOnCurrent(target);
        f.Idle();

        Assert.Equal(!finishes, c.gameObject.activeSelf);
        Assert.Equal(finishes ? 1 : 0, f.Entry.missionCount_done);
        Assert.True(c.isAlive);
    }

    [Fact]
    public void A_vehicle_kills_once_and_turns_the_body_away_from_it()
    {
        using var ctx = TestContext.Create(2);
        var f = Ready(lives: 3);
        var c = f.Current!;
        // The character must be walking when it is hit, otherwise the later checks that it stays
        // where it died and that its line is cleared would prove nothing.
        f.Stroke(PathLevel.Line(c.transform.position, 4, 0.5f));
        f.Idle(5);
        Vector3 at = c.transform.position;

        // The killer stands to the +Z side, so the body points toward −Z: +90 degrees.
        PathLevel.Touching(CharacterPack.VehicleTag, at + new Vector3(0f, 0f, 0.4f));
        f.Idle();
        // A second contact from +X hits the dead body. If it counted, a second life and a second
        // haptic pulse would go, and the angle could change from the 90 degrees set by the first.
        PathLevel.Touching(CharacterPack.VehicleTag, at + new Vector3(0.4f, 0f, 0f));
        f.Idle(5);

        Assert.False(c.isAlive);
        Assert.Equal(2, f.Entry.liveCount_remain);
        Assert.Equal(1, ctx.Haptics.Count);
        Assert.Equal((false, true, false), (c.aliveObject!.activeSelf, c.deathObject!.activeSelf, c.indicatorObject!.activeSelf));
        Assert.True(c.deathParticle!.isPlaying);
        Assert.Equal(90f, c.deathObject.transform.eulerAngles.Z, 3);
        Assert.Equal(at, c.transform.position);
        Assert.Equal(0, f.line.lineRenderer!.positionCount);
    }

    [Fact]
    public void Other_tags_are_ignored_and_a_dead_character_ignores_targets()
    {
        using var ctx = TestContext.Create(2);
        var f = Ready();
        var c = f.Current!;

        PathLevel.Touching("Untagged", c.transform.position);
        f.Idle();
        Assert.True(c.isAlive);
        // Death comes before the target appears; even a target for all colours must then neither
        // count a mission nor hide the character.
        c.Death(Vector3.Zero, true);
        Assert.False(c.indicatorObject!.activeSelf);
        f.TargetOnCurrent(ColorEnum.all);
        f.Idle();

        Assert.Equal(0, f.Entry.missionCount_done);
        Assert.True(c.gameObject.activeSelf);
    }

    [Fact]
    public void A_new_character_wears_its_colour_and_stands_idle_with_its_indicator()
    {
        using var ctx = TestContext.Create(2);
        var f = Ready();
        var c = f.Current!;
        var info = c.GetInfo()!;

        // The first two materials are replaced by the character's colour and the third stays as
        // the template has it, so the slot order of the model matters.
        Assert.Equal([info.colorMat!, info.colorMat!, f.roster.characterPack_pref!.meshAlive!.materials[2]], c.meshAlive!.materials);
        Assert.Equal([info.deadMat!, info.deadMat!], c.meshDead!.materials);
        Assert.Equal(info.colorMat!.color, c.deathParticleRnderer!.material!.color);
        // The template's particle material is still white, which shows that the colour went to a
        // material of the character's own and not to a shared one.
        Assert.Equal(Color.white, f.roster.characterPack_pref!.deathParticleRnderer!.material!.color);
        Assert.Equal("idle 0", c.anim!.currentState);
        Assert.Equal((true, false, true), (c.aliveObject!.activeSelf, c.deathObject!.activeSelf, c.indicatorObject!.activeSelf));

        f.Stroke(PathLevel.Line(c.transform.position, 3, 0.5f));
        Assert.Equal("walk 0", c.anim.currentState);
        Assert.False(c.indicatorObject.activeSelf);
        f.Wait(2f);
        Assert.Equal("idle 0", c.anim.currentState);
        Assert.True(c.indicatorObject.activeSelf);
    }

    /// <summary>The placed character has no colour of its own, so no target takes it; a volume tagged as a
    /// target without a colour is no target at all.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_is_walked_past_by_a_character_without_colour_and_a_colourless_target_by_anyone(bool placed)
    {
        using var ctx = TestContext.Create(2);
        var f = new PathLevel(missions: 3);
        f.Idle();
        if (!placed) f.Wait(0.35f);
        var c = f.Current!;
        Assert.Equal(placed, ReferenceEquals(f.placed, c));

        // Each row takes the case closest to a match: a target for all colours meets the
        // colourless character, and a coloured character meets a volume that has only the tag.
        if (placed) f.TargetOnCurrent(ColorEnum.all);
        else PathLevel.Touching(CharacterPack.SideColorTag, c.transform.position);
        f.Idle();

        Assert.True(c.gameObject.activeSelf);
        Assert.Equal(0, f.Entry.missionCount_done);
    }

    /// <summary>What a character takes: never an item it already carries, one already handed over, or a tagged
    /// volume that is no item.</summary>
    [Theory]
    [InlineData(LevelEnum.boxPass, "carried", 1, 1)]
    [InlineData(LevelEnum.boxPass, "delivered", 1, 0)]
    [InlineData(LevelEnum.boxPass, "no item", 0, 0)]
    [InlineData(LevelEnum.safeOpen, "carried", 1, 1)]
    [InlineData(LevelEnum.safeOpen, "delivered", 1, 0)]
    [InlineData(LevelEnum.safeOpen, "no item", 0, 0)]
    public void A_character_does_not_take_what_it_cannot_carry(LevelEnum kind, string what, int markersUsed, int carried)
    {
        using var ctx = TestContext.Create(2);
        var scene = new PickupScene(kind, missions: 2);
        Component item, dropOff;
        string tag;
        if (kind == LevelEnum.boxPass)
        {
            var boxes = scene.Boxes(spawns: 2, slots: 2);
            Engine.Step(ctx, default);
            (item, dropOff, tag) = (PickupScene.BoxesOf(boxes)[0], boxes.deliveryPoint_parent!, BoxPack.BoxTag);
        }
        else
        {
            var safe = scene.Safe(side0: 1, side1: 1);
            scene.Entry.missionCount_max = 1;
            Engine.Step(ctx, default);
            (item, dropOff, tag) = (safe.safeKey!, safe.safeBox!, SafeKey.KeyTag);
        }
        var walker = scene.Character(markers: 3);
        walker.transform.position = new Vector3(30, 0, 30);
        Engine.Step(ctx, default);

        if (what == "no item")
        {
            // The stray has the right tag but no box or key component, so the tag alone must not
            // use up a marker.
            var stray = new GameObject("Stray") { tag = tag };
            item = stray.AddComponent<SphereCollider>();
        }
        else PickupScene.Touch(walker, item);
        if (what == "delivered") PickupScene.Touch(walker, dropOff);
        PickupScene.Touch(walker, item);

        // pickCount counts markers used, not items held: after a delivery it stays at 1 while the
        // lists are empty. The two lists can be added because each kind of level fills just one.
        Assert.Equal(markersUsed, walker.pickCount);
        Assert.Equal(carried, walker.boxPacks.Count + walker.safeKeys.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_character_without_a_dead_model_or_a_dead_colour_still_dies_and_keeps_what_it_has(bool noDeadModel)
    {
        using var ctx = TestContext.Create(2);
        var f = new PathLevel(lives: 3);
        var template = f.roster.characterPack_pref!;
        if (noDeadModel) (template.deathObject, template.meshDead) = (null, null);
        else f.World.characterBases.ForEach(b => b.deadMat = null);
        f.Wait(0.35f);
        var c = f.Current!;

        c.Death(c.transform.position + Vector3.UnitZ, true);

        Assert.False(c.isAlive);
        Assert.Equal(2, f.Entry.liveCount_remain);
        Assert.False(c.aliveObject!.activeSelf);
        if (!noDeadModel)
        {
            Assert.True(c.deathObject!.activeSelf);
            // With no dead colour to apply, the dead model keeps the materials it came with.
            Assert.All(c.meshDead!.materials, m => Assert.Equal("spare", m.name));
        }
    }

    /// <summary>The death particles take a material of their own in the character's colour, keeping the name and
    /// lighting of the one they had, or named after the colour and unlit when they had none.</summary>
    [Theory]
    [InlineData(null, "red", true)]
    [InlineData("smoke", "smoke", false)]
    public void The_death_particles_get_a_material_of_their_own_in_the_characters_colour(string? had, string name, bool unlit)
    {
        using var ctx = TestContext.Create(2);
        var f = new PathLevel(colours: [ColorEnum.red]);
        var renderer = f.roster.characterPack_pref!.deathParticleRnderer!;
        renderer.materials = had is null ? [] : [new Material(had, Color.white, unlit: false)];
        f.Wait(0.35f);

        var own = f.Current!.deathParticleRnderer!.material!;

        Assert.Equal((name, unlit, PathLevel.Red), (own.name, own.unlit, own.color));
        // The template's renderer keeps its own number of materials, none or one, so the new
        // material went to the character's copy alone.
        Assert.Equal(had is null ? 0 : 1, renderer.materials.Length);
    }

    [Fact]
    public void A_character_walks_at_the_catalogues_speed_in_its_own_animation_set()
    {
        using var ctx = TestContext.Create(2);
        var f = Ready();
        // The limit is set after the character exists, so the speed has to be read when it walks,
        // not when it is made.
        f.gameStat.humanSpeed_max = 4f;
        var c = f.Current!;
        c.anim!.AddState("idle 1", null).AddState("walk 1", null);
        c.animNum = 1;
        Vector3 from = c.transform.position;

        c.MoveData([from, from + new Vector3(6f, 0f, 0f)]);
        Assert.Equal("walk 1", c.anim.currentState);
        f.Wait(1f);

        // At 4 units a second the 6-unit path takes 1.5 s: after one second the character is 4
        // units along and still walking, after two it has arrived and is idle in set 1.
        Assert.Equal(4f, c.transform.position.X - from.X, 0.15f);
        f.Wait(1f);
        Assert.Equal("idle 1", c.anim.currentState);
    }
}
