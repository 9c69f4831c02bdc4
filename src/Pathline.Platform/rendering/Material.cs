namespace Pathline.Platform.Rendering;

/// <summary>A surface colour shared by every renderer that uses it; changing it changes them all.</summary>
public sealed class Material : Asset
{
    public Color color = Color.white;
    /// <summary>Drawn without lighting (effects, markers).</summary>
    public bool unlit;

    public Material() { }
    public Material(string name, Color color, bool unlit = false) { this.name = name; this.color = color; this.unlit = unlit; }
}
