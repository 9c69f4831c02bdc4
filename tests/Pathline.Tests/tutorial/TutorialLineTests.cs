/*
 * Checks the tutorial line, which sends a hand along a demonstration road and draws that road
 * behind it. Each test makes a TutorialScene for one help tag, hands over roads with Give, and
 * only then calls StartMove with two colours; the tag decides which list is filled and how a road
 * is picked. Frames and RealSeconds move time on before the tests read the follower, the hand and
 * the line. Several timings rest on the follower covering about 10 units per real second along
 * waypoints one unit apart.
 */
using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Tutorial;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Tests.Tutorial;

public class TutorialLineTests
{
    [Theory]
    [InlineData(HelpTagEnum.none)]
    [InlineData(HelpTagEnum.safe1)]
    public void Levels_without_a_demonstration_show_no_hand_and_no_line(HelpTagEnum tag)
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(tag);
        // A road that fits the walk is handed over, so it is the tag, not an empty list, that
        // keeps the demonstration away.
        t.Give(TutorialScene.Entry(TutorialScene.Road("R", 10)));

        t.line.StartMove(blue, red, false);
        t.Frames(30);

        Assert.False(t.line.IsLineShow);
        Assert.Equal(0, t.LinePositions);
        Assert.Equal(0f, t.HandAlpha);
    }

    [Theory]
    [InlineData(blue, red, "first")]
    [InlineData(red, blue, "back")]
    [InlineData(green, red, null)]
    public void An_intersection_level_shows_the_first_road_for_the_colour_pair(ColorEnum start, ColorEnum end, string? expected)
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.intersection);
        t.Give(TutorialScene.Entry(TutorialScene.Road("first", 10)), TutorialScene.Entry(TutorialScene.Road("second", 10)),
            TutorialScene.Entry(TutorialScene.Road("back", 10), red, blue));

        // Both "first" and "second" are made for blue to red. Repeating the call guards against a
        // random pick, which would land on "first" five times running only once in 32.
        for (int i = 0; i < 5; i++) t.line.StartMove(start, end, false);

        Assert.Equal(expected, t.line.RoadCurrent?.gameObject.name);
        Assert.Equal(expected is not null, t.line.IsLineShow);
    }

    [Fact]
    public void A_band_level_draws_each_of_its_roads_with_equal_chance()
    {
        using var ctx = TestContext.Create(7);
        var t = new TutorialScene(HelpTagEnum.band1);
        t.Give(TutorialScene.Entry(TutorialScene.Road("a", 10)), TutorialScene.Entry(TutorialScene.Road("b", 10)),
            TutorialScene.Entry(TutorialScene.Road("c", 10)));

        var seen = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        for (int i = 0; i < 600; i++)
        {
            t.line.StartMove(blue, red, false);
            seen[t.line.RoadCurrent!.gameObject.name]++;
        }

        // An even draw gives about 200 each with a standard deviation near 11.5, so the bounds lie
        // more than four deviations out.
        Assert.All(seen.Values, n => Assert.InRange(n, 150, 250));
    }

    [Fact]
    public void A_random_draw_keeps_to_the_roads_made_for_the_walk_when_there_are_any()
    {
        using var ctx = TestContext.Create(3);
        var t = new TutorialScene(HelpTagEnum.band0);
        t.Give(TutorialScene.Entry(TutorialScene.Road("up", 10), blue, red), TutorialScene.Entry(TutorialScene.Road("down", 10), red, blue));

        // If the colours were ignored, twenty draws from two roads would all give "down" about
        // once in a million.
        for (int i = 0; i < 20; i++)
        {
            t.line.StartMove(red, blue, false);
            Assert.Equal("down", t.line.RoadCurrent!.gameObject.name);
        }
        // Neither road is made for green to blue, so the draw falls back on the whole list; an
        // intersection level shows nothing in that case.
        t.line.StartMove(green, blue, false);
        Assert.True(t.line.IsLineShow, "a walk no road was made for still gets one of the level's roads");
    }

    [Fact]
    public void The_hand_rides_the_road_in_real_time_while_the_game_is_slowed()
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.band0);
        t.Give(TutorialScene.Entry(TutorialScene.Road("R", 21)));
        Time.timeScale = 0.25f;

        t.line.StartMove(blue, red, false);
        t.RealSeconds(1f);

        // 10 units a second of real time from x = -10 (a little more, as the follower snaps through close
        // waypoints), whatever the time scale; on game time it would have gone a quarter as far.
        Assert.InRange(t.Follower.X, 0f, 1.2f);
        Assert.Equal(t.OnCanvas(t.Follower), t.ui.Hand.anchoredPosition);
        Assert.Equal(1f, t.HandAlpha, 0.01f);
        // The line holds the whole road while the follower is only about halfway along it.
        Assert.Equal(21, t.LinePositions);
    }

    [Fact]
    public void The_road_shows_at_half_the_hands_opacity_behind_it_and_not_at_all_ahead()
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.band0);
        t.Give(TutorialScene.Entry(TutorialScene.Road("R", 41)));

        t.line.StartMove(blue, red, false);
        t.RealSeconds(2f);

        var gradient = t.line.lineRenderer!.colorGradient;
        // Two seconds cover about 20 of the 40 units, so k is near 20. Gradient positions are
        // waypoint index over count: with k at 20, the alpha is read at 14/41 behind the hand and
        // at 21/41 ahead of it.
        int k = t.line.moveInPath!.pointIndex;
        Assert.InRange(k, 15, 30);
        Assert.Equal(0.5f, gradient.EvaluateAlpha(0f), 0.01f);
        Assert.Equal(0.5f, gradient.EvaluateAlpha((k - 6) / 41f), 0.01f);
        Assert.Equal(0f, gradient.EvaluateAlpha((k + 1) / 41f), 0.01f);
        // Alpha is set to 1 on the sampled colour so that only the tint is compared, wherever the
        // fade happens to be.
        Assert.Equal(Color.white, gradient.Evaluate(0.5f).WithAlpha(1f));
    }

    [Fact]
    public void A_pass_that_ends_fades_the_hand_and_replays_the_same_road_two_seconds_of_game_time_later()
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.band2);
        // Two roads are on offer so that a replay that drew afresh could pick the other one.
        t.Give(TutorialScene.Entry(TutorialScene.Road("a", 11)), TutorialScene.Entry(TutorialScene.Road("b", 11, z: 3f)));
        Time.timeScale = 0.5f;
        t.line.StartMove(blue, red, false);
        var road = t.line.RoadCurrent;

        t.RealSeconds(1.5f);
        Assert.Equal(TutorialLine.ClipHide, t.HandClip);
        Assert.Equal(0f, t.HandAlpha, 0.01f);
        // Between passes only the hand fades; the line keeps its points.
        Assert.Equal(11, t.LinePositions);

        // Half speed: two seconds of game time are four of real time after the pass ended, just short of 1 s.
        t.RealSeconds(3f);
        Assert.Equal(TutorialLine.ClipHide, t.HandClip);
        // So far 4.5 s of real time have run, about 3.5 s since the pass ended. This brings that
        // to just over four seconds, when the replay is due.
        t.RealSeconds(0.6f);
        Assert.Equal(TutorialLine.ClipShow, t.HandClip);
        Assert.Same(road, t.line.RoadCurrent);
        Assert.True(t.line.moveInPath!.isMove);
    }

    [Fact]
    public void Stopping_mid_pass_hides_hand_and_line_and_nothing_replays()
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.band0);
        t.Give(TutorialScene.Entry(TutorialScene.Road("R", 21)));
        t.line.StartMove(blue, red, false);
        t.RealSeconds(0.5f);
        var at = t.Follower;

        t.line.StopTutorial();
        // The pass had about 1.5 s left and a replay would follow 2 s later, so five seconds would
        // reveal either one still running.
        t.RealSeconds(5f);

        Assert.False(t.line.IsLineShow);
        Assert.Equal(0, t.LinePositions);
        Assert.Equal(TutorialLine.ClipIdle, t.HandClip);
        Assert.Equal(0f, t.HandAlpha);
        Assert.Equal(at, t.Follower);

        t.line.StartMove(blue, red, false);
        Assert.True(t.line.IsLineShow, "the next character gets a new demonstration");
    }

    /// <summary>Path input stops the demonstration for every point it takes: the hand is sent to rest once.</summary>
    [Fact]
    public void Stopping_again_and_again_rests_the_hand_once()
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.band0);
        t.Give(TutorialScene.Entry(TutorialScene.Road("R", 21)));
        t.line.StartMove(blue, red, false);
        t.RealSeconds(0.5f);

        for (int i = 0; i < 5; i++) t.line.StopTutorial();

        // Log entries end in a colon and the clip name, so this counts how often the idle clip was
        // played. The count of two further down shows that the limit is once per demonstration,
        // not once per scene.
        Assert.Equal(1, ctx.Animations.PlayedLog.Count(p => p.EndsWith(":" + TutorialLine.ClipIdle)));
        t.line.StartMove(blue, red, false);
        t.line.StopTutorial();
        Assert.Equal(2, ctx.Animations.PlayedLog.Count(p => p.EndsWith(":" + TutorialLine.ClipIdle)));
    }

    [Fact]
    public void A_replay_left_over_from_a_stopped_demonstration_does_not_restart_the_next_one()
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.band0);
        t.Give(TutorialScene.Entry(TutorialScene.Road("R", 11)));
        t.line.StartMove(blue, red, false);
        t.RealSeconds(1.1f);
        t.line.StopTutorial();
        // The first pass ended just before 1 s, which puts its replay just before 3 s. The new
        // demonstration starts at 2.6 s, mid is read at 2.8 s and the check comes at 3.1 s, so the
        // old due time falls between the two readings.
        t.RealSeconds(1.5f);
        t.line.StartMove(blue, red, false);
        t.RealSeconds(0.2f);
        var mid = t.Follower;

        // The stopped demonstration's replay falls due now; the running pass must carry on from where it is.
        t.RealSeconds(0.3f);

        // A restart would throw the follower back to x = -10 with about a tenth of a second to
        // move, leaving it behind mid, which is near -8. A pass that has already finished is
        // accepted too.
        Assert.True(t.Follower.X > mid.X || !t.line.moveInPath!.isMove);
    }

    [Fact]
    public void Switched_off_it_stays_off_for_the_rest_of_the_level()
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.intersection);
        t.Give(TutorialScene.Entry(TutorialScene.Road("R", 21)));
        t.line.StartMove(blue, red, false);
        t.RealSeconds(0.5f);

        t.line.DeavtiveObject();
        // After StopTutorial a new StartMove is obeyed; after DeavtiveObject it must be ignored,
        // and the object itself stays inactive.
        t.line.StartMove(blue, red, false);
        t.RealSeconds(3f);

        Assert.True(t.line.DeavctiveTillEnd);
        Assert.False(t.line.IsLineShow);
        Assert.False(t.line.gameObject.activeSelf);
        Assert.Equal(0f, t.HandAlpha);
    }

    [Theory]
    [InlineData(HelpTagEnum.intersection)]
    [InlineData(HelpTagEnum.box1)]
    [InlineData(HelpTagEnum.box2)]
    [InlineData(HelpTagEnum.band2)]
    public void The_worlds_roads_become_the_list_of_the_levels_help_tag(HelpTagEnum tag)
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(tag);
        var entry = TutorialScene.Entry(TutorialScene.Road("R", 5));

        t.Give(entry);

        var lists = new Dictionary<HelpTagEnum, List<TutorialRoadClass>>
        {
            [HelpTagEnum.intersection] = t.line.tutorialRoads,
            [HelpTagEnum.box1] = t.line.tutorialRoads_passBox4way_1box,
            [HelpTagEnum.box2] = t.line.tutorialRoads_passBox4way_2box,
            [HelpTagEnum.band0] = t.line.tutorialRoads_band0,
            [HelpTagEnum.band1] = t.line.tutorialRoads_band1,
            [HelpTagEnum.band2] = t.line.tutorialRoads_band2,
        };
        // All six lists are checked, so an entry that also reached another tag's list would fail,
        // as would one that landed only in the wrong list.
        foreach (var (listTag, list) in lists)
            Assert.Equal(listTag == tag ? [entry] : [], list);
    }

    [Fact]
    public void The_preview_action_demonstrates_for_its_test_colours()
    {
        using var ctx = TestContext.Create(1);
        var t = new TutorialScene(HelpTagEnum.intersection);
        t.Give(TutorialScene.Entry(TutorialScene.Road("there", 10)), TutorialScene.Entry(TutorialScene.Road("back", 10), red, blue));
        // Red to blue belongs to the second entry, so taking the first road regardless of the test
        // colours would give "there".
        t.line.startTest = red;
        t.line.endtTest = blue;

        t.line.RandomRoad();

        Assert.Equal("back", t.line.RoadCurrent!.gameObject.name);
    }
}
