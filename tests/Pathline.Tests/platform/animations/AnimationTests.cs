/*
 * Checks clip playback by name through Animation, and state changes driven by bools through
 * Animator. Build and Character make the objects and put them in the active scene; the tests then
 * start a clip or set a bool, run frames, and read transforms, recorded events or the current
 * state. Engine.Run without a step length advances a sixtieth of a second per frame, so 15 frames
 * are 0.25 s. Transforms are also read straight after Play, because a clip's first pose is applied
 * at once, without waiting for a frame.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Animations;

public class AnimationTests
{
    /// <summary>"pop": scale 0 → 1 over 0.5 s, an event at 0.25 s. "spin": a looping 0.2 s clip with an event at 0.1 s.</summary>
    private static (Animation anim, List<string> events) Build(EngineContext ctx)
    {
        // The clip callbacks write into this same list after Build has returned. Each entry starts
        // with the frame number, so a test can tell when an event fired and not just that it did.
        var events = new List<string>();
        var pop = new AnimationClip("pop", 0.5f)
            .Track("", AnimatedProperty.LocalScale, AnimationCurve.Linear(0, 0, 0.5f, 1), AnimationCurve.Linear(0, 0, 0.5f, 1), AnimationCurve.Linear(0, 0, 0.5f, 1))
            .Track("Body", AnimatedProperty.LocalPosition, null, AnimationCurve.Linear(0, 0, 0.5f, 2))
            .Event(0.25f, go => events.Add($"{Time.frameCount}:{go.name} half"));
        var spin = new AnimationClip("spin", 0.2f, loop: true).Event(0.1f, _ => events.Add($"{Time.frameCount}:tick"));
        var go = new GameObject("Box");
        var body = new GameObject("Body");
        body.transform.localPosition = new Vector3(5, 0, 7);
        body.transform.SetParent(go.transform, false);
        var anim = go.AddComponent<Animation>();
        anim.AddClip(pop);
        anim.AddClip(spin);
        ctx.Scenes.Active.Add(go);
        return (anim, events);
    }

    [Fact]
    public void NamedClip_AnimatesItsTracks_FiresItsEventOnce_AndHoldsTheLastValue()
    {
        using var ctx = TestContext.Create(1);
        var (anim, events) = Build(ctx);

        Assert.True(anim.Play("pop"));
        Assert.Equal(Vector3.Zero, anim.transform.localScale);
        Engine.Run(ctx, 15);
        Assert.Equal(0.5f, anim.transform.localScale.X, 2);
        // 45 frames make 0.75 s, well past the 0.5 s end, so the clip has stopped and any repeat
        // of the event would have shown up.
        Engine.Run(ctx, 30);

        Assert.False(anim.isPlaying);
        Assert.Equal(Vector3.One, anim.transform.localScale);
        Assert.Equal(new Vector3(5, 2, 7), anim.transform.Find("Body")!.localPosition);
        Assert.Single(events);
        // The event is due at 0.25 s, exactly on frame 15; rounding in the summed steps may push
        // it to frame 16.
        Assert.Contains(events[0], new[] { "15:Box half", "16:Box half" });
        Assert.Equal("pop", anim.LastPlayed);
    }

    [Fact]
    public void LoopingClip_FiresItsEventEveryCycle_AndUnknownNamesAreRefused()
    {
        using var ctx = TestContext.Create(1);
        var (anim, events) = Build(ctx);

        anim.Play("spin");
        Engine.Run(ctx, 60);
        Assert.False(anim.Play("nope"));

        // One second holds five cycles of 0.2 s, with events at 0.1, 0.3, 0.5, 0.7 and 0.9 s.
        Assert.Equal(5, events.Count);
        Assert.True(anim.IsPlaying("spin"));
        Assert.Contains(ctx.Log.Lines, l => l.Contains("nope", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void ClipClock_IsGameTimeUnlessToldOtherwise(bool unscaled, float scaleAfterASecond)
    {
        using var ctx = TestContext.Create(1);
        var (anim, _) = Build(ctx);
        anim.useUnscaledTime = unscaled;
        // With game time stopped, the scaled clock leaves the clip on its first pose, scale 0,
        // while the unscaled one runs a full second and reaches the end.
        Time.timeScale = 0f;
        anim.Play("pop");
        Engine.Run(ctx, 60);
        Assert.Equal(scaleAfterASecond, anim.transform.localScale.X, 3);
    }

    [Fact]
    public void HoldingStill_PutsAOneShotClipsMovesAtTheirEnd_KeepsItsTimingAndEvents_AndLeavesLoopsMoving()
    {
        using var ctx = TestContext.Create(1);
        var (anim, events) = Build(ctx);
        bool still = true;
        // The delegate captures the local variable, so changing the variable later changes the
        // answer without assigning holdStill again.
        ctx.Animations.holdStill = () => still;
        var bob = new AnimationClip("bob", 1f, loop: true).Track("", AnimatedProperty.LocalPosition, null, AnimationCurve.Linear(0, 0, 1, 4));
        var other = new GameObject("Bobber").AddComponent<Animation>();
        other.AddClip(bob);
        ctx.Scenes.Active.Add(other.gameObject);

        anim.Play("pop");
        other.Play("bob");
        Assert.Equal(Vector3.One, anim.transform.localScale);
        Assert.Equal(new Vector3(5, 2, 7), anim.transform.Find("Body")!.localPosition);
        Engine.Run(ctx, 15);
        Assert.True(anim.isPlaying);
        Assert.Single(events);
        // The loop is not held: a quarter of its one-second cycle towards 4 gives Y = 1.
        Assert.Equal(1f, other.transform.localPosition.Y, 1);

        // The setting changing mid-clip applies from the next frame.
        anim.Play("pop");
        // Play has just restarted the clock, so 15 more frames land at half scale; without the
        // restart the clip would have reached 1.
        still = false;
        Engine.Run(ctx, 15);
        Assert.Equal(0.5f, anim.transform.localScale.X, 1);
    }

    /// <summary>"idle 0" (default) ↔ "walk 0" by the bool "Walking"; "Shown" moves any state to "show".</summary>
    private static Animator Character(EngineContext ctx)
    {
        var go = new GameObject("Char");
        var m = go.AddComponent<Animator>();
        m.AddState("idle 0", new AnimationClip("idle", 1f, loop: true))
         .AddState("walk 0", new AnimationClip("walk", 0.5f, loop: true).Track("", AnimatedProperty.LocalPosition, null, AnimationCurve.Constant(0, 0.5f, 3f)))
         .AddState("show", null);
        m.defaultState = "idle 0";
        m.transitions.Add(new AnimatorTransition("idle 0", "walk 0", "Walking", true));
        m.transitions.Add(new AnimatorTransition("walk 0", "idle 0", "Walking", false));
        // An empty source name matches whichever state is current.
        m.transitions.Add(new AnimatorTransition("", "show", "Shown", true));
        ctx.Scenes.Active.Add(go);
        return m;
    }

    [Fact]
    public void Animator_StartsInItsDefaultState_AndBoolsDriveTransitions()
    {
        using var ctx = TestContext.Create(1);
        var m = Character(ctx);
        var states = new List<string> { m.currentState };

        // Covers a bool set twice to the same value and one that no transition uses; neither
        // changes the state. Transitions are taken while frames run, hence the Run after each
        // SetBool.
        foreach (var (param, value) in new[] { ("Walking", true), ("Walking", true), ("Walking", false), ("Other", true), ("Shown", true) })
        {
            m.SetBool(param, value);
            Engine.Run(ctx, 2);
            states.Add(m.currentState);
        }

        Assert.Equal(["idle 0", "walk 0", "walk 0", "idle 0", "idle 0", "show"], states);
        Assert.True(m.GetBool("Shown"));
        Assert.False(m.GetBool("Missing"));
    }

    [Fact]
    public void Animator_PlaysANamedStatesClip_AndRefusesUnknownStates()
    {
        using var ctx = TestContext.Create(1);
        var m = Character(ctx);
        // Without this, the "Walking" false transition would take the animator from "walk 0" back
        // to "idle 0" during the next frame.
        m.SetBool("Walking", true);
        m.Play("walk 0");
        Engine.Run(ctx, 1);
        Assert.Equal(3f, m.transform.localPosition.Y);

        m.Play("run 0");
        Assert.Equal("walk 0", m.currentState);
        Assert.Contains(ctx.Log.Lines, l => l.Contains("run 0", StringComparison.Ordinal));
    }
}
