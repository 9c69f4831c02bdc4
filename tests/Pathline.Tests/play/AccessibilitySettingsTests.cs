/*
 * Drives the settings card through LevelHarness and checks the two accessibility choices where
 * they take effect: the snapshot, the stored preferences, the canvas text scale and the
 * animations. The first three tests switch a choice by mouse or keys in a running level. The last
 * two write the reduce-motion preference before the harness is built, then sample scale and alpha
 * frame by frame, with the unreduced case as the control.
 */
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>Reduce motion and the text size, switched from the settings card with the mouse alone and with
/// the keyboard alone, kept with the saved game and shown at once.</summary>
public class AccessibilitySettingsTests
{
    /// <summary>
    /// The choice is checked in two forms: the snapshot holds JSON text (true, 125), while the
    /// preference is an integer, so a switched-on reduce motion is stored as 1.
    /// </summary>
    [Theory]
    [InlineData("ReduceMotionToggle", "reduceMotion", "reduceMotion", "true", 1)]
    [InlineData("TextSizeToggle", "textSize", "textSize", "125", 125)]
    public void A_tap_on_the_row_switches_the_choice_and_keeps_it(string row, string setting, string pref, string shown, int stored)
    {
        using var game = LevelHarness.AtLevel(1);
        game.Click("Gear");
        game.Step(30);

        game.Tap(row);
        game.Step();

        // The setting is named by its key, so the check reads the dump's JSON.
        var snap = game.Snapshot();
        Assert.Equal(shown, snap.GetProperty("settings").GetProperty(setting).GetRawText());
        Assert.Equal(stored, snap.GetProperty("prefs").GetProperty(pref).GetInt32());
        game.Tap(row);
        // A second tap has to move the value off the one just shown, which proves the row switches
        // back and forth and does not merely set.
        Assert.NotEqual(shown, game.Snapshot().GetProperty("settings").GetProperty(setting).GetRawText());
    }

    [Fact]
    public void The_larger_text_reaches_the_level_canvas_at_once_and_the_next_level_too()
    {
        using var game = LevelHarness.AtLevel(1);
        // The canvas is looked up on each call, so the check after the R key reads the canvas that
        // is live then and not one kept from before.
        float Scale() => game.Find<Canvas>()!.textScale;
        Assert.Equal(1f, Scale());

        game.Click("Gear");
        game.Step(30);
        game.Tap("TextSizeToggle");
        game.Step();
        Assert.Equal(1.25f, Scale());

        game.Key("R");
        game.Step(2);
        Assert.Equal(1.25f, Scale());
    }

    [Fact]
    public void The_settings_card_is_played_with_the_keyboard_alone()
    {
        using var game = LevelHarness.AtLevel(1);
        game.Key("Escape");
        game.Key("Tab");
        game.Key("Tab");
        Assert.Equal("PauseSettings", KeyTarget(game));
        game.Key("Enter");
        game.Step(30);

        // Down from the top of the card until the reduce-motion row, then press it.
        for (int i = 0; i < 12 && KeyTarget(game) != "ReduceMotionToggle"; i++) game.Key("Down");
        // The search for the row gives up after 12 presses. If the row was not reached, Space
        // lands on another control and the assert below fails instead of the loop running on.
        game.Key("Space");

        Assert.True(game.State().settings.reduceMotion);
        // Two presses are needed because the settings were opened from the pause card: after both,
        // the game must be running again.
        game.Key("Escape");
        game.Key("Escape");
        Assert.False(game.State().engine.paused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_reduced_motion_the_guiding_hand_fades_without_pressing_or_lifting(bool reduced)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", 1);
        prefs.SetInt(Pathline.FX.ReduceMotion.Key, reduced ? 1 : 0);
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        var hand = game.Find<Pathline.Tutorial.GentleHand>()!.transform;
        // Distinct scales, rounded to three decimals so that float noise does not count as
        // movement.
        var scales = new HashSet<float>();
        float shownFor = 0;
        for (int i = 0; i < 400; i++)
        {
            game.Step();
            scales.Add(MathF.Round(hand.localScale.X, 3));
            if (hand.gameObject.GetComponent<CanvasGroup>()!.alpha > 0.5f) shownFor++;
        }
        // A hand that stayed hidden could keep scale 1 and pass the reduced case without proving
        // anything, so it must be more than half opaque for over 30 of the 400 frames.
        Assert.True(shownFor > 30, "the hand never showed");
        // This works in both directions: reduced demands that 1 is the one scale seen, unreduced
        // demands that some other scale turned up.
        Assert.Equal(reduced, scales.SetEquals([1f]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_reduced_motion_the_victory_card_fades_in_at_full_size_instead_of_popping(bool reduced)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Pathline.FX.ReduceMotion.Key, reduced ? 1 : 0);
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        game.Click("TapToStart");
        var card = game.Find<Pathline.UI.VictoryPanel>()!;
        game.WinEveryMission();
        game.StepUntil(() => card.anim!.IsPlaying("Menu_show"), what: "the victory card");
        var scales = new HashSet<float>();
        var alphas = new List<float>();
        // Sampling comes before the step, so the first alpha belongs to the frame in which the
        // animation was found playing and the last to its final playing frame.
        while (card.anim!.isPlaying)
        {
            scales.Add(MathF.Round(card.anim.transform.localScale.X, 3));
            alphas.Add(card.anim.GetComponent<CanvasGroup>()!.alpha);
            game.Step();
        }

        Assert.Equal(reduced, scales.SetEquals([1f]));
        Assert.True(alphas[0] < 0.2f && alphas[^1] > 0.99f, "the card fades in either way");
    }

    private static string? KeyTarget(LevelHarness game) => game.State().engine.keyTarget;
}
