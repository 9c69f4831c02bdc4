using Pathline.Characters;
using Pathline.Generated.Verify.Bot;
using Pathline.Hint;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Hint;

/// <summary>The "Show me" card on the tiny level, where the bot's search ends in a few hundred frames of its own:
/// the stages it goes through, its words, bar and button, where it stands on the screen, the pause it keeps and
/// gives back, and the ghost it leaves until the character's run ends.</summary>
public class ShowMeCardTests
{
    private static ShowMe Card(LevelHarness game) => game.Find<ShowMe>()!;

    private static bool BarShown(ShowMe card) => card.progress!.transform.parent!.gameObject.activeSelf;

    /// <summary>The bot's own answer for the level and seed of <paramref name="game"/>, its first character the
    /// given colour at the given station, found on a thread of its own as the card finds it.</summary>
    private static HintAnswer BotAnswer(LevelHarness game, ColorEnum colour, ColorEnum station)
    {
        var level = TinyLevel.Read(game.Level().missionCount_max!.Value);
        return HintSearch.Start(BotGame.Single(level.world, level.entry, WorldManager.levelNum), game.Ctx.Seed, colour, station).Result;
    }

    [Fact]
    public void Asked_with_a_character_ready_the_card_thinks_paused_then_shows_the_bots_plan_for_it_until_Play()
    {
        using var game = TinyLevel.Game(ColorEnum.yellow, ColorEnum.green);
        var card = Card(game);
        Assert.Equal((HintStage.none, false, true), (card.stage, card.isOpen, card.hasCharacter));

        card.Begin();
        Assert.Equal((HintStage.thinking, true, true), (card.stage, card.isOpen, Application.isPaused));
        Assert.Equal((ShowMe.ThinkingTitleKey, ShowMe.ThinkingTitle), (card.title!.key, card.title.text));
        Assert.Equal(TextWrap.Lines(ShowMe.ThinkingBody, ShowMe.LineWidth), card.body!.text);
        Assert.Equal((0f, true, false), (card.progress!.fillAmount, BarShown(card), card.playButton!.activeSelf));
        Assert.Null(card.answer);
        card.Dismiss();
        Assert.Equal((HintStage.thinking, true), (card.stage, card.isOpen));
        game.Step();

        var expected = BotAnswer(game, ColorEnum.yellow, ColorEnum.green).plan!;
        var plan = card.answer!.plan!;
        Assert.Equal(expected.path, plan.path);
        Assert.Equal((expected.waitAt, expected.holdFrom), (plan.waitAt, plan.holdFrom));
        Assert.Same(plan, card.ghost!.shown);
        Assert.True(card.ghost.gameObject.activeSelf);
        Assert.InRange(Vector3.Distance(plan.path[0], TinyLevel.Green), 0, 1f);
        Assert.InRange(Vector3.Distance(plan.path[^1], TinyLevel.Yellow), 0, 1f);
        Assert.Equal((HintStage.shown, true, true, true), (card.stage, card.isOpen, Application.isPaused, ShowMe.HintShown));
        Assert.Equal((ShowMe.ShownTitleKey, ShowMe.ShownTitle), (card.title.key, card.title.text));
        Assert.Equal(TextWrap.Lines(ShowMe.ShownBody, ShowMe.LineWidth), card.body.text);
        Assert.Equal((1f, false, true), (card.progress.fillAmount, BarShown(card), card.playButton.activeSelf));

        card.Dismiss();
        game.Step();
        Assert.Equal((HintStage.shown, false, false), (card.stage, card.isOpen, Application.isPaused));
        Assert.Same(plan, card.ghost.shown);

        // Asked again for the same character: the old ghost goes while the bot thinks anew.
        card.Begin();
        Assert.Equal((HintStage.thinking, true), (card.stage, card.isOpen));
        Assert.Null(card.ghost.shown);
        Assert.Equal((0f, true, false), (card.progress.fillAmount, BarShown(card), card.playButton.activeSelf));
        game.Step();
        Assert.Equal(plan.path, card.ghost.shown!.path);
    }

