/*
 * Tests the sounds, pooled particles and body handling that go with a character's pick-ups, death
 * and arrival. The pick-up tests build a PickupScene and make contacts directly with
 * PickupScene.Touch, while the death and arrival tests let a PathLevel create the character and
 * then act on f.Current. Each test creates its engine context before any object, and time then
 * passes through Engine.Step, Engine.Run, Wait or Idle. Voice and Heard depend on each other
 * through the clip names listed in SoundNames.
 */
using Pathline.Characters;
using Pathline.FX;
using Pathline.FX.Feedback;
using Pathline.FX.Pooling;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Characters;

/// <summary>What the player hears and sees around a character: its sounds, the sparkle of a pick-up, the burst
/// of a death, the body that sinks away and the arrival that leaves nothing behind.</summary>
public class CharacterFeedbackTests
{
    /// <summary>
    /// These must match the names given in Voice: Heard drops a clip that is not listed here, so a
    /// sound missing from this list would vanish from the compared string without a word.
    /// </summary>
    private static readonly string[] SoundNames = ["show", "pick", "drop", "delivery", "safeOpen", "death"];

    private static void Voice(CharacterPack c)
    {
        HyperAudioEvent Sfx(string name) => new() { clip = new AudioClip(name, new float[64]) };
        c.audio_show = Sfx("show");
        c.audio_pick = Sfx("pick");
        c.audio_drop = Sfx("drop");
        c.audio_delivery = Sfx("delivery");
        c.audio_safeOpen = Sfx("safeOpen");
        c.audio_death = Sfx("death");
    }

    private static string Heard(EngineContext ctx) => string.Join(" ", ctx.Audio.PlayedClips.Where(SoundNames.Contains));

    /// <summary>Empty-handed, the drop-off is silent and a death makes no drop sound.</summary>
    [Theory]
    [InlineData(LevelEnum.boxPass, "delivery")]
    [InlineData(LevelEnum.safeOpen, "safeOpen")]
    public void A_character_sounds_when_it_shows_picks_hands_over_and_drops_what_it_carries(LevelEnum kind, string handOver)
    {
        using var ctx = TestContext.Create(6);
        ctx.Scenes.Active.Add(new GameObject("Audio")).AddComponent<HyperAudioManager>();
        var scene = new PickupScene(kind, missions: 3);
        Component dropOff;
        // Called at the moment of each touch: n moves on by one, so the two picks take boxes 0 and
        // 1, while the key is read from the safe anew each time.
        Func<Component> nextItem;
        if (kind == LevelEnum.boxPass)
        {
            var boxes = scene.Boxes(spawns: 3, slots: 3);
            dropOff = boxes.deliveryPoint_parent!;
            int n = 0;
            nextItem = () => PickupScene.BoxesOf(boxes)[n++];
        }
        else
        {
            var safe = scene.Safe(side0: 2, side1: 2);
            dropOff = safe.safeBox!;
            nextItem = () => safe.safeKey!;
        }
        var walker = scene.Character(markers: 3);
        Voice(walker);
        Engine.Step(ctx, default);

        // The first visit is empty-handed and adds nothing. The next pick and visit add "pick" and
        // the hand-over sound; the second item is still carried at the death, which puts "drop"
        // before "death".
        PickupScene.Touch(walker, dropOff);
        PickupScene.Touch(walker, nextItem());
        PickupScene.Touch(walker, dropOff);
        PickupScene.Touch(walker, nextItem());
        walker.Death(Vector3.Zero, true);
        var next = scene.Character(markers: 1);
        Voice(next);
        next.transform.position = new Vector3(20, 0, 20);
        Engine.Step(ctx, default);
        next.Death(Vector3.Zero, true);
        Engine.Step(ctx, default);

        Assert.Equal($"show pick {handOver} pick drop death show death", Heard(ctx));
    }

    /// <summary>The one copy a fresh pool of <paramref name="template"/> holds, ready to be played.</summary>
    private static ParticlePool Warm(ParticlePool template) => (ParticlePool)Pool.GetPool(template).objects.Peek();

    [Theory]
    [InlineData(LevelEnum.boxPass)]
    [InlineData(LevelEnum.safeOpen)]
    public void A_pick_sparkles_at_the_carry_marker_and_the_sparkle_goes_back_by_itself(LevelEnum kind)
    {
        using var ctx = TestContext.Create(6);
        var scene = new PickupScene(kind, missions: 1);
        BoxManager? boxes = kind == LevelEnum.boxPass ? scene.Boxes(spawns: 1, slots: 1) : null;
        SafeManager? safe = boxes is null ? scene.Safe(1, 1) : null;
        var walker = scene.Character(markers: 1);
        var sparkle = PoolFixture.SparkTemplate(duration: 0.5f);
        walker.pickSparkle = sparkle;
        walker.transform.position = new Vector3(2, 0, 3);
        Engine.Step(ctx, default);
        // Fetched before the touch, while the copy still lies in the pool; once the pick has taken
        // it out, Peek would not find it.
        var copy = Warm(sparkle);

        PickupScene.Touch(walker, boxes is null ? safe!.safeKey! : PickupScene.BoxesOf(boxes)[0]);

        Assert.True(copy.Particle!.isPlaying);
        // The carry marker sits one unit above the feet, so a character at (2, 0, 3) gives (2, 1,
        // 3).
        Assert.Equal(new Vector3(2, 1, 3), copy.transform.position);
        Assert.DoesNotContain(copy, sparkle.pool!.objects);
        Engine.Run(ctx, 40);
        Assert.Contains(copy, sparkle.pool.objects);
    }

