/*
 * Plays real levels through LevelHarness and checks the effects around deaths, arrivals, pickups
 * and won missions, with and without reduced motion. A typical test holds the traffic, waits for a
 * character, draws its path and steps frames until something happens, then reads the scene on that
 * very frame or a set number of frames later. Sixty frames make a second, so step counts are
 * durations. Helpers stage a crash, find pickups and count objects; the long run at the end uses
 * those counts to show that effects reuse what the pools already hold.
 */
using Pathline.Characters;
using Pathline.Content.Snapshot;
using Pathline.FX;
using Pathline.FX.Feedback;
using Pathline.FX.Pooling;
using Pathline.FX.Splash;
using Pathline.Tests.Shared;
using Pathline.Traffic;
using Xunit.Abstractions;

namespace Pathline.Tests.FX;

/// <summary>The shipped levels' effects as a player meets them: bursts from warmed-up pools, bodies that go.</summary>
public class EffectsLevelTests(ITestOutputHelper output)
{
    /// <summary>
    /// The space after the prefix keeps out objects whose names merely begin with the same letters,
    /// so what remains is the numbered or otherwise suffixed copies.
    /// </summary>
    private static IEnumerable<GameObject> Named(LevelHarness game, string prefix) =>
        game.Ctx.Scenes.Active.AllObjects().Where(o => o.name.StartsWith(prefix + " ", StringComparison.Ordinal));

    /// <summary>
    /// Puts a vehicle halfway between the walker and its target, at ground height, and draws a path
    /// straight through it: from x = 0 to x = 6 it stands at x = 3. Callers hold the traffic first
    /// so that this vehicle causes the crash. It is destroyed afterwards so the next character can
    /// pass. The walker returned is dead, but its object remains for a while.
    /// </summary>
    private static CharacterPack DieOnTheWayHome(LevelHarness game)
    {
        var walker = game.WaitForCharacter();
        var target = game.TargetOf(walker.GetInfo()!.type);
        var danger = game.PlaceVehicleFixture(Vector3.Lerp(walker.transform.position, target, 0.5f) with { Y = 0 });
        game.DrawTo(target);
        game.StepUntil(() => !walker.isAlive, what: "the crash");
        EngineObject.Destroy(danger);
        return walker;
    }

    [Fact]
    public void A_crash_bursts_in_the_walkers_colour_and_the_body_lies_a_moment_then_is_gone()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        var walker = DieOnTheWayHome(game);

        // Single also proves that one death plays exactly one burst, however many idle ones the
        // pool holds.
        var burst = Named(game, "DeathBurst").Select(o => o.GetComponent<ParticleSystem>()!).Single(p => p.PlayCount > 0);
        Assert.Equal(walker.GetInfo()!.colorMat!.color, burst.startColor);
        Assert.True(burst.particleCount > 0);
        // Half a second after the crash the body must still lie there; 150 frames later, three
        // seconds in all, it must be gone.
        game.Step(30);
        Assert.False(walker.IsDestroyed);
        Assert.True(walker.deathObject!.activeInHierarchy);

