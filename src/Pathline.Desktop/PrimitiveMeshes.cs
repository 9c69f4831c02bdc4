using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Pathline.Desktop;

/// <summary>The GPU meshes of the primitive shapes, each one unit across like the engine layer's
/// <see cref="MeshKind"/>. The capsule is drawn as a cylinder and two hemispheres, two units tall
/// like its collider.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes = new Mesh[(int)MeshKind.Custom];

    public Mesh Hemisphere { get; }

    /// <summary>The capsule's pieces relative to its centre (row-vector matrices in render space; the
    /// pieces are symmetric, so mirroring leaves them as they are).</summary>
    public static readonly Matrix4x4 CapsuleBody = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
    public static readonly Matrix4x4 CapsuleTop = Matrix4x4.CreateTranslation(0f, 0.5f, 0f);
    public static readonly Matrix4x4 CapsuleBottom =
        Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    public PrimitiveMeshes()
    {
        _meshes[(int)MeshKind.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)MeshKind.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 24);
        _meshes[(int)MeshKind.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 24);
        _meshes[(int)MeshKind.Capsule] = _meshes[(int)MeshKind.Cylinder];
        _meshes[(int)MeshKind.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _meshes[(int)MeshKind.Cone] = Raylib.GenMeshCone(0.5f, 1f, 24);
        Hemisphere = Raylib.GenMeshHemiSphere(0.5f, 8, 24);
    }

    public Mesh this[MeshKind kind] => _meshes[(int)kind];

    public static bool Has(MeshKind kind) => kind is > MeshKind.None and < MeshKind.Custom;

    public void Dispose()
    {
        foreach (var kind in new[] { MeshKind.Cube, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Plane, MeshKind.Cone })
            Raylib.UnloadMesh(_meshes[(int)kind]);
        Raylib.UnloadMesh(Hemisphere);
    }
}
