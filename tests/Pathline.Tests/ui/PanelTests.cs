/*
 * Checks a level's start, victory, lose and game over panels: when they show, what they report and
 * store, and where their buttons lead. LevelFixture.Build sets up the level, with a callback to
 * change its parts, and most tests run a frame before they act. ShowPanel on the victory or lose
 * panel carries out the whole win or loss, while the panel channels just change what is visible.
 * The level number, the play mode and the stored results are shared state that outlives a single
 * panel, so tests set them up before they act and read them again afterwards.
 */
using Pathline.Framework;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

public class PanelTests
{
    /// <summary>
    /// Keeps two fields of the reports the fixture gathered, in the order they came, so a test
    /// compares the kind, number and order of reports at once.
    /// </summary>
    private static (string status, string progression)[] Reports() =>
        LevelFixture.Reports.Select(r => (r.status, r.progression)).ToArray();

    [Fact]
    public void The_start_panel_shows_the_start_text_and_a_tap_hides_it_starts_the_level_and_reports_each_tap()
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = 4;
        var f = LevelFixture.Build(missions: 1, lives: 1, f => f.entry.startText = "Draw a path home");
        int started = 0;
        GameStartEvent.Register(() => started++);
        Engine.Run(ctx, 1);
        Assert.True(f.Shown(f.start));
        Assert.Equal("Draw a path home", f.start.startText!.text);

        f.start.TapToStart();
        // The second tap finds the panel already hidden: it is reported again, but the level does
        // not start twice.
        f.start.TapToStart();

