/*
 * Plays whole visits to the levels screen: open it, choose a tile, wait for the scene to reload,
 * win or lose, and look at the tiles, the cash and the stored values afterwards. StartedAt fixes
 * the seed and the player's place, Opened returns a snapshot of the screen, and PlayFromScreen and
 * Win do the playing. The stored "levelNum" is the player's place, and replaying an earlier level
 * must leave it alone. Tests of what reaches the disk swap in a file store before the game starts;
 * the last ones cover the keys, the wheel and dragging.
 */
using Pathline.Content.Snapshot;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Tutorial;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The levels screen played in the real game: its tiles follow the saved game, a level is played again
/// from it, and a win keeps the level's best result and pays as a replay should.</summary>
public class LevelsScreenTests
{
    /// <summary>
    /// High enough to have a level to replay before it and a locked one after it.
    /// </summary>
    private const int Place = 8;
    /// <summary>A road level before <see cref="Place"/>, which a straight stroke home wins.</summary>
    private static readonly int RoadLevel = LevelHarness.PlaceOf("band-cross-01");

    /// <summary>
    /// The save action runs after the defaults and before the game starts, so it can add to them or
    /// replace them and the game still reads the result.
    /// </summary>
    private static LevelHarness StartedAt(int place, Action<MemoryPreferenceStore>? save = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", place);
        prefs.SetInt(HoldLesson.Key, 1);
        save?.Invoke(prefs);
        var game = new LevelHarness(seed: 3, prefs: prefs);
        game.WaitForLevel();
        return game;
    }

    /// <summary>
    /// Needs the start card up, and leaves the screen open: a caller that wants the card back has
    /// to press Escape. The state returned is a snapshot and does not follow later changes.
    /// </summary>
    private static LevelsScreenState Opened(LevelHarness game)
    {
        game.Click("LevelsBtn");
        var screen = game.State().levelsScreen;
        Assert.True(screen.open);
        return screen;
    }

    /// <summary>Plays <paramref name="level"/> from the levels screen and waits for its start card.</summary>
    private static void PlayFromScreen(LevelHarness game, int level)
    {
        // Taken before the click, because WaitForReload tells the new scene from the one it is
        // given.
        var old = game.Ctx.Scenes.Active;
        Opened(game);
        game.Click("LevelTile_" + level);
        game.WaitForReload(old);
    }

    /// <summary>
    /// Wins the level from its start card with all lives or with one lost. The tests expect 3 stars
    /// for the first and 2 for the second.
    /// </summary>
    private static void Win(LevelHarness game, bool loseALife)
    {
        game.Click("TapToStart");
        if (loseALife)
        {
            var walker = game.WaitForCharacter();
            var target = game.TargetOf(walker.GetInfo()!.type);
            // Halfway along the straight line home, where the stroke drawn next will lead the
            // walker into it.
            var car = game.PlaceVehicleFixture(Vector3.Lerp(walker.transform.position, target, 0.5f) with { Y = 0 });
            game.DrawTo(target);
            game.StepUntil(() => !walker.isAlive, what: "the crash");
            // The car must go once it has done its work, or it would stand in the way of the walks
            // that still have to succeed.
            EngineObject.Destroy(car);
        }
        game.WinEveryMission();
        game.StepUntil(() => game.State().panels.victory == true, what: "the victory card");
    }

    /// <summary>
    /// The places run from the first level to 40, which lies past the end of the catalogue and must
    /// leave no tile locked.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(Place)]
    [InlineData(25)]
    [InlineData(40)]
    public void Every_catalogue_level_has_a_tile_and_those_past_the_stored_level_are_locked(int place)
    {
        using var game = StartedAt(place);

        var screen = Opened(game);

        Assert.Equal(Enumerable.Range(1, ShippedLevels.Count), screen.entries.Select(e => e.number));
        // Compares the locks tile by tile: at place 8, tiles 1 to 8 are open and 9 onwards are
        // locked.
        Assert.Equal(screen.entries.Select(e => e.number > place), screen.entries.Select(e => e.locked));
        // The save holds a place but no results, so even levels already passed show no stars.
        Assert.All(screen.entries, e => Assert.Equal(0, e.stars));
        Assert.Equal(["roadPass", "boxPass", "boxPass", "safeOpen"], screen.entries.Take(4).Select(e => e.kind));
    }

