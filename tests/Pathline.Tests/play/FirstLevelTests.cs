/*
 * Plays the opening levels from an empty save through LevelHarness: a single walk home, a full win
 * with the move to level 2, and a loss with a restart. State is read afresh through game.State()
 * after each stage, because a snapshot keeps the values of the moment it was taken. Scene changes
 * follow one order: keep the active scene, click, then wait for the reload away from it.
 */
using System.Text.Json;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>The first levels as a new player meets them: boot, tap to start, draw, win, move on, lose, retry.</summary>
public class FirstLevelTests
{
    [Fact]
    public void FreshStart_PlaysLevelOne_AndADrawnPathWalksTheCharacterHome()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        var snap = game.State();
        Assert.Equal(1, snap.level.numInList);
        Assert.True(snap.panels.start);
        Assert.Equal("Level 1", snap.hud.levelText);

        game.Click("TapToStart");
        var walker = game.WaitForCharacter();
        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
        // Checked before any further step, so the release itself must start the walk.
        Assert.True(walker.moveInPath!.isMove, "the character walks the released stroke");
        game.StepUntil(() => game.Level().missionCount_done == 1, what: "the first mission");

        snap = game.State();
        Assert.False(snap.panels.start);
        Assert.Equal(1, snap.hud.missionIconsLit);
        Assert.False(walker.gameObject.activeSelf, "a character that reached its target leaves the level");
    }

    [Fact]
    public void CompletingTheMissions_OpensVictory_StoresTheNextLevel_AndNextLoadsIt()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        game.WinEveryMission();

        var snap = game.State();
        Assert.True(snap.panels.victory);
        Assert.True(snap.level.isEndMenu);
        Assert.Equal(2, StoredLevel(snap));
        // The two events carry different numbers: start is sent with the level played, 1, and
        // complete with the level now stored, 2.
        Assert.Equal([("start", "1"), ("complete", "2")], LevelHarness.Analytics(snap));

        // Taken before the click, since WaitForReload needs the scene that is being left.
        var won = game.Ctx.Scenes.Active;
        game.Click("NextLevel");
        Assert.True(game.State().panels.loading);
        game.Step(60);
        float fill = game.State().panels.loadingFill!.Value;
        // After 60 frames loading must be under way but unfinished; a bar stuck at 0 or jumping
        // straight to 1 fails.
        Assert.InRange(fill, 0.01f, 0.99f);

        game.WaitForReload(won);
        snap = game.State();
        Assert.Equal(2, snap.level.numInList);
        Assert.Equal(0, snap.level.missionCount_done);
        Assert.Equal("Level 2", snap.hud.levelText);
        Assert.True(snap.panels.start);
    }

    [Fact]
    public void Deaths_TakeLives_TheLastLosesTheLevel_AndRestartPlaysItAgainWithFullLives()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        int lives = game.Level().liveCount_max!.Value;
        // Each death spends a life; the run that ends with none left loses the level.
        for (int i = 0; i <= lives; i++)
        {
            // A new character is awaited in each round, because the one from the round before is
            // dead.
            var walker = game.WaitForCharacter();
            var target = game.TargetOf(walker.GetInfo()!.type);
            var from = walker.transform.position;
            // The vehicle is put on the ground halfway between character and target, so the stroke
            // drawn next leads straight into it.
            var danger = game.PlaceVehicleFixture(Vector3.Lerp(from, target, 0.5f) with { Y = 0 });
            game.DrawTo(target);
            game.StepUntil(() => !walker.isAlive, what: $"death {i + 1}");
            game.Step();
            // With 3 lives the deaths leave 2, 1, 0 and 0: the fourth finds none to spend,
            // Math.Max keeps the count from going to -1, and the lose panel opens in that round
            // and no sooner.
            Assert.Equal(Math.Max(0, lives - i - 1), game.Level().liveCount_remain);
            Assert.Equal(i == lives, game.State().panels.lose);
            // Left in place, the vehicle could hit a later character outside its own round.
            RemoveFixture(danger);
        }

        var snap = game.State();
        Assert.True(snap.panels.lose);
        Assert.False(snap.panels.victory);
        Assert.Equal(0, snap.hud.lifeIconsLit);
        // A loss must not move the stored level on, so Restart comes back to level 1.
        Assert.Equal(1, StoredLevel(snap));
        Assert.Equal([("start", "1"), ("fail", "1")], LevelHarness.Analytics(snap));

        var lost = game.Ctx.Scenes.Active;
        game.Click("Restart");
        game.WaitForReload(lost);
        snap = game.State();
        Assert.Equal(1, snap.level.numInList);
        Assert.Equal(lives, snap.level.liveCount_remain);
        Assert.Equal(lives, snap.hud.lifeIconsLit);
    }

    private static void RemoveFixture(GameObject go) => EngineObject.Destroy(go);

    /// <summary>The level number a new run would start at: the stored one, 1 when none is stored yet.</summary>
    private static int StoredLevel(GameState snap) =>
        snap.engine.prefs.TryGetValue("levelNum", out var n) ? n : 1;

}
