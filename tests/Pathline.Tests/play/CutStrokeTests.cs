/*
 * Draws part of a stroke, pauses by key or by loss of focus, and lifts the finger during the
 * pause. After play resumes the stroke must be gone without a trace: no hold, no line, no
 * particles, normal time scale and a character still at its start. A full second stroke then has
 * to walk home.
 */
using Pathline.Content.Snapshot;
using Pathline.Path;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>A stroke cut off by a pause: the finger lifts while the game is paused, so the level never sees
/// the release itself.</summary>
public class CutStrokeTests
{
    [Theory]
    [InlineData("key")]
    [InlineData("focus")]
    public void A_stroke_let_go_during_a_pause_ends_when_play_resumes_and_the_next_one_walks(string pausedBy)
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        var walker = game.WaitForCharacter();
        var input = game.Find<InputManager>()!;
        var start = walker.transform.position;
        var target = game.TargetOf(walker.GetInfo()!.type);

        game.Press(start);
        // Six steps of 5% take the stroke 30% of the way, so it is still unfinished when the pause
        // comes.
        for (int i = 1; i <= 6; i++) game.HoldAt(Vector3.Lerp(start, target, 0.05f * i));
        Assert.True(input.IsMouseHolding);
        Assert.True(input.MousePoints.Count >= 2);
        if (pausedBy == "key") game.Key("Escape");
        else { game.Ctx.Focused = false; game.Step(); game.Ctx.Focused = true; }
        // Getting the focus back does not resume play, so both cases need the Escape below.
        Assert.True(game.State().engine.paused);
        game.Release();
        game.Step(30);
        game.Key("Escape");
        game.Step(30);

        Assert.False(game.State().engine.paused);
        Assert.False(input.IsMouseHolding);
        Assert.Equal(0f, input.lineParticle!.emissionRateOverTime);
        Assert.Equal(0, game.State().line.positionCount);
        Assert.Equal(1f, game.Ctx.Time.timeScale, 0.01f);
        Assert.Equal(start, walker.transform.position);

        game.DrawTo(target);
        game.StepUntil(() => game.Level().missionCount_done == 1, what: "the walk home after the pause");
    }
}
