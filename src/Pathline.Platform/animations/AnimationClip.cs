/*
 * Holds the tracks, events and length that make up one animation. Track and Event each append to
 * the clip and return it, so a clip can be built in one chained expression. As players share the
 * clip, a later change reaches all of them.
 */
namespace Pathline.Platform.Animations;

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

    /// <summary>
    /// Events are kept in the order added, without sorting by time.
    /// </summary>
    public AnimationClip Event(float time, Action<GameObject> call)
    {
        events.Add(new AnimationEvent(time, call));
        return this;
    }
}
