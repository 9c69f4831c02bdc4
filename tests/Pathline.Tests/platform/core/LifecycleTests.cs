/*
 * Fixes the order in which the engine wakes, enables, starts, updates, pauses and destroys
 * behaviours. Probes write each callback to a CallLog under their object's name, and hooks such as
 * onUpdate let a test act in the middle of a frame. A typical test adds objects to the active
 * scene, which wakes the active ones at once, steps some frames and compares the whole list, so an
 * extra, missing or moved call fails. Within a phase, calls follow the order in which objects
 * joined the scene, so the order of the Add calls matters.
 */
using System.Collections;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Core;

public class LifecycleTests
{
    [Fact]
    public void OneFrameRunsItsPhasesInOrder()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("A", log);
        // Neither object is moved from the origin, so the sphere and the wall's box overlap and
        // the first frame reports the trigger.
        p.gameObject.AddComponent<SphereCollider>();
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>();
        ctx.Scenes.Active.Add(wall);

        // The event lies 0.02 s into the clip, which the first step does not get to; its entry
        // belongs to the second frame.
        var clip = new AnimationClip("tick", 1f).Event(0.02f, _ => log.Add("A.Animation"));
        var anim = p.gameObject.AddComponent<Animation>();
        anim.AddClip(clip);
        // Started from Start, the routine pauses once and so writes in the second frame, after
        // Update and before the animation.
        p.onStart = self => self.StartCoroutine(NextFrame(self));
        p.onUpdate = self =>
        {
            // This routine starts in the first Update and resumes in the same frame, after
            // LateUpdate.
            if (self.updates == 1) self.StartCoroutine(EndOfFrame(self));
            // Destroy only marks the object. The routine, the animation and LateUpdate of this
            // frame still run before OnDisable and OnDestroy.
            if (self.updates == 2) EngineObject.Destroy(self.gameObject);
        };
        ctx.Scenes.Active.Add(p.gameObject);
        anim.Play("tick");
        Assert.Equal(["A.Awake", "A.OnEnable"], log.entries);

        log.Clear();
        Engine.Step(ctx, default);
        Assert.Equal(["A.Start", "A.Trigger:Wall", "A.Update", "A.LateUpdate", "A.EndOfFrame"], log.entries);

