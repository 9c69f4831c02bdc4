namespace Pathline.Platform.Collision;

/// <summary>A contact volume. Trigger contacts are reported when a volume begins to overlap another and
/// at least one of them is a trigger; ray casts hit every enabled collider whose layer is in the mask.</summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    [NonSerialized] private bool _registered;

    public bool isTrigger = true;
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center;

    [NonSerialized] internal WorldShape shape;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!gameObject.IsLive || !gameObject.activeInHierarchy) return;
            if (value) EngineEnable(); else EngineDisable();
        }
    }

    /// <summary>The world-space shape of this frame.</summary>
    internal abstract WorldShape ComputeShape();

    internal override void EngineEnable()
    {
        if (_registered || !_enabled) return;
        _registered = true;
        EngineContext.Current.Physics.Add(this);
    }

    internal override void EngineDisable()
    {
        if (!_registered) return;
        _registered = false;
        EngineContext.Current.Physics.Remove(this);
    }

    internal override void EngineDestroy() => EngineDisable();
}
