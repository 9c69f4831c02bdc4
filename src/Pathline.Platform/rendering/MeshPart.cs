namespace Pathline.Platform.Rendering;

/// <summary>One primitive of a compound model, posed relative to its renderer and coloured by one material slot.</summary>
[Serializable]
public struct MeshPart
{
    public MeshKind kind;
    public Vector3 position;
    public Vector3 euler;
    public Vector3 scale;
    public int slot;

    public MeshPart(MeshKind kind, Vector3 position, Vector3 scale, int slot = 0, Vector3 euler = default)
    {
        this.kind = kind; this.position = position; this.scale = scale; this.slot = slot; this.euler = euler;
    }
}
