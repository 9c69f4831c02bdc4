namespace Pathline.Platform.Rendering;

/// <summary>An opacity of a gradient at a time along 0..1.</summary>
[Serializable]
public struct GradientAlphaKey(float alpha, float time)
{
    public float alpha = alpha;
    public float time = time;
}
