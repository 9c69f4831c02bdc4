namespace Pathline.Platform.Collision;

/// <summary>The enabled colliders of a context, trigger-contact detection and ray casts.
/// Only colliders whose object has a behaviour that handles contacts are tested against the others,
/// so static scenery costs nothing per frame.</summary>
public sealed class PhysicsWorld
{
    private readonly EngineContext _ctx;
    private readonly SlotList<Collider> _colliders = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _touchingNext = new();
    private readonly List<(Collider a, Collider b)> _entered = new();
    private readonly List<Collider> _receivers = new();

    internal PhysicsWorld(EngineContext ctx) { _ctx = ctx; }

    internal void Add(Collider c) => _colliders.Add(c);
    internal void Remove(Collider c) => _colliders.Remove(c);
    internal void Compact() => _colliders.Compact();

    public int ColliderCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _colliders.Count; i++) if (_colliders[i] is not null) n++;
            return n;
        }
    }

    internal static bool Receives(GameObject go)
    {
        foreach (var c in go.components)
            if (c is Behaviour b && Lifecycle.OverridesOf(b.GetType()).trigger) return true;
        return false;
    }

    /// <summary>Finds pairs that began to overlap since the last frame and calls OnTriggerEnter on both sides.</summary>
    internal void DispatchContacts()
    {
        _receivers.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c is null) continue;
            c.shape = c.ComputeShape();
            if (Receives(c.gameObject)) _receivers.Add(c);
        }

        _touchingNext.Clear();
        _entered.Clear();
        foreach (var r in _receivers)
        {
            for (int j = 0; j < _colliders.Count; j++)
            {
                var o = _colliders[j];
                if (o is null || o == r || o.gameObject == r.gameObject) continue;
                if (!r.isTrigger && !o.isTrigger) continue;
                if (!Overlap.Test(r.shape, o.shape)) continue;
                // When both sides receive, the pair is met twice; Add tells the first meeting.
                long key = PairKey(r, o);
                if (_touchingNext.Add(key) && !_touching.Contains(key)) _entered.Add((r, o));
            }
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);

        foreach (var (a, b) in _entered)
        {
            Deliver(a, b);
            Deliver(b, a);
        }
    }

    private static long PairKey(Collider x, Collider y)
    {
        long a = x.instanceId, b = y.instanceId;
        return a < b ? (a << 32) ^ b : (b << 32) ^ a;
    }

    private void Deliver(Collider to, Collider other)
    {
        var go = to.gameObject;
        if (go.IsDestroyed || !go.activeInHierarchy || other.IsDestroyed) return;
        for (int i = 0; i < go.components.Count; i++)
        {
            if (go.components[i] is not Behaviour b || !b.awoken) continue;
            if (!Lifecycle.OverridesOf(b.GetType()).trigger) continue;
            if (!go.activeInHierarchy) return;
            // Called directly rather than through a closure: contacts begin often and must not make garbage.
            try { b.OnTriggerEnter(other); }
            catch (Exception e) when (!_ctx.RethrowErrors) { _ctx.Lifecycle.Report(b, e); }
        }
    }

    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/> on the layers of <paramref name="mask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int mask)
    {
        hit = default;
        float best = float.MaxValue;
        bool any = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c is null || (mask & (1 << c.gameObject.layer)) == 0) continue;
            var shape = c.ComputeShape();
            float t = RayTest.Intersect(ray, shape, out var normal);
            if (t < 0 || t > maxDistance || t >= best) continue;
            best = t; any = true;
            hit = new RaycastHit { point = ray.GetPoint(t), normal = normal, distance = t, collider = c };
        }
        return any;
    }
}
