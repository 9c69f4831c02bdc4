namespace Pathline.Platform.Animations;

/// <summary>One keyed property of one object, addressed by a slash path from the animated object
/// ("" is the object itself). Vector properties use x, y, z; colours x, y, z, w as r, g, b, a.</summary>
[Serializable]
public sealed class AnimationTrack
{
    public string path = "";
    public AnimatedProperty property;
    public AnimationCurve? x, y, z, w;

    public AnimationTrack() { }
    public AnimationTrack(string path, AnimatedProperty property, AnimationCurve? x, AnimationCurve? y = null, AnimationCurve? z = null, AnimationCurve? w = null)
    {
        this.path = path; this.property = property; this.x = x; this.y = y; this.z = z; this.w = w;
    }
}
