using System.Text.Json;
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
        var snap = game.Snapshot();
        Assert.Equal(1, snap.GetProperty("level").GetProperty("numInList").GetInt32());
        Assert.True(snap.GetProperty("panels").GetProperty("start").GetBoolean());
        Assert.Equal("Level 1", snap.GetProperty("hud").GetProperty("levelText").GetString());

        game.Click("TapToStart");
        var walker = game.WaitForCharacter();
        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
        Assert.True(walker.moveInPath!.isMove, "the character walks the released stroke");
        game.StepUntil(() => game.Level().GetProperty("missionCount_done").GetInt32() == 1, what: "the first mission");

        snap = game.Snapshot();
        Assert.False(snap.GetProperty("panels").GetProperty("start").GetBoolean());
        Assert.Equal(1, snap.GetProperty("hud").GetProperty("missionIconsLit").GetInt32());
        Assert.False(walker.gameObject.activeSelf, "a character that reached its target leaves the level");
    }

    [Fact]
    public void CompletingTheMissions_OpensVictory_StoresTheNextLevel_AndNextLoadsIt()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        game.WinEveryMission();

        var snap = game.Snapshot();
        Assert.True(snap.GetProperty("panels").GetProperty("victory").GetBoolean());
        Assert.True(snap.GetProperty("level").GetProperty("isEndMenu").GetBoolean());
        Assert.Equal(2, StoredLevel(snap));
        Assert.Equal([("start", "1"), ("complete", "2")], LevelHarness.Analytics(snap));

        var won = game.Ctx.Scenes.Active;
        game.Click("NextLevel");
        Assert.True(game.Snapshot().GetProperty("panels").GetProperty("loading").GetBoolean());
        game.Step(60);
        float fill = game.Snapshot().GetProperty("panels").GetProperty("loadingFill").GetSingle();
        Assert.InRange(fill, 0.01f, 0.99f);

        game.WaitForReload(won);
        snap = game.Snapshot();
        Assert.Equal(2, snap.GetProperty("level").GetProperty("numInList").GetInt32());
        Assert.Equal(0, snap.GetProperty("level").GetProperty("missionCount_done").GetInt32());
        Assert.Equal("Level 2", snap.GetProperty("hud").GetProperty("levelText").GetString());
        Assert.True(snap.GetProperty("panels").GetProperty("start").GetBoolean());
    }

    [Fact]
    public void Deaths_TakeLives_TheLastLosesTheLevel_AndRestartPlaysItAgainWithFullLives()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        int lives = game.Level().GetProperty("liveCount_max").GetInt32();
        // Each death spends a life; the run that ends with none left loses the level.
        for (int i = 0; i <= lives; i++)
        {
            var walker = game.WaitForCharacter();
            var target = game.TargetOf(walker.GetInfo()!.type);
            var from = walker.transform.position;
            var danger = game.PlaceVehicleFixture(Vector3.Lerp(from, target, 0.5f) with { Y = 0 });
            game.DrawTo(target);
            game.StepUntil(() => !walker.isAlive, what: $"death {i + 1}");
            game.Step();
            Assert.Equal(Math.Max(0, lives - i - 1), game.Level().GetProperty("liveCount_remain").GetInt32());
            Assert.Equal(i == lives, game.Snapshot().GetProperty("panels").GetProperty("lose").GetBoolean());
            RemoveFixture(danger);
        }

        var snap = game.Snapshot();
        Assert.True(snap.GetProperty("panels").GetProperty("lose").GetBoolean());
        Assert.False(snap.GetProperty("panels").GetProperty("victory").GetBoolean());
        Assert.Equal(0, snap.GetProperty("hud").GetProperty("lifeIconsLit").GetInt32());
        Assert.Equal(1, StoredLevel(snap));
        Assert.Equal([("start", "1"), ("fail", "1")], LevelHarness.Analytics(snap));

        var lost = game.Ctx.Scenes.Active;
        game.Click("Restart");
        game.WaitForReload(lost);
        snap = game.Snapshot();
        Assert.Equal(1, snap.GetProperty("level").GetProperty("numInList").GetInt32());
        Assert.Equal(lives, snap.GetProperty("level").GetProperty("liveCount_remain").GetInt32());
        Assert.Equal(lives, snap.GetProperty("hud").GetProperty("lifeIconsLit").GetInt32());
    }

    private static void RemoveFixture(GameObject go) => EngineObject.Destroy(go);

    /// <summary>The level number a new run would start at: the stored one, 1 when none is stored yet.</summary>
    private static int StoredLevel(JsonElement snap) =>
        snap.GetProperty("prefs").TryGetProperty("levelNum", out var n) ? n.GetInt32() : 1;

}