    /// <summary>The pooled burst stands in for the character's own particles; it takes the colour of the
    /// character when it has one to take.</summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_death_bursts_half_a_unit_above_the_body_in_the_characters_colour(bool particle, bool colourMaterial, bool coloured)
    {
        using var ctx = TestContext.Create(6);
        var f = new PathLevel(colours: [ColorEnum.red]);
        var burst = PoolFixture.SparkTemplate(duration: 0.5f);
        // These changes come before the wait and before Warm: the character is made from its
        // template about 0.3 s in, and the pooled copy is made from this burst.
        if (!particle) burst.Particle = null;
        f.roster.characterPack_pref!.deathBurst = burst;
        if (!colourMaterial) f.World.characterBases[0].colorMat = null;
        f.Wait(0.35f);
        var c = f.Current!;
        c.transform.position = new Vector3(3, 0, 1);
        var copy = Warm(burst);

        c.Death(new Vector3(3, 0, 4), true);

        Assert.False(c.isAlive);
        Assert.True(copy.gameObject.activeSelf);
        Assert.Equal(new Vector3(3, 0.5f, 1), copy.transform.position);
        Assert.False(c.deathParticle!.isPlaying);
        if (particle)
        {
            Assert.True(copy.Particle!.isPlaying);
            // Without a colour material there is nothing to tint the burst with, and it plays in
            // white.
            Assert.Equal(coloured ? PathLevel.Red : Color.white, copy.Particle.startColor);
        }
        f.Idle(40);
        Assert.Contains(copy, Pool.GetPool(burst).objects);
    }

    /// <summary>The body lies for a second, then sinks into the ground shrinking over 0.8 s and is removed; with
    /// reduced motion it is removed when the second is up.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_lies_a_moment_then_sinks_away(bool reduceMotion)
    {
        using var ctx = TestContext.Create(6);
        ReduceMotion.isOn = reduceMotion;
        var f = new PathLevel(lives: 3);
        f.roster.characterPack_pref!.body_stay = 1f;
        f.Wait(0.35f);
        // Kept in a variable because f.Current moves on to the next character about a second after
        // the death, while the checks below still concern this one.
        var dead = f.Current!;
        var body = dead.deathObject!.transform;
        dead.Death(dead.transform.position + Vector3.UnitX, true);

        f.Wait(0.9f);
        Assert.False(EngineObject.IsGone(dead.gameObject));
        Assert.Equal((Vector3.Zero, Vector3.One), (body.localPosition, body.localScale));
        f.Wait(0.5f);
        // Now 1.4 s after the death: with reduced motion the body went at 1.0 s, otherwise it is
        // 0.4 s into the 0.8 s of sinking.
        Assert.Equal(reduceMotion, EngineObject.IsGone(dead.gameObject));
        if (!reduceMotion)
        {
            // About halfway: down by a quarter of 0.6 and half its size.
            Assert.InRange(body.localPosition.Y, -0.2f, -0.1f);
            Assert.InRange(body.localScale.X, 0.4f, 0.6f);
        }
        f.Wait(0.5f);
        Assert.True(EngineObject.IsGone(dead.gameObject));
    }

    /// <summary>
    /// An arrival hides the character in both cases; destroyOnArrival decides only whether the
    /// object is removed as well. Three missions keep the level going after this one arrival.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arrival_pops_the_target_and_removes_the_character_when_asked_to(bool destroyOnArrival)
    {
        using var ctx = TestContext.Create(6);
        var f = new PathLevel(missions: 3);
        f.roster.characterPack_pref!.destroyOnArrival = destroyOnArrival;
        f.Wait(0.35f);
        var walker = f.Current!;
        var target = f.TargetOnCurrent(walker.GetInfo()!.type);
        target.gameObject.AddComponent<ArrivalPop>();

        // The pop is sampled after seven frames, so this count and the scale range checked below
        // belong together: change one and the other has to follow.
        f.Idle(7);

        Assert.Equal(1, f.Entry.missionCount_done);
        Assert.False(walker.gameObject.activeSelf);
        Assert.Equal(destroyOnArrival, EngineObject.IsGone(walker.gameObject));
        Assert.InRange(target.transform.localScale.X, 1.1f, 1.18f);
    }
}
