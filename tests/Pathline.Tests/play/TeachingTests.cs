/*
 * Drives crashes and mouse holds on level 1 and reads the tutorial part of the snapshot after
 * each. RunOver makes a crash, Teaching reads the card and the tint, and Track samples the tint
 * over time.
 */
using System.Text.Json;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;
using Pathline.Tutorial;

namespace Pathline.Tests.Play;

/// <summary>What the lessons teach beyond the hand: the card about slowing the traffic after the first crash,
/// and the cool tint that shows the game is slowed.</summary>
public class TeachingTests
{
    [Fact]
    public void The_first_crash_ever_explains_holding_the_mouse_and_the_card_goes_when_the_player_holds()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        Assert.False(Teaching(game).slowHint);

        RunOver(game);
        Assert.True(Teaching(game).slowHint);
        // The saved mark is what keeps the card from coming back at the second crash below.
        Assert.Equal(1, game.State().engine.prefs["hintSlow"]);

        game.WaitForCharacter();
        game.Press(new Vector3(3.5f, 0f, -3f));
        game.Step(90);
        Assert.False(Teaching(game).slowHint);
        game.Release();

        RunOver(game);
        Assert.False(Teaching(game).slowHint);
    }

    [Fact]
    public void A_crash_under_a_hold_keeps_the_card_up_until_the_player_holds_again()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        game.WaitForCharacter();
        // The hold starts before the crash and goes on through it, so it must not count as the
        // answer to the card. Only the release and new press below dismiss it.
        game.Press(new Vector3(3.5f, 0f, -3f));
        game.Step(120);
        RunOver(game);
        game.Step(60);
        Assert.True(Teaching(game).slowHint);

        game.Release();
        game.Step(120);
        game.Press(new Vector3(3.5f, 0f, -3f));
        game.Step(90);
        Assert.False(Teaching(game).slowHint);
    }

    [Fact]
    public void A_crash_that_loses_the_level_keeps_the_card_for_a_later_try()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        // With no lives remaining, the next crash loses the level at once.
        game.World!.gameStat!.LevelInfo_Current(false).liveCount_remain = 0;
        RunOver(game);

        var snap = game.State();
        Assert.True(snap.panels.lose);
        Assert.False(snap.tutorial.slowHint);
        // The key stays unwritten, so the card can still be shown after a later crash.
        Assert.False(snap.engine.prefs.ContainsKey(SlowHint.Key));
    }

    [Fact]
    public void Left_alone_the_card_goes_after_a_few_seconds()
    {
        using var game = LevelHarness.AtLevel(1);
        game.HoldTraffic();
        RunOver(game);
        // The card is still up after 300 steps and gone by 420, which brackets its time on screen.
        game.Step(60 * 5);
        Assert.True(Teaching(game).slowHint);
        game.Step(60 * 2);
        Assert.False(Teaching(game).slowHint);
    }

    [Fact]
    public void The_tint_eases_in_with_the_hold_and_out_after_it_without_a_jump()
    {
        using var game = LevelHarness.AtLevel(1);
        game.WaitForCharacter();
        Assert.Equal(0f, Teaching(game).slowTint);

        game.Press(new Vector3(3.5f, 0f, -3f));
        var rising = Track(game, 150);
        game.Release();
        var falling = Track(game, 150);

        Assert.True(rising[^1] > 0.95f, $"full hold: {rising[^1]}");
        Assert.Equal(0f, falling[^1]);
        // Neighbouring samples are three frames apart and may differ by 0 to 0.05, so the tint may
        // not step back, and going from 0 to 1 takes at least 20 samples, or 60 frames.
        Assert.All(rising.Zip(rising.Skip(1)), p => Assert.InRange(p.Second - p.First, 0f, 0.05f));
        Assert.All(falling.Zip(falling.Skip(1)), p => Assert.InRange(p.First - p.Second, 0f, 0.05f));
    }

    private static List<float> Track(LevelHarness game, int frames)
    {
        var values = new List<float>();
        // Counts in threes to match the step below: 150 frames give 50 values.
        for (int i = 0; i < frames; i += 3)
        {
            game.Step(3);
            values.Add(Teaching(game).slowTint!.Value);
        }
        return values;
    }

    /// <summary>
    /// Returns one step after the crash, with the vehicle gone, so the caller sees the card's first
    /// response and the next character has a clear start.
    /// </summary>
    private static void RunOver(LevelHarness game)
    {
        var walker = game.WaitForCharacter();
        var danger = game.PlaceVehicleFixture(walker.transform.position with { Y = 0 });
        game.StepUntil(() => !walker.isAlive, what: "the crash");
        EngineObject.Destroy(danger);
        game.Step();
    }

    private static TutorialState Teaching(LevelHarness game) => game.State().tutorial;
}
