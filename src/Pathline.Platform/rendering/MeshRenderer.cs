namespace Pathline.Platform.Rendering;

/// <summary>Draws a primitive, a generated mesh, or a compound model of several primitive parts.
/// Models face their local +X axis.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshKind mesh = MeshKind.Cube;
    public Mesh? customMesh;
    /// <summary>When not empty, these parts are drawn instead of <see cref="mesh"/>.</summary>
    public List<MeshPart> parts = new();
    /// <summary>Also drawn faintly, in its own colours, where something nearer hides it: a small thing that must
    /// never be lost from sight stays visible behind a tall one.</summary>
    public bool seeThrough;
}
