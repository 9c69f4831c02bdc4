namespace Pathline.Tests.Shared;

/// <summary>A behaviour that writes each callback it receives to a <see cref="CallLog"/> and runs optional hooks,
/// so a test can watch the engine call it and act from inside a phase.</summary>
public sealed class Probe : Behaviour
{
    public CallLog? log;

    [NonSerialized] public Action<Probe>? onAwake;
    [NonSerialized] public Action<Probe>? onStart;
    [NonSerialized] public Action<Probe>? onUpdate;
    [NonSerialized] public Action<Probe>? onLateUpdate;
    [NonSerialized] public Action<Probe, Collider>? onTrigger;

    /// <summary>Makes this probe one of the few behaviours that keep updating while the game is paused.</summary>
    [NonSerialized] public bool runsWhilePaused;

    [NonSerialized] public int awakes;
    [NonSerialized] public int updates;
    [NonSerialized] public int triggers;

    /// <summary>A probe on a new loose object.</summary>
    public static Probe On(string objectName, CallLog? log, bool active = true)
    {
        var go = new GameObject(objectName);
        go.SetActive(active);
        var p = go.AddComponent<Probe>();
        p.log = log;
        return p;
    }

    protected internal override bool updatesWhilePaused => runsWhilePaused;

    protected override void Awake() { awakes++; Write("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() { Write("Start"); onStart?.Invoke(this); }

    protected override void Update()
    {
        updates++;
        Write("Update");
        onUpdate?.Invoke(this);
    }

    protected override void LateUpdate() { Write("LateUpdate"); onLateUpdate?.Invoke(this); }
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");

    protected internal override void OnTriggerEnter(Collider other)
    {
        triggers++;
        Write("Trigger:" + other.gameObject.name);
        onTrigger?.Invoke(this, other);
    }

    /// <summary>Writes an entry of its own, e.g. from a routine it runs.</summary>
    public void Write(string what) => log?.Add($"{gameObject.name}.{what}");
}
