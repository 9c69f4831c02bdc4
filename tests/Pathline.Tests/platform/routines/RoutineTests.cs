/*
 * Checks how routines start, wait, resume and end. A Probe starts an iterator, Engine.Run advances
 * the frames, and captured counters or lists record when each step ran. StartCoroutine runs the
 * body at once up to its first yield, so counts include one tick before any frame has passed. Most
 * tests use TestContext, where an error inside a routine escapes from the run; a plain
 * EngineContext logs it instead.
 */
using System.Collections;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Routines;

public class RoutineTests
{
    /// <summary>
    /// Puts the probe's object in the active scene, without which its routines would not start.
    /// </summary>
    private static Probe Live(EngineContext ctx, string name = "A", CallLog? log = null)
    {
        var p = Probe.On(name, log);
        ctx.Scenes.Active.Add(p.gameObject);
        return p;
    }

    private static IEnumerator Wait(YieldInstruction wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// Game time takes seconds / timeScale in real time, so 0.5 s at half speed lasts 1 s. The
    /// real-time wait lasts 0.5 s even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.5f, 0.5f)]
    [InlineData(0.5f, false, 0.5f, 1.0f)]
    [InlineData(2f, false, 0.5f, 0.25f)]
    [InlineData(0.5f, true, 0.5f, 0.5f)]
    [InlineData(0f, true, 0.5f, 0.5f)]
    public void TimedWaits_GameTimeFollowsTheScale_RealTimeDoesNot(float timeScale, bool realtime, float seconds, float expectedRealSeconds)
    {
        using var ctx = TestContext.Create(1);
        var p = Live(ctx);
        Time.timeScale = timeScale;
        // The starting value of -1 falls outside the expected range, so a wait that never ends
        // fails the test.
        double startReal = ctx.Time.unscaledTimeExact, resumedAt = -1;
        YieldInstruction wait = realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        p.StartCoroutine(Wait(wait, () => resumedAt = ctx.Time.unscaledTimeExact));

        Engine.Run(ctx, 120);

        // A wait can end only on a frame, so it may run up to one step late.
        Assert.InRange(resumedAt - startReal, expectedRealSeconds - 1e-4, expectedRealSeconds + Engine.FixedStep + 1e-4);
    }

    [Fact]
    public void WaitForSeconds_NeverEndsWhileTimeIsStopped()
    {
        using var ctx = TestContext.Create(1);
        var p = Live(ctx);
        Time.timeScale = 0f;
        bool done = false;
        p.StartCoroutine(Wait(new WaitForSeconds(0.1f), () => done = true));
        Engine.Run(ctx, 300);
        Assert.False(done);

        Time.timeScale = 1f;
        // The same wait picks up again once time moves; seven frames cover its 0.1 s.
        Engine.Run(ctx, 7);
        Assert.True(done);
    }

    private static IEnumerator Steps(Probe p, List<string> seen)
    {
        seen.Add($"{Time.frameCount}:begin");
        yield return null;
        seen.Add($"{Time.frameCount}:after null");
        yield return new WaitForEndOfFrame();
        // Writes to the log that also holds the probe's Update and LateUpdate calls, so their
        // order can be compared.
        p.Write("eof");
        seen.Add($"{Time.frameCount}:end of frame");
        yield return null;
        seen.Add($"{Time.frameCount}:after null");
    }

    [Fact]
    public void NullWaitsOneFrame_EndOfFrameResumesAfterLateUpdateOfTheSameFrame()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Live(ctx, "A", log);
        var seen = new List<string>();
        Engine.Run(ctx, 1);
        // Starting from inside the second Update fixes the first step to frame 2; the frame run
        // beforehand is cleared from the log.
        p.onUpdate = self => { if (self.updates == 2) self.StartCoroutine(Steps(self, seen)); };
        log.Clear();

        Engine.Run(ctx, 4);

        Assert.Equal(["2:begin", "3:after null", "3:end of frame", "4:after null"], seen);
        Assert.Equal(["A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate", "A.eof"], log.entries.Take(5));
    }

