namespace Pathline.Platform.Core;

/// <summary>A named object in a scene (or a template that belongs to no scene), with a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);

    /// <summary>How many components the object holds, its transform included; with <see cref="GetComponentAtIndex"/>
    /// it lets a renderer walk them without allocating.</summary>
    public int componentCount => components.Count;
    public Component GetComponentAtIndex(int index) => components[index];
    private bool _activeSelf = true;

    public string name;
    public string tag = "Untagged";
    /// <summary>Physics layer, 0..31.</summary>
    public int layer;

    public Transform transform { get; }

    /// <summary>The scene this object lives in; null for templates and loose objects.</summary>
    public Scene? scene { get; internal set; }

    /// <summary>A new loose object with a plain transform. It joins a scene when added to one or parented under one.</summary>
    public GameObject(string name = "GameObject") : this(name, rect: false) { }

    /// <summary>A new loose object; with <paramref name="rect"/> its transform is a <see cref="RectTransform"/> for the UI.</summary>
    public GameObject(string name, bool rect)
    {
        this.name = name;
        transform = rect ? new RectTransform() : new Transform();
        transform.gameObject = this;
        components.Add(transform);
        if (EngineContext.HasCurrent) EngineContext.Current.ObjectsCreated++;
    }

    /// <summary>A new UI object with a rect transform.</summary>
    public static GameObject CreateUi(string name) => new(name, rect: true);

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (Transform? t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>True when the object is in a live scene (not a template, not staged for a later load).</summary>
    internal bool IsLive => scene is { isLive: true };

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        bool isActive = activeInHierarchy;
        if (wasActive == isActive || !IsLive) return;
        if (isActive) EngineContext.Current.Lifecycle.Activate(this);
        else EngineContext.Current.Lifecycle.Deactivate(this);
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        if (IsLive && activeInHierarchy) EngineContext.Current.Lifecycle.Wake(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>Finds a descendant by a slash-separated path of names, like "Body/Head".</summary>
    public Transform? Find(string path) => transform.Find(path);

    public override string ToString() => name;
}
