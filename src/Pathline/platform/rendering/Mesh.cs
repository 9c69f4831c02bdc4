namespace Pathline.Platform;

/// <summary>A generated triangle mesh (roads, ribbons): positions, normals, vertex colours and indices
/// (three per triangle, counter-clockwise seen from the outside).</summary>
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
