/*
 * Steps routines written as enumerators, from their start until they end, fail or are stopped.
 * Start runs a body at once up to its first yield, and SetWait turns the yielded value into a wait
 * stored on the Coroutine. Two passes share Resume: one for end-of-frame waits, one for the rest.
 * Ending a routine only sets isDone; the list shrinks at the end of a pass.
 */
using System.Collections;

namespace Pathline.Platform.Routines;

/// <summary>Resumes routines: frame waits and timed waits after Update, end-of-frame waits after drawing.</summary>
public sealed class RoutineRunner
{
    private readonly EngineContext _ctx;
    private readonly List<Coroutine> _running = new();

    internal RoutineRunner(EngineContext ctx) { _ctx = ctx; }

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var co = new Coroutine(owner, body);
        // A template or a loose object is never destroyed with a scene, so a routine on it would run forever.
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed || !owner.gameObject.IsLive)
        {
            _ctx.Log.System($"routine not started: '{owner.gameObject.name}' is inactive or not in a scene");
            co.isDone = true;
            return co;
        }
        _running.Add(co);
        Step(co);
        return co;
    }

    /// <summary>
    /// Only marks the routine, so the list keeps its indices when a body stops routines in the
    /// middle of a pass.
    /// </summary>
    internal void Stop(Coroutine co) => co.isDone = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (co.owner == owner) co.isDone = true;
    }

    /// <summary>Resumes every routine whose wait is over, except end-of-frame waits.</summary>
    internal void ResumeFrameWaits(bool paused = false) => Resume(endOfFrame: false, paused);

    internal void ResumeEndOfFrame(bool paused = false) => Resume(endOfFrame: true, paused);

    private void Resume(bool endOfFrame, bool paused)
    {
        int frame = _ctx.Time.frameCount;
        // Routines started during this pass land beyond n and have already taken their first step
        // in Start.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _running[i];
            // The frame pass steps a routine at most once per frame. The end-of-frame pass is
            // exempt, so a routine that yielded WaitForEndOfFrame during this frame's update still
            // resumes in the same frame.
            if (co.isDone || co.lastStepFrame == frame && !endOfFrame) continue;
            if ((co.wait == Coroutine.Wait.EndOfFrame) != endOfFrame) continue;
            if (paused && !Lifecycle.RunsWhilePaused(co.owner)) continue;
            if (IsReady(co)) Step(co);
        }
        _running.RemoveAll(static c => c.isDone);
    }

    /// <summary>
    /// A half-second wait yielded at time 10 stores 10.5 and is ready in the first pass whose clock
    /// reads 10.5 or more.
    /// </summary>
    private bool IsReady(Coroutine co) => co.wait switch
    {
        Coroutine.Wait.GameTime => _ctx.Time.timeExact >= co.until,
        Coroutine.Wait.RealTime => _ctx.Time.unscaledTimeExact >= co.until,
        Coroutine.Wait.Routine => co.inner!.isDone,
        Coroutine.Wait.Load => co.load!.isDone,
        _ => true,
    };

    private void Step(Coroutine co)
    {
        co.lastStepFrame = _ctx.Time.frameCount;
        bool more;
        try { more = co.body.MoveNext(); }
        catch (Exception e) when (!_ctx.RethrowErrors)
        {
            _ctx.Log.System($"error in routine of {co.owner.GetType().Name} on '{co.owner.gameObject.name}': {e.GetType().Name}: {e.Message}");
            more = false;
        }
        // The body may have stopped itself while running, so isDone is checked before its yielded
        // value is turned into a wait.
        if (!more || co.isDone) { co.isDone = true; return; }
        SetWait(co, co.body.Current);
    }

    private void SetWait(Coroutine co, object? current)
    {
        switch (current)
        {
            case WaitForSeconds w:
                co.wait = Coroutine.Wait.GameTime; co.until = _ctx.Time.timeExact + w.seconds; break;
            case WaitForSecondsRealtime r:
                co.wait = Coroutine.Wait.RealTime; co.until = _ctx.Time.unscaledTimeExact + r.seconds; break;
            case WaitForEndOfFrame:
                co.wait = Coroutine.Wait.EndOfFrame; break;
            case Coroutine inner:
                co.wait = Coroutine.Wait.Routine; co.inner = inner; break;
            case IEnumerator nested:
                // The nested body takes its first step here, inside the outer routine's step; even
                // if it finishes at once, the outer one resumes next frame at the earliest.
                co.wait = Coroutine.Wait.Routine; co.inner = Start(co.owner, nested); break;
            case AsyncOperation op:
                co.wait = Coroutine.Wait.Load; co.load = op; break;
            default:
                co.wait = Coroutine.Wait.NextFrame; break;
        }
    }
}
