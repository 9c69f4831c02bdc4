/*
 * Plays the level screen through LevelHarness: it clicks controls by name, then reads the outcome
 * from the state snapshot, the sound log and the preference store. Tests that need an earlier
 * save, or look at what was stored, hand their own MemoryPreferenceStore to the harness; passing
 * the same store to a second harness stands for a new run. The last test does this with the
 * program itself, running it headless twice on one preferences path and reading the JSON dumps.
 * Sounds and WinFirstMission are the steps several tests share.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Content;
using Pathline.Content.Snapshot;
using Pathline.Tests.App;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The small controls at the top of the level screen, as a player meets them in the real game.</summary>
public class CornerControlsTests
{
    [Fact]
    public void The_cash_counter_shows_the_saved_money_in_the_top_right_corner_of_the_bar()
    {
        var prefs = new MemoryPreferenceStore();
        // The money is stored before the harness is built, so the counter has to pick it up from
        // the save at start.
        prefs.SetInt("PlayerMoney", 275);
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();

        var cash = game.State().cash;
        Assert.Equal(275, cash.amount);
        Assert.Equal("275", cash.shown);

        var counter = UiLayout.ScreenRect((RectTransform)game.Find<CashUIManager>()!.transform)!.Value;
        var label = UiLayout.ScreenRect((RectTransform)game.Find<InGamePanel>()!.levelText!.transform)!.Value;
        Assert.True(counter.x > game.Ctx.ScreenWidth / 2f, "the counter sits on the right");
        // Screen y grows upwards here, so a lower edge above 85% of the height means the top of
        // the screen.
        Assert.True(counter.y > game.Ctx.ScreenHeight * 0.85f, "the counter sits at the top");
        // The middle of the level label must fall within the counter's height, which puts the two
        // on one line without demanding equal sizes.
        Assert.InRange(label.y + label.height / 2f, counter.y, counter.y + counter.height);
    }

    /// <summary>
    /// The log grows over the whole run, so a caller that cares about a later stretch passes the
    /// count it saw earlier as from, and the entries before it are skipped.
    /// </summary>
    private static List<(string clip, string output, float volume)> Sounds(LevelHarness game, int from = 0) =>
        [.. game.State().engine.sounds.Skip(from)
            .Select(s => (s.clip!, s.output!, s.volume))];

    /// <summary>
    /// Call it after TapToStart and before any mission is done: it waits for a count of exactly 1.
    /// The stroke goes to the target that matches the character's type.
    /// </summary>
    private static void WinFirstMission(LevelHarness game)
    {
        var walker = game.WaitForCharacter();
        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
        game.StepUntil(() => game.State().level.missionCount_done == 1, what: "the first mission");
    }

    [Fact]
    public void With_sound_on_the_first_mission_is_heard_on_the_effects_output()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");

        WinFirstMission(game);

        Assert.Contains(Sounds(game), s => s.clip == "mission" && s.output == "sfx" && s.volume > 0.5f);
    }

    [Fact]
    public void Sound_switched_off_in_the_settings_silences_the_next_mission_is_stored_and_a_new_run_starts_silent()
    {
        var prefs = new MemoryPreferenceStore();
        using (var game = new LevelHarness(prefs: prefs))
        {
            game.WaitForLevel();
            game.Click("Gear");
            game.Step(20);
            game.Click("SoundToggle");
            var settings = game.State().settings;
            Assert.True(settings.open);
            Assert.False(settings.sound);
            // The fallback of -1 separates a stored 0 from a key that was never written.
            Assert.Equal(0, prefs.GetInt("Sound", -1));
            game.Click("Close");
            game.Step(20);
            // Counted after the card is closed, so sounds logged while sound was still on are left
            // out of the silence check.
            int before = Sounds(game).Count;
            game.Click("TapToStart");

            WinFirstMission(game);

            var after = Sounds(game, before);
            // Silence has two parts: the mission clip is not logged at all, and whatever else is
            // logged has volume 0.
            Assert.DoesNotContain(after, s => s.clip == "mission");
            Assert.All(after, s => Assert.Equal(0f, s.volume));
            Assert.False(game.State().settings.open);
        }

        // The first harness is disposed by now; the store is what carries the choice into this
        // run.
        using var again = new LevelHarness(prefs: prefs);
        again.WaitForLevel();
        again.Click("TapToStart");
        WinFirstMission(again);

        Assert.False(again.State().settings.sound);
        Assert.All(Sounds(again), s => Assert.Equal(0f, s.volume));
        Assert.DoesNotContain(Sounds(again), s => s.clip == "mission");
    }

    /// <summary>
    /// The false case is the control: it proves that the mission does vibrate when nothing was
    /// switched, so the 0 in the other case means something.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_shake_switched_off_in_the_settings_keeps_the_next_mission_from_shaking_the_screen(bool switchedOff)
    {
        var prefs = new MemoryPreferenceStore();
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        if (switchedOff)
        {
            game.Click("Gear");
            game.Step(20);
            game.Click("VibrateToggle");
            game.Click("Close");
            game.Step(20);
        }
        game.Click("TapToStart");

        WinFirstMission(game);

        var snap = game.State();
        Assert.Equal(!switchedOff, snap.settings.vibration);
        // An arrival buzzes once, for the mission done.
        Assert.Equal(switchedOff ? 0 : 1, snap.engine.vibrations);
        // With the switch untouched nothing is written, so the fallback -1 comes back.
        Assert.Equal(switchedOff ? 0 : -1, prefs.GetInt("Vibrate", -1));
    }

    [Fact]
    public void A_tap_off_the_open_card_closes_the_settings_and_does_not_reach_the_start_panel_beneath()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("Gear");
        game.Step(20);

        // The click aims at the start panel's place on screen, but the open card's layer takes it:
        // the settings close and the start panel stays.
        game.Click("TapToStart");
        game.Step(20);

        var snap = game.State();
        Assert.False(snap.settings.open);
        Assert.True(snap.panels.start);
        // The same click once more, now with nothing over the panel, shows that it was covered
        // before and not broken.
        game.Click("TapToStart");
        game.Step(5);
        Assert.False(game.State().panels.start);
    }

    [Fact]
    public void The_settings_card_grows_to_show_the_volumes_and_their_buttons_change_the_stored_levels()
    {
        var prefs = new MemoryPreferenceStore();
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        game.Click("Gear");
        game.Step(20);
        // Still below the card's edge: clipped away, so the press goes to whatever lies under it.
        var hidden = UiTarget.Centre(game.Ctx, "MusicQuieter")!.Value;
        // ButtonAt may find no button there at all; the null name then passes too, since the point
        // is just that the hidden button is not hit.
        Assert.NotEqual("MusicQuieter", game.Ctx.Ui.ButtonAt(hidden)?.gameObject.name);

        game.Click("VolumeButton");
        // The card needs these frames to grow until the volume buttons are inside its edge and can
        // be pressed.
        game.Step(70);
        game.Click("MusicQuieter");
        game.Click("EffectsLouder");

        var settings = game.State().settings;
        Assert.Equal((60, 100), (settings.musicVolume, settings.effectsVolume));
        Assert.Equal(60, prefs.GetInt("MusicVolume", -1));
    }

    [Fact]
    public void A_script_that_turns_sound_off_stores_it_and_the_next_run_of_the_program_starts_silent()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("off.json"),
            """[{"frame": 30, "click": "Gear"}, {"frame": 50, "click": "SoundToggle"}, {"frame": 70, "click": "Close"}, {"frame": 90, "click": "TapToStart"}]""");
        File.WriteAllText(dir.File("play.json"), """[{"frame": 30, "click": "TapToStart"}, {"frame": 120, "click": "Gear"}]""");

        // The script's clicks lie 20 frames apart, which leaves time for the card to open and
        // close, and the last one, at frame 90, is well inside the 150 frames.
        var off = Cli.Run(() => new PathlineSetup(), null, "--headless", "--frames", "150", "--script", dir.File("off.json"),
            "--prefs", dir.File("prefs"), "--dump", dir.File("off-dump.json"));
        // The same preferences path as the first run is the one link between the two; this script
        // never touches the sound toggle.
        var next = Cli.Run(() => new PathlineSetup(), null, "--headless", "--frames", "150", "--script", dir.File("play.json"),
            "--prefs", dir.File("prefs"), "--dump", dir.File("next-dump.json"));

        Assert.Equal((0, 0), (off.code, next.code));
        using var first = JsonDocument.Parse(File.ReadAllText(dir.File("off-dump.json")));
        Assert.Equal(0, first.RootElement.GetProperty("prefs").GetProperty("Sound").GetInt32());
        using var second = JsonDocument.Parse(File.ReadAllText(dir.File("next-dump.json")));
        var settings = second.RootElement.GetProperty("settings");
        // The card is open because the script clicks Gear at frame 120 and nothing closes it
        // before the run ends at 150.
        Assert.Equal((true, false), (settings.GetProperty("open").GetBoolean(), settings.GetProperty("sound").GetBoolean()));
        var sounds = second.RootElement.GetProperty("sounds").EnumerateArray().ToList();
        // A click in the log proves that sounds were recorded, so the check for volume 0 below
        // cannot pass on an empty list.
        Assert.Contains(sounds, s => s.GetProperty("clip").GetString() == "click");
        Assert.All(sounds, s => Assert.Equal(0f, s.GetProperty("volume").GetSingle()));
        Assert.DoesNotContain(sounds, s => s.GetProperty("clip").GetString() is "music" or "start");
    }
}
