/*
 * Checks the finer rules of Animator: states without a clip, transitions that point at the current
 * state, the choice of clock, and starting without a default state. Lift builds a two-state
 * animator whose height equals the seconds spent in "rise", so Y shows both whether the clip ran
 * and whether it restarted. The played log gives the second view, with one entry for each state
 * entered.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Animations;

public class AnimatorTests
{
    /// <summary>"rest" (default, no clip) → "rise" when "Up" is true; "rise" moves y from 0 to 1 over a second.</summary>
    private static Animator Lift(EngineContext ctx, string defaultState = "rest")
    {
        var go = new GameObject("Lift");
        var m = go.AddComponent<Animator>();
        m.AddState("rest", null).AddState("rise", new AnimationClip("rise", 1f).Track("", AnimatedProperty.LocalPosition, null, AnimationCurve.Linear(0, 0, 1, 1)));
        m.defaultState = defaultState;
        m.transitions.Add(new AnimatorTransition("rest", "rise", "Up", true));
        m.transitions.Add(new AnimatorTransition("rise", "rest", "Up", false));
        ctx.Scenes.Active.Add(go);
        return m;
    }

    [Fact]
    public void AStateWithoutAClip_StopsTheOneBefore()
    {
        using var ctx = TestContext.Create(1);
        var m = Lift(ctx);
        m.SetBool("Up", true);
        Engine.Run(ctx, 3, 0.1f);
        // Three frames give the full 0.3, so the transition is taken before the clip advances in
        // that first frame.
        Assert.Equal(0.3f, m.transform.localPosition.Y, 3);
        m.SetBool("Up", false);
        Engine.Run(ctx, 3, 0.1f);
        Assert.Equal("rest", m.currentState);
        // Stopping leaves Y where the clip had brought it; nothing puts it back to 0.
        Assert.Equal(0.3f, m.transform.localPosition.Y, 3);
        Assert.Equal(["Lift:rest", "Lift:rise", "Lift:rest"], ctx.Animations.PlayedLog);
    }

    [Fact]
    public void ATransitionToTheCurrentState_DoesNotRestartIt()
    {
        using var ctx = TestContext.Create(1);
        var m = Lift(ctx);
        // This transition's condition holds on every frame while "Up" is true, so restarting would
        // keep Y near 0.1 and fill the log.
        m.transitions.Add(new AnimatorTransition("", "rise", "Up", true));
        m.SetBool("Up", true);
        Engine.Run(ctx, 5, 0.1f);
        Assert.Equal(0.5f, m.transform.localPosition.Y, 3);
        Assert.Equal(2, ctx.Animations.PlayedLog.Count);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.4f)]
    public void TheStatesClock_IsGameTimeUnlessToldOtherwise(bool unscaled, float y)
    {
        using var ctx = TestContext.Create(1);
        var m = Lift(ctx, "rise");
        // "Up" was never set and reads as false, so the transition back to "rest" would otherwise
        // end "rise" at once.
        m.transitions.Clear();
        m.useUnscaledTime = unscaled;
        Time.timeScale = 0f;
        Engine.Run(ctx, 4, 0.1f);
        Assert.Equal(y, m.transform.localPosition.Y, 3);
    }

    [Fact]
    public void WithoutADefaultState_NothingPlaysUntilAsked()
    {
        using var ctx = TestContext.Create(1);
        var m = new GameObject("Plain").AddComponent<Animator>();
        m.AddState("rise", new AnimationClip("rise", 1f).Track("", AnimatedProperty.LocalPosition, null, AnimationCurve.Linear(0, 0, 1, 1)));
        // Having no clip, this duplicate would leave Y at 0 if it were the one chosen.
        m.AddState("rise", null);
        ctx.Scenes.Active.Add(m.gameObject);
        Engine.Run(ctx, 2);
        Assert.Equal("", m.currentState);
        Assert.Empty(ctx.Animations.PlayedLog);
        m.Play("rise");
        Engine.Run(ctx, 3, 0.1f);
        // Of two states of one name, the first is played.
        Assert.Equal(0.3f, m.transform.localPosition.Y, 3);
        Assert.Equal("rise", m.currentState);
    }
}
