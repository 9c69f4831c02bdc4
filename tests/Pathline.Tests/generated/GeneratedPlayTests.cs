/*
 * Plays generated levels through the game's own buttons and checks the HUD text, the world's name
 * and the stored preferences. StartedOn stores a level number, then builds a harness with a fixed
 * day; Press handles the buttons that load a new scene, and the small readers fetch what the
 * player or the store holds. Progress lives in the preferences: levelNum for the catalogue place,
 * endlessNum for the endless one, playMode for which of them is in play, and the daily keys for
 * the day's result. The last tests cover proving ahead and a game without generated levels.
 */
using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Content.Snapshot;
using Pathline.Generated;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Generated;

/// <summary>The generated levels in the real game, headless: the level of the day from the start card, and the
/// endless levels after the catalogue and from their button, as the player sees them.</summary>
public class GeneratedPlayTests
{
    /// <summary>A Monday, whose level is an easy road level.</summary>
    private static readonly DateOnly Monday = new(2026, 12, 28);

    /// <summary>
    /// Reads the shelf on each call, so the tests follow the catalogue as it grows instead of
    /// holding a fixed count.
    /// </summary>
    private static int CatalogueCount => LevelShelf.Read().Levels.Count;

    /// <summary>
    /// The level number must be in the store before the harness is built, since the game takes its
    /// starting level from there.
    /// </summary>
    private static LevelHarness StartedOn(int levelNum, DateOnly today)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", levelNum);
        var game = new LevelHarness(prefs: prefs, today: today);
        game.WaitForLevel();
        return game;
    }

    private static string Hud(LevelHarness game) => game.State().hud.levelText!;
    private static string World(LevelHarness game) => game.Level().world!;
    /// <summary>
    /// A key that was never written reads as -1, so it cannot pass for a real 0 such as
    /// dailyLivesLost after a clean win.
    /// </summary>
    private static int Pref(LevelHarness game, string key) => game.Ctx.Prefs.GetInt(key, -1);

    private static void WaitForVictory(LevelHarness game) =>
        game.StepUntil(() => game.State().panels.victory == true, what: "the victory card");

    private static void Press(LevelHarness game, string button)
    {
        // The scene is taken before the click, because WaitForReload needs the old one to tell
        // when another has replaced it. TapToStart loads no scene, so the tests click it directly.
        var old = game.Ctx.Scenes.Active;
        game.Click(button);
        game.WaitForReload(old);
    }

    [Fact]
    public void The_level_of_the_day_is_played_from_the_start_card_and_its_win_is_kept_without_moving_the_catalogue()
    {
        using var game = StartedOn(6, Monday);
        Press(game, "DailyBtn");

        // Asking the cache for the same day's request gives the proven level, so equal names show
        // that the game opened that one.
        Assert.Equal(ProofCache.Get(GeneratedOrder.Daily(Monday)).level.world.name, World(game));
        Assert.StartsWith("Generated-road-", World(game));
        Assert.Equal("Daily", Hud(game));
        Assert.Equal("Today: take each character home", game.Find<Pathline.UI.StartPanel>()!.startText!.text);
        // The day is stored as year, month and day in one number: 2026 × 10000 + 12 × 100 + 28 =
        // 20261228.
        Assert.Equal(20261228, Pref(game, "dailyDay"));

        game.Click("TapToStart");
        game.WinEveryMission();
        WaitForVictory(game);
        // The win itself already puts playMode back to the catalogue and leaves levelNum at 6,
        // which is why NextLevel then opens Level 6.
        Assert.Equal((1, 0, 6, PlayMode.Catalogue), (Pref(game, "dailyWon"), Pref(game, "dailyLivesLost"), Pref(game, "levelNum"), Pref(game, "playMode")));

        Press(game, "NextLevel");
        Assert.Equal("Level 6", Hud(game));
        Assert.True(game.Find<Pathline.UI.PlayModeChoice>()!.dailyDone!.activeSelf, "the tick for today's win");
    }

    /// <summary>The level of Thursday 31 December 2026 once let a star pad and a home beside the spawn cover its
    /// four missions; now every character has a road to cross on its way home.</summary>
    [Fact]
    public void Every_walk_home_in_the_level_of_new_years_eve_crosses_a_road()
    {
        using var game = StartedOn(6, new DateOnly(2026, 12, 31));
        Press(game, "DailyBtn");
        game.Click("TapToStart");
        // Height is dropped: the roads and the walker are compared on the ground plane, X and Z.
        var roads = game.State().roads.Select(r => r.points.Select(p => new Vector2(p.X, p.Z)).ToList()).ToList();
        int missions = game.Level().missionCount_max!.Value;
        for (int i = 0; i < missions; i++)
        {
            var walker = game.WaitForCharacter();
            var from = walker.transform.position;
            game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
            float nearest = float.MaxValue;
            // The condition also does the measuring: it runs as the game steps, so nearest ends as
            // the smallest distance seen on the whole walk, not the distance at its end.
            game.StepUntil(() =>
            {
                var at = game.Current!.transform.position;
                nearest = Math.Min(nearest, roads.Min(r => Geometry.DistanceToPolyline(new Vector2(at.X, at.Z), r)));
                return game.Level().missionCount_done == i + 1;
            }, what: $"mission {i + 1}");
            // Closer to the middle line than half the road's width means that the walker stood on
            // the road at some moment.
            Assert.True(nearest < RoadMesh.Width / 2, $"the walk of mission {i + 1} from {from} came no nearer than {nearest:0.00} to a road's middle");
        }
        WaitForVictory(game);
    }

    [Fact]
    public void Past_the_last_catalogue_entry_the_numbers_go_on_with_generated_levels_of_turning_kinds()
    {
        int n = CatalogueCount;
        using var game = StartedOn(n + 1, Monday);
        Assert.Equal($"Level {n + 1}", Hud(game));
        Assert.StartsWith("Generated-road-", World(game));

        game.Click("TapToStart");
        game.WinEveryMission();
        WaitForVictory(game);
        // The victory stores the next number before NextLevel is pressed, so the button only has
        // to load it.
        Assert.Equal(n + 2, Pref(game, "levelNum"));
        Press(game, "NextLevel");
        Assert.Equal($"Level {n + 2}", Hud(game));
        Assert.StartsWith("Generated-parcels-", World(game));
    }

    [Fact]
    public void The_endless_button_leaves_the_catalogue_place_for_the_endless_count_and_comes_back_to_it()
    {
        int n = CatalogueCount;
        using var game = StartedOn(6, Monday);
        Press(game, "EndlessBtn");
        // Endless levels count on their own, so the bar does not read as levels skipped.
        Assert.Equal("Endless 1", Hud(game));
        Assert.StartsWith("Generated-road-", World(game));
        // The store keeps the running number n + 1, while the bar shows it less the catalogue's
        // length: (n + 1) − n = 1. The catalogue place stays at 6.
        Assert.Equal((PlayMode.Endless, n + 1, 6), (Pref(game, "playMode"), Pref(game, "endlessNum"), Pref(game, "levelNum")));
        Assert.Equal(Pathline.UI.PlayModeChoice.BackLabel, game.Find<Pathline.UI.PlayModeChoice>()!.endlessLabel!.text);

        // The same button now leads back, as its changed label says.
        Press(game, "EndlessBtn");
        Assert.Equal("Level 6", Hud(game));
        Assert.Equal(PlayMode.Catalogue, Pref(game, "playMode"));
    }

    /// <summary>Each row its own day, so no other test has proven that day's level in this process.</summary>
    [Theory]
    [InlineData(false, 2031, 3, 4)]
    [InlineData(true, 2031, 3, 5)]
    public void The_start_card_proves_its_levels_ahead_only_in_a_run_that_asks_for_it(bool proveAhead, int year, int month, int day)
    {
        var today = new DateOnly(year, month, day);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", 6);
        using var game = new LevelHarness(prefs: prefs, today: today, proveAhead: proveAhead);
        game.WaitForLevel();
        // Gives the start card five more frames in which to begin proving, or to show that it does
        // not.
        game.Step(5);

        Assert.True(game.State().panels.start == true, "the start card is up");
        // Asks only whether the proof was started, so the test need not wait for it to finish.
        Assert.Equal(proveAhead, ProofCache.IsStarted(GeneratedOrder.Daily(today)));
    }

    [Fact]
    public void Without_generated_levels_the_start_card_offers_neither_and_numbers_past_the_end_cycle()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", CatalogueCount + 1);
        // No day is passed here, and the game then offers no generated levels.
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        // Passes both when the choice is not found and when it is there but inactive.
        Assert.False(game.Find<Pathline.UI.PlayModeChoice>()?.gameObject.activeInHierarchy ?? false);
        // One past the end comes round to place 5 of the list, not to its start.
        Assert.Equal(5, game.Level().numInList);
    }
}
