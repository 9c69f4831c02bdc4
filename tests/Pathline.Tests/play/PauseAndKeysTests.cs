/*
 * Drives a running level through LevelHarness with keys, taps, hovers and focus changes, then
 * checks the pause, the shortcut keys and the panel buttons. Each test builds its own harness, so
 * nothing carries over between tests. State is read as a snapshot that does not follow the game,
 * so it is taken again after each action. The panel button test joins three places by name:
 * PanelButtons supplies the rows, Open brings the named panel up, and a switch on the button name
 * picks the expected outcome.
 */
using System.Text.Json;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;
using Pathline.Traffic;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The level played with the keyboard and with quick taps: pause and what it freezes, the level's
/// keys, and every panel button pressed by a same-frame click and, for the main buttons, by Enter and Space.</summary>
public class PauseAndKeysTests
{
    private static PanelsState Panels(LevelHarness game) => game.Panels();

    [Theory]
    [InlineData("Escape", "Escape")]
    [InlineData("P", "P")]
    [InlineData("Escape", "P")]
    public void EscAndP_PauseAndResume_AndPauseFreezesTrafficWalkerAndClocks(string pauseKey, string resumeKey)
    {
        using var game = LevelHarness.AtLevel(1);
        var walker = game.WaitForCharacter();
        // The walker is sent off before the pause, so that standing still afterwards proves the
        // freeze and moving again proves the resume.
        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
        game.Step(10);
        // Without a vehicle the joined positions would be an empty text and the freeze of the
        // traffic would pass unproved, hence the check that follows.
        var vehicles = game.All<VehiclePack>();
        Assert.NotEmpty(vehicles);

        game.Key(pauseKey);
        (float, float, Vector3, string) Moving() => (game.Ctx.Time.time, game.Ctx.Time.unscaledTime, walker.transform.position,
            string.Join(' ', vehicles.Select(v => v.transform.position)));
        // Moving reads everything anew on each call. Its tuple compares by value, and the vehicle
        // positions are joined into one string because a list inside it would compare by
        // reference.
        var frozen = Moving();
        game.Step(90);

        var snap = game.State();
        Assert.True(snap.engine.paused);
        Assert.True(snap.panels.pause);
        Assert.Equal("Resume", snap.engine.keyTarget);
        Assert.Equal(frozen, Moving());

        game.Key(resumeKey);
        game.Step(10);
        Assert.False(game.State().engine.paused);
        Assert.False(Panels(game).pause);
        Assert.NotEqual(frozen.Item3, walker.transform.position);
    }

    [Fact]
    public void The_pause_button_in_the_hud_pauses_for_a_player_with_the_mouse_alone()
    {
        using var game = LevelHarness.AtLevel(1);
        game.Tap("PauseButton");
        Assert.True(game.State().engine.paused);
        Assert.True(Panels(game).pause);

        game.Tap("Resume");
        Assert.False(game.State().engine.paused);
    }