    [Fact]
    public void Winning_the_players_level_keeps_its_stars_and_opens_the_next_one()
    {
        using var game = StartedAt(RoadLevel);
        // The next level is seen locked first, so that finding it open after the win means
        // something.
        Assert.True(Opened(game).entries.Single(e => e.number == RoadLevel + 1).locked);
        game.Key("Escape");

        Win(game, loseALife: true);
        Assert.Equal(2, game.Find<VictoryPanel>()!.starRow!.shown);
        var won = game.Ctx.Scenes.Active;
        game.Click("NextLevel");
        game.WaitForReload(won);

        var entries = Opened(game).entries;
        // The list counts from 0 and levels from 1, so the level just won is at RoadLevel - 1 and
        // the next one at RoadLevel.
        Assert.Equal((2, false), (entries[RoadLevel - 1].stars, entries[RoadLevel - 1].locked));
        Assert.False(entries[RoadLevel].locked);
        Assert.Equal(RoadLevel + 1, game.Ctx.Prefs.GetInt("levelNum", -1));
    }

    /// <summary>A level won before pays 5 however well it is won again; the better result alone is kept. A damaged
    /// result (a number no win stores) counts as never won, and the level pays in full.</summary>
    [Theory]
    [InlineData(null, false, 3, 50)]
    [InlineData(null, true, 2, 25)]
    [InlineData(1, false, 3, 5)]
    [InlineData(3, true, 3, 5)]
    [InlineData(2, true, 2, 5)]
    [InlineData(7, true, 2, 25)]
    [InlineData(-1, false, 3, 50)]
    public void A_replayed_win_keeps_the_better_result_and_pays_in_full_only_when_never_won(int? stored, bool loseALife, int kept, int pay)
    {
        using var game = StartedAt(Place, prefs =>
        {
            // Null leaves the key out of the save altogether, which is how a level never won
            // looks.
            if (stored is { } s) prefs.SetInt(LevelResults.Key(RoadLevel), s);
        });
        PlayFromScreen(game, RoadLevel);
        Assert.Equal($"Level {RoadLevel}", game.State().hud.levelText);

        Win(game, loseALife);

        var snap = game.State();
        // The save sets no money, so the player begins with the default 100: a first win with 3
        // stars ends at 150, and a repeated win at 105.
        Assert.Equal(100 + pay, snap.cash.amount);
        Assert.Equal("+" + pay, game.Find<VictoryReward>()!.amountTxt!.text);
        Assert.Equal(kept, snap.engine.prefs[LevelResults.Key(RoadLevel)]);
        // The card shows this win's stars, not the kept ones: with 3 stored and a life lost it
        // shows 2 while the store stays at 3.
        Assert.Equal(loseALife ? 2 : 3, game.Find<VictoryPanel>()!.starRow!.shown);
        Assert.Equal(Place, snap.engine.prefs["levelNum"]);
        // The completion event carries the number after the level played, even in a replay, where
        // the stored place does not move.
        Assert.Equal([("start", $"{RoadLevel}"), ("complete", $"{RoadLevel + 1}")], LevelHarness.Analytics(snap));

        // The replay over, play goes back to the player's place.
        var won = game.Ctx.Scenes.Active;
        game.Click("NextLevel");
        game.WaitForReload(won);
        Assert.Equal($"Level {Place}", game.State().hud.levelText);
        Assert.Equal(kept, Opened(game).entries[RoadLevel - 1].stars);
    }

    [Fact]
    public void A_lost_replay_tries_the_same_level_again_and_leaves_the_players_place_alone()
    {
        using var game = StartedAt(Place);
        PlayFromScreen(game, RoadLevel);
        game.Click("TapToStart");
        // Shows the losing card directly instead of playing to a loss; what is tested is where its
        // restart button leads.
        game.Find<LosePanel>()!.ShowPanel();
        var lost = game.Ctx.Scenes.Active;

        game.Click("Restart");
        game.WaitForReload(lost);

        Assert.Equal($"Level {RoadLevel}", game.State().hud.levelText);
        Assert.Equal(Place, game.Ctx.Prefs.GetInt("levelNum", -1));
        Assert.Equal(0, Opened(game).entries[RoadLevel - 1].stars);
    }

