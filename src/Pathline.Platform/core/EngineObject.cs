namespace Pathline.Platform.Core;

/// <summary>Base of everything the engine creates and destroys: game objects and their components.
/// Also the home of the static creation and destruction calls game code uses.</summary>
public abstract class EngineObject
{
    private static long _nextId;

    /// <summary>Unique within a process; used to key contact pairs.</summary>
    internal long instanceId = Interlocked.Increment(ref _nextId);

    /// <summary>True once destroyed; a destroyed object must not be used again.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="o"/> is null or has been destroyed.</summary>
    public static bool IsGone(EngineObject? o) => o is null || o.IsDestroyed;

    /// <summary>Deep-copies a template (or any object) and places the copy under <paramref name="parent"/>,
    /// or at the root of the active scene when no parent is given.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Cloner.Instantiate(template, parent);

    /// <summary>Copies the object that holds <paramref name="component"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component
    {
        var (copy, map) = Cloner.InstantiateWithMap(component.gameObject, parent);
        return (T)map[component];
    }

    /// <summary>Destroys at the end of the frame.</summary>
    public static void Destroy(EngineObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        EngineContext.Current.Lifecycle.QueueDestroy(o);
    }

    /// <summary>Destroys at once.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        EngineContext.Current.Lifecycle.DestroyNow(o);
    }

    /// <summary>Keeps the root of <paramref name="o"/> alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject o)
    {
        GameObject go = o as GameObject ?? ((Component)o).gameObject;
        EngineContext.Current.Scenes.KeepAcrossLoads(go.transform.root.gameObject);
    }
}
