namespace Pathline.Platform.Scenes;

/// <summary>A named set of root objects. A scene is live once its objects have woken; a staged scene
/// (being loaded in the background) holds built objects that have not woken yet.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    public string name { get; }
    public bool isLive { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal Scene(string name) { this.name = name; }

    /// <summary>Adds a loose object (and its children) to this scene as a root.</summary>
    public GameObject Add(GameObject go)
    {
        if (go.transform.parent is not null) throw new InvalidOperationException($"'{go.name}' has a parent; add its root instead.");
        if (go.scene == this) return go;
        go.scene?.RemoveRoot(go);
        AddRootDirect(go);
        Transform.SetSceneRecursive(go, this);
        if (isLive && go.activeSelf) EngineContext.Current.Lifecycle.Activate(go);
        return go;
    }

    internal void AddRootDirect(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    /// <summary>Every object of the scene, depth first, active or not.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.gameObject;
            for (int i = t.children.Count - 1; i >= 0; i--) stack.Push(t.children[i]);
        }
    }

    /// <summary>The first object with this name anywhere in the scene, or null.</summary>
    public GameObject? Find(string objectName)
    {
        foreach (var go in AllObjects())
            if (go.name == objectName) return go;
        return null;
    }

    public override string ToString() => name;
}