    [Fact]
    public void A_locked_tile_plays_nothing_and_the_players_own_tile_plays_on_from_the_place()
    {
        using var game = StartedAt(Place);
        Opened(game);

        game.Click("LevelTile_" + (Place + 1));
        // Gives a load time to begin, so that finding none is a real result.
        game.Step(5);
        Assert.True(game.State().levelsScreen.open);
        Assert.False(game.State().panels.loading);

        var old = game.Ctx.Scenes.Active;
        game.Click("LevelTile_" + Place);
        game.WaitForReload(old);
        Win(game, loseALife: false);
        // Choosing one's own tile counts as ordinary play: the place goes from 8 to 9 and the
        // first win pays its full 50.
        Assert.Equal(Place + 1, game.State().engine.prefs["levelNum"]);
        Assert.Equal(50, game.Find<VictoryReward>()!.lastReward);
    }

    [Fact]
    public void A_replayed_win_reaches_the_save_file_with_its_pay_in_one_write()
    {
        using var dir = new TempFolder();
        File.WriteAllText(System.IO.Path.Combine(dir.Path, "prefs.json"), $"{{\"levelNum\": {Place}, \"{HoldLesson.Key}\": 1}}");
        // The store is replaced before the game starts, so everything it reads and saves goes
        // through the file.
        using var game = new LevelHarness(seed: 3, beforeBoot: ctx => ctx.Prefs = FilePreferenceStore.Open(dir.Path, ctx.Log));
        game.WaitForLevel();
        (int, int, int) OnDisk()
        {
            // Opens a second store on the same folder, which sees what has been written and not
            // what the running game holds in memory. Missing keys read as no stars and 100 cash.
            var file = FilePreferenceStore.Open(dir.Path, game.Ctx.Log);
            return (file.GetInt(LevelResults.Key(RoadLevel), 0), file.GetInt("PlayerMoney", 100), file.GetInt("levelNum", 0));
        }
        PlayFromScreen(game, RoadLevel);
        var midway = new List<(int, int, int)>();
        // Looks at the disk at the moment the change of cash is announced. It is registered after
        // the level has loaded, so only the win is watched.
        Pathline.Framework.Cash.Register(_ => midway.Add(OnDisk()));

        Win(game, loseALife: false);

        // One announcement, and the file then still held neither the stars nor the pay. Had the
        // result been written ahead of the cash, this would read 3 stars beside 100.
        Assert.Equal([(0, 100, Place)], midway);
        Assert.Equal((3, 150, Place), OnDisk());
    }

    [Fact]
    public void With_no_level_to_play_the_start_card_offers_no_levels_screen()
    {
        using var dir = new TempFolder();
        File.WriteAllText(System.IO.Path.Combine(dir.Path, Pathline.Content.Levels.CatalogueFileReader.FileName), """{ "format": 1, "levels": [] }""");
        using var game = new LevelHarness(shelf: Pathline.Content.Levels.LevelShelf.Read(dir.Path));
        // WaitForLevel has no level to wait for with an empty catalogue, so the scene and its
        // start card are awaited instead.
        game.StepUntil(() => game.Ctx.Scenes.Active.name == "MainScene" && game.Find<StartPanel>() is not null, what: "the level scene");
        game.Step(5);

        Assert.DoesNotContain(game.State().engine.buttons, b => b.name == "LevelsBtn");
        // The shop button shows that the card is really up, so the missing levels button is not
        // just an empty screen.
        Assert.Contains(game.State().engine.buttons, b => b.name == "ShopBtn");
    }

    /// <summary>A save cut short, with results that are text, fractions or out of range: those read as not won,
    /// the rest as they were kept.</summary>
    [Fact]
    public void Results_a_damaged_save_file_lost_read_as_not_won()
    {
        using var dir = new TempFolder();
        // The object is never closed and ends in junk, so it cannot be read as whole JSON; the
        // entries ahead of the break have to be recovered one by one.
        File.WriteAllText(System.IO.Path.Combine(dir.Path, "prefs.json"),
            $"{{\"levelNum\": {Place}, \"levelStars_1\": 2, \"levelStars_2\": \"three\", \"levelStars_3\": 2.5, "
            + "\"levelStars_4\": 9, \"levelStars_5\": 3, \"levelStars_6\": 1, \u0000junk");
        using var game = new LevelHarness(seed: 3, beforeBoot: ctx => ctx.Prefs = FilePreferenceStore.Open(dir.Path, ctx.Log));
        game.WaitForLevel();

        var entries = Opened(game).entries;

        // Levels 1, 5 and 6 keep 2, 3 and 1. Text, a fraction and the out-of-range 9 give 0 for
        // levels 2 to 4, and 7 and 8 have no entry at all.
        Assert.Equal([2, 0, 0, 0, 3, 1, 0, 0], entries.Take(Place).Select(e => e.stars));
        // The place survived the damage too: exactly 8 tiles are open.
        Assert.Equal(Place, entries.Count(e => !e.locked));
    }