    [Fact]
    public void The_ghost_stays_while_its_character_walks_and_goes_once_the_next_character_comes()
    {
        using var game = TinyLevel.Game();
        var card = Card(game);
        var walker = game.Current!;
        card.Begin();
        game.Step();
        game.Step(30);
        Assert.Equal(HintStage.shown, card.stage);

        card.Dismiss();
        game.PlaceVehicleFixture(walker.transform.position with { Y = 0 });
        game.StepUntil(() => !walker.isAlive, what: "the crash");
        Assert.NotNull(card.ghost!.shown);
        game.StepUntil(() => game.Current != walker, what: "the next character");
        game.Step();

        Assert.Equal(HintStage.none, card.stage);
        Assert.Null(card.ghost.shown);
        Assert.False(card.ghost.gameObject.activeSelf);
        Assert.True(ShowMe.HintShown);
    }

    [Fact]
    public void A_search_that_finds_no_win_says_so_leaves_the_ground_bare_and_Play_closes_it_for_good()
    {
        using var game = TinyLevel.Game();
        var card = Card(game);
        card.maxFrames = 30;

        card.Begin();
        game.Step();
        Assert.Equal((HintStage.nowin, true, true), (card.stage, card.isOpen, Application.isPaused));
        Assert.Null(card.answer!.plan);
        Assert.Equal("out of time", card.answer.run.ending);
        Assert.Equal((ShowMe.NoWinTitleKey, ShowMe.NoWinTitle), (card.title!.key, card.title.text));
        Assert.Equal(TextWrap.Lines(ShowMe.NoWinBody, ShowMe.LineWidth), card.body!.text);
        Assert.Equal((1f, false, true), (card.progress!.fillAmount, BarShown(card), card.playButton!.activeSelf));
        Assert.Null(card.ghost!.shown);
        Assert.False(ShowMe.HintShown);

        card.Dismiss();
        Assert.Equal((HintStage.none, false, false), (card.stage, card.isOpen, Application.isPaused));
    }

    /// <summary>In the window frames go on while the bot plays on its thread: the level stands still under the card
    /// and the bar fills with the time waited, over two seconds, never past 95 % before the answer.</summary>
    [Fact]
    public void In_the_window_the_bar_fills_with_the_time_waited_until_the_answer_comes()
    {
        using var game = TinyLevel.Game(missions: 99);
        game.Ctx.Headless = false;
        var card = Card(game);
        // The bot plays a few thousand frames of its ninety-nine walks, long enough for many frames of the card.
        card.maxFrames = 3000;
        var (time, at) = (game.Ctx.Time.time, game.Current!.transform.position);

        // One clock started before the question and one after it: the time the card waited lies between them.
        var before = System.Diagnostics.Stopwatch.StartNew();
        card.Begin();
        var after = System.Diagnostics.Stopwatch.StartNew();
        var fills = new List<float>();
        while (card.stage == HintStage.thinking)
        {
            var least = Bar(after.Elapsed);
            game.Step();
            if (card.stage != HintStage.thinking) break;
            fills.Add(card.progress!.fillAmount);
            // Two milliseconds of slack for the two clocks the card and the test read.
            Assert.InRange(card.progress.fillAmount, least - Slack, Bar(before.Elapsed) + Slack);
            Assert.False(card.playButton!.activeSelf);
        }

        Assert.NotEmpty(fills);
        Assert.True(fills[^1] > 0f);
        Assert.Equal(fills.Order(), fills);
        Assert.Equal((HintStage.shown, 1f), (card.stage, card.progress!.fillAmount));
        Assert.Equal((time, at), (game.Ctx.Time.time, game.Current!.transform.position));
    }

    private const float Slack = 0.001f;

    private static float Bar(TimeSpan waited) => (float)Math.Min(0.95, waited / ShowMe.Budget);

    [Fact]
    public void Without_the_levels_files_there_is_nothing_for_the_bot_to_play_and_no_win_is_found()
    {
        using var game = TinyLevel.Game();
        var card = Card(game);
        card.library = null;

        card.Begin();
        game.Step();

        Assert.Equal(HintStage.nowin, card.stage);
        Assert.Null(card.answer);
    }

    [Fact]
    public void Play_on_a_closed_card_leaves_the_games_pause_alone()
    {
        using var game = TinyLevel.Game();
        var card = Card(game);
        Application.isPaused = true;

        card.Dismiss();

        Assert.Equal((HintStage.none, false, true), (card.stage, card.isOpen, Application.isPaused));
    }