        Assert.False(f.Shown(f.start));
        Assert.Equal(1, started);
        Assert.Equal([("start", "4"), ("start", "4")], Reports());
    }

    /// <summary>
    /// With nothing stored the player is at level 1, so a win gives 2, and -3 counts as level 1
    /// too. The largest int stays as it is instead of overflowing into a negative number.
    /// </summary>
    [Theory]
    [InlineData(null, "2")]
    [InlineData(7, "8")]
    [InlineData(-3, "2")]
    [InlineData(int.MaxValue, "2147483647")]
    public void Winning_stores_the_next_level_at_once_and_reports_completion_with_it(int? stored, string reported)
    {
        using var ctx = TestContext.Create(1);
        // Null leaves the number unset, which is how a new player begins.
        if (stored is { } n) WorldManager.levelNum = n;
        var f = LevelFixture.Build(missions: 1, lives: 3);

        f.victory.ShowPanel();

        // Read straight from the stored value and before NextLevel is called, so the win is kept
        // even if the player leaves on this card.
        Assert.Equal(reported, PlayerPrefs.GetInt("levelNum", 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(f.Shown(f.victory));
        Assert.Equal("Menu_show", f.victory.anim!.LastPlayed);
        Assert.Equal([("complete", reported)], Reports());
        f.victory.NextLevel();
        Assert.True(f.loading.gameObject.activeSelf);
    }

    /// <summary>The level of the day is played, not passed: a win keeps its result and leaves the catalogue's place.</summary>
    [Theory]
    [InlineData(PlayMode.Catalogue, 3, 6, false, 0)]
    [InlineData(PlayMode.Daily, 1, 5, true, 2)]
    [InlineData(PlayMode.Daily, 3, 5, true, 0)]
    public void Winning_the_level_of_the_day_records_it_and_goes_back_to_the_catalogue(int mode, int remaining,
        int levelAfter, bool dailyWon, int dailyLivesLost)
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = 5;
        PlayMode.Current = mode;
        var f = LevelFixture.Build(missions: 1, lives: 3, f => f.victory.gameStat = f.stat);
        Engine.Run(ctx, 1);
        // Daily lives lost are the lives at the start less those remaining: 3 - 1 = 2 in the
        // second case, 0 when all three are left.
        f.entry.liveCount_remain = remaining;

        f.victory.ShowPanel();

        // A catalogue win moves the place from 5 to 6 and a daily win leaves it at 5, but both end
        // in catalogue mode.
        Assert.Equal((levelAfter, PlayMode.Catalogue), (WorldManager.levelNum, PlayMode.Current));
        Assert.Equal((dailyWon, dailyLivesLost), (DailyResult.Won, DailyResult.LivesLost));
        // After a daily win the report carries the unchanged place, 5.
        Assert.Equal([("complete", levelAfter.ToString(System.Globalization.CultureInfo.InvariantCulture))], Reports());
        Assert.True(f.Shown(f.victory));
    }

    [Theory]
    [InlineData(PlayMode.Catalogue, false)]
    [InlineData(PlayMode.Daily, true)]
    public void Losing_hides_the_last_chance_note_and_keeps_a_lost_level_of_the_day(int mode, bool recorded)
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = 3;
        PlayMode.Current = mode;
        var f = LevelFixture.Build(missions: 2, lives: 3, f => f.lose.lastChance = new GameObject("LastChance"));
        Engine.Run(ctx, 1);
        f.entry.liveCount_remain = 0;

        f.lose.ShowPanel();

        Assert.False(f.lose.lastChance!.activeSelf);
        Assert.Equal("Menu_show", f.lose.anim!.LastPlayed);
        // Zero lives lost could also mean that nothing was kept, so the stored key is checked as
        // well: it exists after a daily loss and not after a catalogue one.
        Assert.Equal((false, recorded ? 3 : 0, recorded), (DailyResult.Won, DailyResult.LivesLost, PlayerPrefs.HasKey("dailyLivesLost")));
        // Unlike a win, a loss leaves the mode alone, so the level of the day is still the one
        // being played.
        Assert.Equal((mode, 3), (PlayMode.Current, WorldManager.levelNum));
    }

    [Theory]
    [InlineData("victory")]
    [InlineData("gameOver")]
    public void A_panel_channel_only_makes_its_panel_visible_and_hides_it_again(string which)
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 1, lives: 3);
        Engine.Run(ctx, 1);
        bool victory = which == "victory";
        GameUIPanel panel = victory ? f.victory : f.gameOver;

        // The channel is used here instead of the panel's ShowPanel, which for the victory panel
        // would also store the next level, play the animation and send a report.
        if (victory) VictoryPanelEvent.ShowPanel(); else GameOverPanelEvent.ShowPanel();
        Assert.True(f.Shown(panel));
        if (victory) VictoryPanelEvent.HidePanel(); else GameOverPanelEvent.HidePanel();

        Assert.False(f.Shown(panel));
        // Still the first level, with no animation and no report: none of a win's effects took
        // place.
        Assert.Equal(1, WorldManager.levelNum);
        Assert.Null(f.victory.anim!.LastPlayed);
        Assert.Empty(Reports());
    }

    /// <summary>
    /// With both of the 2 missions done the level counts as won, so a loss arriving then shows no
    /// card and reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Losing_reports_failure_with_the_level_number_unless_the_missions_are_complete(int done, bool shows)
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = 3;
        var f = LevelFixture.Build(missions: 2, lives: 3);
        f.entry.missionCount_done = done;

        f.lose.ShowPanel();

        Assert.Equal(shows, f.Shown(f.lose));
        Assert.Equal(shows ? [("fail", "3")] : [], Reports());
        Assert.Equal(3, WorldManager.levelNum);
        // Restart leads to the loading panel in both cases, even when the card was not shown.
        f.lose.Button_Restart();
        Assert.True(f.loading.gameObject.activeSelf);
    }

    [Fact]
    public void The_game_over_panel_follows_its_channel_and_retry_reloads_the_active_scene()
    {
        using var ctx = TestContext.Create(1);
        ctx.Scenes.Register("Level", s => s.Add(new GameObject("Fresh")));
        // Loaded before the fixture is built, so the panels join this scene and go away when it is
        // loaded again.
        ctx.Scenes.LoadNow("Level");
        var f = LevelFixture.Build(missions: 1, lives: 3);
        Engine.Run(ctx, 1);

        GameOverEvent.Invoke();
        Assert.True(f.Shown(f.gameOver));
        f.gameOver.Retry();
        // Retry hides the panel at once, while the scene is replaced during the frame that
        // follows.
        Assert.False(f.Shown(f.gameOver));
        Engine.Run(ctx, 1);

        Assert.Equal("Level", ctx.Scenes.Active.name);
        Assert.NotNull(ctx.Scenes.Active.Find("Fresh"));
        // The scene's own setup adds Fresh on every load, so it is the missing panel that proves
        // the old scene was replaced.
        Assert.Null(ctx.Scenes.Active.Find("GameOver"));
    }

    [Fact]
    public void A_start_panel_without_a_text_still_starts_the_level_on_a_tap()
    {
        using var ctx = TestContext.Create(1);
        // A level may have no start text; the panel then has to get through its first frame and
        // the tap without it.
        var f = LevelFixture.Build(missions: 1, lives: 1, f => f.start.startText = null);
        int started = 0;
        GameStartEvent.Register(() => started++);
        Engine.Run(ctx, 1);

        f.start.TapToStart();

        Assert.Equal((false, 1), (f.Shown(f.start), started));
    }

    /// <summary>The second loss in a row on a level offers "Show me" in the place of the card's cross; a win
    /// starts the count again.</summary>
    [Fact]
    public void The_lose_card_offers_show_me_after_two_losses_in_a_row_in_place_of_its_cross()
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 2, lives: 3, f =>
        {
            // The button and the cross are given to the card before its first frame, since the two
            // are shown in turn.
            f.lose.showMeButton = new GameObject("ShowMe");
            f.lose.badge = new GameObject("Cross");
        });
        Engine.Run(ctx, 1);
        var seen = new List<(bool showMe, bool cross)>();
        // Loses once and notes at once which of the two is shown, because the next loss changes
        // both.
        void Lose()
        {
            f.lose.ShowPanel();
            seen.Add((f.lose.showMeButton!.activeSelf, f.lose.badge!.activeSelf));
        }

        Lose();
        Lose();
        // Resets the count directly, without the victory panel, so this test depends on the count
        // alone.
        Pathline.Hint.LossStreak.Won();
        Lose();

        // The first loss keeps the cross, the second swaps it for the button, and the one after
        // the win is a first loss again.
        Assert.Equal([(false, true), (true, false), (false, true)], seen);
    }

    /// <summary>Leaving a level from a file, by the lose card's menu or the victory card's next level, goes back
    /// to the game's own levels; a file's win pays nothing.</summary>
    [Theory]
    [InlineData("menu")]
    [InlineData("next")]
    public void Leaving_a_level_from_a_file_ends_its_play_and_its_win_pays_nothing(string how)
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 1, lives: 3, f =>
        {
            // The victory card gets a reward with a text to write to, so that the amount paid can
            // be read.
            f.victory.reward = new GameObject("Reward").AddComponent<VictoryReward>();
            f.victory.reward.amountTxt = GameObject.CreateUi("Amount").AddComponent<Text>();
        });
        Engine.Run(ctx, 1);
        // From here the level counts as one from a file; both ways out must clear
        // FilePlay.Current.
        FilePlay.Begin(new LevelClass());

        if (how == "menu") f.lose.Button_Menu();
        else
        {
            f.victory.ShowPanel();
            // The amount is still written for a file's level, as a plus sign and zero, and is
            // checked before NextLevel ends the file's play.
            Assert.Equal("+0", f.victory.reward!.amountTxt!.text);
            f.victory.NextLevel();
        }

        Assert.Null(FilePlay.Current);
    }

    /// <summary>A level with lives has a last chance besides its hearts, which counts as one crash more until the
    /// losing crash spends it; a level without lives has none.</summary>
    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(0, 0, 0)]
    public void The_losing_crash_spends_the_last_chance_the_hud_counts_besides_the_hearts(int lives, int crashesLeft, int afterLosing)
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 1, lives: lives, f =>
        {
            f.hud.iconPackPref_lastChance = LevelFixture.IconTemplate("LastChanceIcon");
            // The lose card reaches the counter through this link; losing takes the last chance
            // away there.
            f.lose.hud = f.hud;
        });
        Engine.Run(ctx, 1);
        // Two lives give 2 hearts + 1 last chance = 3 crashes; no lives give 0, with nothing
        // added.
        int before = f.hud.CrashesLeft;

        f.lose.ShowPanel();

        // Losing takes off just the last chance, 3 - 1 = 2, as the hearts are not touched here;
        // from 0 it stays at 0 and does not go negative.
        Assert.Equal((crashesLeft, afterLosing), (before, f.hud.CrashesLeft));
    }

    /// <summary>A win between two losses starts their count again, so the second offers no "Show me"; "Retry now"
    /// and "Show me" on the lose card reload the level at once.</summary>
    [Theory]
    [InlineData("retry")]
    [InlineData("showMe")]
    public void A_win_starts_the_count_of_losses_again_and_the_lose_cards_quick_buttons_reload_the_level(string button)
    {
        using var ctx = TestContext.Create(1);
        ctx.Scenes.Register("Level", s => s.Add(new GameObject("Fresh")));
        ctx.Scenes.LoadNow("Level");
        var f = LevelFixture.Build(missions: 2, lives: 3, f => f.lose.showMeButton = new GameObject("ShowMe"));
        Engine.Run(ctx, 1);
        f.lose.ShowPanel();
        // Besides ending the run of losses, this win moves the place on to level 2, which is why
        // the number is put back before the next loss.
        f.victory.ShowPanel();
        // Back on the same level, as a replay of it would be.
        WorldManager.levelNum = 1;
        f.lose.ShowPanel();
        // Had the win not counted, this would be the second loss in a row and the button would
        // show.
        Assert.False(f.lose.showMeButton!.activeSelf);
        Assert.True(f.lose.isOpen);

        if (button == "retry") f.lose.Button_QuickRetry();
        else f.lose.Button_ShowMe();
        // Both buttons ask for the reload, and the scene is replaced in this frame.
        Engine.Run(ctx, 1);

        Assert.NotNull(ctx.Scenes.Active.Find("Fresh"));
        // The old lose card is gone with its scene, which shows a real reload and not just a
        // hidden card.
        Assert.Null(ctx.Scenes.Active.Find("Lose"));
    }

    /// <summary>A replayed level 2 won from place 5 reports the number after it, as every completion does, and
    /// play goes back to the player's place.</summary>
    [Fact]
    public void Winning_a_replayed_level_reports_the_number_after_it_and_goes_back_to_the_place()
    {
        using var ctx = TestContext.Create(1);
        PlayerPrefs.SetInt(WorldManager.LevelNumKey, 5);
        // Chooses level 2 to play while the stored place stays at 5, which makes it a replay.
        PlayMode.Choose(2);
        var f = LevelFixture.Build(missions: 1, lives: 3);

        f.victory.ShowPanel();

        // The report follows the level played, 2 + 1 = 3, not the place.
        Assert.Equal([("complete", "3")], Reports());
        // With the replay over, levelNum gives the stored place again: the win neither moved it on
        // to 6 nor pulled it back to 3.
        Assert.Equal((PlayMode.Catalogue, 5), (PlayMode.Current, WorldManager.levelNum));
    }
}

