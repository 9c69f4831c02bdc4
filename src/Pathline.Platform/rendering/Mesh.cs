namespace Pathline.Platform.Rendering;

/// <summary>A generated triangle mesh: positions, normals, vertex colours and indices, three
/// per triangle, wound as left-handed engines do: cross(v1 − v0, v2 − v0) points out of the front face in logic
/// space. A right-handed host that mirrors z must reverse each triangle's index order.</summary>
public sealed class Mesh : Asset
{
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Color[] colors = [];
    public int[] triangles = [];
    /// <summary>Bumped on every change so that the host re-uploads.</summary>
    public int version;

    public void MarkChanged() => version++;
}
