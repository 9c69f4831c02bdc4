using LogicMaterial = Pathline.Platform.Rendering.Material;

namespace Pathline.Desktop;

/// <summary>Writes what mesh renderers draw into a geometry buffer instead of drawing them: every primitive and
/// part placed and coloured by its material slot, in the order drawn, so a whole model, or a whole level's
/// scenery, becomes one mesh drawn in one call.</summary>
internal sealed class RendererBaker(PrimitiveMeshes primitives)
{
    public GeometryBuffer Geometry { get; } = new();

    /// <summary>Adds <paramref name="r"/> placed by the logic local-to-world matrix <paramref name="world"/>.</summary>
    public void Add(MeshRenderer r, in Matrix4x4 world)
    {
        if (r.parts.Count == 0)
        {
            AddKind(r.mesh, r.customMesh, world, r.Slot(0));
            return;
        }
        foreach (var part in r.parts)
            AddKind(part.kind, r.customMesh, MeshDrawer.PartMatrix(part) * world, r.Slot(part.slot));
    }

    private void AddKind(MeshKind kind, Pathline.Platform.Rendering.Mesh? custom, in Matrix4x4 logicWorld, LogicMaterial? mat)
    {
        if (kind == MeshKind.None) return;
        var color = mat?.color ?? Pathline.Platform.Maths.Color.white;
        var into = Geometry;
        bool lit = mat is not { unlit: true };
        var world = RenderSpace.World(logicWorld);
        if (kind == MeshKind.Custom)
        {
            if (custom is not null) into.Add(custom, world, color, lit);
            return;
        }
        var rl = RenderSpace.Color(color);
        if (kind == MeshKind.Capsule)
        {
            into.Add(primitives[MeshKind.Cylinder], PrimitiveMeshes.CapsuleBody * world, rl, lit);
            into.Add(primitives.Hemisphere, PrimitiveMeshes.CapsuleTop * world, rl, lit);
            into.Add(primitives.Hemisphere, PrimitiveMeshes.CapsuleBottom * world, rl, lit);
            return;
        }
        if (PrimitiveMeshes.Has(kind)) into.Add(primitives.For(kind, world), world, rl, lit);
    }
}
