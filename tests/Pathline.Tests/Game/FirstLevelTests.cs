/*
 * Drives the game through LevelHarness from boot to the level scene, taps to start, and draws a
 * path from a character to the target of its colour, which must bring the level's completed
 * missions to one.
 */
using Pathline.Level;

namespace Pathline.Tests.Game;

public class FirstLevelTests
{
    [Fact]
    public void FreshStart_BootsIntoLevelOne_AndADrawnPathCountsAMission()
    {
        using var game = new LevelHarness();
        game.StepUntil(() => game.Ctx.Scenes.Active.name == "MainScene", what: "the level scene");
        game.Step(2);
        Assert.Equal(1, WorldManager.levelNum);
        game.Click("TapToStart");
        var walker = game.WaitForCharacter();
        var color = walker.GetInfo()!.type;
        game.DrawTo(game.TargetOf(color));
        game.StepUntil(() => game.World!.gameStat!.LevelInfo_Current(false).missionCount_done == 1, what: "the first mission");
    }
}
