/*
 * Checks the bot's simulated hand, its random draws, its sight and the loading of a game from a
 * level file against figures worked out beforehand. A hand, judgement or sight is built afresh
 * inside the test that uses it, with a fixed seed or delay, so random strays repeat from run to
 * run and no state passes between tests. Random values are judged by ranges over thousands of
 * draws. For the sight, Saw stores a look under its frame and Vehicles picks which look the bot
 * may act on.
 */
using Pathline.Content.Levels;
using Pathline.Content.Scenes;
using Pathline.Generated.Verify.Bot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>A person's hand and eye against worked-out figures: Fitts's time in frames, a stray that drifts with
/// the spread the skill gives it, a sight that sees only the screen; and the games a bot is handed.</summary>
public class BotHandTests
{
    /// <summary>0.1 s and 0.15 s a bit: 90 pixels onto 30 is two bits, 0.4 s, 24 frames; 210 onto 30 three, 33 frames.</summary>
    [Theory]
    [InlineData(90f, 24)]
    [InlineData(210f, 33)]
    [InlineData(0f, 6)]
    public void A_persons_pointing_time_is_counted_in_frames(float distance, int frames)
    {
        // Bits are log2(distance / width + 1), so 90 onto 30 gives log2(4) = 2. At distance 0 the
        // bits vanish but the fixed 0.1 s remains, hence 6 frames. Starting from (5, 5) shows that
        // the distance between the points counts, not the target's place on the screen.
        Assert.Equal(frames, new BotHand(BotSkill.Human, 1).PointingFrames(new Vector2(5, 5), new Vector2(5 + distance, 5), 30));
    }

    /// <summary>
    /// Either term alone is enough to make the hand travel: the intercept costs 6 frames at any
    /// distance, and the slope costs time as soon as there is distance to cover.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, true)]
    [InlineData(0f, 0.15f, true)]
    [InlineData(0f, 0f, false)]
    public void A_hand_travels_when_pointing_takes_it_any_time(float intercept, float slope, bool travels)
    {
        var hand = new BotHand(new BotSkill { PointingIntercept = intercept, PointingSlope = slope }, 1);
        Assert.Equal(travels, hand.Travels);
        Assert.Equal(travels, hand.PointingFrames(Vector2.Zero, new Vector2(300, 0), 30) > 0);
    }

    [Fact]
    public void A_steady_hand_or_a_stroke_with_no_point_between_its_ends_is_drawn_as_meant()
    {
        // Assert.Same compares references: with nothing to stray, Drawn hands back the caller's
        // own list. The end points are never moved, so two points leave none to shift; the last
        // case shows that a real stray goes into a new list.
        var two = new List<Vector3> { Vector3.Zero, new(0, 0, 1) };
        Assert.Same(two, new BotHand(BotSkill.Human, 1).Drawn(two));
        var three = new List<Vector3> { Vector3.Zero, new(0, 0, 1), new(0, 0, 2) };
        Assert.Same(three, new BotHand(BotSkill.Human with { Jitter = 0 }, 1).Drawn(three));
        Assert.NotSame(three, new BotHand(BotSkill.Human, 1).Drawn(three));
    }

    /// <summary>Along z the hand strays only across, in x; each stray keeps 0.7 of the last, and they spread by the
    /// skill's jitter.</summary>
    [Fact]
    public void A_persons_stray_drifts_across_the_way_with_the_spread_of_its_jitter()
    {
        var meant = Enumerable.Range(0, 2000).Select(i => new Vector3(0, 0, i * 0.2f)).ToList();
        var drawn = new BotHand(BotSkill.Human, 7).Drawn(meant);

        Assert.All(drawn.Zip(meant), p => Assert.Equal(p.Second.Z, p.First.Z, 4));
        // The two ends are drawn exactly as meant, so their zero strays are left out of the
        // statistics.
        var strays = drawn.Skip(1).SkipLast(1).Select(p => p.X).ToList();
        double mean = strays.Average();
        double spread = Math.Sqrt(strays.Average(s => (s - mean) * (s - mean)));
        // This is the covariance of neighbouring strays over their variance. For a drift that
        // keeps 0.7 of the last stray it comes near 0.7; independent strays would give about 0.
        double kept = strays.Zip(strays.Skip(1)).Average(p => (p.First - mean) * (p.Second - mean)) / (spread * spread);
        Assert.InRange(spread, 0.8 * BotSkill.Human.Jitter, 1.2 * BotSkill.Human.Jitter);
        Assert.InRange(kept, 0.6, 0.8);
        Assert.InRange(mean, -0.01, 0.01);
    }