        game.Step(150);
        Assert.True(walker.IsDestroyed);
        Assert.All(game.State().characters, c => Assert.True(c.alive));
    }

    [Fact]
    public void With_reduced_motion_the_body_goes_without_sinking()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        ReduceMotion.isOn = true;
        var walker = DieOnTheWayHome(game);
        // Taken on the frame of death, before any sinking could start, and compared exactly with
        // the position the body had when it was removed.
        var lying = walker.deathObject!.transform.localPosition;

        game.StepUntil(() => walker.IsDestroyed, maxFrames: 120, what: "the body gone");

        Assert.Equal(lying, walker.deathObject.transform.localPosition);
    }

    [Fact]
    public void The_effect_pools_are_full_before_play_and_the_first_bursts_make_no_object()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        game.Step();
        long before = game.Ctx.ObjectsCreated;
        var pools = Pool.pools.Values.Select(p => p.gameObject.name).Order().ToArray();

        var walker = game.WaitForCharacter();
        // Counted again once the character exists, because making it creates objects. Only the two
        // confetti bursts lie between this count and the check, so an equal count means both came
        // from the pool.
        long beforeRun = game.Ctx.ObjectsCreated;
        game.World!.PlayConfetti(walker.transform.position);
        game.World.PlayConfetti(walker.transform.position);

        Assert.Equal(["Pool-Confetti", "Pool-DeathBurst", "Pool-PickSparkle"], pools);
        Assert.Equal(beforeRun, game.Ctx.ObjectsCreated);
        // Guards the test itself: if the counter did not move when a character was made, the
        // equality above would prove nothing.
        Assert.True(beforeRun > before, "the first character is made as the level runs");
        Assert.Equal(2, Named(game, "Confetti").Count(o => o.GetComponent<ParticleSystem>()!.isPlaying));
    }

    /// <summary>How hard and for how long the screen shook at the last vibration, seen on the frame it came.</summary>
    private static (float strength, double seconds) Shake(LevelHarness game)
    {
        var h = (ShakeHaptics)game.Ctx.Haptics;
        // ShakeUntil is a point in time, so subtracting the unscaled clock gives the seconds left.
        // That equals the full length only on the frame of the vibration; read later, it would be
        // shorter.
        return (h.ShakeStrength, h.ShakeUntil - game.Ctx.Time.unscaledTimeExact);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_shakes_the_screen_hard_and_briefly_an_arrival_barely_and_reduced_motion_not_at_all(bool reduced)
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        ReduceMotion.isOn = reduced;
        var walker = game.WaitForCharacter();
        var home = game.TargetOf(walker.GetInfo()!.type);
        game.DrawTo(home);
        // With reduced motion the haptics count stays at zero, so the walker's disappearance has
        // to end the wait instead.
        game.StepUntil(() => game.Ctx.Haptics.Count > 0 || !walker.gameObject.activeSelf, what: "the arrival");
        var arrival = Shake(game);
        int afterArrival = game.Ctx.Haptics.Count;
        DieOnTheWayHome(game);
        var death = Shake(game);

        // With no vibration there is no shake to measure, so the count is the whole check.
        if (reduced)
        {
            Assert.Equal(0, game.Ctx.Haptics.Count);
            return;
        }
        // One vibration for the arrival and one more for the death. GameHapticsTests pins the
        // strengths at 12/255, about 0.05, and 200/255, about 0.78, which fall inside the ranges
        // below.
        Assert.Equal((1, 2), (afterArrival, game.Ctx.Haptics.Count));
        Assert.InRange(arrival.strength, 0f, 0.1f);
        Assert.InRange(death.strength, 0.6f, 1f);
        Assert.InRange(death.seconds, arrival.seconds, 0.25);
    }

    [Fact]
    public void The_home_a_character_reaches_swells_a_moment_and_settles_back()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        var walker = game.WaitForCharacter();
        // Several homes may pop, so the one to watch is picked by the walker's own type.
        var home = game.All<ArrivalPop>().Single(p => p.GetComponent<Pathline.Level.WorldHelper_Color>()!.colorType == walker.GetInfo()!.type);
        var rest = home.transform.localScale;
        game.DrawTo(home.transform.position);
        game.StepUntil(() => !walker.gameObject.activeSelf, what: "the arrival");

        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            // Measured against the resting scale, so the peak is a ratio: 1.15 means 15 percent
            // larger, whatever size the home is.
            largest = Math.Max(largest, home.transform.localScale.X / rest.X);
        }

        Assert.InRange(largest, 1.1f, 1.2f);
        // An exact comparison: the pop must put the original scale back, or small leftovers would
        // add up over many arrivals.
        Assert.Equal(rest, home.transform.localScale);
    }

    [Fact]
    public void Each_death_breaks_a_heart_and_with_none_left_the_hud_says_last_chance()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        var hud = game.Find<Pathline.UI.InGamePanel>()!;
        var hearts = hud.iconList_right;
        Assert.Equal(3, hearts.Count);
        // Hearts break from the end of the list: the first death takes index 2, the second 1, the
        // third 0. The note must stay hidden before each of these deaths and show only after the
        // third.
        for (int lost = 1; lost <= 3; lost++)
        {
            Assert.False(hud.lastChance!.activeInHierarchy);
            DieOnTheWayHome(game);
            var heart = hearts[^lost].GetComponent<Pathline.UI.HeartBreak>()!;
            // Three frames let the panel notice the loss while the break is still running; the 60
            // that follow let it finish and hide both halves.
            game.Step(3);
            Assert.True(heart.IsBreaking);
            Assert.False(heart.transform.Find("Light")!.gameObject.activeSelf);
            var piece = (RectTransform)heart.left!.transform;
            Assert.True(heart.left.gameObject.activeInHierarchy && piece.anchoredPosition.X < 0, "the left piece drifts left");
            game.Step(60);
            Assert.False(heart.IsBreaking);
            Assert.False(heart.left.gameObject.activeSelf || heart.right!.gameObject.activeSelf);
        }

        Assert.True(hud.lastChance!.activeInHierarchy);
        Assert.Contains("Last chance", hud.lastChance.GetComponentsInChildren<Text>().Select(t => t.text));
        // No hearts left does not end the level. The character still to come is the last chance,
        // and only a fourth death brings the lose card.
        Assert.False(game.World!.isEndMenu);

        // The last chance spent: the note goes as the lose card comes, so the two never contradict.
        DieOnTheWayHome(game);
        game.StepUntil(() => game.State().panels.lose == true, what: "lose card");
        Assert.False(hud.lastChance.activeInHierarchy);
    }

    /// <summary>The first waiting parcel (level 2) or the key (level 4): where it is, its visual, and how long
    /// its idle bob takes.</summary>
    private static (Transform item, Transform visual, float bob) Pickup(LevelHarness game, int level) => level == 2
        ? game.All<BoxPack>().Where(b => b.State == PickupState.waiting).Select(b => (b.transform, b.boxTransform!, b.floatDuration)).First()
        : game.All<SafeKey>().Select(k => (k.transform, k.keyTransform!, k.floatDuration)).Single();

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void What_a_dying_character_carried_falls_to_its_place_and_bounces_before_it_bobs_again(int level)
    {
        using var game = LevelHarness.AtLevel(level);
        game.HoldTraffic();
        var walker = game.WaitForCharacter();
        var (item, visual, bob) = Pickup(game, level);
        Vector3 at = item.position with { Y = 0 }, start = walker.transform.position;
        // A point 2.5 units past the item, on the line from the walker. With the walker at 0 and
        // the item at 4, the vehicle stands at 6.5 and the path ends at 9, so the item is picked
        // up before the crash.
        Vector3 beyond = at + Vector3.Normalize(at - (start with { Y = 0 })) * 2.5f;
        var danger = game.PlaceVehicleFixture(beyond);
        game.DrawThrough([at, beyond + (beyond - at)]);
        game.StepUntil(() => !walker.isAlive, what: "the crash");
        EngineObject.Destroy(danger);

        var stat = game.World!.gameStat!;
        // The height of the visual above where its idle bob would put it now. The remainder
        // divided by the bob length gives a phase from 0 up to 1: with a bob of 2 s, time 5 gives
        // 0.5. Without subtracting the curve, the bob itself could pass for a bounce.
        float Lift() => visual.localPosition.Y - stat.curveFloat.Evaluate(Time.time % bob / bob);
        // The first sample is taken on the frame of the crash, before another step lets the item
        // fall.
        var lifts = new List<float> { Lift() };
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            lifts.Add(Lift());
        }

        Assert.True(lifts[0] > 0.5f, $"starts {lifts[0]} above its place");
        // FindIndex gives -1 if the item never lands, and 0 would mean it did not start in the
        // air; the test for landed > 0 rejects both.
        int landed = lifts.FindIndex(y => y < 0.05f);
        Assert.True(landed > 0 && lifts.Skip(landed).Max() > 0.1f, "it bounces after it lands");
        Assert.Equal(0f, lifts[^1], 3);
    }

    [Fact]
    public void With_reduced_motion_a_won_level_sends_nothing_flying_and_still_pays()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        ReduceMotion.isOn = true;
        var splashes = game.Find<SplashManager>()!;
        var flyer = game.Find<Pathline.UI.VictoryReward>()!.flyer!.gameObject;
        int cash = game.State().cash.amount!.Value;
        bool flew = false;

        game.WinEveryMission();
        for (int i = 0; i < 180; i++)
        {
            game.Step();
            // Gathered over every frame, since a flight that started and ended between two checks
            // would otherwise be missed.
            flew |= flyer.activeInHierarchy || splashes.gameObject.GetComponentsInChildren<SplashSolo>().Count > 0;
        }

        Assert.False(flew);
        Assert.True(game.State().panels.victory);
        Assert.True(game.State().cash.amount > cash);
    }

    /// <summary>
    /// Each object has one Transform, so counting them counts objects. Passing true includes
    /// inactive vehicles waiting in their stacks.
    /// </summary>
    private static int VehicleObjects(LevelHarness game) =>
        game.Find<VehicleManager>()!.gameObject.GetComponentsInChildren<Transform>(true).Count;

    /// <summary>A character's own objects, and the placeholder model its skin manager made them with and then
    /// swapped for the skin worn (every look is made of as many objects).</summary>
    private static int ObjectsPerCharacter(CharacterPack c) =>
        c.gameObject.GetComponentsInChildren<Transform>(true).Count
        + (c.skinManager?.playerSkin?.gameObject.GetComponentsInChildren<Transform>(true).Count ?? 0);

    [Fact]
    public void Over_a_long_run_of_crashes_and_arrivals_no_effect_makes_an_object_and_nothing_piles_up()
    {
        using var game = LevelHarness.AtLevel(LevelHarness.PlaceOf("road-cross-05"));
        var entry = game.World!.gameStat!.LevelInfo_Current(false);
        var characters = new HashSet<CharacterPack>();
        var liveCounts = new List<int>();
        long createdAfterWarmup = -1;
        int charactersBeforeWarmup = 0, vehicleObjectsBeforeWarmup = 0, perCharacter = 0;
        while (game.Frame < 100_000)
        {
            // The level never ends, so it keeps making characters, and bursts and traffic run all along.
            entry.missionCount_done = 0;
            entry.liveCount_remain = entry.liveCount_max;
            // Draws only for a character that is out, alive and not yet moving; in any other state
            // the run just advances ten frames and looks again.
            if (game.Current is { isAlive: true } c && c.gameObject.activeInHierarchy && !c.moveInPath!.isMove)
            {
                if (characters.Add(c)) perCharacter = ObjectsPerCharacter(c);
                game.DrawTo(game.TargetOf(c.GetInfo()!.type));
            }
            else game.Step(10);
            // Taken once, on the first pass at or after frame 600, so that startup objects do not
            // count against the effects.
            if (createdAfterWarmup < 0 && game.Frame >= 600)
            {
                createdAfterWarmup = game.Ctx.ObjectsCreated;
                // Adds characters already made but not yet drawn for; otherwise they would later
                // count as new although their objects are in the baseline.
                characters.UnionWith(game.All<CharacterPack>());
                charactersBeforeWarmup = characters.Count;
                vehicleObjectsBeforeWarmup = VehicleObjects(game);
            }
            // Adds roughly one sample per 1000 frames, enough to show a slow build-up without
            // walking the scene on each pass.
            if (game.Frame / 1000 > liveCounts.Count) liveCounts.Add(game.Ctx.Scenes.Active.AllObjects().Count());
        }

        int newCharacters = characters.Count - charactersBeforeWarmup;
        // Makes sure the run really was busy; with few characters, an unchanged object count would
        // say little.
        Assert.True(newCharacters > 100, $"{newCharacters} characters");
        // New characters come by the rules of the roster, and the vehicle stacks grow to the most vehicles on the
        // roads at once; nothing else may make objects. The next character may already be out.
        long others = game.Ctx.ObjectsCreated - createdAfterWarmup - (long)newCharacters * perCharacter
            - (VehicleObjects(game) - vehicleObjectsBeforeWarmup);
        double minutes = (game.Frame - 600) / 3600.0;
        long vehicleObjects = VehicleObjects(game) - vehicleObjectsBeforeWarmup;
        output.WriteLine($"after the first 10 s, per minute: {(game.Ctx.ObjectsCreated - createdAfterWarmup) / minutes:F1} objects made, "
            + $"{newCharacters * perCharacter / minutes:F1} of them for {newCharacters / minutes:F1} characters, {vehicleObjects / minutes:F2} for vehicles, "
            + $"{others / minutes:F2} by anything else; objects alive {liveCounts[10]} at 10 000 frames, at most {liveCounts.Skip(10).Max()} after");
        // With 20 objects per character, 120 new characters and 10 more vehicle objects, 2410
        // creations leave 0. A character made but not yet in the set leaves exactly 20 more, which
        // is why one perCharacter is allowed.
        Assert.True(others == 0 || others == perCharacter, $"{others} objects made by something else");
        // The baseline sample is among those compared, so the maximum cannot fall below it. The 60
        // above it leave room for whatever happens to be alive when a sample is taken.
        Assert.InRange(liveCounts.Skip(10).Max(), liveCounts[10], liveCounts[10] + 60);
    }

    /// <summary>
    /// Skips inactive objects carrying the tag and drops the height, so the result can serve as a
    /// stop on a drawn path.
    /// </summary>
    private static Vector3 Tagged(LevelHarness game, string tag) =>
        game.Ctx.Scenes.Active.AllObjects().First(o => o.activeInHierarchy && o.tag == tag).transform.position with { Y = 0 };

    /// <summary>Where a first mission is done in a level of each kind, and the stops on the way there: home in a
    /// road level, the parcel and then the bay, the key and then the safe.</summary>
    private static Vector3[] RouteOfFirstMission(LevelHarness game, int level, CharacterPack walker) => level switch
    {
        1 => [game.TargetOf(walker.GetInfo()!.type)],
        2 => [Pickup(game, 2).item.position with { Y = 0 }, Tagged(game, BoxManager.DeliveryTag)],
        _ => [Pickup(game, 4).item.position with { Y = 0 }, Tagged(game, SafeBox.SafeTag)],
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_done_mission_sends_splashes_from_where_it_was_done_onto_the_mission_icon_that_lights(int level)
    {
        using var game = LevelHarness.AtLevel(level);
        game.HoldTraffic();
        var walker = game.WaitForCharacter();
        var route = RouteOfFirstMission(game, level, walker);
        var home = route[^1];
        var hud = game.Find<Pathline.UI.InGamePanel>()!;
        // The icon's place on screen is read before the mission is done, so later changes to the
        // icon cannot move the goal.
        var icon = UiLayout.ScreenRect((RectTransform)hud.iconList_left[0].transform)!.Value;
        game.DrawThrough(route);

        var landed = new Dictionary<SplashSolo, Vector3>();
        var seen = new HashSet<SplashSolo>();
        // The condition runs as frames pass and also does the recording. It ends once some splash
        // has been seen and none is left.
        game.StepUntil(() =>
        {
            foreach (var s in game.Find<SplashManager>()!.gameObject.GetComponentsInChildren<SplashSolo>())
            {
                // Checked only on first sight, when a splash is still close to its start.
                if (seen.Add(s)) Assert.True(Vector3.Distance(s.transform.position, home) < 2.5f, "leaves from where the mission was done");
                // Overwritten each time, so what remains is the last screen position before the
                // splash vanished, which is its landing place.
                landed[s] = Camera.main!.WorldToScreenPoint(s.transform.position);
            }
            return seen.Count > 0 && game.Find<SplashManager>()!.gameObject.GetComponentsInChildren<SplashSolo>().Count == 0;
        }, what: "the splashes landing");

        Assert.Equal(1, game.Level().missionCount_done);
        Assert.Equal(3, seen.Count);
        // Three times the icon's size and centred on it: an icon at x = 100 and 40 wide accepts 60
        // to 180.
        var near = new UiRect(icon.x - icon.width, icon.y - icon.height, icon.width * 3, icon.height * 3);
        Assert.All(landed.Values, p => Assert.True(near.Contains(new Vector2(p.X, p.Y)), $"{p} not on {icon}"));
    }
}
