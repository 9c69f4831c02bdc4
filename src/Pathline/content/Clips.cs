namespace Pathline.Content;

/// <summary>The animation clips the game starts by name, authored as keyframes.</summary>
public static class Clips
{
    /// <summary>A panel pops in: scales from small with a little overshoot and fades in.</summary>
    public static AnimationClip MenuShow() => new AnimationClip("Menu_show", 0.35f)
        .Track("", AnimatedProperty.LocalScale, Pop(0.6f), Pop(0.6f), Const(1f))
        .Track("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 0, 0.2f, 1));

    /// <summary>The settings panel drops open under the gear: shown, a quick pop and a fade in.</summary>
    public static AnimationClip SettingOpen() => new AnimationClip("Setting_Open", 0.3f)
        .Track("Panel", AnimatedProperty.Active, Const(1f))
        .Track("Panel", AnimatedProperty.LocalScale, Pop(0.85f), Pop(0.85f), Const(1f))
        .Track("Panel", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 0, 0.15f, 1));

    /// <summary>The settings panel fades and shrinks a little, then hides.</summary>
    public static AnimationClip SettingClose() => new AnimationClip("Setting_Close", 0.18f)
        .Track("Panel", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 1, 0.16f, 0))
        .Track("Panel", AnimatedProperty.LocalScale, Ease(1f, 0.92f, 0.18f), Ease(1f, 0.92f, 0.18f), Const(1f))
        .Track("Panel", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(0.18f, 0)));

    /// <summary>A picked, dropped or delivered item pops.</summary>
    public static AnimationClip BoxPackShow() => new AnimationClip("BoxPack_show", 0.3f)
        .Track("", AnimatedProperty.LocalScale, Pop(0.3f), Pop(0.3f), Pop(0.3f));

    /// <summary>An item shrinks away.</summary>
    public static AnimationClip BoxPackHide() => new AnimationClip("BoxPack_hide", 0.25f)
        .Track("", AnimatedProperty.LocalScale, Shrink(), Shrink(), Shrink());

    public static AnimationClip IconShow() => new AnimationClip("IconPack_show", 0.3f)
        .Track("Light", AnimatedProperty.LocalScale, Pop(0.2f), Pop(0.2f), Const(1f))
        .Track("Light", AnimatedProperty.Active, Const(1f));

    public static AnimationClip IconHide() => new AnimationClip("IconPack_hide", 0.25f)
        .Track("Light", AnimatedProperty.LocalScale, Shrink(), Shrink(), Const(1f))
        .Track("Light", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(0.25f, 0)));

    /// <summary>A life icon goes out by breaking: the whole heart goes at once and its two pieces take over.</summary>
    public static AnimationClip HeartBreakHide() => new AnimationClip("IconPack_hide", 0.05f)
        .Track("Light", AnimatedProperty.Active, Const(0f))
        .Event(0f, o => o.GetComponent<Pathline.UI.HeartBreak>()?.Play());

    public static AnimationClip IconIdleShow() => new AnimationClip("IconPack_idleShow", 0.01f)
        .Track("Light", AnimatedProperty.Active, Const(1f))
        .Track("Light", AnimatedProperty.LocalScale, Const(1f), Const(1f), Const(1f));

    public static AnimationClip IconIdleHide() => new AnimationClip("IconPack_idleHide", 0.01f)
        .Track("Light", AnimatedProperty.Active, Const(0f));

    /// <summary>A note pops up from nothing.</summary>
    public static AnimationClip NoteShow() => new AnimationClip("Note_show", 0.3f)
        .Track("", AnimatedProperty.LocalScale, Pop(0f), Pop(0f), Const(1f));

    /// <summary>The guiding hand appears at the start of a pass: it fades in and presses down.</summary>
    public static AnimationClip HandShow() => new AnimationClip("Hand_show", 0.3f)
        .Track("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 0, 0.2f, 1))
        .Track("", AnimatedProperty.LocalScale, Press(), Press(), Const(1f));

    /// <summary>The hand lifts away at the end of a pass.</summary>
    public static AnimationClip HandHide() => new AnimationClip("Hand_hide", 0.4f)
        .Track("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 1, 0.4f, 0))
        .Track("", AnimatedProperty.LocalScale, AnimationCurve.Linear(0, 1, 0.4f, 1.15f), AnimationCurve.Linear(0, 1, 0.4f, 1.15f), Const(1f));

    /// <summary>The hand at rest: out of sight.</summary>
    public static AnimationClip HandIdle() => new AnimationClip("Hand_idle", 0.01f)
        .Track("", AnimatedProperty.CanvasGroupAlpha, Const(0f))
        .Track("", AnimatedProperty.LocalScale, Const(1f), Const(1f), Const(1f));

    /// <summary>A number label waiting for the hand: not shown.</summary>
    public static AnimationClip TextNumIdle() => new AnimationClip("TextNum_idle", 0.01f)
        .Track("", AnimatedProperty.LocalScale, Const(0f), Const(0f), Const(1f));

    /// <summary>A number label pops up where the hand passes.</summary>
    public static AnimationClip TextNumShow() => new AnimationClip("TextNum_show", 0.3f)
        .Track("", AnimatedProperty.LocalScale, Pop(0f), Pop(0f), Const(1f));

    /// <summary>Standing: a slow breathing bob of the body.</summary>
    public static AnimationClip Idle(string state) => new AnimationClip(state, 1.2f, loop: true)
        .Track("Alive", AnimatedProperty.LocalScale, Wave(1f, 0.02f, 1.2f, 0.5f), Wave(1f, -0.04f, 1.2f, 0f), Wave(1f, 0.02f, 1.2f, 0.5f));

    /// <summary>Walking: a quick hop and waddle.</summary>
    public static AnimationClip Walk(string state) => new AnimationClip(state, 0.4f, loop: true)
        .Track("Alive", AnimatedProperty.LocalPosition, Const(0f), Hop(0.4f, 0.12f), Const(0f))
        .Track("Alive", AnimatedProperty.LocalEuler, Wave(0f, 8f, 0.4f, 0f), Const(0f), Const(0f));

    private static AnimationCurve Const(float v) => AnimationCurve.Constant(0, 1, v);

    private static AnimationCurve Pop(float from) => new(
        new Keyframe(0f, from), new Keyframe(0.18f, 1.12f), new Keyframe(0.3f, 1f));

    private static AnimationCurve Press() => new(new Keyframe(0f, 1.25f), new Keyframe(0.3f, 1f));

    private static AnimationCurve Ease(float from, float to, float seconds) => AnimationCurve.EaseInOut(0f, from, seconds, to);

    private static AnimationCurve Shrink() => new(new Keyframe(0f, 1f), new Keyframe(0.08f, 1.1f), new Keyframe(0.25f, 0f));

    /// <summary>A sine-like loop: base + amplitude × sin over one period, starting at the given phase (0..1).</summary>
    private static AnimationCurve Wave(float baseValue, float amplitude, float period, float phase)
    {
        var keys = new Keyframe[9];
        for (int i = 0; i < 9; i++)
        {
            float t = period * i / 8f;
            float a = 2 * MathF.PI * (i / 8f + phase);
            float slope = amplitude * 2 * MathF.PI / period * MathF.Cos(a);
            keys[i] = new Keyframe(t, baseValue + amplitude * MathF.Sin(a), slope, slope);
        }
        return new AnimationCurve(keys);
    }

    private static AnimationCurve Hop(float period, float height) => new(
        new Keyframe(0f, 0f, 0, height * 8 / period), new Keyframe(period / 4, height),
        new Keyframe(period / 2, 0f, -height * 8 / period, height * 8 / period), new Keyframe(period * 3 / 4, height),
        new Keyframe(period, 0f, -height * 8 / period, 0));
}