    [Fact]
    public void A_point_where_the_way_turns_back_on_itself_stays_where_it_was_meant()
    {
        // The points before and after the middle one coincide, so they give no direction to stray
        // across. Normalising that zero vector would yield NaN, which the comparison with the
        // meant points would catch.
        var meant = new List<Vector3> { Vector3.Zero, new(0, 0, 1), Vector3.Zero };
        Assert.Equal(meant, new BotHand(BotSkill.Human, 1).Drawn(meant));
    }

    [Fact]
    public void Normal_draws_centre_on_zero_with_a_spread_of_one()
    {
        var judgement = new BotJudgement(BotSkill.Human, 3);
        var draws = Enumerable.Range(0, 4000).Select(_ => (double)judgement.Normal()).ToList();
        Assert.InRange(draws.Average(), -0.06, 0.06);
        // The spread is taken about zero, so a shifted centre would widen it too. With 4000 draws
        // its standard error is about 0.011, well inside the 0.05 allowed.
        Assert.InRange(Math.Sqrt(draws.Average(d => d * d)), 0.95, 1.05);
        // Draws past 2 on both sides rule out an even spread, which with a deviation of one would
        // end at about 1.73.
        Assert.Contains(draws, d => d < -2);
        Assert.Contains(draws, d => d > 2);
    }

    /// <summary>The level camera over the origin: a car there shows, one far along the road does not.</summary>
    [Fact]
    public void The_sight_keeps_only_the_vehicles_on_the_screen_and_one_look_a_frame()
    {
        using var ctx = TestContext.Create(1);
        EngineContext.Current.Scenes.Active.Add(Stage.CameraRig());
        var sight = new BotSight(0);
        var view = new BotView();
        view.Vehicles.Add(new BotVehicle("Car", Vector3.Zero));
        view.Vehicles.Add(new BotVehicle("Van", new Vector3(60, 0, 0)));
        view.Vehicles.Add(new BotVehicle("Truck", new Vector3(0, 0, -80)));
        Assert.Equal(["Car"], sight.Vehicles(view, 0).Select(v => v.kind));

        // Both looks carry frame 0 and the second is empty, so finding the car proves that the
        // first look of a frame is kept. At frame 4 with a delay of 4 the look from frame 0 is
        // just old enough, and the view passed in is empty, so the car can come only from the
        // stored look.
        var late = new BotSight(4);
        late.Saw(view, 0);
        late.Saw(new BotView(), 0);
        Assert.Equal(["Car"], late.Vehicles(new BotView(), 4).Select(v => v.kind));
    }

    [Fact]
    public void A_sight_that_has_looked_at_nothing_yet_sees_what_is_there_now()
    {
        using var ctx = TestContext.Create(1);
        var view = new BotView();
        view.Vehicles.Add(new BotVehicle("Car", Vector3.Zero));
        // With no stored look to fall back on, the view passed in is used despite the delay of 15
        // frames.
        Assert.Single(new BotSight(15).Vehicles(view, 100));
    }

    [Fact]
    public void A_world_file_is_played_under_its_own_name_with_the_missions_and_lives_given()
    {
        var game = BotGame.File(SmallLevels.File("road"), missions: 2, lives: 5, playsAt: 7);
        var entry = Assert.Single(game.shelf.Levels).entry;
        Assert.Equal(("road", 2, 5, 7), (entry.world, entry.missions, entry.lives, game.level));
        Assert.Equal(SmallLevels.World("road").name, game.shelf.Levels[0].world.name);
        // BotGame compares by value, so the same shelf and level number make equal games whichever
        // way they are built.
        Assert.Equal(new BotGame(game.shelf, 3), BotGame.Catalogue(game.shelf, 3));
    }

    [Fact]
    public void A_world_file_the_reader_refuses_is_refused_with_its_line()
    {
        using var folder = new TempFolder();
        string path = System.IO.Path.Combine(folder.Path, "broken.json");
        File.WriteAllText(path, "{ \"format\": 1, \"kind\": \"roadPass\" }");
        var e = Assert.Throws<LevelFileException>(() => BotGame.File(path, 1));
        // The message opens with the bare file name, not with the temporary folder's path.
        Assert.StartsWith("broken.json", e.Message, StringComparison.Ordinal);
    }
}
