namespace Pathline.Platform.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color color = Color.white;
    public float intensity = 1f;
    /// <summary>The share of light that reaches surfaces facing away (soft shadows).</summary>
    public float ambient = 0.45f;
}
