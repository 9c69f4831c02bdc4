using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Pathline.Desktop;

/// <summary>The GPU mesh a <see cref="RendererBaker"/> filled, drawn in white so that its vertex colours show as
/// the materials' colours did.</summary>
internal sealed class MergedMesh : IDisposable
{
    private RlMesh _mesh;

    /// <summary>Replaces the GPU mesh with what <paramref name="baker"/> holds now.</summary>
    public void Upload(RendererBaker baker)
    {
        Dispose();
        _mesh = baker.Geometry.Upload();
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
