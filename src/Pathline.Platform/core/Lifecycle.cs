/*
 * Drives the callbacks of one context's behaviours and takes objects apart. Activate and Wake
 * bring components to life; a behaviour's EngineEnable then calls back into Register, which files
 * it under the callbacks its type overrides, and EngineDisable undoes that through Unregister. In
 * each frame Engine calls RunStarts, RunUpdates and RunLateUpdates before drawing, then
 * FlushDestroyed and Compact after it. Callbacks can re-enter this class in the middle of a walk,
 * so the loops work on snapshots or check state again after a call.
 */
using System.Reflection;

namespace Pathline.Platform.Core;

/// <summary>Owns which behaviours get Start, Update and LateUpdate, and carries out activation,
/// deactivation and destruction. Lists are never compacted while they are being walked.</summary>
public sealed class Lifecycle
{
    private static readonly Dictionary<Type, Overrides> OverrideCache = new();

    private readonly EngineContext _ctx;
    private readonly List<Behaviour> _pendingStart = new();
    private readonly SlotList<Behaviour> _update = new();
    private readonly SlotList<Behaviour> _lateUpdate = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();

    internal Lifecycle(EngineContext ctx) { _ctx = ctx; }

    internal readonly record struct Overrides(bool update, bool lateUpdate, bool trigger);

