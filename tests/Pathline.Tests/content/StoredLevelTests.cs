/*
 * Starts the game on a stored level number at or beyond the ends of the normal range and plays it
 * through the harness. StartedOn prepares the save, the tests click and draw as a player would,
 * and Level and Analytics pick their values out of the JSON snapshot.
 */
using System.Text.Json;

namespace Pathline.Tests.Content;

/// <summary>The game started on a save whose level number is out of the ordinary: what the player is shown,
/// which level is built, what is stored after a win.</summary>
public class StoredLevelTests
{
    /// <summary>
    /// The number has to be in the store before the harness is built on it. The caller disposes the
    /// returned game.
    /// </summary>
    private static LevelHarness StartedOn(int stored)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", stored);
        var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        return game;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void A_save_below_level_1_plays_and_shows_level_1(int stored)
    {
        using var game = StartedOn(stored);
        game.Click("TapToStart");

        var snap = game.Snapshot();
        Assert.Equal("Level 1", snap.GetProperty("hud").GetProperty("levelText").GetString());
        Assert.Equal(1, snap.GetProperty("level").GetProperty("numInList").GetInt32());
        // Comparing the whole list also rules out a second event or one carrying the stored
        // number.
        Assert.Equal([("start", "1")], Analytics(snap));
        Assert.DoesNotContain(snap.GetProperty("log").EnumerateArray(), l => l.GetString()!.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void Winning_at_the_last_number_there_is_stays_there_instead_of_going_negative()
    {
        using var game = StartedOn(int.MaxValue);
        Assert.Equal("Level 2147483647", game.Snapshot().GetProperty("hud").GetProperty("levelText").GetString());
        game.Click("TapToStart");
        // The number of missions is read from the running level, so the loop doesn't depend on
        // which level this number leads to.
        int missions = Level(game).GetProperty("missionCount_max").GetInt32();
        for (int i = 0; i < missions; i++)
        {
            var walker = game.WaitForCharacter();
            game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
            // Waiting for exactly i + 1 finishes one mission before the next walker is asked for.
            game.StepUntil(() => Level(game).GetProperty("missionCount_done").GetInt32() == i + 1, what: $"mission {i + 1}");
        }

        var snap = game.Snapshot();
        Assert.True(snap.GetProperty("panels").GetProperty("victory").GetBoolean());
        // Adding 1 to int.MaxValue would wrap to -2147483648 in unchecked arithmetic, so the
        // stored number must stay as it is.
        Assert.Equal(int.MaxValue, snap.GetProperty("prefs").GetProperty("levelNum").GetInt32());
        Assert.Equal([("start", "2147483647"), ("complete", "2147483647")], Analytics(snap));

        // The won scene is remembered before the click, because WaitForReload needs it to tell the
        // new scene from the old.
        var won = game.Ctx.Scenes.Active;
        game.Click("NextLevel");
        game.WaitForReload(won);
        Assert.Equal("Level 2147483647", game.Snapshot().GetProperty("hud").GetProperty("levelText").GetString());
    }

    private static JsonElement Level(LevelHarness game) => game.Snapshot().GetProperty("level");

    private static (string, string)[] Analytics(JsonElement snap) =>
        snap.GetProperty("analytics").EnumerateArray()
            .Select(e => (e.GetProperty("status").GetString()!, e.GetProperty("progression").GetString()!)).ToArray();
}
