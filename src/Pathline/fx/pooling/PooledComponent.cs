namespace Pathline.FX.Pooling;

/// <summary>Base of a component that is fetched from a pool of copies of its template instead of being
/// created and destroyed each time. Deactivating a plain copy hands it back to its pool.</summary>
public abstract class PooledComponent : Behaviour
{
    public int initialPoolSize = 1;
    public bool OneTimeUse;
    /// <summary>Set by the pool on each copy it makes; running it hands the copy back.</summary>
    [NonSerialized] public Action? OnDestroyEvent;
    /// <summary>True while the copy waits in its pool's queue, so a copy is never queued twice.</summary>
    [NonSerialized] internal bool isQueued;

    /// <summary>Copies made when a pool starts or runs empty; never fewer than one, so a pool never runs dry.</summary>
    public int InitialPoolSize => Math.Max(1, initialPoolSize);

    /// <summary>Runs once on each new copy, before it is first put away.</summary>
    public virtual void ObjectInitiated() { }

    public virtual void PreLoad() => Pool.GetPool(this);

    public virtual void PreLoad(int Count) => Pool.GetPool(this, Count);

    protected override void OnDisable() => Disabled();

    /// <summary>The disable handler: a plain copy goes back to its pool.</summary>
    protected virtual void Disabled()
    {
        gameObject.SetActive(false);
        OnDestroyEvent?.Invoke();
    }

    /// <summary>A copy from this template's pool, activated when <paramref name="enable"/>.</summary>
    public T Get<T>(bool enable) where T : PooledComponent
    {
        T copy = Pool.GetPool(this).Get<T>();
        if (enable) copy.gameObject.SetActive(true);
        return copy;
    }

    /// <summary>An active copy under <paramref name="parent"/>, at its origin when <paramref name="resetTransform"/>.</summary>
    public T Get<T>(Transform parent, bool resetTransform) where T : PooledComponent
    {
        T copy = Get<T>(true);
        copy.transform.SetParent(parent, false);
        if (resetTransform)
        {
            copy.transform.localPosition = Vector3.Zero;
            copy.transform.localRotation = Quaternion.Identity;
        }
        return copy;
    }

    /// <summary>A copy under <paramref name="parent"/> at the given local placement.</summary>
    public T Get<T>(Transform parent, Vector3 relativePosition, Quaternion relativeRotation, bool enable) where T : PooledComponent
    {
        T copy = Get<T>(enable);
        copy.transform.SetParent(parent, false);
        copy.transform.localPosition = relativePosition;
        copy.transform.localRotation = relativeRotation;
        return copy;
    }
}
