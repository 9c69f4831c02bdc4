/*
 * Checks the tutorial's hand, line, number labels and home pointer by running shipped levels in a
 * LevelHarness. Most expectations are read from the state snapshot, while the live TutorialLine
 * gives the road, the follower and the last clip played. Those clips mark the stages of a
 * demonstration: ClipShow begins a pass and ClipHide ends it. Tests wait for these stages with
 * StepUntil before they measure, since a reading taken earlier would describe the wrong stage.
 */
using System.Text.Json;
using Pathline.Content.Snapshot;
using Pathline.Path;
using Pathline.Tests.Shared;
using Pathline.Tutorial;

namespace Pathline.Tests.Play;

/// <summary>The guiding hand on the shipped levels, as the player sees it through the snapshot.</summary>
public class TutorialLevelTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_hand_demonstrates_on_the_lessons_and_nowhere_else(int level, bool shows)
    {
        using var game = LevelHarness.AtLevel(level);
        bool everShown = false;
        float brightest = 0f;
        // Sixty samples, four frames apart, cover four real seconds. The flag and the peak alpha
        // are gathered over the whole run, because a single sample could fall before the hand
        // appears or after it fades.
        for (int f = 0; f < 240; f += 4)
        {
            game.Step(4);
            var t = Tutorial(game);
            everShown |= t.showing!.Value;
            brightest = Math.Max(brightest, t.handAlpha!.Value);
        }
        Assert.Equal(shows, everShown);
        Assert.Equal(shows, brightest > 0.9f);
        // The road is read after the loop, so on the lesson levels it must still be set at the end
        // of the four seconds.
        Assert.Equal(shows, Tutorial(game).road is not null);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    [InlineData(6, 4)]
    [InlineData(7, 4)]
    public void Every_demonstration_starts_where_the_new_character_stands(int level, int characters)
    {
        using var game = LevelHarness.AtLevel(level);
        game.HoldTraffic();
        var line = game.Find<TutorialLine>()!;
        // The last character is only looked at, so a row with 4 characters causes 3 crashes and
        // the row with 1 causes none.
        for (int i = 0; i < characters; i++)
        {
            var walker = game.WaitForCharacter();
            Assert.True(line.IsLineShow, $"character {i + 1} gets a demonstration");
            // The walker's height is dropped to compare on the ground; the road may start up to
            // half a unit from its feet.
            Assert.InRange(Vector3.Distance(line.RoadCurrent!.points[0], walker.transform.position with { Y = 0 }), 0f, 0.5f);
            if (i == characters - 1) break;
            // A car on the spot ends the run at once and brings the next character, whichever way it has to go.
            var danger = game.PlaceVehicleFixture(walker.transform.position with { Y = 0 });
            game.StepUntil(() => !walker.isAlive, what: "the crash");
            // The fixture is removed before the next character is awaited, so it cannot end that
            // run too.
            EngineObject.Destroy(danger);
        }
    }

    [Fact]
    public void The_hand_keeps_real_time_pace_while_the_finger_slows_the_game()
    {
        using var game = LevelHarness.AtLevel(1);
        var line = game.Find<TutorialLine>()!;
        game.StepUntil(() => line.IsLineShow, what: "the demonstration");
        // A finger held down away from the character slows the game but draws nothing.
        game.Press(new Vector3(3.5f, 0f, -3f));
        // These frames let the slowdown set in before the start positions are taken.
        game.Step(10);
        var from = line.moveInPath!.transform.position;
        var handFrom = HandPosition(game);
        game.Step(20);

        Assert.InRange(Time.timeScale, 0.2f, 0.7f);
        float travelled = Vector3.Distance(from, line.moveInPath.transform.position);
        // 10 units a second of real time, a little more as the follower snaps through waypoints; on game
        // time it would be a quarter of that.
        Assert.InRange(travelled, 0.9f * 10f / 3f, 1.35f * 10f / 3f);
        Assert.NotEqual(handFrom, HandPosition(game));
        Assert.True(Tutorial(game).showing);
    }

    [Fact]
    public void Drawing_hides_hand_and_line_at_the_third_point_and_nothing_replays()
    {
        using var game = LevelHarness.AtLevel(1);
        var walker = game.WaitForCharacter();
        var start = walker.transform.position with { Y = 0 };
        var line = game.Find<TutorialLine>()!;
        game.StepUntil(() => line.IsLineShow, what: "the demonstration");

        // One segment makes two points, one short of the number that hides the demonstration.
        game.Draw([start, start + new Vector3(0.3f, 0f, 0.3f)], framesPerSegment: 1);
        Assert.True(Tutorial(game).showing, "two points leave the demonstration running");
        game.StepUntil(() => !walker.moveInPath!.isMove, what: "the short walk's end");
        // The short walk has moved the character, so the next drawing has to start from where it
        // stands now.
        start = walker.transform.position with { Y = 0 };
        game.Draw([start, start + new Vector3(0.3f, 0f, 0.3f), start + new Vector3(0.6f, 0f, 0.6f)], framesPerSegment: 1);
        var t = Tutorial(game);
        Assert.False(t.showing);
        Assert.Equal(0, t.linePositions);

        // Counting from here leaves out the showing that was just interrupted; only a new one
        // would raise the number.
        int shows = HandShows(game);
        // Five seconds is well past the two second replay delay, so a replay still pending would
        // have shown by then.
        game.Step(60 * 5);
        Assert.Equal(0f, Tutorial(game).handAlpha);
        Assert.Equal(shows, HandShows(game));
    }

    [Fact]
    public void A_finished_pass_replays_the_same_road_two_seconds_of_game_time_later()
    {
        using var game = LevelHarness.AtLevel(1);
        var line = game.Find<TutorialLine>()!;
        game.StepUntil(() => line.IsLineShow, what: "the demonstration");
        string road = Tutorial(game).road!;
        game.StepUntil(() => game.Find<TutorialLine>()!.handAnim!.LastPlayed == TutorialLine.ClipHide, what: "the end of the pass");
        // Time.time is game time, the clock the replay delay is measured on.
        float ended = Time.time;

        // LastPlayed stays at ClipHide until another clip plays, so this wait cannot be met by the
        // showing that began the first pass.
        game.StepUntil(() => line.handAnim!.LastPlayed == TutorialLine.ClipShow, what: "the replay");

        // The slack of 0.02 is a little over one frame, which is about 0.0167 seconds.
        Assert.InRange(Time.time - ended, 2f - 0.02f, 2f + 0.02f);
        Assert.Equal(road, Tutorial(game).road);
    }

    [Fact]
    public void Winning_switches_the_tutorial_off_for_the_rest_of_the_level()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        int missions = game.Level().missionCount_max!.Value;
        for (int i = 0; i < missions; i++)
        {
            var walker = game.WaitForCharacter();
            // The target depends on the character's type, so it is looked up anew for each walker.
            game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
            // Waiting for the count to reach i + 1 ties each delivery to its own mission before
            // the next character is awaited.
            game.StepUntil(() => game.State().level.missionCount_done == i + 1, what: $"mission {i + 1}");
        }

        // Four seconds outlasts the two second replay delay, so a replay left waiting at the win
        // would be caught.
        game.Step(60 * 4);
        var t = Tutorial(game);
        Assert.True(game.State().panels.victory);
        Assert.True(t.off);
        Assert.False(t.showing);
        Assert.Equal(0f, t.handAlpha);
    }

    [Theory]
    [InlineData(2, new[] { "1", "2", "3", "4" })]
    [InlineData(3, new[] { "1", "2", "3" })]
    public void The_box_lessons_number_the_parcels_and_the_bay_as_the_hand_passes_them(int level, string[] texts)
    {
        using var game = LevelHarness.AtLevel(level);
        var line = game.Find<TutorialLine>()!;
        game.StepUntil(() => line.IsLineShow, what: "the demonstration");
        var labels = Tutorial(game).labels;
        Assert.Equal(texts, labels.Select(l => l.text));
        // The labels already carry their texts when the demonstration starts but stay hidden until
        // the hand passes.
        Assert.All(labels, l => Assert.False(l.shown));

        game.StepUntil(() => line.handAnim!.LastPlayed == TutorialLine.ClipHide, what: "the end of the pass");
        game.Step(20);

        labels = Tutorial(game).labels;
        Assert.All(labels, l => Assert.True(l.shown));
        var places = labels.Select(l => l.position!.Value).ToList();
        // No two numbers may share a place, or one would cover the other.
        Assert.Equal(places.Count, places.Distinct().Count());
    }

    /// <summary>Each number shows on the road just before the thing the hand reaches in that place (the parcels
    /// in the order it passes them, then the bay), nearer to it than to anything else, and clear of the parcels
    /// and the character, so none of them hides behind a number while the player draws.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_number_shows_just_before_its_parcel_and_covers_nothing(int level)
    {
        using var game = LevelHarness.AtLevel(level);
        var line = game.Find<TutorialLine>()!;
        game.StepUntil(() => line.handAnim!.LastPlayed == TutorialLine.ClipHide, what: "the end of the pass");
        var road = line.RoadCurrent!.points;
        var snap = game.State();
        // Parcels are ordered by the index of the road point nearest to each: one closest to point
        // 12 comes before one closest to point 30, whatever their order in the snapshot.
        var parcels = snap.boxes.Select(b => b.position)
            .OrderBy(p => Enumerable.Range(0, road.Count).MinBy(i => Vector3.Distance(road[i], p))).ToList();
        var slots = snap.deliverySlots.Select(s => s.position!.Value).ToList();
        // The bay has several slots, so their mean position stands for it as a single place.
        var bay = slots.Aggregate(Vector3.Zero, (a, b) => a + b) / slots.Count;
        var walker = game.Current!.transform.position;
        // The order matters here: entry k is what label k has to announce, with the bay last.
        var reached = parcels.Append(bay).Select(p => OnCanvas(line, p)).ToList();
        // The bay is left out and the character added, since a number may lie over the bay but not
        // over a parcel or the walker.
        var clear = parcels.Append(walker).Select(p => OnCanvas(line, p)).ToList();

        var labels = snap.tutorial.labels
            .Select(l => l.position!.Value).ToList();
        Assert.Equal(reached.Count, labels.Count);
        for (int k = 0; k < labels.Count; k++)
        {
            var label = labels[k];
            // With three parcels, label index 3 must be nearest to entry 3, the bay; a label
            // closer to another entry gives a different index and fails.
            Assert.Equal(k, reached.IndexOf(reached.MinBy(p => Vector2.Distance(p, label))));
            Assert.All(clear, p => Assert.True(Vector2.Distance(p, label) > LabelClearance, $"label {k + 1} at {label} covers {p}"));
        }
    }

    /// <summary>Canvas units from a label's centre to the foot of a parcel or of the character: past the badge's
    /// rim (the badge is 104 across), so the parcel, which floats above its foot, stays in sight.</summary>
    private const float LabelClearance = 80f;

    private static Vector2 OnCanvas(TutorialLine line, Vector3 world)
    {
        // Label positions are on the canvas, so world points are converted before any distance to
        // a label is taken.
        var p = GeometricFormula.WorldToScreen(world, line.canvasRect!);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void The_pointer_takes_each_new_characters_colour_over_its_home_and_the_idle_marker_draws_nothing()
    {
        // The test needs both character types among the first three characters, which depends on
        // the seed; the count at the end fails if a changed spawn order no longer gives them.
        using var game = LevelHarness.AtLevel(1, seed: 2);
        game.HoldTraffic();
        var seen = new HashSet<string>();
        for (int i = 0; i < 3; i++)
        {
            var walker = game.WaitForCharacter();
            var info = walker.GetInfo()!;
            var pointer = game.State().pointer;
            Assert.True(pointer.active);
            Assert.Equal([info.colorLine.r, info.colorLine.g, info.colorLine.b, info.colorLine.a],
                pointer.color!.Select(v => v));
            // The pointer floats over the home, so X and Z are compared and its height is not.
            Assert.Equal(info.station[0].position.X, pointer.position!.Value.X, 3);
            Assert.Equal(info.station[0].position.Z, pointer.position!.Value.Z, 3);
            // The idle marker is only a place to show and hide: a white dot over every waiting figure meant nothing.
            Assert.NotNull(walker.indicatorObject);
            Assert.Empty(walker.indicatorObject!.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
            seen.Add(info.type.ToString());
            // The first is run over on the way, so three characters come before the two missions are done.
            var danger = i == 0 ? game.PlaceVehicleFixture(Vector3.Lerp(walker.transform.position, game.TargetOf(info.type), 0.5f) with { Y = 0 }) : null;
            game.DrawTo(game.TargetOf(info.type));
            // A walk ends either in a crash or with the character deactivated, so both are
            // accepted: the first walker meets the fixture halfway, the others go on to their
            // target.
            game.StepUntil(() => !walker.isAlive || !walker.gameObject.activeInHierarchy, what: "the walk's end");
            if (danger is not null) EngineObject.Destroy(danger);
        }
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Levels_without_roads_to_cross_never_show_the_pointer(int level)
    {
        using var game = LevelHarness.AtLevel(level);
        game.WaitForCharacter();
        game.Step(60);
        Assert.False(game.State().pointer.active);
    }

    private static TutorialState Tutorial(LevelHarness game) => game.State().tutorial;

    /// <summary>
    /// The raw JSON text is enough to tell whether the hand moved, as it is only compared with
    /// another reading.
    /// </summary>
    private static string HandPosition(LevelHarness game) => game.Snapshot().GetProperty("tutorial").GetProperty("handPosition").GetRawText();

    /// <summary>
    /// Log entries end in a colon and the clip name; matching the colon too keeps out a clip whose
    /// longer name merely ends the same way.
    /// </summary>
    private static int HandShows(LevelHarness game) =>
        game.Ctx.Animations.PlayedLog.Count(p => p.EndsWith(":" + TutorialLine.ClipShow));
}
