using Pathline.Characters;
using Pathline.Path;
using Pathline.Tests.Shared;
using static Pathline.Tests.Shared.VectorAssert;

namespace Pathline.Tests.Path;

public class PathInputTests
{
    /// <summary>A level whose first character has just been created.</summary>
    private static PathLevel Ready()
    {
        // Until a first character has been created, Current is the placed one. The wait of 0.35 s
        // gets past that moment, and the NotSame check stops a test here if it has not come,
        // instead of letting it fail later for an unclear reason.
        var f = new PathLevel();
        f.Wait(0.35f);
        Assert.NotSame(f.placed, f.Current);
        return f;
    }

    private static Vector3 At(PathLevel f) => f.Current!.transform.position;

    [Fact]
    public void A_stroke_starts_at_the_first_sample_near_the_current_character()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        // Positions are read once before the stroke, since the character may walk afterwards and
        // the expected points must stay where the pointer went.
        Vector3 c = At(f);
        // Pressed 2 units away, then slid onto the character and past it.
        var trace = PathLevel.Line(c + new Vector3(-2f, 0f, 0f), 9, 0.5f);

        f.Stroke(trace);

        // The samples sit at x offsets -2, -1.5, -1, -0.5, 0 and so on up to 2. Index 4 is the one
        // on the character, so the four before it must be dropped, including the one only half a
        // unit away.
        AssertPoints(trace[4..], f.input.MousePoints);
        // Five kept points make four legs. Each leg adds five curve samples and a repeat of its
        // end anchor, and the very first anchor adds one more: 1 + 6 * 4 = 25.
        Assert.Equal(1 + 6 * 4, f.Current!.moveInPath!.pathPoints.Count);
    }

    [Fact]
    public void A_stroke_that_never_reaches_the_character_hands_over_nothing()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        Vector3 c = At(f);

        // The line runs along X while staying 3 units off in Z, so its nearest sample is 3 units
        // from the character.
        f.Stroke(PathLevel.Line(c + new Vector3(0f, 0f, 3f), 10, 0.5f));

        Assert.Empty(f.input.MousePoints);
        Assert.False(f.Current!.moveInPath!.isMove);
        Assert.Equal(c, At(f));
    }

    [Fact]
    public void Once_the_last_mission_is_done_a_stroke_on_the_character_is_not_taken()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        Vector3 c = At(f);
        // Only the mission count is changed. The end menu flag is checked to be still false below,
        // so the refusal has to come from the count and not from the menu.
        f.Entry.missionCount_done = f.Entry.missionCount_max;

        f.Stroke(PathLevel.Line(c, 6, 0.5f));

        Assert.False(f.worldManager.isEndMenu, "the end panel has not come up yet");
        Assert.Empty(f.input.MousePoints);
        Assert.False(f.Current!.moveInPath!.isMove);
    }

    /// <summary>Spacing below the thinning distance is dropped; the stroke keeps its first 250 points.</summary>
    [Theory]
    [InlineData(0.1f, 6, 3)]
    [InlineData(0.2f, 6, 6)]
    [InlineData(0.2f, 251, 250)]
    public void Samples_are_thinned_and_capped(float spacing, int candidates, int kept)
    {
        // With a spacing of 0.1 the samples at 0, 0.2 and 0.4 survive and those at 0.1, 0.3 and
        // 0.5 fall out. That gives 3 only if distance is measured from the last kept point;
        // measured from the previous sample, just the first would remain. The 251st sample in the
        // last case shows the cap.
        using var ctx = TestContext.Create(3);
        var f = Ready();
        var trace = PathLevel.Line(At(f), candidates, spacing);

        f.Stroke(trace);

        Assert.Equal(kept, f.input.MousePoints.Count);
        // At 0.2 no sample is thinned, so the kept points are a plain prefix of the trace. At 0.1
        // they are every other sample, so only their number is compared.
        if (spacing >= 0.15f) AssertPoints(trace[..kept], f.input.MousePoints);
        Assert.Equal(1 + 6 * (kept - 1), f.Current!.moveInPath!.pathPoints.Count);
    }

    /// <summary>The catalogue sets how far apart samples must be and how near the character the first one must
    /// land; a stroke follows its values, not the defaults.</summary>
    [Theory]
    [InlineData(0.3f, 0.4f, 0f, 3)]
    [InlineData(0.15f, 1.0f, 0.8f, 6)]
    [InlineData(0.15f, 0.4f, 0.8f, 0)]
    public void Spacing_and_the_first_points_reach_come_from_the_catalogue(float spacing, float reach, float startOffset, int kept)
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        f.gameStat.clickPos_diffLenght = spacing;
        f.gameStat.clickPos_firstPointBoundry = reach;
        var trace = PathLevel.Line(At(f) + new Vector3(startOffset, 0f, 0f), 6, 0.2f);

        f.Stroke(trace);

        Assert.Equal(kept, f.input.MousePoints.Count);
    }

    /// <summary>A pointer from anywhere (a window, a script, a caller) can carry a point that is not a number;
    /// the stroke goes on without it and the walk stays on the ground.</summary>
    [Theory]
    [InlineData(false, float.NaN, 0f)]
    [InlineData(false, float.PositiveInfinity, 300f)]
    [InlineData(false, 200f, float.NegativeInfinity)]
    [InlineData(true, float.PositiveInfinity, 0f)]
    [InlineData(true, 0.5f, float.NaN)]
    [InlineData(true, 3e37f, 0f)]
    [InlineData(true, -1e30f, 1e30f)]
    public void A_point_that_is_not_finite_is_ignored_and_no_position_turns_NaN(bool asGroundPoint, float a, float b)
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        var trace = PathLevel.Line(At(f), 6, 0.3f);
        var walker = f.Current!;

        f.Press(trace[0]);
        f.Hold(trace[1]);
        f.Hold(trace[2]);
        if (asGroundPoint) f.input.AddPoint(new Vector3(a, 0f, b), false);
        else Engine.Step(ctx, new PointerState { held = true, position = ScreenSpace.FlipY(new Vector2(a, b), ctx.ScreenHeight) }, Engine.FixedStep);
        for (int i = 3; i < trace.Length; i++) f.Hold(trace[i]);
        f.Release();
        f.Wait(1f);

        AssertPoints(trace, f.input.MousePoints);
        Vector3 walked = walker.transform.position;
        Assert.All(new[] { walked, f.input.lineParticle!.transform.position }, p => Assert.True(float.IsFinite(p.X + p.Y + p.Z), $"{p}"));
        Assert.True(Vector3.Distance(walked, trace[0]) > 1f, $"the character did not walk the stroke: {walked}");
    }

    [Fact]
    public void A_tap_on_the_character_keeps_one_point_and_the_character_stays()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        Vector3 c = At(f);

        f.Press(c);
        f.Release();

        // The press itself records the point. A lone point forms no leg, so there is nothing to
        // draw or walk.
        Assert.Single(f.input.MousePoints);
        Assert.Equal(0, f.line.lineRenderer!.positionCount);
        Assert.False(f.Current!.moveInPath!.isMove);
    }

    /// <summary>Round a right-angle corner the smoothing bulges outside the corner, the same on both legs;
    /// each leg gets five samples ending on its anchor. Values worked out by hand from the handles at three
    /// tenths of each leg along the averaged direction.</summary>
    [Fact]
    public void Smoothing_rounds_a_corner_through_known_points_and_repeats_its_anchors()
    {
        Vector3[] anchors = [Vector3.Zero, new(10f, 0f, 0f), new(10f, 0f, 10f)];

        var path = GeometricFormula.PathBad(anchors);

        Vector3[] expected =
        [
            Vector3.Zero,
            new(1.9884f, 0f, -0.2036f), new(4.2051f, 0f, -0.6109f), new(6.4276f, 0f, -0.9164f), new(8.4334f, 0f, -0.8146f), new(10f, 0f, 0f),
            new(10f, 0f, 0f),
            new(10.8146f, 0f, 1.5666f), new(10.9164f, 0f, 3.5724f), new(10.6109f, 0f, 5.7949f), new(10.2036f, 0f, 8.0116f), new(10f, 0f, 10f),
            new(10f, 0f, 10f),
        ];
        Assert.Equal(expected.Length, path.Count);
        for (int i = 0; i < expected.Length; i++) AssertNear(expected[i], path[i], 1e-3f);
        Assert.Empty(GeometricFormula.PathBad(anchors.AsSpan(0, 1)));
    }

    /// <summary>The curve runs over the whole freeze duration, however long it is set.</summary>
    [Fact]
    public void Holding_for_half_a_longer_freeze_slows_time_to_the_curves_middle()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        f.input.freezeTime_duration = 2f;
        f.input.freezeTime_Curve = AnimationCurve.Linear(0f, 1f, 1f, 0.25f);
        Vector3 c = At(f);

        f.Press(c);
        // The bound of 1000 frames ends the loop if the freeze clock never gets to 1, so the test
        // fails instead of hanging.
        for (int i = 0; i < 1000 && f.input.FreezeTime_current < 1f; i++) f.Hold(c);

        // Halfway through 2 s the linear curve gives 1 - 0.75 * 0.5 = 0.625. The range reaches
        // lower because the loop may overshoot 1 s by part of a frame.
        Assert.InRange(ctx.Time.timeScale, 0.618f, 0.626f);
    }

    [Fact]
    public void Holding_freezes_along_the_curve_and_letting_go_rewinds_by_scaled_time()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        var curve = f.input.freezeTime_Curve;
        Vector3 c = At(f);

        f.Press(c);
        Assert.Equal(1f, ctx.Time.timeScale);
        for (int i = 0; i < 400; i++) f.Hold(c);
        // After 400 held frames the clock has stopped at the full duration and the curve is read
        // at its end, 1, so the hold time is turned into a fraction of the duration.
        Assert.Equal(f.input.freezeTime_duration, f.input.FreezeTime_current);
        Assert.Equal(curve.Evaluate(1f), ctx.Time.timeScale);
        Assert.InRange(ctx.Time.timeScale, 0.2f, 0.3f);

        f.Release();
        Assert.Equal(1f, f.input.FreezeTime_current);
        // Read before the next frame because the rewind uses the time scale in force when that
        // frame begins. At a scale of 0.25, for example, one frame takes only a quarter of a step
        // off the counter.
        float scaleBefore = ctx.Time.timeScale;
        f.Idle();
        Assert.Equal(1f - Engine.FixedStep * scaleBefore, f.input.FreezeTime_current, 5);
        Assert.Equal(curve.Evaluate(f.input.FreezeTime_current), ctx.Time.timeScale);

        f.Idle(400);
        Assert.Equal(0f, f.input.FreezeTime_current);
        Assert.Equal(curve.Evaluate(0f), ctx.Time.timeScale);
    }

    [Fact]
    public void Under_the_end_menu_the_finger_is_ignored_and_time_comes_back()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        Vector3 c = At(f);
        f.Press(c);
        // The finger drifts by 0.02 a frame, so the stroke is under way and time is partly frozen
        // when the menu appears.
        for (int i = 0; i < 30; i++) f.Hold(c + new Vector3(0.02f * i, 0f, 0f));
        float frozen = f.input.FreezeTime_current;
        // Copied to an array, so the later comparison is against the points as they were and not
        // against the list itself.
        var before = f.input.MousePoints.ToArray();
        Assert.True(frozen > 0f);

        f.worldManager.isEndMenu = true;
        f.Hold(c + new Vector3(1f, 0f, 0f));
        f.Release();
        // A whole new stroke on the character is tried as well, to show that the menu blocks fresh
        // presses and not only the stroke it interrupted.
        f.Stroke(PathLevel.Line(c, 10, 0.5f));

        Assert.True(f.input.FreezeTime_current < frozen);
        Assert.Equal(before, f.input.MousePoints);
        Assert.False(f.Current!.moveInPath!.isMove);
        // The stroke is over for the eye too: no trail left sparkling under the end panel.
        Assert.False(f.input.IsMouseHolding);
        Assert.Equal(0f, f.input.lineParticle!.emissionRateOverTime);
    }

    /// <summary>A finger lifted while the game was paused is never seen to lift: on the next frame with nothing held
    /// the stroke is dropped, its line wiped, and the character stays where it is.</summary>
    [Fact]
    public void A_stroke_whose_release_was_never_seen_is_dropped_not_walked()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        Vector3 c = At(f);
        f.Press(c);
        for (int i = 1; i < 8; i++) f.Hold(c + new Vector3(0.4f * i, 0f, 0f));
        Assert.True(f.line.lineRenderer!.positionCount > 3);

        f.Idle();

        Assert.Empty(f.input.MousePoints);
        Assert.False(f.input.IsMouseHolding);
        Assert.False(f.Current!.moveInPath!.isMove);
        Assert.Equal(0, f.line.lineRenderer.positionCount);
        Assert.Equal(0f, f.input.lineParticle!.emissionRateOverTime);
    }

    /// <summary>The trail's sparkle: switched on at the press in the walker's line colour, on real time so a
    /// slowed world does not slow it, following the finger, and switched off when the finger lifts.</summary>
    [Fact]
    public void The_trail_follows_the_finger_in_the_line_colour_and_stops_with_the_stroke()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        var tint = new Material("trail", Color.white, unlit: true);
        f.input.lineParticle_material = tint;
        var trail = f.input.lineParticle!;
        trail.gameObject.SetActive(false);
        Vector3 c = At(f);

        f.Press(c);
        Assert.True(trail.gameObject.activeSelf);
        Assert.True(trail.useUnscaledTime);
        float rate = trail.emissionRateOverTime;
        Assert.True(rate > 0f);
        Assert.Equal(f.Current!.GetInfo()!.colorLine, tint.color);
        AssertNear(c, trail.transform.position, 1e-3f);
        f.Hold(c + new Vector3(0.5f, 0f, 0.25f));
        AssertNear(c + new Vector3(0.5f, 0f, 0.25f), trail.transform.position, 1e-3f);

        f.Release();
        Assert.Equal(0f, trail.emissionRateOverTime);
        f.Press(c);
        Assert.Equal(rate, trail.emissionRateOverTime);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_close_the_stroke()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        Vector3 c = At(f);
        // The state is built by hand because the Press and Release helpers spread the two over
        // separate frames. Here held stays false, so the stroke has to close on the released flag
        // of the frame that opened it.
        Engine.Step(ctx, new PointerState { pressed = true, released = true, position = f.ScreenOf(c) });
        Assert.False(f.input.IsMouseHolding);
        Assert.Equal(0f, f.input.lineParticle!.emissionRateOverTime);
        f.Idle(30);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_third_accepted_point_stops_the_tutorial_line()
    {
        using var ctx = TestContext.Create(3);
        var f = Ready();
        var trace = PathLevel.Line(At(f), 3, 0.5f);

        f.Press(trace[0]);
        f.Hold(trace[1]);
        // Two accepted points must not stop the tutorial yet; the third stops it exactly once.
        Assert.Equal(0, f.tutorial.stops);
        f.Hold(trace[2]);
        Assert.Equal(1, f.tutorial.stops);
    }

    [Fact]
    public void A_press_before_the_first_character_draws_from_the_placed_one_in_the_first_world_colour()
    {
        using var ctx = TestContext.Create(3);
        // Built directly instead of through Ready, with a single idle frame, so the placed
        // character is still the current one. Red comes first in the list, so the line has to take
        // its colour from there.
        var f = new PathLevel(colours: [ColorEnum.red, ColorEnum.blue]);
        f.Idle();
        Assert.Same(f.placed, f.Current);

        f.Press(f.placed.transform.position);
        f.Hold(f.placed.transform.position + new Vector3(0.5f, 0f, 0f));

        Assert.Equal(PathLevel.Red, f.line.lineColor);
        // Two points make one leg, hence 1 + 6 = 7 line positions.
        Assert.Equal(7, f.line.lineRenderer!.positionCount);
    }

    /// <summary>Points picked through the camera come back within float rounding of the ground points aimed at.</summary>
    internal static void AssertPoints(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) AssertNear(expected[i], actual[i], 1e-3f);
    }
}
