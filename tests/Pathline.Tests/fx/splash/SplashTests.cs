/*
 * Checks the flight of splashes between two markers and their reuse through the SplashManager.
 * CreatSplash takes an idle copy, or makes one from the template, and SetData starts it on a curve
 * from one marker over a middle point to the other. When its time is up, the splash switches
 * itself off and goes back onto the manager's stack. Most tests use a straight flight of fixed
 * length, so positions and frame counts can be worked out by hand at about 1/60 s a frame.
 */
using Pathline.FX.Splash;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX.Splash;

public class SplashTests
{
    /// <summary>
    /// The two markers are live inputs: a splash goes on reading them while it flies.
    /// </summary>
    private sealed record Flight(SplashManager manager, Transform from, Transform to);

    /// <summary>A manager whose template flies straight (no height, no sideways bend) for the given time.</summary>
    private static Flight Straight(EngineContext ctx, float duration, Vector3 from, Vector3 to)
    {
        var template = new GameObject("Splash");
        var solo = template.AddComponent<SplashSolo>();
        // A range with equal ends leaves nothing to chance in the duration.
        solo.durationRange = new Vector2(duration, duration);
        solo.heightRange = Vector2.Zero;
        solo.crossAmount = 0f;
        template.SetActive(false);
        var manager = ctx.Scenes.Active.Add(new GameObject("Splashes")).AddComponent<SplashManager>();
        manager.splashSolo = solo;
        var a = ctx.Scenes.Active.Add(new GameObject("From")).transform;
        var b = ctx.Scenes.Active.Add(new GameObject("To")).transform;
        a.position = from;
        b.position = to;
        return new Flight(manager, a, b);
    }

    /// <summary>
    /// Single also asserts that there is just one splash under the manager.
    /// </summary>
    private static SplashSolo Flying(SplashManager m) => m.gameObject.GetComponentsInChildren<SplashSolo>().Single();

    [Fact]
    public void A_flight_of_three_tenths_ends_on_the_first_frame_past_its_end_placed_just_beyond_the_end_marker()
    {
        using var ctx = TestContext.Create(1);
        var f = Straight(ctx, 0.3f, Vector3.Zero, new Vector3(6, 0, 0));
        f.manager.CreatSplash(f.from, f.to);
        var splash = Flying(f.manager);
        // The splash stands at the start marker before any frame has run, so it does not flash up
        // elsewhere.
        Assert.Equal(Vector3.Zero, splash.transform.position);

        int frames = 0;
        Vector3 last = default;
        // The frame limit keeps a flight that does not end from hanging the test.
        while (splash.gameObject.activeSelf && frames < 100)
        {
            Engine.Run(ctx, 1);
            frames++;
            last = splash.transform.position;
        }

        // 0.3 s is 18 frames; rounding in the summed frame times may cost one more.
        Assert.InRange(frames, 18, 19);
        // Progress is not cut off at the end: one frame covers 6 / 18 = 0.33 units, so the last
        // position lies past 6 by at most about that much.
        Assert.True(last.X > 6f && last.X < 6.4f, $"{last}");
        Assert.Equal(1, f.manager.IdleCount);
    }

    [Fact]
    public void Two_splashes_at_once_make_two_copies_and_the_one_that_finished_last_is_reused_first()
    {
        using var ctx = TestContext.Create(1);
        var f = Straight(ctx, 0.3f, Vector3.Zero, new Vector3(6, 0, 0));
        f.manager.CreatSplash(f.from, f.to);
        f.manager.CreatSplash(f.from, f.to);
        Assert.Equal(["choice_1", "choice_2"], f.manager.transform.Children.Select(c => c.gameObject.name));

        var early = (SplashSolo)f.manager.transform.GetChild(0).gameObject.GetComponent<SplashSolo>()!;
        var late = (SplashSolo)f.manager.transform.GetChild(1).gameObject.GetComponent<SplashSolo>()!;
        late.durationRange = new Vector2(0.6f, 0.6f);
        // The longer range takes effect only through a new SetData, which restarts the flight with
        // 0.6 s.
        late.SetData(f.manager, f.from, f.to);
        Engine.Run(ctx, 60);

        // Both flights are over after about 1 s. The stack gives back the last one pushed first,
        // so the 0.6 s splash precedes the 0.3 s one.
        Assert.Same(late, f.manager.Stack_Pop());
        Assert.Same(early, f.manager.Stack_Pop());
        // Both pops reused idle splashes, so no third child was made.
        Assert.Equal(2, f.manager.transform.childCount);
    }

