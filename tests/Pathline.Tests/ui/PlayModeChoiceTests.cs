/*
 * Checks how the start card's two buttons choose between catalogue, daily and endless play, with
 * the choice kept in PlayMode, DailyResult and the stored preferences. A test creates the context,
 * writes the stored state, builds the card and runs one frame, in that order, because the first
 * frame sets the labels, the tick and the level to prepare from what is stored. Pressing a button
 * then changes the mode and raises the loading cover. A fake level source fixes the day and
 * records what it was asked to prepare.
 */
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>The start card's Daily and Endless buttons over a catalogue of three levels.</summary>
public class PlayModeChoiceTests
{
    /// <summary>
    /// Fixed days keep the tests off the real clock. Stored results are matched against Today, and
    /// Yesterday stands for a result that has gone stale.
    /// </summary>
    private const int Today = 20261225, Yesterday = 20261224;

    /// <summary>
    /// Makes no levels at all; it supplies the day and remembers the last request to prepare one.
    /// </summary>
    private sealed class Source : ILevelSource
    {
        /// <summary>
        /// Null until a request arrives, so a comparison with an expected pair also fails when none
        /// was made.
        /// </summary>
        public (int endlessNum, int catalogueCount)? prepared;
        public LevelClass? Beyond(int levelNum, int catalogueCount) => null;
        public LevelClass? Daily() => null;
        /// <summary>
        /// The outer constant needs its class name here, since a bare Today would mean this
        /// property and call itself without end.
        /// </summary>
        public int Today => PlayModeChoiceTests.Today;
        public void PrepareAhead(int endlessNum, int catalogueCount) => prepared = (endlessNum, catalogueCount);
    }

    private sealed class Card
    {
        public PlayModeChoice choice = null!;
        public Source source = new();
        public LoadingPanel loading = null!;
        /// <summary>The loading cover is up and loads the level scene again.</summary>
        public bool Reloading => loading.gameObject.activeSelf && loading.sceneName == "MainScene";
    }

    private static Card Build(bool generated = true)
    {
        var card = new Card();
        var stat = new GameStat();
        // Three levels make 4 the first number past the catalogue, which the endless rows count
        // on.
        for (int i = 0; i < 3; i++) stat.levels.Add(new LevelClass());
        // Left out, the game has no source of generated levels, and the choice is expected to hide
        // itself.
        if (generated) stat.generated = card.source;
        card.loading = new GameObject("Loading").AddComponent<LoadingPanel>();
        // Hidden at first, so the cover being up later proves that a button started the reload.
        card.loading.gameObject.SetActive(false);
        var go = new GameObject("PlayModes");
        card.choice = go.AddComponent<PlayModeChoice>();
        card.choice.gameStat = stat;
        card.choice.loadingPanel = card.loading;
        card.choice.dailyLabel = new GameObject("DailyLabel").AddComponent<Text>();
        card.choice.endlessLabel = new GameObject("EndlessLabel").AddComponent<Text>();
        card.choice.dailyDone = new GameObject("DailyDone");
        card.choice.dailyDone.SetActive(false);
        EngineContext.Current.Scenes.Active.Add(go);
        EngineContext.Current.Scenes.Active.Add(card.loading.gameObject);
        return card;
    }

    /// <summary>
    /// Runs the first frame, so whatever the card is to read must be stored before this call.
    /// </summary>
    private static void Start(EngineContext ctx) => Engine.Run(ctx, 1);

    [Theory]
    [InlineData(PlayMode.Catalogue, "Daily", "Endless")]
    [InlineData(PlayMode.Daily, PlayModeChoice.BackLabel, "Endless")]
    [InlineData(PlayMode.Endless, "Daily", PlayModeChoice.BackLabel)]
    public void Each_button_names_its_kind_of_play_or_the_way_back_while_that_kind_is_on(int mode, string daily, string endless)
    {
        using var ctx = TestContext.Create(1);
        // Set before the first frame, in which the labels are chosen. The kind of play that is on
        // gets the way back as its label.
        PlayMode.Current = mode;
        var card = Build();

        Start(ctx);

        Assert.Equal((daily, endless), (card.choice.dailyLabel!.text, card.choice.endlessLabel!.text));
        Assert.True(card.choice.gameObject.activeSelf);
    }

    /// <summary>
    /// Both parts must hold: a win stored for yesterday shows no tick, nor does today without a
    /// win.
    /// </summary>
    [Theory]
    [InlineData(Today, 1, true)]
    [InlineData(Today, 0, false)]
    [InlineData(Yesterday, 1, false)]
    [InlineData(0, 0, false)]
    public void The_tick_shows_only_after_todays_level_was_won(int day, int won, bool ticked)
    {
        using var ctx = TestContext.Create(1);
        PlayerPrefs.SetInt("dailyDay", day);
        PlayerPrefs.SetInt("dailyWon", won);
        var card = Build();

        Start(ctx);

        Assert.Equal(ticked, card.choice.dailyDone!.activeSelf);
    }

