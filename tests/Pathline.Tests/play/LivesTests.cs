using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The HUD tells the truth about lives: with three hearts the fourth crash loses, so an outlined
/// last-chance heart stands beside them from the start and breaks on the losing crash.</summary>
public class LivesTests
{
    [Fact]
    public void After_each_crash_the_hud_shows_exactly_the_crashes_left_before_losing()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        var hud = game.Find<InGamePanel>()!;
        int lives = game.Level().liveCount_max!.Value;
        Assert.Equal(lives + 1, hud.CrashesLeft);
        for (int crash = 1; crash <= lives + 1; crash++)
        {
            var walker = game.WaitForCharacter();
            var target = game.TargetOf(walker.GetInfo()!.type);
            var danger = game.PlaceVehicleFixture(Vector3.Lerp(walker.transform.position, target, 0.5f) with { Y = 0 });
            game.DrawTo(target);
            game.StepUntil(() => !walker.isAlive, what: $"crash {crash}");
            game.Step();
            EngineObject.Destroy(danger);

            Assert.Equal(lives + 1 - crash, hud.CrashesLeft);
            Assert.Equal(crash == lives + 1, game.Find<LosePanel>()!.isOpen);
        }
        Assert.False(hud.lastChanceIcon!.isShow);
    }
}