    internal static Overrides OverridesOf(Type t)
    {
        // The cache is static, so contexts running on different threads share it and need the
        // lock.
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue(t, out var o)) return o;
            o = new Overrides(Declares(t, "Update"), Declares(t, "LateUpdate"), Declares(t, "OnTriggerEnter"));
            OverrideCache[t] = o;
            return o;
        }
    }

    private static bool Declares(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An inherited callback reports Behaviour as its declaring type, an overridden one the
        // subclass: a type overriding only Update gets (true, false, false).
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    internal void Register(Behaviour b)
    {
        // A behaviour enabled again after its Start is not queued for a second one.
        if (!b.started) _pendingStart.Add(b);
        var o = OverridesOf(b.GetType());
        if (o.update) _update.Add(b);
        if (o.lateUpdate) _lateUpdate.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        // An entry in _pendingStart stays behind; RunStarts passes over it while the behaviour is
        // off.
        _update.Remove(b);
        _lateUpdate.Remove(b);
    }

    /// <summary>What a paused frame still runs: the interface (anything under a canvas) and the few behaviours
    /// that ask for it. Everything else (movers, routines in game time) stands still.</summary>
    internal static bool RunsWhilePaused(Component c) =>
        c is Behaviour { updatesWhilePaused: true } || UiLayout.CanvasOf(c.transform) is not null;

    internal void RunStarts(bool paused = false)
    {
        // Count is read on each turn, so behaviours registered by a Start are started in this same
        // pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            // Disabling and enabling again before the first Start leaves two entries; the first
            // starts the behaviour, the second is dropped here.
            if (b.IsDestroyed || b.started) { _pendingStart.RemoveAt(i--); continue; }
            if (!b.isActiveAndEnabled || (paused && !RunsWhilePaused(b))) continue;
            // Removed before the call, so a Start that throws is not tried again. With [A, B] and
            // i = 0, removing A makes i -1, and the loop's increment lands on B at 0.
            _pendingStart.RemoveAt(i--);
            Guard(b, static x => x.InvokeStart());
        }
    }

    internal void RunUpdates(bool paused = false)
    {
        // The count is fixed before the walk, so a list that grows during it does not lengthen
        // this pass.
        int n = _update.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _update[i];
            // A behaviour enabled since RunStarts is listed but not started, and waits so that
            // Start comes before its first Update.
            if (b is null || !b.started || !b.isActiveAndEnabled || (paused && !RunsWhilePaused(b))) continue;
            Guard(b, static x => x.InvokeUpdate());
        }
    }

    internal void RunLateUpdates(bool paused = false)
    {
        int n = _lateUpdate.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _lateUpdate[i];
            if (b is null || !b.started || !b.isActiveAndEnabled || (paused && !RunsWhilePaused(b))) continue;
            Guard(b, static x => x.InvokeLateUpdate());
        }
    }

    internal void Compact()
    {
        _update.Compact();
        _lateUpdate.Compact();
    }

    /// <summary>Game code must never take the frame loop down: an exception is logged against its behaviour.</summary>
    internal void Guard<T>(T target, Action<T> call) where T : Component
    {
        // With RethrowErrors set the filter is false, so the exception passes through to the
        // caller.
        try { call(target); }
        catch (Exception e) when (!_ctx.RethrowErrors) { Report(target, e); }
    }

    internal void Report(Component target, Exception e) =>
        _ctx.Log.System($"error in {target.GetType().Name} on '{target.gameObject?.name}': {e.GetType().Name}: {e.Message}");

    /// <summary>Wakes one component added to a live, active object.</summary>
    internal void Wake(Component c)
    {
        c.EngineAwake();
        // Awake may have destroyed or deactivated the object. If it is only inactive, a later
        // Activate enables the component, and EngineAwake does nothing the second time.
        if (!c.IsDestroyed && c.gameObject.activeInHierarchy) c.EngineEnable();
    }

    /// <summary>The object just became active in a live scene: wake and enable its active subtree.</summary>
    internal void Activate(GameObject go)
    {
        if (go.IsDestroyed || !go.activeSelf) return;
        // Callbacks may add or remove components and children, so walk copies; pooled, because objects
        // taken from pools come alive every frame and must not make garbage.
        var comps = Borrow(go.components, out int nc);
        try
        {
            for (int i = 0; i < nc; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed || !go.activeInHierarchy) continue;
                if (c is Behaviour b) Guard(b, static x => x.EngineAwake()); else c.EngineAwake();
                if (c.IsDestroyed || !go.activeInHierarchy) continue;
                if (c is Behaviour b2) Guard(b2, static x => x.EngineEnable()); else c.EngineEnable();
            }
        }
        finally { Return(comps, nc); }
        // Borrowed after the object's own callbacks, so children they attached are included; those
        // already enabled return early from EngineEnable.
        var kids = Borrow(go.transform.children, out int nk);
        try
        {
            for (int i = 0; i < nk; i++)
                if (kids[i].gameObject.activeInHierarchy && kids[i].gameObject.IsLive) Activate(kids[i].gameObject);
        }
        finally { Return(kids, nk); }
    }

    /// <summary>The object just stopped being active: disable its subtree and stop its routines.</summary>
    internal void Deactivate(GameObject go)
    {
        var comps = Borrow(go.components, out int nc);
        try
        {
            for (int i = 0; i < nc; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed) continue;
                if (c is Behaviour b)
                {
                    // Deactivation stops routines before OnDisable runs; setting enabled to false
                    // calls EngineDisable alone and leaves them running.
                    _ctx.Routines.StopAll(b);
                    Guard(b, static x => x.EngineDisable());
                }
                else c.EngineDisable();
            }
        }
        finally { Return(comps, nc); }
        var kids = Borrow(go.transform.children, out int nk);
        try
        {
            // Tests activeSelf because activeInHierarchy is already false below a parent that was
            // switched off. A child that is off itself was disabled earlier.
            for (int i = 0; i < nk; i++)
                if (kids[i].gameObject.activeSelf) Deactivate(kids[i].gameObject);
        }
        finally { Return(kids, nk); }
    }

    private static T[] Borrow<T>(List<T> list, out int count)
    {
        count = list.Count;
        // The rented array may be longer than the list, so callers must loop to count, not to
        // Length.
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(1, count));
        list.CopyTo(copy);
        return copy;
    }

    private static void Return<T>(T[] copy, int count)
    {
        // Clears the slots in use, so the shared pool does not keep game objects reachable.
        Array.Clear(copy, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(copy);
    }

    internal void QueueDestroy(EngineObject o)
    {
        if (!_destroyQueue.Contains(o)) _destroyQueue.Add(o);
    }

    internal void FlushDestroyed()
    {
        // An OnDestroy may queue more objects. They collect in the queue while the batch is
        // walked, and the loop repeats until none are left, all within this frame.
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in _destroyBatch) DestroyNow(o);
            _destroyBatch.Clear();
        }
    }

    internal void DestroyNow(EngineObject o)
    {
        if (o.IsDestroyed) return;
        if (o is GameObject go) DestroyObject(go);
        else if (o is Transform t) DestroyObject(t.gameObject);
        else if (o is Component c) DestroyComponent(c, c.gameObject.IsLive && c.gameObject.activeInHierarchy);
    }

    private void DestroyObject(GameObject go)
    {
        bool wasActive = go.IsLive && go.activeInHierarchy;
        // Deactivates the whole subtree while it is still attached, so its OnDisable calls come
        // before the first OnDestroy.
        if (wasActive) Deactivate(go);
        go.transform.DetachForDestroy();
        DestroySubtree(go);
    }

    private void DestroySubtree(GameObject go)
    {
        // Children go before their parent's components. The copies are needed because
        // DestroyComponent removes entries from the components list.
        foreach (var child in go.transform.children.ToArray()) DestroySubtree(child.gameObject);
        foreach (var c in go.components.ToArray()) DestroyComponent(c, false);
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c, bool disableFirst)
    {
        if (c.IsDestroyed) return;
        if (disableFirst)
        {
            if (c is Behaviour b) Guard(b, static x => x.EngineDisable()); else c.EngineDisable();
        }
        if (c is Behaviour bh) Guard(bh, static x => x.EngineDestroy()); else c.EngineDestroy();
        c.IsDestroyed = true;
        // The transform stays listed, keeping its place at index 0, which Cloner skips when it
        // copies the other components.
        if (c is not Transform) c.gameObject.components.Remove(c);
    }
}
