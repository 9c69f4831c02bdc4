namespace Pathline.Content.Kit;

/// <summary>Collects upward-facing, vertex-coloured quads into a mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Color> _c = new();
    private readonly List<int> _t = new();

    /// <summary>A flat quad; corners in order around it. Both windings are emitted so it shows from above
    /// whichever way round the corners came.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        int s = _v.Count;
        _v.AddRange([a, b, c, d]);
        for (int i = 0; i < 4; i++) _c.Add(color);
        _t.AddRange([s, s + 1, s + 2, s, s + 2, s + 3, s, s + 2, s + 1, s, s + 3, s + 2]);
    }

    public Mesh ToMesh(string name) => new()
    {
        name = name,
        vertices = _v.ToArray(),
        normals = Enumerable.Repeat(Vector3.UnitY, _v.Count).ToArray(),
        colors = _c.ToArray(),
        triangles = _t.ToArray(),
    };
}
