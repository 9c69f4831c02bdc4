namespace Pathline.Platform.Core;

/// <summary>Position, rotation and scale relative to a parent, and the ordered children.
/// <see cref="SetParent(Transform?, bool)"/> is the only way an object moves in the hierarchy.</summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();

    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;

    public Transform? parent { get; private set; }

    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    /// <summary>Local-to-world matrix (row vectors: scale, then rotation, then translation, then the parent's).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Matrix4x4 m = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                          Matrix4x4.CreateTranslation(localPosition);
            return parent is null ? m : m * parent.localToWorldMatrix;
        }
    }

    public Vector3 position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.localToWorldMatrix);
        set
        {
            if (parent is null) { localPosition = value; return; }
            // Under a parent squashed flat no local position reaches the point; keep the one it has
            // rather than store NaN, which would hide the object for good once the parent grows back.
            if (!Matrix4x4.Invert(parent.localToWorldMatrix, out var inv)) return;
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get => parent is null ? localRotation : parent.rotation * localRotation;
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 lossyScale => parent is null ? localScale : localScale * parent.lossyScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot) { position = pos; rotation = rot; }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this object under <paramref name="newParent"/> (or to the root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept. A loose object parented under a
    /// scene object joins that scene and comes alive.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parent) return;
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot be parented under its own child.");

        Vector3 pos = position; Quaternion rot = rotation; Vector3 scale = lossyScale;
        Scene? oldScene = gameObject.scene;
        bool wasLive = gameObject.IsLive && gameObject.activeInHierarchy;

        if (parent is not null) parent.children.Remove(this);
        else oldScene?.RemoveRoot(gameObject);
        parent = newParent;
        if (newParent is not null) newParent.children.Add(this);

        Scene? newScene = newParent is not null ? newParent.gameObject.scene : oldScene;
        if (newParent is null) newScene?.AddRootDirect(gameObject);
        if (newScene != oldScene) SetSceneRecursive(gameObject, newScene);

        if (worldPositionStays)
        {
            position = pos; rotation = rot;
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }

        bool isLive = gameObject.IsLive && gameObject.activeInHierarchy;
        if (isLive && !wasLive) EngineContext.Current.Lifecycle.Activate(gameObject);
        else if (!isLive && wasLive) EngineContext.Current.Lifecycle.Deactivate(gameObject);
    }

    private static float SafeDiv(float a, float b) => b == 0f ? a : a / b;

    internal static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.scene = scene;
        foreach (var c in go.transform.children) SetSceneRecursive(c.gameObject, scene);
    }

    internal void DetachForDestroy()
    {
        if (parent is not null) parent.children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        parent = null;
    }

    /// <summary>Attaches during cloning, before the copy is alive; no lifecycle calls.</summary>
    internal void AttachCloneChild(Transform child)
    {
        child.parent = this;
        children.Add(child);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.scene?.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        Transform? t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t!.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Copies the pose fields when a template is instantiated; subclasses add their own.</summary>
    internal virtual void CopyPoseFrom(Transform src)
    {
        localPosition = src.localPosition;
        localRotation = src.localRotation;
        localScale = src.localScale;
    }
}
