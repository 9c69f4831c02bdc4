/*
 * Compares BotSkill.Human with BotSkill.Perfect through the three parts that take a skill's
 * numbers: the hand, the judgement and the sight. The human cases check times, strays and margins
 * against worked-out figures, and the perfect cases check that the same code adds no delay, stray
 * or error. A judgement keeps state between calls to At, keyed by kerb and frame, so the order of
 * those calls matters. ViewAt and Straight build inputs in which a coordinate tells which look or
 * point came back.
 */
using Pathline.Generated.Verify.Bot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>The parts of a person's play the human mode adds to the timing bot: a hand that takes time to point
/// and strays as it draws, a judgement of arrival times that errs once per kerb and grows bolder with waiting,
/// and a sight that acts on an old view; and the perfect bot left without any of them.</summary>
public class BotSkillTests
{
    /// <summary>
    /// Each doubling of distance / width + 1 adds one bit of 0.15 s: 30 onto 30 is one bit, 0.1 +
    /// 0.15 = 0.25 s. The last row has a negative distance and no width, and must still give the
    /// bare 0.1 s rather than NaN or a negative time.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0.1f)]
    [InlineData(30, 30, 0.25f)]
    [InlineData(90, 30, 0.4f)]
    [InlineData(210, 30, 0.55f)]
    [InlineData(-5, 0, 0.1f)]
    public void A_persons_pointing_time_grows_by_the_bit_as_Fitts_law_says(float distance, float width, float seconds)
    {
        Assert.Equal(seconds, BotSkill.Human.PointingSeconds(distance, width), 3);
    }

    [Fact]
    public void A_person_acts_on_a_view_a_quarter_second_old_and_draws_slower_than_the_perfect_bot()
    {
        Assert.Equal(15, BotSkill.Human.ReactionFrames);
        Assert.Equal(0, BotSkill.Perfect.ReactionFrames);
        // No tolerance here, unlike the line for the human: the value must be the float 0.3
        // itself.
        Assert.Equal(0.2f, BotSkill.Human.StrokeSpacing, 4);
        // The perfect bot's stroke keeps its one 0.3-unit step a frame exactly, so its games replay as before.
        Assert.Equal(0.3f, BotSkill.Perfect.StrokeSpacing);
    }

    [Fact]
    public void The_perfect_hand_points_at_once_and_draws_the_way_it_means()
    {
        var hand = new BotHand(BotSkill.Perfect, 1);
        var meant = Straight(20);

        Assert.False(hand.Travels);
        Assert.Equal(0, hand.PointingFrames(Vector2.Zero, new Vector2(800, 0), 10));
        Assert.Same(meant, hand.Drawn(meant));
    }

    [Fact]
    public void A_persons_hand_takes_longer_to_point_farther_and_strays_between_the_ends_it_aims_at()
    {
        var hand = new BotHand(BotSkill.Human, 1);
        var meant = Straight(40);

        var drawn = hand.Drawn(meant);

        // 600 onto 30 is log2(21), about 4.4 bits, against log2(3), about 1.6 bits, for 60.
        Assert.True(hand.PointingFrames(Vector2.Zero, new Vector2(600, 0), 30) > hand.PointingFrames(Vector2.Zero, new Vector2(60, 0), 30));
        Assert.Equal(meant[0], drawn[0]);
        Assert.Equal(meant[^1], drawn[^1]);
        var strays = drawn.Select(p => Math.Abs(p.Z)).ToList();
        Assert.True(strays.Max() > 0.005f, "a person's stroke wanders off the straight line");
        Assert.True(strays.Max() < 6 * BotSkill.Human.Jitter, $"no stray far past the hand's spread: {strays.Max()}");
        // The stroke runs along x, so straying across it may change z but must leave x alone.
        Assert.All(drawn.Zip(meant), p => Assert.Equal(p.Second.X, p.First.X, 4));
        // A second hand with the same seed repeats the stroke point for point, which a replayed
        // game relies on.
        Assert.Equal(drawn, new BotHand(BotSkill.Human, 1).Drawn(meant));
    }