    [Fact]
    public void Without_generated_levels_the_choice_hides_and_its_buttons_change_nothing()
    {
        using var ctx = TestContext.Create(1);
        var card = Build(generated: false);
        Start(ctx);

        // Called although the choice is hidden. Mode, endless count and day must keep their unset
        // values, and no reload may start.
        card.choice.Daily();
        card.choice.Endless();

        Assert.False(card.choice.gameObject.activeSelf);
        Assert.Equal((PlayMode.Catalogue, 0, 0), (PlayMode.Current, PlayMode.EndlessNum, DailyResult.Day));
        Assert.False(card.loading.gameObject.activeSelf);
    }

    /// <summary>Endless play goes on from the furthest of its own count, the catalogue's place and the first
    /// level past the catalogue's three.</summary>
    [Theory]
    [InlineData(null, null, 4)]
    [InlineData(2, 1, 4)]
    [InlineData(10, 1, 10)]
    [InlineData(0, 7, 7)]
    [InlineData(5, 9, 9)]
    [InlineData(12, 9, 12)]
    public void Endless_goes_on_past_the_furthest_place_and_has_that_level_made_ahead(int? endless, int? catalogue, int next)
    {
        using var ctx = TestContext.Create(1);
        if (endless is { } e) PlayMode.EndlessNum = e;
        if (catalogue is { } c) PlayerPrefs.SetInt("levelNum", c);
        var card = Build();
        Start(ctx);
        // The request goes out in the first frame, before any press. With an endless count of 5
        // and catalogue place 9, the largest of 5, 9 and 4 is 9, so level 9 is prepared.
        Assert.Equal((next, 3), card.source.prepared);

        card.choice.Endless();

        Assert.Equal((PlayMode.Endless, next), (PlayMode.Current, PlayMode.EndlessNum));
        // The catalogue keeps its own place while endless play moves on; an unset place reads as
        // 1.
        Assert.Equal(catalogue ?? 1, PlayMode.CatalogueNum);
        Assert.True(card.Reloading);
    }

    [Fact]
    public void Endless_pressed_again_goes_back_to_the_catalogue_and_keeps_the_endless_count()
    {
        using var ctx = TestContext.Create(1);
        PlayMode.Current = PlayMode.Endless;
        PlayMode.EndlessNum = 6;
        var card = Build();
        Start(ctx);

        card.choice.Endless();

        // Going back switches the mode alone: the count stays 6, so endless play can continue
        // there later.
        Assert.Equal((PlayMode.Catalogue, 6), (PlayMode.Current, PlayMode.EndlessNum));
        Assert.True(card.Reloading);
    }

    [Theory]
    [InlineData(Yesterday, 0, 0)]
    [InlineData(Today, 1, 2)]
    public void Daily_plays_todays_level_clearing_only_an_earlier_days_result(int day, int won, int livesLost)
    {
        using var ctx = TestContext.Create(1);
        PlayerPrefs.SetInt("dailyDay", day);
        // The store holds a win with two lives lost in both rows; won and livesLost are what
        // should remain. Yesterday's result is wiped to 0 and 0 under the new day, while today's
        // stays 1 and 2.
        PlayerPrefs.SetInt("dailyWon", 1);
        PlayerPrefs.SetInt("dailyLivesLost", 2);
        var card = Build();
        Start(ctx);

        card.choice.Daily();

        Assert.Equal((PlayMode.Daily, Today, won == 1, livesLost), (PlayMode.Current, DailyResult.Day, DailyResult.Won, DailyResult.LivesLost));
        Assert.True(card.Reloading);
    }

    [Fact]
    public void Daily_pressed_again_goes_back_to_the_catalogue_and_keeps_the_days_result()
    {
        using var ctx = TestContext.Create(1);
        PlayMode.Current = PlayMode.Daily;
        PlayerPrefs.SetInt("dailyDay", Today);
        PlayerPrefs.SetInt("dailyWon", 1);
        var card = Build();
        Start(ctx);

        // The mode is already daily, so this press leads back to the catalogue and must not touch
        // the win that the tick depends on.
        card.choice.Daily();

        Assert.Equal((PlayMode.Catalogue, Today, true), (PlayMode.Current, DailyResult.Day, DailyResult.Won));
        Assert.True(card.Reloading);
    }
}
