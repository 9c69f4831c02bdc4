using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Pathline.Desktop;

/// <summary>The GPU mesh of what a <see cref="RendererBaker"/> was given, drawn in white so that its vertex colours
/// show as the materials' colours did.</summary>
internal sealed class MergedMesh : IDisposable
{
    private RlMesh _mesh;

    /// <summary>Replaces the GPU mesh with the shapes <paramref name="fill"/> hands <paramref name="baker"/>; it is
    /// called twice, to count and then to write, and must hand over the same shapes both times.</summary>
    public void Build(RendererBaker baker, Action<RendererBaker> fill)
    {
        Dispose();
        var geometry = baker.Geometry;
        geometry.Count();
        fill(baker);
        int n = geometry.VertexCount - geometry.VertexCount % 3;
        if (n == 0) return;
        var m = new RlMesh(n, n / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        geometry.WriteInto(m);
        fill(baker);
        geometry.Count();
        Raylib.UploadMesh(ref m, false);
        _mesh = m;
    }

    /// <summary>Draws the mesh placed by the logic local-to-world matrix <paramref name="world"/>.</summary>
    public void Draw(MeshDrawer drawer, in Matrix4x4 world)
    {
        if (_mesh.VertexCount > 0) drawer.DrawMerged(_mesh, world);
    }

    public void Dispose()
    {
        if (_mesh.VertexCount > 0) Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}
