/*
 * Checks the hold prompt of level 1 and the card shown after a first crash, both against the roads
 * and traffic of a running level. Passing holdTaught: false starts the harness with the lesson
 * still open; traffic then has to stay away until the player has held the mouse and the walk drawn
 * with that hold is over. Whether a card hides a road is asked of RoadFreeSpot.Covers, with the
 * roads of both lists in the current world.
 */
using Pathline.Content.Models;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Tests.Play;

/// <summary>The first lesson teaches holding the mouse before anyone can be run over, and the cards of the
/// lessons never hide a road with traffic.</summary>
public class HoldLessonTests
{
    /// <summary>
    /// The world keeps its roads in two lists; leaving one out would let a card cover those roads
    /// unnoticed.
    /// </summary>
    private static IReadOnlyList<VehicleRoad> Roads(LevelHarness game)
    {
        var world = game.World!.GetWorldCurrent();
        return [.. world.roadList, .. world.roadList2];
    }

    [Fact]
    public void A_player_who_never_holds_meets_no_traffic_and_a_prompt_that_covers_no_road()
    {
        using var game = LevelHarness.AtLevel(1, holdTaught: false);
        var lesson = game.Find<HoldLesson>()!;
        // A long wait with no input: the prompt must not time out, and no car may come however
        // long the player hesitates.
        game.Step(600);

        Assert.True(lesson.IsShown);
        Assert.DoesNotContain(game.All<VehiclePack>(), v => v.gameObject.activeInHierarchy);
        Assert.False(RoadFreeSpot.Covers(lesson.card!, Camera.main!, Roads(game), RoadMesh.Edge));
        Assert.Equal(3, game.Level().liveCount_remain);
    }

    [Fact]
    public void Holding_the_mouse_once_answers_the_prompt_for_good_and_lets_the_traffic_in()
    {
        using var game = LevelHarness.AtLevel(1, holdTaught: false);
        var lesson = game.Find<HoldLesson>()!;
        game.Step(30);
        game.Press(new Vector3(6, 0, -2));
        // Thirty frames on one spot count as a hold even though nothing is drawn; the tap test
        // further down releases at once and must not count.
        for (int i = 0; i < 30; i++) game.HoldAt(new Vector3(6, 0, -2));
        game.Release();

        Assert.False(lesson.IsShown);
        // The answer is stored under the lesson's key, which is what makes it last; the fallback 0
        // means not yet answered.
        Assert.Equal(1, PlayerPrefs.GetInt(HoldLesson.Key, 0));
        game.StepUntil(() => game.All<VehiclePack>().Any(v => v.gameObject.activeInHierarchy), what: "the first car");
    }

    /// <summary>The stroke that answers the prompt is walked with the roads still empty; the cars come after.</summary>
    [Fact]
    public void The_walk_drawn_with_the_first_hold_meets_no_car_and_the_cars_come_after_it()
    {
        using var game = LevelHarness.AtLevel(1, holdTaught: false);
        var walker = game.WaitForCharacter();
        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
        Assert.False(game.Find<HoldLesson>()!.IsShown);

        // The loop ends when the walk does, through arrival, death or a stop, and the guard of
        // 1200 frames keeps a stuck walk from hanging the test. Traffic is checked before each
        // step, so the first frame counts too.
        for (int guard = 0; guard < 1200 && walker.isAlive && walker.moveInPath!.isMove && walker.gameObject.activeInHierarchy; guard++)
        {
            Assert.DoesNotContain(game.All<VehiclePack>(), v => v.gameObject.activeInHierarchy);
            game.Step();
        }
        // Death ends the loop as well, so it has to be ruled out here.
        Assert.True(walker.isAlive, "the first walk was run over");
        Assert.Equal(3, game.Level().liveCount_remain);
        game.StepUntil(() => game.All<VehiclePack>().Any(v => v.gameObject.activeInHierarchy), what: "the first car");
    }

    [Fact]
    public void A_short_tap_does_not_answer_it_and_later_lessons_never_show_it()
    {
        using (var game = LevelHarness.AtLevel(1, holdTaught: false))
        {
            game.Step(30);
            game.Press(new Vector3(6, 0, -2));
            game.Release();
            game.Step(5);
            Assert.True(game.Find<HoldLesson>()!.IsShown);
        }
        // The lesson is still untaught in this game, so it is the level number and not a stored
        // answer that keeps the prompt away.
        using var later = LevelHarness.AtLevel(2, holdTaught: false);
        later.Step(30);
        Assert.False(later.Find<HoldLesson>()!.IsShown);
    }

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= ShippedLevels.Count; n++) data.Add(n);
        return data;
    }

    /// <summary>The card after a first crash goes where it hides no road, on every shipped level where there is room.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_card_after_a_first_crash_covers_no_road(int level)
    {
        using var game = LevelHarness.AtLevel(level);
        game.HoldTraffic();
        game.WaitForCharacter();
        var hint = game.Find<SlowHint>()!;
        // The hint is told of the crash directly, which spares the test a real accident and works
        // the same on each level.
        hint.CharacterRunOver();
        game.Step();

        Assert.True(hint.IsShown);
        // The card is measured where it stands after one step, so it must have found its free
        // place by then.
        Assert.False(RoadFreeSpot.Covers((RectTransform)hint.content!.transform, Camera.main!, Roads(game), RoadMesh.Edge),
            $"level {level}: the card hides a road");
    }
}
