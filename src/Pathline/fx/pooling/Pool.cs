namespace Pathline.FX.Pooling;

/// <summary>The copies of one template: a queue of copies ready for reuse, and the copies handed back since
/// the last frame, which are gathered under the pool's own object then (never from inside a disable
/// handler, where moving an object in the tree is not safe). One pool per template, found through
/// <see cref="pools"/>; the registry belongs to the running game, so two games never share pools.</summary>
public sealed class Pool : Behaviour
{
    public const string NamePrefix = "Pool-";

    private static readonly ContextStatic<Dictionary<PooledComponent, Pool>?> registry = new();

    [NonSerialized] public Queue<PooledComponent> objects = new();
    [NonSerialized] public List<PooledComponent> disabledObjects = new();
    public PooledComponent? template;

    /// <summary>Template → pool, for the running game.</summary>
    public static Dictionary<PooledComponent, Pool> pools
    {
        get
        {
            var map = registry.Value;
            if (map is null) registry.Value = map = new Dictionary<PooledComponent, Pool>(ReferenceEqualityComparer.Instance);
            return map;
        }
    }

    public static Pool GetPool(PooledComponent template) => GetPool(template, template.InitialPoolSize);

    /// <summary>The template's pool; a new one starts with <paramref name="WarmupCount"/> copies. A pool whose
    /// object is gone (its scene ended) is forgotten and made again.</summary>
    public static Pool GetPool(PooledComponent template, int WarmupCount)
    {
        var map = pools;
        if (map.TryGetValue(template, out var pool))
        {
            if (!IsGone(pool) && !IsGone(pool.gameObject)) return pool;
            map.Remove(template);
        }
        var go = new GameObject(NamePrefix + template.gameObject.name);
        var ctx = EngineContext.Current;
        (ctx.Scenes.Building ?? ctx.Scenes.Active).Add(go);
        pool = go.AddComponent<Pool>();
        pool.template = template;
        map[template] = pool;
        pool.GrowPool(Math.Max(1, WarmupCount));
        return pool;
    }

    public static void MakePool(PooledComponent template, bool IsParticle) => GetPool(template);

    /// <summary>Forgets every pool; the pools' objects stay where they are.</summary>
    public static void InitPool() => registry.Value = new Dictionary<PooledComponent, Pool>(ReferenceEqualityComparer.Instance);

    /// <summary>Discards the pools of one-time-use templates, with their copies.</summary>
    public static void CleanPool()
    {
        var map = pools;
        List<PooledComponent>? cleaned = null;
        foreach (var (template, pool) in map)
        {
            if (!template.OneTimeUse) continue;
            Debug.Log("Cleaning : " + template.gameObject.name);
            (cleaned ??= new()).Add(template);
            if (!IsGone(pool)) pool.Clean();
        }
        if (cleaned is null) return;
        foreach (var template in cleaned) map.Remove(template);
    }

    private void Clean()
    {
        foreach (var copy in disabledObjects)
            if (!IsGone(copy)) Destroy(copy.gameObject);
        disabledObjects.Clear();
        Destroy(gameObject);
    }

    /// <summary>The oldest copy ready for reuse, growing the pool first when none is.</summary>
    public T Get<T>() where T : PooledComponent
    {
        // A copy destroyed with its parent while it waited cannot be used again.
        while (objects.Count > 0 && IsGone(objects.Peek())) objects.Dequeue();
        if (objects.Count == 0) GrowPool(template!.InitialPoolSize);
        var copy = objects.Dequeue();
        copy.isQueued = false;
        return (T)copy;
    }

    public void GrowPool(int Count)
    {
        for (int i = 0; i < Count; i++)
        {
            var copy = Instantiate(template!);
            copy.gameObject.name = copy.gameObject.name + " " + i;
            copy.OnDestroyEvent = () => AddObjectToAvailable(copy);
            copy.ObjectInitiated();
            copy.gameObject.SetActive(false);
            // Templates are kept inactive, so most copies are born inactive and never run the disable
            // handler that would queue them: their first deactivation counts all the same.
            if (!copy.isQueued) AddObjectToAvailable(copy);
        }
    }

    public void AddObjectToAvailable(PooledComponent copy)
    {
        if (copy.isQueued) return;
        copy.isQueued = true;
        disabledObjects.Add(copy);
        objects.Enqueue(copy);
    }

    protected override void Update()
    {
        if (disabledObjects.Count == 0) return;
        foreach (var copy in disabledObjects)
            if (!IsGone(copy) && !copy.gameObject.activeInHierarchy) copy.transform.SetParent(transform, false);
        disabledObjects.Clear();
    }
}
