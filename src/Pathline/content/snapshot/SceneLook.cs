namespace Pathline.Content.Snapshot;

/// <summary>One look at the active scene: its components sorted by type in a single walk of the hierarchy, so
/// the many sections of a look each find theirs without walking the scene again. Valid only while nothing in the
/// scene changes, which a look (reading, never stepping) guarantees. Made once a thread and opened anew for each
/// look, so a look allocates little beyond the lists it hands out.</summary>
internal sealed class SceneLook
{
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private readonly Dictionary<Type, object> _typed = new();
    private readonly List<GameObject> _objects = new();

    public Scene? Scene { get; private set; }

    /// <summary>Walks <paramref name="scene"/> for a new look.</summary>
    public void Open(Scene scene)
    {
        Close();
        Scene = scene;
        foreach (var go in scene.AllObjects())
        {
            _objects.Add(go);
            for (int i = 0; i < go.componentCount; i++)
            {
                var c = go.GetComponentAtIndex(i);
                if (c.IsDestroyed) continue;
                var type = c.GetType();
                if (!_byType.TryGetValue(type, out var list)) _byType[type] = list = new List<Component>();
                // As GetComponent does, an object counts once for a type, by the first such component it holds.
                if (list.Count > 0 && ReferenceEquals(list[^1].gameObject, go)) continue;
                list.Add(c);
            }
        }
    }

    /// <summary>Forgets the scene, keeping the room the lists took.</summary>
    public void Close()
    {
        Scene = null;
        _objects.Clear();
        foreach (var list in _byType.Values) list.Clear();
        _typed.Clear();
    }

    /// <summary>What <see cref="SceneScan.All{T}"/> gives, from the walk already made; a list of its own, which
    /// the next look leaves alone.</summary>
    public List<T> All<T>() where T : class
    {
        if (_typed.TryGetValue(typeof(T), out var known)) return (List<T>)known;
        var found = new List<T>();
        if (typeof(T).IsSealed)
        {
            if (_byType.TryGetValue(typeof(T), out var list)) foreach (var c in list) found.Add((T)(object)c);
        }
        else
        {
            foreach (var go in _objects)
                if (go.GetComponent<T>() is { } c) found.Add(c);
        }
        _typed[typeof(T)] = found;
        return found;
    }
}
