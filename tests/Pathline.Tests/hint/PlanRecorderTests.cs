/*
 * Feeds a PlanRecorder hand-written bot moves while the test switches the manager's current
 * character, then asks for the plan with a made-up run result. Build sets up the manager, two
 * characters and a level entry with three lives, and Strokes plays the same five moves for the
 * first character. Whether that character got home is settled either when a move arrives under the
 * next character, by the lives left then, or, if none came, by the run's result passed to Plan.
 */
using System.Reflection;
using Pathline.Characters;
using Pathline.Generated.Verify.Bot;
using Pathline.Hint;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Hint;

/// <summary>The bot's moves as the recorder keeps them, with a roster whose current character the test sets: the
/// first character's strokes flattened to the ground without repeats, the first wait and hold, and the plan only
/// for a character that got home.</summary>
public class PlanRecorderTests
{
    private sealed record Roster(EngineContext ctx, CharacterManager manager, CharacterPack first, CharacterPack second, LevelClass entry)
    {
        /// <summary>
        /// Writes the private field by reflection, so renaming character_current breaks these tests
        /// at run time and not at compile time. Until a test calls this, the roster has set no
        /// current character.
        /// </summary>
        public void Current(CharacterPack? pack) =>
            typeof(CharacterManager).GetField("character_current", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(manager, pack);
    }

    private static Roster Build(EngineContext ctx)
    {
        var stat = new GameStat { levels = { new LevelClass { liveCount_max = 3, missionCount_max = 1 } } };
        var go = new GameObject("Characters");
        var manager = go.AddComponent<CharacterManager>();
        manager.gameStat = stat;
        ctx.Scenes.Active.Add(go);
        var first = new GameObject("First").AddComponent<CharacterPack>();
        var second = new GameObject("Second").AddComponent<CharacterPack>();
        // The height of 5 is there to be dropped: the expected hold place is (2, 0, 3).
        first.transform.position = new Vector3(2, 5, 3);
        var entry = stat.LevelInfo_Current(true);
        entry.liveCount_remain = 3;
        return new Roster(ctx, manager, first, second, entry);
    }

    private static BotRun Run(bool won, int livesLost) => new(1, won, livesLost, 100, "test");

    /// <summary>
    /// The moves carry heights, a shared corner and a second hold and crossing, so that flattening,
    /// dropping repeats and keeping the first of each all show in the plan.
    /// </summary>
    private static void Strokes(PlanRecorder recorder, Roster r)
    {
        recorder.Take(new BotMove("to the kerb", [new(0, 1, 0), new(1, 1, 0)]));
        recorder.Take(new BotMove(BotMove.Hold, [new(9, 0, 9)]));
        // Moving the character between the two holds tells them apart: a recorder that kept the
        // last one would report (7, 0, 7). The point (9, 0, 9) in the hold moves must not reach
        // the path.
        r.first.transform.position = new Vector3(7, 0, 7);
        recorder.Take(new BotMove(BotMove.Hold, [new(9, 0, 9)]));
        // The wait place is where this first crossing starts, (1, 0, 0). That point also ends the
        // stroke to the kerb, so the path keeps it once.
        recorder.Take(new BotMove(BotMove.Across, [new(1, 0, 0), new(1, 2, 4)]));
        recorder.Take(new BotMove(BotMove.Across, [new(1, 0, 4), new(5, 0, 4)]));
    }

    [Fact]
    public void The_first_characters_strokes_wait_and_hold_make_the_plan_once_the_next_character_comes_with_no_life_lost()
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx);
        var recorder = new PlanRecorder(ctx);
        // No character is current yet, so these points must stay out of the plan.
        recorder.Take(new BotMove("to the kerb", [new(8, 0, 8), new(9, 0, 9)]));
        r.Current(r.first);

        Strokes(recorder, r);
        r.Current(r.second);
        recorder.Take(new BotMove("to the goal", [new(3, 0, 3), new(4, 0, 4)]));
        // The first character coming back must not reopen its finished path, so (6, 0, 6) and (6,
        // 0, 7) are left out.
        r.Current(r.first);
        recorder.Take(new BotMove("to the goal", [new(6, 0, 6), new(6, 0, 7)]));

        // The run is lost with two lives gone, yet there is a plan: all three lives were left when
        // the second character came, and that already settled it.
        var plan = recorder.Plan(Run(won: false, livesLost: 2))!;
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(1, 0, 4), new(5, 0, 4)], plan.path);
        Assert.Equal(new Vector3(1, 0, 0), plan.waitAt);
        Assert.Equal(new Vector3(2, 0, 3), plan.holdFrom);
    }

    [Fact]
    public void A_next_character_that_comes_after_a_life_was_lost_leaves_no_plan()
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx);
        var recorder = new PlanRecorder(ctx);
        r.Current(r.first);
        Strokes(recorder, r);

        // The life has to go before the next Take, since that move is where the recorder sees the
        // new character. The clean win given to Plan below does not undo the verdict.
        r.entry.liveCount_remain = 2;
        r.Current(r.second);
        recorder.Take(new BotMove("to the goal", [new(3, 0, 3), new(4, 0, 4)]));

        Assert.Null(recorder.Plan(Run(won: true, livesLost: 0)));
    }

    /// <summary>A game over while the first character walks: it got home only when the game was won with no life lost.</summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, false)]
    public void A_game_over_while_the_first_walks_plans_only_for_a_clean_win(bool won, int livesLost, bool planned)
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx);
        var recorder = new PlanRecorder(ctx);
        r.Current(r.first);
        Strokes(recorder, r);

        // No move came under a second character, so only the run's result can tell whether the
        // first got home.
        Assert.Equal(planned, recorder.Plan(Run(won, livesLost)) is not null);
    }

    [Fact]
    public void A_way_of_a_single_point_is_no_plan()
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx);
        var recorder = new PlanRecorder(ctx);
        r.Current(r.first);

        // The two points differ only in height, so on the ground both are (1, 0, 1) and a single
        // point remains. Even a clean win then gives no plan.
        recorder.Take(new BotMove("to the goal", [new(1, 0, 1), new(1, 3, 1)]));

        Assert.Null(recorder.Plan(Run(won: true, livesLost: 0)));
    }
}
