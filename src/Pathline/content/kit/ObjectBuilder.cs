/*
 * Creates scene objects already attached to a parent and placed in its local space. Shape builds
 * on Child and MeshObject on Shape, so a change to Child's placement reaches both; Part only packs
 * numbers into a value and touches no scene object.
 */
namespace Pathline.Content.Kit;

/// <summary>Small helpers that make content code read like a description of the scene.</summary>
public static class ObjectBuilder
{
    public static GameObject Child(GameObject parent, string name, float x = 0, float y = 0, float z = 0)
    {
        var go = new GameObject(name);
        // False keeps local values instead of the world pose, so the child follows its parent: x =
        // 1 under an unturned, unscaled parent at x = 2 lands at 3.
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(x, y, z);
        return go;
    }

    public static GameObject UiChild(GameObject parent, string name)
    {
        var go = GameObject.CreateUi(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>
    /// The cast throws if the object carries a plain Transform.
    /// </summary>
    public static RectTransform Rect(GameObject go) => (RectTransform)go.transform;

    /// <summary>A single primitive with one material.</summary>
    public static MeshRenderer Shape(GameObject parent, string name, MeshKind kind, Material mat,
        Vector3 position, Vector3 scale, float yaw = 0f)
    {
        var go = Child(parent, name, position.X, position.Y, position.Z);
        go.transform.localScale = scale;
        go.transform.localRotation = Rotation.Euler(0, yaw, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = kind;
        r.materials = [mat];
        return r;
    }

    /// <summary>A generated mesh with one material.</summary>
    public static MeshRenderer MeshObject(GameObject parent, string name, Mesh mesh, Material mat, Vector3 position, Vector3 scale, float yaw = 0f)
    {
        // Shape takes no mesh, so the kind is set to Custom here and the mesh attached afterwards.
        var r = Shape(parent, name, MeshKind.Custom, mat, position, scale, yaw);
        r.customMesh = mesh;
        return r;
    }

    /// <summary>
    /// The slot comes before the angles, so a turned part must pass it or name ex, ey, ez.
    /// </summary>
    public static MeshPart Part(MeshKind kind, float x, float y, float z, float sx, float sy, float sz, int slot = 0,
        float ex = 0, float ey = 0, float ez = 0) =>
        new(kind, new Vector3(x, y, z), new Vector3(sx, sy, sz), slot, new Vector3(ex, ey, ez));

    /// <summary>
    /// Returns the collider for the caller to size, as TargetVolume does.
    /// </summary>
    public static T Trigger<T>(GameObject go) where T : Collider, new()
    {
        var c = go.AddComponent<T>();
        c.isTrigger = true;
        return c;
    }
}
