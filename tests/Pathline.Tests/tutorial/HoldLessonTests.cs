using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Tests.Tutorial;

/// <summary>The first lesson's hold prompt on a small level: traffic held from the start, a prompt that a hold of
/// 0.4 s of real time answers, and cars let in once the walk drawn with that hold is over.</summary>
public class HoldLessonTests
{
    /// <summary>A level of <paramref name="tag"/> with the lesson, its card on a canvas at an authored height of
    /// 900 units, and a spawner of the level's (roadless) world.</summary>
    private static (PathLevel level, HoldLesson lesson, VehicleManager traffic) Lesson(HelpTagEnum tag = HelpTagEnum.intersection)
    {
        var f = new PathLevel();
        f.level.helpTag = tag;
        var scene = EngineContext.Current.Scenes.Active;
        var traffic = scene.Add(new GameObject("Traffic")).AddComponent<VehicleManager>();
        traffic.worldManager = f.worldManager;

        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var card = GameObject.CreateUi("Card").GetComponent<RectTransform>()!;
        card.SetParent(canvas.transform, false);
        card.anchorMin = card.anchorMax = new Vector2(0.5f, 0f);
        card.pivot = new Vector2(0.5f, 0f);
        card.sizeDelta = new Vector2(600f, 200f);
        card.anchoredPosition = new Vector2(0f, 900f);
        scene.Add(canvas);

        var go = new GameObject("HoldLesson");
        var lesson = go.AddComponent<HoldLesson>();
        (lesson.gameStat, lesson.worldManager, lesson.input, lesson.traffic, lesson.roster, lesson.card) =
            (f.gameStat, f.worldManager, f.input, traffic, f.roster, card);
        lesson.content = new GameObject("Content");
        lesson.content.transform.SetParent(go.transform, false);
        scene.Add(go);
        f.Idle();
        return (f, lesson, traffic);
    }

    /// <summary>Holds the mouse down at a ground point for <paramref name="frames"/> frames in all, then lets go.</summary>
    private static void HoldFor(PathLevel f, int frames, Vector3 at)
    {
        f.Press(at);
        for (int i = 1; i < frames; i++) f.Hold(at);
        f.Release();
    }

    /// <summary>The lesson is the intersection level's, until the stored flag says it was learnt (only a 1 does).</summary>
    [Theory]
    [InlineData(HelpTagEnum.intersection, null, true)]
    [InlineData(HelpTagEnum.intersection, 0, true)]
    [InlineData(HelpTagEnum.intersection, 2, true)]
    [InlineData(HelpTagEnum.intersection, 1, false)]
    [InlineData(HelpTagEnum.band0, null, false)]
    [InlineData(HelpTagEnum.none, null, false)]
    public void Only_the_first_lesson_not_yet_learnt_holds_its_traffic_and_shows_the_prompt(HelpTagEnum tag, int? stored, bool teaches)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt(HoldLesson.Key, s);
        var (_, lesson, traffic) = Lesson(tag);
        Assert.False(lesson.IsShown, "the prompt waits for play to begin");
        Assert.Equal(teaches, traffic.stopped);

        lesson.Begin();

        Assert.Equal((teaches, teaches), (lesson.IsShown, traffic.stopped));
    }

    [Fact]
    public void The_prompt_moves_from_its_authored_place_to_the_lowest_height_clear_of_the_level()
    {
        using var ctx = TestContext.Create(1);
        var (_, lesson, _) = Lesson();

        lesson.Begin();

        // The small level has no road, and its stations stand mid-screen, far above the lowest height tried.
        Assert.Equal(110f, lesson.card!.anchoredPosition.Y);
    }

    /// <summary>Frames of 1/60 s: the hold must last 0.4 s of real time, in one go, whatever the time scale.</summary>
    [Theory]
    [InlineData(1f, new[] { 20 }, true)]
    [InlineData(1f, new[] { 26 }, false)]
    [InlineData(0.25f, new[] { 26 }, false)]
    [InlineData(1f, new[] { 20, 20 }, true)]
    [InlineData(1f, new[] { 3, 26 }, false)]
    public void A_hold_of_four_tenths_of_a_second_answers_the_prompt_for_good(float timeScale, int[] holds, bool shownAfter)
    {
        using var ctx = TestContext.Create(1);
        var (f, lesson, _) = Lesson();
        lesson.Begin();
        Time.timeScale = timeScale;

        foreach (int frames in holds)
        {
            HoldFor(f, frames, new Vector3(3f, 0f, 3f));
            f.Idle(2);
        }

        Assert.Equal(shownAfter, lesson.IsShown);
        Assert.Equal(shownAfter ? 0 : 1, PlayerPrefs.GetInt(HoldLesson.Key, 0));
    }

    [Fact]
    public void The_cars_wait_while_the_mouse_is_still_held_after_the_answer()
    {
        using var ctx = TestContext.Create(1);
        var (f, lesson, traffic) = Lesson();
        lesson.Begin();
        var at = new Vector3(3f, 0f, 3f);

        f.Press(at);
        for (int i = 0; i < 40; i++) f.Hold(at);
        Assert.False(lesson.IsShown);
        Assert.True(traffic.stopped, "the answering hold is still down");

        f.Release();
        f.Idle(2);
        Assert.False(traffic.stopped);
    }

    [Fact]
    public void The_walk_drawn_with_the_answering_hold_is_over_before_the_cars_come()
    {
        using var ctx = TestContext.Create(3);
        var (f, lesson, traffic) = Lesson();
        lesson.Begin();
        f.Wait(0.35f);
        var walker = f.Current!;
        Assert.NotSame(f.placed, walker);

        f.Stroke(PathLevel.Line(walker.transform.position, 30, 0.2f));
        Assert.False(lesson.IsShown);
        Assert.True(walker.moveInPath!.isMove);

        int guard = 0;
        for (; walker.moveInPath.isMove && guard < 600; guard++)
        {
            Assert.True(traffic.stopped, $"cars let in {guard} frames into the walk");
            f.Idle();
        }
        Assert.InRange(guard, 2, 599);
        f.Idle();
        Assert.False(traffic.stopped);
    }

    [Fact]
    public void Play_beginning_again_after_the_answer_shows_nothing_and_holds_nothing()
    {
        using var ctx = TestContext.Create(1);
        var (f, lesson, traffic) = Lesson();
        lesson.Begin();
        HoldFor(f, 30, new Vector3(3f, 0f, 3f));
        f.Idle(2);

        lesson.Begin();

        Assert.False(lesson.IsShown);
        Assert.False(traffic.stopped);
    }
}
