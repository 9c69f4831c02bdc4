/*
 * Binds a clip's tracks to objects in Play, then writes their values and fires the clip's events
 * as Advance moves the time. Play samples at time zero at once, so the first pose shows before any
 * Advance. A looping clip wraps its time; any other is clamped to its length, sampled there once
 * and stopped. Stop only halts Advance, so objects keep the values last written.
 */
namespace Pathline.Platform.Animations;

/// <summary>Plays one clip on an object tree: resolves track targets once at Play, then samples every frame.</summary>
internal sealed class ClipPlayer
{
    private readonly List<(AnimationTrack track, GameObject? target)> _bound = new();

    public AnimationClip? clip { get; private set; }
    public float time { get; private set; }
    public bool playing { get; private set; }
    // Movement tracks of a one-shot clip sample its last moment (see AnimationSystem.holdStill).
    private bool _still;

    public void Play(AnimationClip c, GameObject root, bool still = false)
    {
        _still = still;
        clip = c;
        time = 0f;
        playing = true;
        _bound.Clear();
        // A path that finds no object binds null, which Sample skips; an object added at that path
        // later is not picked up until the next Play.
        foreach (var t in c.tracks)
            _bound.Add((t, t.path.Length == 0 ? root : root.transform.Find(t.path)?.gameObject));
        // Starting from -1 lets events keyed at 0 fire, because FireEvents excludes the lower end
        // of its range.
        Sample(c, root, 0f, -1f);
    }

    public void Stop() => playing = false;

    public void Advance(GameObject root, float dt, bool still = false)
    {
        if (!playing || clip is null) return;
        _still = still;
        float previous = time;
        time += dt;
        if (time >= clip.length)
        {
            if (clip.loop && clip.length > 0f)
            {
                // Fires the tail of the lap before wrapping. With length 2, previous 1.9 and dt
                // 0.3, time reaches 2.2: events in (1.9, 2] fire here, time becomes 0.2, and
                // Sample then fires those in (-1, 0.2].
                FireEvents(clip, root, previous, clip.length);
                time %= clip.length;
                previous = -1f;
            }
            else
            {
                time = clip.length;
                playing = false;
            }
        }
        Sample(clip, root, time, previous);
    }

    private void Sample(AnimationClip c, GameObject root, float t, float previous)
    {
        // Looping clips ignore the still flag, and events below go by the running time t even when
        // movement is held at the end.
        float moveAt = _still && !c.loop ? c.length : t;
        foreach (var (track, target) in _bound)
            if (target is not null && !target.IsDestroyed) Apply(track, target, Moves(track) ? moveAt : t);
        FireEvents(c, root, previous, t);
    }

    private static void FireEvents(AnimationClip clip, GameObject root, float from, float to)
    {
        // The range is open below and closed above, so an event exactly on a frame's time fires in
        // that frame and not again in the next.
        foreach (var e in clip.events)
            if (e.time > from && e.time <= to) e.call(root);
    }

    private static bool Moves(AnimationTrack k) =>
        k.property is AnimatedProperty.LocalPosition or AnimatedProperty.LocalEuler or AnimatedProperty.LocalScale;

    private static void Apply(AnimationTrack k, GameObject go, float t)
    {
        var tr = go.transform;
        switch (k.property)
        {
            case AnimatedProperty.LocalPosition: tr.localPosition = Sample3(k, t, tr.localPosition); break;
            // An axis without a curve turns to 0 here, while position and scale keep their current
            // value on such an axis.
            case AnimatedProperty.LocalEuler: tr.localRotation = Rotation.Euler(Sample3(k, t, Vector3.Zero)); break;
            case AnimatedProperty.LocalScale: tr.localScale = Sample3(k, t, tr.localScale); break;
            case AnimatedProperty.CanvasGroupAlpha:
                if (go.GetComponent<CanvasGroup>() is { } g && k.x is not null) g.alpha = k.x.Evaluate(t);
                break;
            case AnimatedProperty.GraphicColor:
                if (go.GetComponent<Graphic>() is { } gr)
                {
                    var c = gr.color;
                    gr.color = new Color(k.x?.Evaluate(t) ?? c.r, k.y?.Evaluate(t) ?? c.g, k.z?.Evaluate(t) ?? c.b, k.w?.Evaluate(t) ?? c.a);
                }
                break;
            case AnimatedProperty.Active:
                if (k.x is not null) go.SetActive(k.x.Evaluate(t) >= 0.5f);
                break;
        }
    }

    private static Vector3 Sample3(AnimationTrack k, float t, Vector3 current) =>
        new(k.x?.Evaluate(t) ?? current.X, k.y?.Evaluate(t) ?? current.Y, k.z?.Evaluate(t) ?? current.Z);
}
