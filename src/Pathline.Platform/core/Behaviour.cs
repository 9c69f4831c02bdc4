namespace Pathline.Platform.Core;

/// <summary>A component with callbacks. Order within a frame: Start (once, before the first Update),
/// trigger contacts, Update, routines, animations, LateUpdate, render, end-of-frame routines, destruction.
/// Awake and OnEnable run when the object comes alive in a scene; OnDisable and OnDestroy on the way out.
/// A subclass pays per frame only for the callbacks it overrides.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;

    /// <summary>Disabled behaviours receive no Update, LateUpdate or Start.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!awoken || gameObject is null || !gameObject.activeInHierarchy) return;
            if (value) EngineEnable(); else EngineDisable();
        }
    }

    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy;

    /// <summary>True for the few behaviours (a pause menu, its keys) whose Update runs while the game is paused.</summary>
    protected internal virtual bool updatesWhilePaused => false;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }

    internal void InvokeStart() { started = true; Start(); }
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();

    internal override void EngineAwake()
    {
        if (awoken) return;
        awoken = true;
        Awake();
    }

    internal override void EngineEnable()
    {
        if (enabledCalled || !_enabled) return;
        enabledCalled = true;
        EngineContext.Current.Lifecycle.Register(this);
        OnEnable();
    }

    internal override void EngineDisable()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        EngineContext.Current.Lifecycle.Unregister(this);
        OnDisable();
    }

    internal override void EngineDestroy()
    {
        if (awoken) OnDestroy();
        EngineContext.Current.Routines.StopAll(this);
    }

    /// <summary>Runs a routine on this behaviour; it advances to its first yield at once and stops
    /// when this object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) =>
        EngineContext.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) EngineContext.Current.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => EngineContext.Current.Routines.StopAll(this);
}