    [Fact]
    public void LosingTheFocus_Pauses_AndGettingItBack_LeavesThePauseToThePlayer()
    {
        using var game = LevelHarness.AtLevel(1);
        // Focus is only a flag here; the pause is expected once the next frame has run.
        game.Ctx.Focused = false;
        game.Step();
        Assert.True(Panels(game).pause);

        game.Ctx.Focused = true;
        game.Step(5);
        Assert.True(game.State().engine.paused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void R_RestartsTheLevelAtOnce_WithoutTheLoadingCover_PausedOrNot(bool paused)
    {
        // Level 2 is used so that a restart of the same level can be told from a fall back to the
        // first one.
        using var game = LevelHarness.AtLevel(2);
        if (paused) game.Key("Escape");
        var old = game.Ctx.Scenes.Active;

        game.Key("R");

        // No frame is stepped between the key and this check, so the new scene must be active by
        // the time Key returns.
        Assert.NotSame(old, game.Ctx.Scenes.Active);
        var snap = game.State();
        Assert.False(snap.engine.paused);
        Assert.True(snap.panels.start);
        Assert.False(snap.panels.loading);
        Assert.Equal(2, snap.level.numInList);
    }

    [Theory]
    [InlineData("Ctrl+Q", true)]
    [InlineData("Q", false)]
    [InlineData("Alt+Q", false)]
    public void CtrlQ_EndsTheRun_OtherQsDoNot(string key, bool quits)
    {
        using var game = LevelHarness.AtLevel(1);
        game.Key(key);
        Assert.Equal(quits, game.Finished);
    }

    [Theory]
    [InlineData("F11", false)]
    [InlineData("Alt+Enter", false)]
    [InlineData("Alt+KeypadEnter", false)]
    [InlineData("F11", true)]
    public void F11_and_AltEnter_switch_full_screen_on_and_off_paused_or_not(string key, bool paused)
    {
        using var game = LevelHarness.AtLevel(1);
        if (paused) game.Key("Escape");
        // Reads a fresh snapshot on each call, so the same check serves both before and after the
        // second press.
        bool FullScreen() => game.State().engine.fullScreen;

        game.Key(key);
        Assert.True(FullScreen());
        // Alt+Enter is not Enter: the pause card stays open.
        Assert.Equal(paused, Panels(game).pause);
        game.Key(key);
        Assert.False(FullScreen());
    }

    /// <summary>How a button is pressed: a press and release within one frame, or a key.</summary>
    public enum Press { Tap, Enter, KeypadEnter, Space }

    public static TheoryData<string, string, Press> PanelButtons()
    {
        // Five main buttons times four ways to press, plus three rows with a tap alone, make 23
        // cases.
        var data = new TheoryData<string, string, Press>();
        foreach (var press in Enum.GetValues<Press>())
        {
            data.Add("start", "TapToStart", press);
            data.Add("victory", "NextLevel", press);
            data.Add("lose", "Restart", press);
            data.Add("gameOver", "Retry", press);
            data.Add("pause", "Resume", press);
        }
        // These three are only tapped: on a freshly opened pause card the key target is Resume, so
        // Enter or Space would press that instead.
        data.Add("pause", "RestartLevel", Press.Tap);
        data.Add("pause", "PauseSettings", Press.Tap);
        data.Add("pause", "Quit", Press.Tap);
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelButtons))]
    public void EveryPanelButton_TakesAQuickTap_AndTheMainOnesEnterAndSpace(string panel, string button, Press press)
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        // The other panels belong to a level in play, so the start card is left first; for "start"
        // it must stay up to be pressed.
        if (panel != "start") game.Click("TapToStart");
        Open(game, panel);
        // Taken after the panel is open, so a different scene later can only come from the press
        // itself.
        var scene = game.Ctx.Scenes.Active;
        // The panel is named by its key, so the check reads the dump's JSON.
        Assert.True(game.Snapshot().GetProperty("panels").GetProperty(panel).GetBoolean());
        // Enter and Space act on the current key target, so the button must hold it beforehand; a
        // tap finds its button by name.
        if (press != Press.Tap) Assert.Equal(button, game.State().engine.keyTarget);

        // The names of the Press members double as key names for the harness, so renaming one
        // changes which key is sent.
        if (press == Press.Tap) game.Tap(button);
        else game.Key(press.ToString());

