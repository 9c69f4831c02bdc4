/*
 * Seeds the preference store with an extreme level number, starts the game on it, and checks the
 * HUD text, the level built, the analytics events and the number saved after a win.
 */
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>The game started on a save whose level number is out of the ordinary: what the player is shown,
/// which level is built, what is stored after a win.</summary>
public class StoredLevelTests
{
    /// <summary>
    /// The number is stored before the harness is built, so the game meets it on its first read.
    /// The caller owns the harness and disposes of it.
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

        var snap = game.State();
        Assert.Equal("Level 1", snap.hud.levelText);
        Assert.Equal(1, snap.level.numInList);
        Assert.Equal([("start", "1")], LevelHarness.Analytics(snap));
        Assert.DoesNotContain(snap.engine.log, l => l!.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void Winning_at_the_last_number_there_is_stays_there_instead_of_going_negative()
    {
        // One more than this would wrap round to int.MinValue, so a win has to leave the stored
        // number as it is.
        using var game = StartedOn(int.MaxValue);
        Assert.Equal("Level 2147483647", game.State().hud.levelText);
        game.Click("TapToStart");
        game.WinEveryMission();

        var snap = game.State();
        Assert.True(snap.panels.victory);
        Assert.Equal(int.MaxValue, snap.engine.prefs["levelNum"]);
        Assert.Equal([("start", "2147483647"), ("complete", "2147483647")], LevelHarness.Analytics(snap));

        var won = game.Ctx.Scenes.Active;
        game.Click("NextLevel");
        // The label is read again only in the new scene, to show that the level after the win
        // carries the same number.
        game.WaitForReload(won);
        Assert.Equal("Level 2147483647", game.State().hud.levelText);
    }

}