    /// <summary>The card (980 by 440 reference pixels) keeps off the character: anchored to the top of the screen
    /// below the HUD bar (230) and a margin (50) when the character stands in the lower half, else to the bottom
    /// with the margin under it.</summary>
    [Theory]
    [InlineData(ColorEnum.yellow, ColorEnum.green, 1f, -(230 + 220 + 50))]
    [InlineData(ColorEnum.green, ColorEnum.yellow, 0f, 220 + 50)]
    public void The_card_stands_on_the_half_of_the_screen_away_from_the_character_and_shows_its_way_home(ColorEnum colour, ColorEnum station, float anchorY, float y)
    {
        using var game = TinyLevel.Game(colour, station);
        var card = Card(game);
        card.card!.At(0.3f, 0.3f, 980, 440, 7, 7);

        card.Begin();

        Assert.Equal((new Vector2(0.5f, anchorY), new Vector2(0.5f, anchorY)), (card.card.anchorMin, card.card.anchorMax));
        Assert.Equal((new Vector2(980, 440), new Vector2(0, y)), (card.card.sizeDelta, card.card.anchoredPosition));
        game.Step();
        // The bot's character stood where the player's stands and wore its colour.
        var path = card.ghost!.shown!.path;
        Assert.InRange(Vector3.Distance(path[0], Home(station)), 0, 1f);
        Assert.InRange(Vector3.Distance(path[^1], Home(colour)), 0, 1f);
    }

    private static Vector3 Home(ColorEnum colour) => colour == ColorEnum.green ? TinyLevel.Green : TinyLevel.Yellow;

    [Fact]
    public void Asked_before_a_character_stands_ready_the_card_opens_as_soon_as_one_does()
    {
        using var game = new LevelHarness(shelf: Pathline.Content.Levels.LevelShelf.Of("", [TinyLevel.Read(2)]));
        game.WaitForLevel();
        var card = Card(game);
        card.Begin();
        Assert.Equal((HintStage.none, false, false), (card.stage, card.isOpen, card.hasCharacter));

        game.Click("TapToStart");
        game.StepUntil(() => card.hasCharacter, what: "a character");
        game.Step();

        Assert.Equal((HintStage.shown, true), (card.stage, Application.isPaused));

        // The request is spent: once play goes on the card does not ask again.
        card.Dismiss();
        game.Step(2);
        Assert.Equal((HintStage.shown, false, false), (card.stage, card.isOpen, Application.isPaused));
    }

    [Fact]
    public void A_hint_asked_while_the_game_is_paused_waits_for_play_to_go_on()
    {
        using var game = TinyLevel.Game();
        var card = Card(game);
        Application.isPaused = true;
        ShowMe.AskOnNextLevel();
        game.Step(5);
        Assert.Equal((HintStage.none, false), (card.stage, card.isOpen));

        Application.isPaused = false;
        game.Step();
        Assert.Equal((HintStage.shown, true), (card.stage, Application.isPaused));
    }

    [Fact]
    public void A_hint_asked_for_the_next_level_opens_as_its_first_character_stands_ready()
    {
        using var game = TinyLevel.Game();
        var card = Card(game);
        // As from the lose card: the game stands still, so this level's card does not take the request.
        Application.isPaused = true;
        ShowMe.AskOnNextLevel();
        var scene = game.Ctx.Scenes.Active;
        LevelManager.RestartLevel();
        game.WaitForReload(scene);
        game.Click("TapToStart");
        game.StepUntil(() => Card(game).stage == HintStage.shown, what: "the hint on the next level");

        Assert.NotSame(card, Card(game));
        Assert.Equal(HintStage.none, card.stage);
        Assert.True(Application.isPaused);
    }

    /// <summary>The flag that a hint was shown outlives a retry of the same stored level and is cleared by any
    /// other, even one that plays the same entry.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_hint_counts_as_shown_until_another_level_number_opens(int next, bool shown)
    {
        var prefs = new MemoryPreferenceStore();
        using var game = TinyLevel.Game(prefs: prefs);
        Card(game).Begin();
        game.Step();
        Card(game).Dismiss();
        Assert.True(ShowMe.HintShown);

        prefs.SetInt(WorldManager.LevelNumKey, next);
        var scene = game.Ctx.Scenes.Active;
        LevelManager.RestartLevel();
        game.WaitForReload(scene);

        Assert.Equal(shown, ShowMe.HintShown);
        Assert.Equal((HintStage.none, false), (Card(game).stage, Card(game).isOpen));
        Assert.Null(Card(game).ghost!.shown);
    }
}
