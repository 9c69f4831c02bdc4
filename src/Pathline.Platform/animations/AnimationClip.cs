namespace Pathline.Platform.Animations;

/// <summary>The property a track animates.</summary>
public enum AnimatedProperty { LocalPosition, LocalEuler, LocalScale, CanvasGroupAlpha, GraphicColor, Active }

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

/// <summary>A call made when playback passes a time of the clip.</summary>
public sealed class AnimationEvent(float time, Action<GameObject> call)
{
    public float time { get; } = time;
    public Action<GameObject> call { get; } = call;
}

/// <summary>Keyframed tracks with optional events; shared by every object that plays it.</summary>
public sealed class AnimationClip : Asset
{
    public float length = 1f;
    public bool loop;
    public List<AnimationTrack> tracks = new();
    public List<AnimationEvent> events = new();

    public AnimationClip() { }
    public AnimationClip(string name, float length, bool loop = false) { this.name = name; this.length = length; this.loop = loop; }

    public AnimationClip Track(string path, AnimatedProperty property, AnimationCurve? x, AnimationCurve? y = null, AnimationCurve? z = null, AnimationCurve? w = null)
    {
        tracks.Add(new AnimationTrack(path, property, x, y, z, w));
        return this;
    }

    public AnimationClip Event(float time, Action<GameObject> call)
    {
        events.Add(new AnimationEvent(time, call));
        return this;
    }
}