    /// <summary>The grid from the keyboard: it opens on the player's tile, Up and Down move a row (Down from a
    /// tile with none under it goes to the last, Up from the top row to the close button), Left and Right a tile, the
    /// list scrolls to keep the chosen tile in sight, Enter plays it and Esc goes back to the start card's button.</summary>
    [Fact]
    public void The_keys_move_through_the_grid_scroll_it_and_play_the_chosen_level()
    {
        using var game = StartedAt(23);
        var panel = game.Find<LevelsPanel>()!;
        var scroll = panel.scroll!;
        game.Hover("LevelsBtn");
        game.Key("Enter");
        Assert.Equal(3, panel.Columns);
        Assert.Equal("LevelTile_23", game.State().engine.keyTarget);
        Assert.True(scroll.offset > 0f, "the last rows are scrolled into sight");

        var seen = new List<string?>();
        foreach (var key in new[] { "Down", "Left", "Up", "Up", "Right" })
        {
            game.Key(key);
            seen.Add(game.State().engine.keyTarget);
        }
        // With 3 columns, 23 has no tile 26 beneath it, so Down goes to the last, 25. Left gives
        // 24, two presses of Up give 21 and 18, and Right gives 19.
        Assert.Equal(["LevelTile_25", "LevelTile_24", "LevelTile_21", "LevelTile_18", "LevelTile_19"], seen);

        // From 19, six rows up pass 16, 13, 10, 7 and 4 and end exactly on 1; a seventh press
        // would leave the grid.
        for (int i = 0; i < 6; i++) game.Key("Up");
        Assert.Equal("LevelTile_1", game.State().engine.keyTarget);
        Assert.Equal(0f, scroll.offset);
        game.Key("Up");
        Assert.Equal("CloseLevels", game.State().engine.keyTarget);
        game.Key("Down");
        Assert.Equal("LevelTile_1", game.State().engine.keyTarget);

        game.Key("Escape");
        Assert.Equal((false, "LevelsBtn"), (game.State().levelsScreen.open, game.State().engine.keyTarget));
        // Reopening starts from the player's tile, 23, and not from the tile last chosen, so one
        // press of Left gives 22.
        game.Key("Enter");
        game.Key("Left");
        var old = game.Ctx.Scenes.Active;
        game.Key("Enter");
        game.WaitForReload(old);
        Assert.Equal("Level 22", game.State().hud.levelText);
        Assert.Equal(23, game.Ctx.Prefs.GetInt("levelNum", -1));
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_grid_and_a_drag_that_ends_on_a_tile_plays_nothing()
    {
        using var game = StartedAt(25);
        var panel = game.Find<LevelsPanel>()!;
        game.Click("LevelsBtn");
        var scroll = panel.scroll!;
        float bottom = scroll.offset;
        // The offset is 0 at the top and grows down the list, so a player on the last level finds
        // it at its maximum.
        Assert.True(bottom > 0f && bottom == scroll.maxOffset, $"opened on the last row ({bottom} of {scroll.maxOffset})");

        game.Wheel("LevelTile_21", 1f);
        // A positive turn of the wheel moves towards the top by one wheelStep.
        Assert.Equal(bottom - scroll.wheelStep, scroll.offset, 0.01f);

        // Down the screen by 100 pixels, 200 canvas units at this size: the tile stays under the finger.
        game.Drag("LevelTile_21", new Vector2(0f, 100f));
        Assert.Equal(bottom - scroll.wheelStep - 200f, scroll.offset, 0.01f);
        // The drag was released over the grid, and a release taken for a click would have closed
        // the screen or begun a load.
        Assert.True(game.State().levelsScreen.open);
        Assert.False(game.State().panels.loading);

        game.Drag("LevelTile_21", new Vector2(0f, 400f));
        // 400 pixels are 800 canvas units, more than is left above, so the offset stops at 0 and
        // does not go negative.
        Assert.Equal(0f, scroll.offset);
    }
}