        log.Clear();
        Engine.Step(ctx, default);
        // The overlap with the wall was reported when it began and is not reported again in the
        // second frame.
        Assert.Equal(["A.Update", "A.Routine", "A.Animation", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"], log.entries);
        Assert.True(EngineObject.IsGone(p.gameObject));
    }

    private static IEnumerator NextFrame(Probe p)
    {
        yield return null;
        p.Write("Routine");
    }

    private static IEnumerator EndOfFrame(Probe p)
    {
        yield return new WaitForEndOfFrame();
        p.Write("EndOfFrame");
    }

    [Fact]
    public void AwakeOnceOnFirstActivation_OnEnableAndOnDisableEveryTime_StartOnce()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("A", log, active: false);
        ctx.Scenes.Active.Add(p.gameObject);
        // An object added while switched off is not even woken, so this frame leaves the log
        // empty.
        Engine.Run(ctx, 1);
        Assert.Empty(log.entries);

        p.gameObject.SetActive(true);
        Engine.Run(ctx, 1);
        p.gameObject.SetActive(false);
        Engine.Run(ctx, 1);
        p.gameObject.SetActive(true);
        Engine.Run(ctx, 1);

        // The frame run while A is off leaves no entry between OnDisable and the second OnEnable,
        // and the second switch-on brings neither Awake nor Start again.
        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnEnable", "A.Update", "A.LateUpdate"],
            log.entries);
    }

    [Fact]
    public void ParentActivationWakesChildren_AndDeactivationDisablesThem()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var parent = Probe.On("P", log, active: false);
        var child = Probe.On("C", log);
        child.transform.SetParent(parent.transform, false);
        ctx.Scenes.Active.Add(parent.gameObject);
        Assert.Empty(log.entries);

        parent.gameObject.SetActive(true);
        parent.gameObject.SetActive(false);

        // Each object is woken and enabled before the next one is reached, parent first. No frame
        // is run, so no Start appears.
        Assert.Equal(["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable", "P.OnDisable", "C.OnDisable"], log.entries);
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.True(child.gameObject.activeSelf);
    }

    [Fact]
    public void EveryUpdateRunsBeforeAnyLateUpdate()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        ctx.Scenes.Active.Add(Probe.On("A", log).gameObject);
        ctx.Scenes.Active.Add(Probe.On("B", log).gameObject);
        // This frame uses up the Start calls, so the list compared below is that of one ordinary
        // frame.
        Engine.Run(ctx, 1);
        log.Clear();
        Engine.Run(ctx, 1);
        Assert.Equal(["A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], log.entries);
    }

    [Fact]
    public void ObjectCreatedDuringUpdate_StartsAndUpdatesFromTheNextFrame()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var maker = Probe.On("Maker", null);
        maker.onUpdate = self =>
        {
            // The check on the count lets the maker add one object only, during its first update.
            if (self.updates == 1) ctx.Scenes.Active.Add(Probe.On("New", log).gameObject);
        };
        ctx.Scenes.Active.Add(maker.gameObject);

        Engine.Run(ctx, 1);
        // The new object wakes inside Add, in the middle of the maker's update, but it gets no
        // Start or Update in the frame that is already running.
        Assert.Equal(["New.Awake", "New.OnEnable"], log.entries);
        Engine.Run(ctx, 1);
        Assert.Equal(["New.Awake", "New.OnEnable", "New.Start", "New.Update", "New.LateUpdate"], log.entries);
    }

    [Fact]
    public void DisabledBehaviour_AwakensButGetsNoStartOrUpdateUntilEnabled()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("A", log, active: false);
        // Both switches are off. Turning the object on is enough for Awake, but OnEnable, Start
        // and the updates also need the behaviour's own switch.
        p.enabled = false;
        ctx.Scenes.Active.Add(p.gameObject);
        p.gameObject.SetActive(true);
        Engine.Run(ctx, 2);
        Assert.Equal(["A.Awake"], log.entries);

        p.enabled = true;
        Engine.Run(ctx, 1);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], log.entries);
    }

    [Fact]
    public void Destroy_WaitsForTheEndOfTheFrame_DestroyImmediateDoesNot()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var a = Probe.On("A", log);
        var b = Probe.On("B", log);
        var c = Probe.On("C", log);
        a.onUpdate = self =>
        {
            // Acts in the second frame only, when the Start entries are already out of the way.
            if (self.updates != 2) return;
            EngineObject.Destroy(b.gameObject);
            EngineObject.DestroyImmediate(c.gameObject);
        };
        foreach (var p in new[] { a, b, c }) ctx.Scenes.Active.Add(p.gameObject);
        Engine.Run(ctx, 1);
        log.Clear();

        Engine.Run(ctx, 1);

        // C is gone at once, within A's update, and gets no Update in this frame. B is only
        // marked, so it still has its Update and LateUpdate and is torn down at the end.
        Assert.Equal(["A.Update", "C.OnDisable", "C.OnDestroy", "B.Update", "A.LateUpdate", "B.LateUpdate", "B.OnDisable", "B.OnDestroy"],
            log.entries);
        Assert.True(EngineObject.IsGone(b.gameObject));
        Assert.DoesNotContain(b.gameObject, ctx.Scenes.Active.RootObjects);
    }

    [Fact]
    public void DestroyingAParent_DestroysItsChildren_NeverWokenChildrenGetNoOnDestroy()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var parent = Probe.On("P", log);
        var awake = Probe.On("C", log);
        var asleep = Probe.On("Z", log, active: false);
        awake.transform.SetParent(parent.transform, false);
        asleep.transform.SetParent(parent.transform, false);
        ctx.Scenes.Active.Add(parent.gameObject);
        Engine.Run(ctx, 1);
        log.Clear();

        EngineObject.Destroy(parent.gameObject);
        Engine.Run(ctx, 1);

        // A deferred destroy lets the frame finish: the objects still update once, then go.
        Assert.Equal(["P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate", "P.OnDisable", "C.OnDisable", "C.OnDestroy", "P.OnDestroy"],
            log.entries);
        // Z is destroyed with the others but wrote nothing, because it never woke. OnDisable went
        // from parent to child, OnDestroy from child to parent.
        Assert.All(new[] { parent, awake, asleep }, p => Assert.True(EngineObject.IsGone(p.gameObject)));
        Assert.Empty(ctx.Scenes.Active.RootObjects);
    }

    [Fact]
    public void AddComponentOnALiveObject_WakesAtOnce_AndStartsNextFrame()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("A");
        ctx.Scenes.Active.Add(go);
        // The object is already live, so Awake runs inside AddComponent, while the first update
        // waits for the next frame.
        var p = go.AddComponent<Probe>();
        Assert.Equal(1, p.awakes);
        Assert.Equal(0, p.updates);
        Engine.Run(ctx, 1);
        Assert.Equal(1, p.updates);
    }

    /// <summary>A plain world behaviour: it keeps the engine's own answer to whether it runs while paused.</summary>
    private sealed class Ticker : Behaviour
    {
        public int updates;
        public int lateUpdates;
        protected override void Update() => updates++;
        protected override void LateUpdate() => lateUpdates++;
    }

    [Fact]
    public void A_paused_frame_runs_only_the_interface_and_what_asks_to_run_and_a_resume_takes_effect_the_frame_after()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var world = Probe.On("World", log);
        // World overlaps the wall, so physics running during the pause would show as a trigger
        // entry; it comes only in the first frame after the pause.
        world.gameObject.AddComponent<SphereCollider>();
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>();
        var menu = Probe.On("Menu", log);
        // Menu asks to run during a pause. Ui sets no such flag and runs because it sits under a
        // canvas.
        menu.runsWhilePaused = true;
        // The pause is lifted in the middle of the second frame, but that frame finishes as a
        // paused one; World first runs in the third.
        menu.onUpdate = self => { if (self.updates == 2) Application.isPaused = false; };
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var ui = Probe.On("Ui", log);
        ui.transform.SetParent(canvas.transform, false);
        var ticker = world.gameObject.AddComponent<Ticker>();
        foreach (var go in new[] { world.gameObject, wall, menu.gameObject, canvas }) ctx.Scenes.Active.Add(go);
        log.Clear();
        // The pause begins after the objects were added, so they are awake and only their Start is
        // still owed.
        Application.isPaused = true;

        Engine.Step(ctx, default);
        Assert.Equal(["Menu.Start", "Ui.Start", "Menu.Update", "Ui.Update", "Menu.LateUpdate", "Ui.LateUpdate"], log.entries);
        // Paused frames are counted, but game time stands still.
        Assert.Equal((0f, 1), (ctx.Time.time, ctx.Time.frameCount));

        log.Clear();
        Engine.Step(ctx, default);
        Assert.Equal(["Menu.Update", "Ui.Update", "Menu.LateUpdate", "Ui.LateUpdate"], log.entries);
        Assert.Equal(0f, ctx.Time.time);

        log.Clear();
        Engine.Step(ctx, default);
        // World's Start was held back by the pause and comes now, followed by the trigger. Menu
        // and Ui have had theirs and go straight to Update.
        Assert.Equal(["World.Start", "World.Trigger:Wall", "World.Update", "Menu.Update", "Ui.Update",
            "World.LateUpdate", "Menu.LateUpdate", "Ui.LateUpdate"], log.entries);
        Assert.Equal(Engine.FixedStep, ctx.Time.time, 1e-6f);
        // Three frames were stepped, but the ticker, which neither asks to run nor sits under the
        // canvas, had only the unpaused one.
        Assert.Equal((1, 1), (ticker.updates, ticker.lateUpdates));
    }

    [Fact]
    public void A_failing_callback_is_logged_against_its_object_and_the_frame_goes_on()
    {
        using var ctx = new EngineContext(1);
        var log = new CallLog();
        var a = Probe.On("A", log);
        // The hooks throw after the probe has written its entry, so the failed calls still appear
        // in the list.
        a.onStart = _ => throw new InvalidOperationException("no road");
        a.onUpdate = _ => throw new ArgumentException("bad turn");
        ctx.Scenes.Active.Add(a.gameObject);
        ctx.Scenes.Active.Add(Probe.On("B", log).gameObject);
        log.Clear();

        Engine.Step(ctx, default);
        Engine.Step(ctx, default);

        // The error in A stops neither B nor A's own LateUpdate, and the failing Update is called
        // again in the next frame.
        Assert.Equal(["A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
            "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], log.entries);
        // Start fails once and Update in both frames, which makes three lines, each naming the
        // behaviour's type, its object and the exception.
        Assert.Equal([
            "error in Probe on 'A': InvalidOperationException: no road",
            "error in Probe on 'A': ArgumentException: bad turn",
            "error in Probe on 'A': ArgumentException: bad turn"], ctx.Log.Lines.Where(l => l.StartsWith("error")));
    }

    [Fact]
    public void A_behaviour_destroyed_by_an_earlier_one_in_the_same_frame_gets_no_further_calls()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        // B is created first so that A's hook can refer to it; the calls still go A, B, C, the
        // order of adding.
        var b = Probe.On("B", log);
        var a = Probe.On("A", log);
        // The hook runs in both frames. The second time B is already gone, so the call does
        // nothing and writes no second OnDestroy.
        a.onUpdate = _ => EngineObject.DestroyImmediate(b);
        var c = Probe.On("C", log);
        ctx.Scenes.Active.Add(a.gameObject);
        ctx.Scenes.Active.Add(b.gameObject);
        ctx.Scenes.Active.Add(c.gameObject);
        log.Clear();

        Engine.Step(ctx, default);
        Engine.Step(ctx, default);

        // B drops out in the middle of the update pass, and C must still get its turn in that same
        // pass.
        Assert.Equal(["A.Start", "B.Start", "C.Start", "A.Update", "B.OnDisable", "B.OnDestroy", "C.Update",
            "A.LateUpdate", "C.LateUpdate", "A.Update", "C.Update", "A.LateUpdate", "C.LateUpdate"], log.entries);
        Assert.Null(b.gameObject.GetComponent<Probe>());
        Assert.False(b.gameObject.IsDestroyed);
    }

    [Fact]
    public void An_awake_that_switches_its_object_off_or_destroys_a_neighbour_stops_the_rest_of_the_wake()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var a = Probe.On("A", log);
        var b = a.gameObject.AddComponent<Probe>();
        b.log = log;
        var child = Probe.On("A/Child", log);
        child.transform.SetParent(a.transform, false);
        var c = Probe.On("C", log);
        var d = c.gameObject.AddComponent<Probe>();
        d.log = log;
        // A switches its object off within its own Awake, so its OnEnable, the second probe and
        // the child are all left for later.
        a.onAwake = self => self.gameObject.SetActive(false);
        // The second probe on C is destroyed before its turn to wake, so it writes no entry, not
        // even OnDestroy.
        c.onAwake = _ => EngineObject.DestroyImmediate(d);

        ctx.Scenes.Active.Add(a.gameObject);
        ctx.Scenes.Active.Add(c.gameObject);
        Assert.Equal(["A.Awake", "C.Awake", "C.OnEnable"], log.entries);

        // Switched on again, A only enables; its second probe (writing as A too) wakes now, then the child.
        log.Clear();
        // The first probe has had its Awake, so the hook does not run again and the object stays
        // on this time.
        a.gameObject.SetActive(true);
        Assert.Equal(["A.OnEnable", "A.Awake", "A.OnEnable", "A/Child.Awake", "A/Child.OnEnable"], log.entries);
        Assert.True(EngineObject.IsGone(d));
    }

    [Fact]
    public void Engine_run_steps_the_given_number_of_frames_at_the_given_length()
    {
        using var ctx = TestContext.Create(1);
        var p = Probe.On("A", null);
        ctx.Scenes.Active.Add(p.gameObject);

        Engine.Run(ctx, 3, 0.05f);
        // Zero frames is allowed and changes neither the count nor the time.
        Engine.Run(ctx, 0);
        Engine.Step(ctx, default, 0.02f);

        Assert.Equal(4, p.updates);
        Assert.Equal(4, ctx.Time.frameCount);
        // Three frames of 0.05 s and one of 0.02 s add up to 0.17 s.
        Assert.Equal(0.17, ctx.Time.timeExact, 1e-6);
    }

    /// <summary>Switches its own object off as it wakes, as a panel that starts hidden does.</summary>
    private sealed class HidesOnAwake : Behaviour
    {
        public int enables;
        protected override void Awake() => gameObject.SetActive(false);
        protected override void OnEnable() => enables++;
    }

    [Fact]
    public void A_component_added_to_a_live_object_that_switches_it_off_as_it_wakes_is_not_enabled()
    {
        using var ctx = TestContext.Create(1);
        var go = ctx.Scenes.Active.Add(new GameObject("Panel"));

        // The object is switched off while AddComponent is still waking the new component, so its
        // state has to be looked at again between Awake and OnEnable.
        var hider = go.AddComponent<HidesOnAwake>();

        Assert.False(go.activeSelf);
        Assert.Equal(0, hider.enables);
    }

    [Fact]
    public void A_switched_off_behaviour_that_is_destroyed_gets_OnDestroy_but_no_OnDisable()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("A", log);
        // Switched off before it joins the scene, the probe wakes but is never enabled. OnDisable
        // answers only an earlier OnEnable, so it is left out on destruction.
        p.enabled = false;
        ctx.Scenes.Active.Add(p.gameObject);

        EngineObject.DestroyImmediate(p);
        Engine.Run(ctx, 1);

        Assert.Equal(["A.Awake", "A.OnDestroy"], log.entries);
    }

    [Fact]
    public void Destroying_a_behaviour_alone_stops_its_routines()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("A", log);
        ctx.Scenes.Active.Add(p.gameObject);
        // The routine runs up to its first yield at once and writes the first tick; the one frame
        // that follows writes the second.
        p.StartCoroutine(EveryFrame(p));
        Engine.Run(ctx, 1);

        EngineObject.DestroyImmediate(p);
        // Two more frames would bring the count to four if the routine outlived its behaviour.
        Engine.Run(ctx, 2);

        Assert.Equal(2, log.CountOf("A.Tick"));
        Assert.False(p.gameObject.IsDestroyed);
    }

    private static IEnumerator EveryFrame(Probe p)
    {
        // The loop never ends by itself, so the ticks can cease only because the engine drops the
        // routine.
        while (true)
        {
            p.Write("Tick");
            yield return null;
        }
    }

    [Fact]
    public void Destroying_an_animation_stops_it_and_destroying_an_object_silences_it()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var go = ctx.Scenes.Active.Add(new GameObject("A"));
        var anim = go.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("blink", 1f).Event(0.1f, _ => log.Add("A.Blink")));
        anim.Play("blink");
        var voice = ctx.Scenes.Active.Add(new GameObject("Voice")).AddComponent<AudioSource>();
        voice.clip = new AudioClip("hum", new float[44100]);
        // A looping sound does not run out, so isPlaying can turn false here only through the
        // destruction.
        voice.loop = true;
        voice.Play();

        // For the animation only the component is destroyed and its object stays; for the voice
        // the whole object goes.
        EngineObject.DestroyImmediate(anim);
        EngineObject.DestroyImmediate(voice.gameObject);
        // Frames are run after the destruction so that an animation still playing would have the
        // chance to write its blink.
        Engine.Run(ctx, 10);

        Assert.Empty(log.entries);
        Assert.False(voice.isPlaying);
    }
}
