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

    /// <summary>A coarser ball for small ones (eyes, feet, buttons): a few pixels across, they look the same with a
    /// quarter of the triangles, and a figure has eight of them.</summary>
    private readonly Mesh _smallSphere;
    private const float SmallSphere = 0.3f;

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
        _meshes[(int)MeshKind.Cylinder] = CylinderMesh.Build(24);
        _meshes[(int)MeshKind.Capsule] = _meshes[(int)MeshKind.Cylinder];
        _meshes[(int)MeshKind.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _meshes[(int)MeshKind.Cone] = Raylib.GenMeshCone(0.5f, 1f, 24);
        Hemisphere = Raylib.GenMeshHemiSphere(0.5f, 8, 24);
        _smallSphere = Raylib.GenMeshSphere(0.5f, 8, 12);
    }

    /// <summary>The mesh of <paramref name="kind"/> placed by <paramref name="world"/>: the coarser ball when the
    /// ball is under <see cref="SmallSphere"/> units across every way.</summary>
    public Mesh For(MeshKind kind, in Matrix4x4 world) => IsSmallBall(kind, world) ? _smallSphere : this[kind];

    /// <summary>Whether <paramref name="kind"/> placed by <paramref name="world"/> is a ball small enough for the
    /// coarser mesh.</summary>
    public static bool IsSmallBall(MeshKind kind, in Matrix4x4 world) => kind == MeshKind.Sphere && Largest(world) < SmallSphere;

    private static float Largest(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
        m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    public Mesh this[MeshKind kind] => _meshes[(int)kind];

    public static bool Has(MeshKind kind) => kind is > MeshKind.None and < MeshKind.Custom;

    public void Dispose()
    {
        foreach (var kind in new[] { MeshKind.Cube, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Plane, MeshKind.Cone })
            Raylib.UnloadMesh(_meshes[(int)kind]);
        Raylib.UnloadMesh(Hemisphere);
        Raylib.UnloadMesh(_smallSphere);
    }
}
