namespace Pathline.Platform.Rendering;

/// <summary>Anything drawn with materials. Slot i colours the parts that name slot i.</summary>
public abstract class Renderer : Component
{
    public bool enabled = true;
    public Material[] materials = [];

    public Material? sharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null) return;
            if (materials.Length == 0) materials = [value]; else materials[0] = value;
        }
    }

    /// <summary>The first slot's material (shared: this engine has no per-renderer material copies).</summary>
    public Material? material { get => sharedMaterial; set => sharedMaterial = value; }

    public Material? Slot(int i) => materials.Length == 0 ? null : materials[Math.Clamp(i, 0, materials.Length - 1)];
}
