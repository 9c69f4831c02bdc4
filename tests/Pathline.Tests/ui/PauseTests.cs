/*
 * Plays the pause card, the settings menu and the level's key listener against each other in a
 * small scene and checks what the player would see. A test creates its context first, because
 * Build puts its objects into the current context's active scene. It then acts through fed keys,
 * direct calls on the panels or a change of window focus, and as a rule runs frames before reading
 * Level.Seen. Seen compares the pause flag, the card and the settings menu in one tuple, so a
 * state where they disagree fails. The dialog over the level is just a flag and a counter that the
 * listener reaches through its closeDialog callback.
 */
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>The pause card and the level's keys on a small scene: the card, the settings menu it swaps to and
/// the key listener, with a shop dialog that can be open over the level.</summary>
public class PauseTests
{
    private sealed class Level
    {
        public PausePanel pause = null!;
        public Setting settings = null!;
        public LevelKeys keys = null!;
        public bool shopOpen;
        /// <summary>
        /// Goes up only when the callback found the dialog open, so 0 with the shop open shows that
        /// the key did not go through closeDialog to close it.
        /// </summary>
        public int shopClosed;

        /// <summary>
        /// Reads the card object under the panel, not the panel's own object, which stays in the
        /// scene while the card is hidden.
        /// </summary>
        public bool CardShown => pause.content!.activeSelf;

        /// <summary>What the player sees: whether the game is paused, the pause card, the settings menu.</summary>
        public (bool paused, bool card, bool settings) Seen => (Application.isPaused, CardShown, settings.isOpen);
    }

    /// <summary>
    /// Needs a current context. Without settings the menu is still created, so that Seen can read
    /// it, but the pause panel gets no reference to it. Without the first frame the scene is left
    /// unstepped, and the caller decides what that frame meets.
    /// </summary>
    private static Level Build(bool withSettings = true, bool firstFrame = true)
    {
        var scene = EngineContext.Current.Scenes.Active;
        var l = new Level();
        var settingsGo = new GameObject("Settings");
        l.settings = settingsGo.AddComponent<Setting>();
        var pauseGo = new GameObject("Pause");
        l.pause = pauseGo.AddComponent<PausePanel>();
        var card = new GameObject("PauseCard");
        card.transform.SetParent(pauseGo.transform, false);
        // Starts hidden, so a shown card can only be the result of a pause.
        card.SetActive(false);
        l.pause.content = card;
        if (withSettings) l.pause.settings = l.settings;
        l.keys = new GameObject("Keys").AddComponent<LevelKeys>();
        l.keys.pausePanel = l.pause;
        // The result tells the listener whether the press was used up. With the shop open, the
        // first Escape gets true and does not pause; a second gets false and goes on to pause.
        l.keys.closeDialog = () =>
        {
            if (!l.shopOpen) return false;
            l.shopOpen = false;
            l.shopClosed++;
            return true;
        };
        // Added last, when the references between the components are set, so their first frame
        // finds them. The card needs no entry of its own, being a child of the pause object.
        foreach (var go in new[] { settingsGo, pauseGo, l.keys.gameObject }) scene.Add(go);
        if (firstFrame) Engine.Run(EngineContext.Current, 1);
        return l;
    }