    /// <summary>
    /// Ticks once when started and once per frame after that, until something stops it.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Theory]
    [InlineData("deactivate object", false)]
    [InlineData("deactivate parent", false)]
    [InlineData("destroy object", false)]
    [InlineData("destroy immediately", false)]
    [InlineData("stop routine", false)]
    [InlineData("disable behaviour", true)]
    public void RoutinesStopWithTheirObject(string action, bool keepsRunning)
    {
        using var ctx = TestContext.Create(1);
        var parent = Live(ctx, "P");
        var p = Probe.On("A", null);
        // The child enters the scene through its parent, and must do so before its routine starts.
        p.transform.SetParent(parent.transform, false);
        var other = Live(ctx, "B");
        int ticks = 0, otherTicks = 0;
        var routine = p.StartCoroutine(Forever(() => ticks++));
        other.StartCoroutine(Forever(() => otherTicks++));
        Engine.Run(ctx, 3);

        switch (action)
        {
            case "deactivate object": p.gameObject.SetActive(false); break;
            case "deactivate parent": parent.gameObject.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(p.gameObject); break;
            case "destroy immediately": EngineObject.DestroyImmediate(p.gameObject); break;
            case "stop routine": p.StopCoroutine(routine); break;
            case "disable behaviour": p.enabled = false; break;
        }
        // A deferred destroy lets the routine run once more in that frame.
        Engine.Run(ctx, 1);
        // Counting from here leaves out the frame in which a deferred destroy takes effect.
        int before = ticks;
        Engine.Run(ctx, 3);
        if (action.StartsWith("deactivate", StringComparison.Ordinal))
        {
            // Coming back does not revive a stopped routine.
            p.gameObject.SetActive(true);
            parent.gameObject.SetActive(true);
            Engine.Run(ctx, 2);
        }

        // Disabling the behaviour is the one action that leaves its routine running; the others
        // also mark it done.
        Assert.Equal(keepsRunning, ticks > before);
        Assert.Equal(keepsRunning, !routine.isDone);
        // One tick at the start and one for each of at least seven frames.
        Assert.True(otherTicks >= 7, "an unrelated routine keeps running");
    }

    private static IEnumerator Outer(List<string> seen)
    {
        seen.Add("outer begins");
        // Yields a bare iterator, which the runner plays to its end before Outer goes on.
        yield return Inner(seen, 2);
        seen.Add("outer after nested");
        yield return null;
    }