        var snap = game.State();
        // Each button name given by PanelButtons has its case here, and a new row needs a new
        // case.
        switch (button)
        {
            case "TapToStart":
                Assert.Equal([("start", "1")], LevelHarness.Analytics(snap));
                break;
            // These two go behind the loading cover, so the cover is checked rather than a new
            // scene; Retry and RestartLevel swap the scene at once.
            case "NextLevel" or "Restart":
                Assert.True(snap.panels.loading);
                break;
            case "Retry" or "RestartLevel":
                Assert.NotSame(scene, game.Ctx.Scenes.Active);
                break;
            case "Resume":
                Assert.False(snap.engine.paused);
                Assert.False(snap.panels.pause);
                break;
            case "Quit":
                Assert.True(game.Finished);
                break;
            case "PauseSettings":
                Assert.True(snap.settings.open);
                break;
        }
    }

    /// <summary>
    /// Shows the end panels directly instead of playing to a win or a loss. The start panel is
    /// already up, and Escape opens the pause card without the extra 30 frames the others get.
    /// </summary>
    private static void Open(LevelHarness game, string panel)
    {
        switch (panel)
        {
            case "victory": game.Find<VictoryPanel>()!.ShowPanel(); break;
            case "lose": game.Find<LosePanel>()!.ShowPanel(); break;
            case "gameOver": game.Find<GameOverPanel>()!.Show(); break;
            case "pause": game.Key("Escape"); return;
            default: return;
        }
        game.Step(30);
    }

    [Fact]
    public void ThePausePanel_IsPlayedWithTheKeyboardAlone()
    {
        using var game = LevelHarness.AtLevel(1);
        game.Key("Escape");
        string Target() => game.State().engine.keyTarget!;

        Assert.Equal("Resume", Target());
        game.Key("Down");
        Assert.Equal("RestartLevel", Target());
        game.Key("Tab");
        Assert.Equal("PauseSettings", Target());
        game.Key("Down");
        Assert.Equal("Quit", Target());
        // Down on the last button wraps round to the first, and Shift+Tab below wraps back the
        // other way.
        game.Key("Down");
        Assert.Equal("Resume", Target());
        game.Key("Shift+Tab");
        Assert.Equal("Quit", Target());
        game.Key("Up");
        Assert.Equal("PauseSettings", Target());
        game.Key("Up");
        Assert.Equal("RestartLevel", Target());

        // The walk ends on RestartLevel, not on the default Resume, so a new scene shows that
        // Enter pressed the button the arrows chose.
        var scene = game.Ctx.Scenes.Active;
        game.Key("Enter");
        Assert.NotSame(scene, game.Ctx.Scenes.Active);
    }

    [Fact]
    public void Settings_from_the_pause_card_open_over_the_frozen_level_and_Esc_comes_back_to_the_card()
    {
        using var game = LevelHarness.AtLevel(1);
        game.Step(40);
        game.Key("Escape");
        // Noted once the pause is on; the game clock must still show this value after settings
        // have been opened, used and closed.
        var time = game.Ctx.Time.time;

        game.Tap("PauseSettings");
        game.Step(30);
        var snap = game.State();
        Assert.True(snap.engine.paused);
        Assert.False(snap.panels.pause);
        Assert.True(snap.settings.open);
        // The card's opening clip plays although the level stands still.
        Assert.Contains(game.Ctx.Animations.PlayedLog, p => p.EndsWith(":Setting_Open", StringComparison.Ordinal));
        game.Tap("SoundToggle");
        Assert.False(game.State().settings.sound);

        // The first Escape closes only the settings and brings the card back; it takes the second
        // one to resume.
        game.Key("Escape");
        game.Step();
        snap = game.State();
        Assert.False(snap.settings.open);
        Assert.True(snap.panels.pause);
        Assert.Equal(time, game.Ctx.Time.time);

        game.Key("Escape");
        game.Step(5);
        Assert.False(game.State().engine.paused);
        Assert.True(game.Ctx.Time.time > time);
    }

    [Fact]
    public void HoveringAButton_MakesItTheOneAKeyPresses()
    {
        using var game = LevelHarness.AtLevel(1);
        game.Key("Escape");
        // The target starts on Resume, so Space would only end the pause if hovering had not moved
        // it to Quit.
        game.Hover("Quit");
        Assert.Equal("Quit", game.State().engine.keyTarget);
        game.Key("Space");
        Assert.True(game.Finished);
    }
}