    [Fact]
    public void Moving_the_end_marker_in_flight_bends_the_arc_to_where_it_is_now()
    {
        using var ctx = TestContext.Create(1);
        var f = Straight(ctx, 0.5f, Vector3.Zero, new Vector3(6, 0, 0));
        f.manager.CreatSplash(f.from, f.to);
        var splash = Flying(f.manager);
        // Halfway through the flight of 0.5 s.
        Engine.Run(ctx, 15);
        float along = splash.transform.position.X;

        f.to.position = new Vector3(6, 0, 6);
        Engine.Run(ctx, 1);

        // A single frame after the marker moved, the splash is already off the old line, so the
        // curve is taken from the marker's present position and not from the one at launch.
        // Growing x shows the flight went on and did not start over.
        Assert.True(splash.transform.position.Z > 1f, $"{splash.transform.position}");
        Assert.True(splash.transform.position.X > along);
    }

    [Theory]
    [InlineData(1f, 18, 19)]
    [InlineData(0.5f, 36, 37)]
    [InlineData(0.25f, 72, 73)]
    public void Flights_follow_game_time(float timeScale, int min, int max)
    {
        using var ctx = TestContext.Create(1);
        // Slower time stretches the flight in frames: 18 / 0.5 = 36 and 18 / 0.25 = 72, with one
        // frame to spare for rounding.
        Time.timeScale = timeScale;
        var f = Straight(ctx, 0.3f, Vector3.Zero, new Vector3(6, 0, 0));
        f.manager.CreatSplash(f.from, f.to);
        var splash = Flying(f.manager);

        int frames = 0;
        while (splash.gameObject.activeSelf && frames < 400) { Engine.Run(ctx, 1); frames++; }

        Assert.InRange(frames, min, max);
    }

    [Fact]
    public void The_middle_point_sits_at_a_drawn_world_height_and_at_most_the_cross_amount_aside()
    {
        using var ctx = TestContext.Create(7);
        // Both markers stand at height 2, so a middle point between 3 and 5 shows that the range
        // is a world height; added to the markers it would give 5 to 7.
        var f = Straight(ctx, 0.3f, new Vector3(0, 2, 0), new Vector3(0, 2, 8));
        // The template is changed before the first Stack_Pop, so the copy made there carries these
        // ranges.
        var solo = f.manager.splashSolo!;
        solo.heightRange = new Vector2(3f, 5f);
        solo.crossAmount = 2f;

        // Each SetData draws a new middle point, and twenty draws test the bounds more than once.
        for (int i = 0; i < 20; i++)
        {
            var splash = f.manager.Stack_Pop();
            splash.SetData(f.manager, f.from, f.to);
            Assert.InRange(splash.PointMid.Y, 3f, 5f);
            // The flight runs along z, so sideways means x, up to the cross amount of 2 either
            // way.
            Assert.InRange(splash.PointMid.X, -2f, 2f);
            // Height and sideways bend leave the middle point halfway along: between z 0 and z 8
            // that is 4.
            Assert.Equal(4f, splash.PointMid.Z, 4);
            f.manager.Stack_Push(splash);
        }
    }

    [Fact]
    public void The_authoring_markers_hide_when_play_starts()
    {
        using var ctx = TestContext.Create(1);
        var f = Straight(ctx, 0.3f, Vector3.Zero, Vector3.One);
        f.manager.dummyStart = f.from.gameObject;
        f.manager.dummyEnd = f.to.gameObject;

        // The markers are active until this first frame, in which the manager switches them off.
        Engine.Run(ctx, 1);

        Assert.False(f.from.gameObject.activeSelf);
        Assert.False(f.to.gameObject.activeSelf);
    }
}
