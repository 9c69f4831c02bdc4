using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;
using Pathline.Tutorial;
using Xunit.Abstractions;

namespace Pathline.Tests.Play;

/// <summary>The first lesson forgives a new player who copies the hand: for each character they watch the
/// hand trace its road once, then draw that road at once, without waiting for a gap in the traffic.</summary>
public class LessonOneTests(ITestOutputHelper output)
{
    [Fact]
    public void A_new_player_who_copies_the_hand_wins_lesson_one_on_most_seeds()
    {
        int wins = 0, deaths = 0;
        for (int seed = 1; seed <= 10; seed++)
        {
            var (won, lost) = CopyTheHand(seed);
            if (won) wins++;
            deaths += lost;
            output.WriteLine($"seed {seed}: {(won ? "won" : "lost")}, {lost} lives lost");
        }
        output.WriteLine($"{wins} wins of 10, {deaths} lives lost");
        Assert.True(wins >= 8, $"{wins} wins of 10, {deaths} lives lost");
    }

    /// <summary>Plays lesson one with traffic running as the scripted new player; whether it was won and how
    /// many characters were run over.</summary>
    private static (bool won, int deaths) CopyTheHand(int seed)
    {
        using var game = LevelHarness.AtLevel(1, seed, holdTaught: false);
        var line = game.Find<TutorialLine>()!;
        int deaths = 0;
        for (int guard = 0; guard < 12 && !game.World!.isEndMenu; guard++)
        {
            var walker = game.WaitForCharacter();
            game.StepUntil(() => line.handAnim!.LastPlayed == TutorialLine.ClipHide, what: "the hand's first pass");
            game.DrawThrough(line.RoadCurrent!.points);
            game.StepUntil(() => !walker.isAlive || !walker.gameObject.activeInHierarchy || !walker.moveInPath!.isMove,
                maxFrames: 1800, what: "the walk's end");
            if (!walker.isAlive) deaths++;
            game.Step(2);
        }
        return (game.State().panels.victory == true, deaths);
    }
}