    private static IEnumerator Inner(List<string> seen, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            seen.Add("inner " + i);
            yield return null;
        }
    }

    [Fact]
    public void YieldingARoutine_WaitsUntilItEnds()
    {
        using var ctx = TestContext.Create(1);
        var p = Live(ctx);
        var seen = new List<string>();
        var outer = p.StartCoroutine(Outer(seen));
        // Starting the outer routine also enters the nested one, so both have run before any
        // frame.
        Assert.Equal(["outer begins", "inner 0"], seen);

        Engine.Run(ctx, 4);

        Assert.Equal(["outer begins", "inner 0", "inner 1", "outer after nested"], seen);
        Engine.Run(ctx, 1);
        Assert.True(outer.isDone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RoutineOnAnInactiveOrLooseObject_DoesNotStart(bool inScene)
    {
        using var ctx = TestContext.Create(1);
        // Each case breaks one condition: the object is in the scene but inactive, or active but
        // in no scene.
        var p = Probe.On("A", null, active: !inScene);
        if (inScene) ctx.Scenes.Active.Add(p.gameObject);
        int ticks = 0;
        var co = p.StartCoroutine(Forever(() => ticks++));
        Engine.Run(ctx, 2);
        // The caller still gets a routine back, already done, so its state can be read without a
        // null check.
        Assert.True(co.isDone);
        Assert.Equal(0, ticks);
    }

    private static IEnumerator Failing(Action before)
    {
        before();
        yield return null;
        throw new InvalidOperationException("boom");
    }

    /// <summary>A routine that throws ends alone, named in the log with its behaviour and object; its neighbours run
    /// on and the runner lets it go.</summary>
    [Fact]
    public void AFailingRoutine_IsLoggedAndEnds_OthersRunOn()
    {
        // A plain context is needed here, because TestContext would let the exception out of the
        // run.
        using var ctx = new EngineContext(1);
        var p = Live(ctx, "Walker");
        int ticks = 0;
        var failing = p.StartCoroutine(Failing(() => ticks += 100));
        p.StartCoroutine(Forever(() => ticks++));
        Assert.Equal(2, ctx.Routines.Count);

        Engine.Run(ctx, 3);

        Assert.True(failing.isDone);
        // The failing routine adds 100 once, before its yield; the other ticks once at the start
        // and once in each of three frames.
        Assert.Equal(104, ticks);
        Assert.Equal(1, ctx.Routines.Count);
        Assert.Contains("error in routine of Probe on 'Walker': InvalidOperationException: boom", ctx.Log.Lines);
    }

    [Fact]
    public void AFailingRoutine_FailsAStrictRun()
    {
        using var ctx = TestContext.Create(1);
        var p = Live(ctx);
        p.StartCoroutine(Failing(() => { }));
        // The throw comes after the first yield, so starting is harmless and the exception
        // surfaces in the run.
        Assert.Throws<InvalidOperationException>(() => Engine.Run(ctx, 2));
    }

    private static IEnumerator AwaitRoutine(Coroutine other, Action done)
    {
        yield return other;
        done();
    }

    /// <summary>Yielding a routine already running (rather than a new body) waits for that one, started elsewhere,
    /// to end: here, the frame after it was stopped.</summary>
    [Fact]
    public void YieldingARunningRoutine_WaitsUntilItIsStopped()
    {
        using var ctx = TestContext.Create(1);
        var p = Live(ctx);
        var worker = p.StartCoroutine(Forever(() => { }));
        int resumedAt = -1;
        p.StartCoroutine(AwaitRoutine(worker, () => resumedAt = Time.frameCount));
        Engine.Run(ctx, 3);
        Assert.Equal(-1, resumedAt);

        // Stopped between frames 3 and 4, the worker counts as ended when the waiting routine is
        // next looked at, in frame 4.
        p.StopCoroutine(worker);
        Engine.Run(ctx, 1);

        Assert.Equal(4, resumedAt);
        Assert.Equal(0, ctx.Routines.Count);
    }

    /// <summary>A wait ends on the frame its time is reached exactly, not one frame later: frames of 1/16 s add up
    /// to 0.125 s without rounding.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wait_ends_on_the_frame_its_time_is_reached(bool realtime)
    {
        using var ctx = TestContext.Create(1);
        var p = Live(ctx);
        // This frame makes the wait begin at 0.0625 s, so it is due at 0.1875 s, the time of frame
        // 3. The run goes on to frame 4, so a late end would be recorded as 4.
        Engine.Run(ctx, 1, 0.0625f);
        int resumedAt = -1;
        YieldInstruction wait = realtime ? new WaitForSecondsRealtime(0.125f) : new WaitForSeconds(0.125f);
        p.StartCoroutine(Wait(wait, () => resumedAt = Time.frameCount));
        Engine.Run(ctx, 3, 0.0625f);
        Assert.Equal(3, resumedAt);
    }

    /// <summary>While the game is paused only the routines of the behaviours that run while paused go on; the rest
    /// wait and carry on from where they were once the game runs again.</summary>
    [Fact]
    public void A_pause_holds_every_routine_but_those_of_the_paused_interface()
    {
        using var ctx = TestContext.Create(1);
        var world = Live(ctx, "World");
        var menu = Live(ctx, "Menu");
        menu.runsWhilePaused = true;
        int worldTicks = 0, menuTicks = 0;
        world.StartCoroutine(Forever(() => worldTicks++));
        menu.StartCoroutine(Forever(() => menuTicks++));

        ctx.Paused = true;
        Engine.Run(ctx, 3);
        // Both ticked once on starting; the three paused frames add only to the menu's count.
        Assert.Equal((1, 4), (worldTicks, menuTicks));

        ctx.Paused = false;
        Engine.Run(ctx, 2);
        // Each gains two: the world goes on from 1 and does not make up the frames it missed.
        Assert.Equal((3, 6), (worldTicks, menuTicks));
    }

    [Fact]
    public void A_routine_that_cannot_start_says_why_in_the_log()
    {
        using var ctx = TestContext.Create(1);
        // This probe is never added to a scene. The refusal is only logged, so even TestContext
        // does not throw.
        var p = Probe.On("Template", null);
        p.StartCoroutine(Forever(() => { }));
        Assert.Equal(["routine not started: 'Template' is inactive or not in a scene"], ctx.Log.Lines);
        Assert.Equal(0, ctx.Routines.Count);
    }
}
