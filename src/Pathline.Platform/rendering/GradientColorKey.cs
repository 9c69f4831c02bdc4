namespace Pathline.Platform.Rendering;

/// <summary>A colour of a gradient at a time along 0..1.</summary>
[Serializable]
public struct GradientColorKey(Color color, float time)
{
    public Color color = color;
    public float time = time;
}
