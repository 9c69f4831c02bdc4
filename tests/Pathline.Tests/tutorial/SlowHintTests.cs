/*
 * Checks when the card appears, what takes it away and what is stored about it. Card builds a hint
 * with its content and show clip wired and runs one frame; the tests then call CharacterRunOver
 * themselves and move time on with Engine.Run. The last test covers GentleHand instead, whose
 * scale depends on the reduced motion setting.
 */
using Pathline.FX;
using Pathline.Tests.Shared;
using Pathline.Tutorial;

namespace Pathline.Tests.Tutorial;

/// <summary>The slow-down card: shown on the first run-over ever, gone after six seconds or once a hold begins
/// while it is up, and never again.</summary>
public class SlowHintTests
{
    private static SlowHint Card(EngineContext ctx)
    {
        var go = new GameObject("SlowHint");
        var hint = go.AddComponent<SlowHint>();
        hint.content = new GameObject("Content");
        hint.content.transform.SetParent(go.transform, false);
        hint.anim = go.AddComponent<Animation>();
        hint.anim.AddClip(new AnimationClip { name = "Menu_show" });
        ctx.Scenes.Active.Add(go);
        Engine.Step(ctx, default);
        return hint;
    }

    [Fact]
    public void The_first_run_over_shows_the_card_once_and_a_later_one_never_again()
    {
        using var ctx = TestContext.Create(1);
        var hint = Card(ctx);
        Assert.False(hint.IsShown);

        hint.CharacterRunOver();
        Assert.True(hint.IsShown);
        // The flag is already stored while the card is still up, so the single showing is used up
        // when it appears, not when it goes.
        Assert.Equal(("Menu_show", 1), (hint.anim!.LastPlayed, PlayerPrefs.GetInt(SlowHint.Key, 0)));

        Engine.Run(ctx, 10, 0.1f);
        Assert.True(hint.IsShown);
        // One second has passed so far; 52 more steps of 0.1 s bring it to 6.2 s, just past the
        // six.
        Engine.Run(ctx, 52, 0.1f);
        Assert.False(hint.IsShown);

        hint.CharacterRunOver();
        Assert.False(hint.IsShown);
    }

    /// <summary>Time scales frame by frame from the one the card is shown at; below 0.6 the player holds.</summary>
    [Theory]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, 0.5f, 1f)]
    [InlineData(false, 0.5f, 1f, 0.5f)]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(false, 1f, 0.59f)]
    [InlineData(true, 1f, 0.6f)]
    public void Only_a_hold_that_starts_while_the_card_is_up_takes_it_away(bool shownAfter, params float[] scales)
    {
        using var ctx = TestContext.Create(1);
        var hint = Card(ctx);
        hint.CharacterRunOver();
        foreach (float scale in scales)
        {
            // The first scale is set before any frame has run with the card up, so a hold there
            // counts as already under way. That is why 0.5, 1 keeps the card, while 0.5, 1, 0.5
            // lets go, holds afresh and dismisses it.
            Time.timeScale = scale;
            Engine.Run(ctx, 2);
        }
        Assert.Equal(shownAfter, hint.IsShown);
    }

    [Fact]
    public void A_card_shown_late_in_a_level_stays_its_six_seconds()
    {
        using var ctx = TestContext.Create(1);
        var hint = Card(ctx);
        // Ten seconds go by before the showing, so a limit counted from the start of the level
        // would have run out already. Counted from the showing, the card is up at 5.5 s and gone
        // at 6.5 s.
        Engine.Run(ctx, 100, 0.1f);
        hint.CharacterRunOver();
        Engine.Run(ctx, 55, 0.1f);
        Assert.True(hint.IsShown);
        Engine.Run(ctx, 10, 0.1f);
        Assert.False(hint.IsShown);
    }

    [Fact]
    public void A_card_with_nothing_to_show_stores_nothing()
    {
        using var ctx = TestContext.Create(1);
        // No content is wired, so the run-over must leave the key unwritten and the one showing
        // unspent.
        var hint = new GameObject("SlowHint").AddComponent<SlowHint>();
        hint.CharacterRunOver();
        Assert.False(PlayerPrefs.HasKey(SlowHint.Key));
    }

    [Fact]
    public void With_reduced_motion_the_hand_is_set_back_to_plain_after_its_clips()
    {
        using var ctx = TestContext.Create(1);
        var hand = new GameObject("Hand").AddComponent<GentleHand>();
        ctx.Scenes.Active.Add(hand.gameObject);
        hand.transform.localScale = new Vector3(1.3f, 0.8f, 1f);
        Engine.Step(ctx, default);
        Assert.Equal(new Vector3(1.3f, 0.8f, 1f), hand.transform.localScale);
        ReduceMotion.isOn = true;
        Engine.Step(ctx, default);
        Assert.Equal(Vector3.One, hand.transform.localScale);
    }
}
