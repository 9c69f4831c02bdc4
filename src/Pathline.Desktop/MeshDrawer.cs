using Raylib_cs;
using LogicMaterial = Pathline.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Pathline.Desktop;

/// <summary>Draws mesh renderers: single primitives, generated meshes and compound models of parts,
/// each part coloured by its material slot, all through the one lit shader.</summary>
internal sealed class MeshDrawer : IDisposable
{
    private readonly PrimitiveMeshes _primitives = new();
    private readonly CustomMeshCache _custom = new();
    private readonly LitShader _shader;
    private readonly HashSet<Pathline.Platform.Rendering.Mesh> _usedMeshes = new(ReferenceEqualityComparer.Instance);
    private RlMaterial _material;
    private float? _faint;

    public MeshDrawer(LitShader shader)
    {
        _shader = shader;
        _material = Raylib.LoadMaterialDefault();
        if (shader.Valid) _material.Shader = shader.Shader;
    }

    /// <summary>The shapes the baker reads (their CPU copies are kept).</summary>
    public PrimitiveMeshes Primitives => _primitives;

    /// <summary>Draw calls and triangles handed to the GPU since <see cref="BeginFrame"/>.</summary>
    public int Calls { get; private set; }
    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        _usedMeshes.Clear();
        Calls = Triangles = 0;
    }

    /// <summary>Lets go of generated meshes nothing drew for a while (called now and then, not every frame).</summary>
    public void TrimUnused() => _custom.Trim(_usedMeshes);

    /// <summary>From now until <see cref="EndFaint"/>, everything is drawn unlit in its own colours at
    /// <paramref name="alpha"/>.</summary>
    public void BeginFaint(float alpha) => _faint = alpha;

    public void EndFaint() => _faint = null;

    public void Draw(MeshRenderer r, in Matrix4x4 world)
    {
        if (r.parts.Count == 0)
        {
            DrawKind(r.mesh, r.customMesh, world, r.Slot(0));
            return;
        }
        foreach (var part in r.parts)
            DrawKind(part.kind, r.customMesh, PartMatrix(part) * world, r.Slot(part.slot));
    }

    /// <summary>Where a part stands in its model (logic space).</summary>
    public static Matrix4x4 PartMatrix(in MeshPart part) =>
        Matrix4x4.CreateScale(part.scale) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(part.euler)) *
        Matrix4x4.CreateTranslation(part.position);

    /// <summary>Draws a mesh merged by a <see cref="RendererBaker"/> (colours in its vertices, render space, no
    /// normal where unlit) placed by the logic matrix <paramref name="logicWorld"/>.</summary>
    public unsafe void DrawMerged(Raylib_cs.Mesh mesh, in Matrix4x4 logicWorld)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RenderSpace.Color(Pathline.Platform.Maths.Color.white, _faint ?? 1f);
        _shader.UseLit(_faint is null);
        Submit(mesh, RenderSpace.World(logicWorld));
    }

    private void DrawKind(MeshKind kind, Pathline.Platform.Rendering.Mesh? custom, in Matrix4x4 logicWorld, LogicMaterial? mat)
    {
        if (kind == MeshKind.None) return;
        var world = RenderSpace.World(logicWorld);
        SetMaterial(mat);
        if (kind == MeshKind.Custom)
        {
            if (custom is null) return;
            _usedMeshes.Add(custom);
            if (_custom.TryGet(custom, out var gpu)) Submit(gpu, world);
            return;
        }
        if (kind == MeshKind.Capsule)
        {
            Submit(_primitives[MeshKind.Cylinder], PrimitiveMeshes.CapsuleBody * world);
            Submit(_primitives.Hemisphere, PrimitiveMeshes.CapsuleTop * world);
            Submit(_primitives.Hemisphere, PrimitiveMeshes.CapsuleBottom * world);
            return;
        }
        if (PrimitiveMeshes.Has(kind)) Submit(_primitives.For(kind, world), world);
    }

    private unsafe void SetMaterial(LogicMaterial? mat)
    {
        var color = mat?.color ?? Pathline.Platform.Maths.Color.white;
        if (_faint is { } a) color = color with { a = color.a * a };
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RenderSpace.Color(color);
        _shader.UseLit(_faint is null && mat is not { unlit: true });
    }

    private void Submit(Raylib_cs.Mesh mesh, in Matrix4x4 renderWorld)
    {
        Calls++;
        Triangles += mesh.TriangleCount;
        Raylib.DrawMesh(mesh, _material, RenderSpace.ForRaylib(renderWorld));
    }

    public void Dispose()
    {
        _custom.Dispose();
        _primitives.Dispose();
        // The default material owns only the default texture and our shared shader: free just its map array.
        unsafe { Raylib.MemFree(_material.Maps); }
    }
}