    /// <summary>One frame with these keys down, such as "Escape P" (one frame each).</summary>
    private static void Keys(EngineContext ctx, string names)
    {
        // Names split at spaces become presses in successive frames, so "Escape P" is two presses,
        // while "Ctrl+P" has no space and stays one press with its modifier.
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A name that does not parse throws at Value, so a mistyped row fails instead of
            // passing as no key.
            ctx.Input.FeedKeys([KeyPress.Parse(name)!.Value]);
            Engine.Step(ctx, default);
            // Clears the keys after the step, so that a press is not still down in the following
            // frame.
            ctx.Input.FeedKeys([]);
        }
        // A closing frame without keys, run before the caller asserts, gives the panels a turn to
        // react to the last press.
        Engine.Run(ctx, 1);
    }

    /// <summary>
    /// Presses toggle, so "P Escape P" pauses, resumes and pauses again. Either key undoes the
    /// other's pause, and a modifier makes the press count for nothing. One expected value serves
    /// for both the flag and the card, which must agree.
    /// </summary>
    [Theory]
    [InlineData("Escape", true)]
    [InlineData("P", true)]
    [InlineData("Escape Escape", false)]
    [InlineData("P P", false)]
    [InlineData("Escape P", false)]
    [InlineData("P Escape P", true)]
    [InlineData("Ctrl+P", false)]
    [InlineData("Shift+Escape", false)]
    [InlineData("Space", false)]
    public void Esc_and_P_pause_and_resume_with_the_card_up_while_paused(string keys, bool paused)
    {
        using var ctx = TestContext.Create(1);
        var l = Build();

        Keys(ctx, keys);

        Assert.Equal((paused, paused, false), l.Seen);
    }

    [Fact]
    public void The_pause_card_swaps_for_the_settings_and_esc_brings_it_back_still_paused()
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        Keys(ctx, "Escape");

        l.pause.OpenSettings();
        // More than one frame, to show that the panel leaves the card down for as long as the
        // settings are open.
        Engine.Run(ctx, 2);
        Assert.Equal((true, false, true), l.Seen);
        // isOpen stays true although the card itself is hidden: it covers the whole pause, and
        // inSettings tells which of the two is showing.
        Assert.True(l.pause.isOpen && l.pause.inSettings);

        // Escape goes back one step at a time: from the settings to the card here, and from the
        // card to the game with the next press.
        Keys(ctx, "Escape");
        Assert.Equal((true, true, false), l.Seen);
        Assert.False(l.pause.inSettings);

        Keys(ctx, "Escape");
        Assert.Equal((false, false, false), l.Seen);
    }

    [Fact]
    public void Closing_the_settings_with_their_own_gear_brings_the_pause_card_back()
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        l.pause.Pause();
        l.pause.OpenSettings();
        Engine.Run(ctx, 1);

        // The menu is closed through its own button with no call to the pause panel, and the card
        // is expected back after one frame.
        l.settings.OnGearClick();
        Engine.Run(ctx, 1);

        Assert.Equal((true, true, false), l.Seen);
    }

    [Theory]
    [InlineData("P")]
    [InlineData("resume")]
    public void Resuming_from_the_settings_closes_them_and_the_level_runs_on(string how)
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        l.pause.Pause();
        l.pause.OpenSettings();
        Engine.Run(ctx, 1);

        // P reaches the panel through the key listener, the other row calls it directly. Unlike
        // Escape, both leave the settings for the running game without stopping at the card.
        if (how == "P") Keys(ctx, "P");
        else l.pause.Resume();
        Engine.Run(ctx, 2);

        Assert.Equal((false, false, false), l.Seen);
        Assert.False(l.pause.isOpen || l.pause.inSettings);
    }

    [Fact]
    public void Settings_closed_after_the_game_was_resumed_elsewhere_bring_no_pause_card()
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        l.pause.Pause();
        l.pause.OpenSettings();
        Engine.Run(ctx, 1);

        // Clears the flag behind the panel's back while it is still in its settings. Closing them
        // must then go by the flag, or the card would come up over a running game.
        Application.isPaused = false;
        l.pause.CloseSettings();
        Engine.Run(ctx, 2);

        Assert.Equal((false, false, false), l.Seen);
        Assert.False(l.pause.isOpen);
    }

    /// <summary>Esc first closes what is open over the running level; only then does it pause.</summary>
    [Theory]
    [InlineData(true, false, "Escape", false, false, 1)]
    [InlineData(false, true, "Escape", false, false, 0)]
    [InlineData(true, true, "Escape", false, true, 1)]
    [InlineData(true, false, "Escape Escape", true, false, 1)]
    [InlineData(false, true, "Escape Escape", true, false, 0)]
    [InlineData(true, false, "P", true, false, 0)]
    public void Esc_closes_a_card_open_over_the_level_before_it_pauses(bool shop, bool gearSettings, string keys,
        bool paused, bool settingsStayOpen, int shopClosed)
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        // With both the shop and the settings open, one Escape closes the shop and leaves the
        // settings up, so the dialog comes first. P closes neither: it pauses with the shop still
        // open, which is why its count is 0.
        l.shopOpen = shop;
        if (gearSettings) l.settings.OnGearClick();

        Keys(ctx, keys);

        Assert.Equal((paused, paused, settingsStayOpen), l.Seen);
        Assert.Equal(shopClosed, l.shopClosed);
    }

    [Fact]
    public void Losing_the_focus_pauses_once_and_getting_it_back_leaves_the_pause_to_the_player()
    {
        using var ctx = TestContext.Create(1);
        var l = Build();

        ctx.Focused = false;
        Engine.Run(ctx, 1);
        Assert.Equal((true, true, false), l.Seen);

        // Resumed while the window is still behind another: the lost focus does not pause again.
        l.pause.Resume();
        // The focus is still missing in these three frames, so a pause that followed the state of
        // the focus, not its loss, would show up here.
        Engine.Run(ctx, 3);
        Assert.Equal((false, false, false), l.Seen);

        // Getting the focus back changes nothing by itself, but it arms the next loss, which
        // pauses again.
        ctx.Focused = true;
        Engine.Run(ctx, 3);
        Assert.Equal((false, false, false), l.Seen);
        ctx.Focused = false;
        Engine.Run(ctx, 1);
        Assert.Equal((true, true, false), l.Seen);
    }

    [Fact]
    public void A_level_that_opens_behind_another_window_starts_paused()
    {
        using var ctx = TestContext.Create(1);
        // Set before the first frame, which therefore never sees a focused window. Starting
        // without focus has to count as losing it.
        ctx.Focused = false;
        var l = Build(firstFrame: false);

        Engine.Run(ctx, 1);

        Assert.Equal((true, true, false), l.Seen);
    }

    [Fact]
    public void Resumed_from_the_settings_the_card_can_pause_again_in_the_same_frame()
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        l.pause.Pause();
        l.pause.OpenSettings();
        Engine.Run(ctx, 1);

        // No frame runs between the two calls or before the check, so Resume must close the
        // settings at once and leave nothing behind that hides the new card.
        l.pause.Resume();
        l.pause.Pause();

        Assert.Equal((true, true, false), l.Seen);
    }

    [Fact]
    public void Losing_the_focus_on_the_settings_card_keeps_the_settings_up()
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        l.pause.Pause();
        l.pause.OpenSettings();
        Engine.Run(ctx, 1);

        // The game is already paused, so this loss of focus must not raise the card over the
        // settings.
        ctx.Focused = false;
        Engine.Run(ctx, 1);

        Assert.Equal((true, false, true), l.Seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void R_and_the_restart_button_reload_the_level_at_once_and_unpaused(bool paused)
    {
        using var ctx = TestContext.Create(1);
        // The registered scene holds nothing but "Fresh", so after a reload that object is found
        // and the "Pause" object added by Build is gone.
        ctx.Scenes.Register("Level", s => s.Add(new GameObject("Fresh")));
        // Loaded before Build, so that the built objects land in the scene that the restart will
        // load again.
        ctx.Scenes.LoadNow("Level");
        var l = Build();
        if (paused) Keys(ctx, "Escape");

        Keys(ctx, "R");

        Assert.False(Application.isPaused);
        Assert.NotNull(ctx.Scenes.Active.Find("Fresh"));
        Assert.Null(ctx.Scenes.Active.Find("Pause"));

        // The first set went away with the old scene, so the restart button gets a new one.
        var again = Build();
        again.pause.Pause();
        again.pause.RestartLevel();
        Engine.Run(ctx, 1);
        Assert.False(Application.isPaused);
        Assert.Null(ctx.Scenes.Active.Find("Pause"));
    }

    [Fact]
    public void Quit_ends_the_run_without_asking()
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        // A handler that would refuse the quit; the request going through shows that Quit does not
        // let it decide.
        Application.wantsToQuit = () => false;

        l.pause.Quit();

        Assert.True(ctx.QuitRequested);
    }

    [Fact]
    public void A_pause_card_without_settings_stays_up_when_its_settings_button_is_pressed()
    {
        using var ctx = TestContext.Create(1);
        var l = Build(withSettings: false);
        l.pause.Pause();

        // With no menu to swap to, opening must neither hide the card nor set inSettings, and the
        // close that follows must not disturb the pause.
        l.pause.OpenSettings();
        l.pause.CloseSettings();
        Engine.Run(ctx, 1);

        Assert.Equal((true, true, false), l.Seen);
        Assert.False(l.pause.inSettings);
    }

    [Fact]
    public void Keys_without_a_pause_card_do_nothing()
    {
        using var ctx = TestContext.Create(1);
        // The listener is left bare, with neither a panel nor a dialog callback. The focus is lost
        // too, so that path also runs without a panel.
        var keys = new GameObject("Keys").AddComponent<LevelKeys>();
        ctx.Scenes.Active.Add(keys.gameObject);
        ctx.Focused = false;

        Keys(ctx, "Escape P R");

        Assert.False(Application.isPaused);
    }

    /// <summary>A card over the level, the hint's or a level file's, open: Esc closes it, the game as it was,
    /// and no other key acts while it is up.</summary>
    [Theory]
    [InlineData("hint", "Escape", false)]
    [InlineData("hint", "P", true)]
    [InlineData("hint", "Ctrl+Q P", true)]
    [InlineData("file", "Escape", false)]
    [InlineData("file", "P", true)]
    public void While_the_hint_or_a_level_files_card_is_up_esc_closes_it_and_no_other_key_acts(string card, string keys, bool stillUp)
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        var cardGo = new GameObject("Card");
        var content = new GameObject("CardContent");
        content.transform.SetParent(cardGo.transform, false);
        // Both kinds share the base panel's content, but the listener has a field for each, so the
        // concrete type decides below which one is filled.
        GameUIPanel panel = card == "hint" ? cardGo.AddComponent<Pathline.Hint.ShowMe>() : cardGo.AddComponent<Pathline.Files.LevelFileCard>();
        panel.content = content;
        if (panel is Pathline.Hint.ShowMe showMe) l.keys.showMe = showMe;
        else l.keys.levelFile = (Pathline.Files.LevelFileCard)panel;
        ctx.Scenes.Active.Add(cardGo);
        Engine.Run(ctx, 1);
        // Raised after a frame has run, so the card is up when the first key arrives.
        content.SetActive(true);

        Keys(ctx, keys);

        // Escape must close the card without also pausing in the same press; after any other key
        // the card is still up and the game still runs.
        Assert.Equal((stillUp, false, false), (content.activeSelf, Application.isPaused, l.CardShown));
    }

    /// <summary>"Show me" on the pause card is offered only with a character in play to show the way for (none
    /// here); pressed, the card gives way to the hint's, still paused, or stays up with no hint to give way to.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_cards_show_me_waits_for_a_character_and_gives_the_card_up_to_the_hint(bool withHint)
    {
        using var ctx = TestContext.Create(1);
        var l = Build();
        var button = new GameObject("ShowMeButton");
        l.pause.showMeButton = button;
        if (withHint) l.pause.showMe = new GameObject("Hint").AddComponent<Pathline.Hint.ShowMe>();

        l.pause.Pause();
        // Read before the hint is asked for, so it shows what Pause itself did to the button,
        // which was not hidden beforehand.
        bool offered = button.activeSelf;
        // Called directly although the button is hidden, to check the swap apart from the offer.
        l.pause.ShowHint();

        Assert.Equal((false, true, !withHint), (offered, Application.isPaused, l.CardShown));
    }
}

