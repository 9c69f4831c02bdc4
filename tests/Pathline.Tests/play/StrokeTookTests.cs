using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>The level's snapshot says whether the last stroke took: one drawn from the character gives it a
/// walk, one that never comes within its reach does nothing, and the snapshot tells the two apart, so a player
/// model or a test knows without watching the character.</summary>
public class StrokeTookTests
{
    [Fact]
    public void Before_any_stroke_the_level_says_nothing_of_one_and_the_dump_leaves_it_out()
    {
        using var game = LevelHarness.AtLevel(1);
        game.WaitForCharacter();

        Assert.Null(game.Level().lastStroke);
        Assert.False(game.Snapshot().GetProperty("level").TryGetProperty("lastStroke", out _));
    }

    [Theory]
    [InlineData("from the character", 0f, true)]
    [InlineData("beside the character, out of its reach", 1.6f, false)]
    public void A_stroke_takes_only_when_it_starts_within_reach_of_the_character(string what, float aside, bool took)
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        var walker = game.WaitForCharacter();
        var start = walker.transform.position + new Vector3(aside, 0, 0);
        var target = game.TargetOf(walker.GetInfo()!.type);

        game.Draw([start, Vector3.Lerp(start, target, 0.5f)]);
        game.Step(20);

        Assert.Equal(new LastStrokeState(took), game.Level().lastStroke);
        Assert.Equal(took, game.Snapshot().GetProperty("level").GetProperty("lastStroke").GetProperty("took").GetBoolean());
        Assert.True(took == (walker.transform.position != start - new Vector3(aside, 0, 0)), what);
    }

    [Fact]
    public void A_press_that_slows_the_traffic_after_a_walk_is_the_last_stroke_and_did_not_take()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        var walker = game.WaitForCharacter();
        var target = game.TargetOf(walker.GetInfo()!.type);
        game.DrawTo(Vector3.Lerp(walker.transform.position, target, 0.3f));
        Assert.True(game.Level().lastStroke?.took);

        game.Press(walker.transform.position + new Vector3(-2.5f, 0, 0));
        game.Step(30);
        Assert.True(game.Ctx.Time.timeScale < 0.9f, "the press slows the traffic");
        game.Release();

        Assert.False(game.Level().lastStroke?.took);
    }
}