    [Fact]
    public void A_judgement_errs_once_per_kerb_and_afresh_with_half_the_margin_after_waiting_out_its_patience()
    {
        var judgement = new BotJudgement(BotSkill.Human, 4);
        // Patience is given in seconds but At counts frames, so it is converted at the fixed step.
        int patience = (int)MathF.Round(BotSkill.Human.PatienceSeconds / Engine.FixedStep);

        judgement.At("kerb A", 100);
        float first = judgement.Factor;
        judgement.At("kerb A", 100 + patience - 1);
        Assert.Equal(first, judgement.Factor);
        Assert.Equal(0.6f, judgement.Margin, 4);

        // The limit is inclusive: one frame earlier nothing had changed, and now the error is
        // drawn again and the margin halves from 0.6 to 0.3. A second full patience halves it to
        // 0.15.
        judgement.At("kerb A", 100 + patience);
        Assert.NotEqual(first, judgement.Factor);
        Assert.Equal(0.3f, judgement.Margin, 4);
        judgement.At("kerb A", 100 + 2 * patience);
        Assert.Equal(0.15f, judgement.Margin, 4);

        // A new kerb restores the whole margin, however long the wait at the last one was.
        judgement.At("kerb B", 100 + 2 * patience + 1);
        Assert.Equal(0.6f, judgement.Margin, 4);
    }

    [Fact]
    public void Judged_arrival_times_spread_by_about_the_persons_error_and_never_past_the_worst()
    {
        var judgement = new BotJudgement(BotSkill.Human, 9);
        // Every i is a new kerb to the judgement, so each call draws a fresh factor and the 400
        // values are separate samples.
        var factors = Enumerable.Range(0, 400).Select(i => { judgement.At(i, i); return judgement.Factor; }).ToList();

        Assert.InRange(factors.Average(), 0.97f, 1.03f);
        float spread = MathF.Sqrt(factors.Average(f => (f - 1) * (f - 1)));
        Assert.InRange(spread, 0.12f, 0.18f);
        // The bounds lie 0.45 either side of 1, three times a spread of about 0.15.
        Assert.All(factors, f => Assert.InRange(f, 0.55f, 1.45f));
    }

    [Fact]
    public void The_perfect_judge_sees_every_arrival_time_as_it_is_and_wants_nothing_to_spare()
    {
        var judgement = new BotJudgement(BotSkill.Perfect, 4);
        // Twenty looks at one kerb give impatience time to act, yet the factor must stay exactly 1
        // and the margin 0.
        for (int frame = 0; frame < 2000; frame += 100) judgement.At("kerb", frame);

        Assert.Equal(1f, judgement.Factor);
        Assert.Equal(0f, judgement.Margin);
    }

    /// <summary>
    /// Looks come every 4 frames. At frame 60 with a delay of 15, looks up to frame 45 qualify and
    /// the newest is 44. At frame 10 none is old enough, so the oldest look, frame 0, is used
    /// rather than the present view.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 60)]
    [InlineData(15, 60, 44)]
    [InlineData(15, 48, 32)]
    [InlineData(15, 10, 0)]
    public void A_delayed_sight_acts_on_the_newest_look_at_least_its_delay_old(int delay, int now, int seenAt)
    {
        using var ctx = TestContext.Create(1);
        var sight = new BotSight(delay);
        for (int frame = 0; frame <= now; frame += 4) sight.Saw(ViewAt(frame), frame);

        var seen = Assert.Single(sight.Vehicles(ViewAt(now), now));

        Assert.Equal(seenAt, seen.at.X);
    }

    private static BotView ViewAt(int frame)
    {
        // The car's x is the frame number, so the position seen tells which look was used.
        var view = new BotView();
        view.Vehicles.Add(new BotVehicle("Car", new Vector3(frame, 0, 0)));
        return view;
    }

    private static List<Vector3> Straight(int points) => [.. Enumerable.Range(0, points).Select(i => new Vector3(i * 0.2f, 0, 0))];
}
