/*
 * Builds the touch layer and hands its manager one inactive ring template. The template's Animator
 * picks between a show and a hide clip by a single boolean parameter, and the hide clip ends by
 * calling back into the ring's TouchIndicator. Both clips come from the same fade helper.
 */
using Pathline.Content.Kit;
using Pathline.FX.Touch;

namespace Pathline.Content.Scenes;

/// <summary>The soft ring under the finger: a full-screen layer over every panel, so the ring shows wherever the
/// player touches, and the ring template with its show and hide clips. Nothing on it takes a tap.</summary>
public static class TouchMarkers
{
    public const string ShowState = "TouchIndicator_show";
    public const string HideState = "TouchIndicator_hide";
    private const float ShowTime = 0.12f, HideTime = 0.22f;

    public static TouchIndicatorManager Build(GameObject canvas, Sprites sprites)
    {
        var manager = CanvasBuilder.Fill(canvas, "TouchIndicators").AddComponent<TouchIndicatorManager>();
        manager.indicatorTemplate = Template(sprites);
        return manager;
    }

    private static TouchIndicator Template(Sprites sprites)
    {
        var go = GameObject.CreateUi("TouchIndicator");
        ObjectBuilder.Rect(go).At(0.5f, 0.5f, 150, 150);
        CanvasBuilder.Image(go, sprites.Of(Icons.Ring), new Color(1f, 1f, 1f, 0.9f));
        var glow = CanvasBuilder.Fill(go, "Glow");
        CanvasBuilder.Image(glow, sprites.Circle, new Color(1f, 1f, 1f, 0.28f));
        // Starts transparent, so nothing shows before the show clip raises the alpha; the clips'
        // alpha track drives this group, fading ring and glow together.
        go.AddComponent<CanvasGroup>().alpha = 0f;

        var anim = go.AddComponent<Animator>();
        // Keeps the fades at full speed when the game's time scale is lowered.
        anim.useUnscaledTime = true;
        anim.AddState(ShowState, Fade(ShowState, ShowTime, fromScale: 0.55f, toScale: 1f, fromAlpha: 0f, toAlpha: 1f));
        // Starts at the scale and alpha where the show clip ends, so a finished show passes into
        // it without a jump. The event sits on the clip's last moment, when alpha has reached 0.
        var hide = Fade(HideState, HideTime, fromScale: 1f, toScale: 1.35f, fromAlpha: 1f, toAlpha: 0f)
            .Event(HideTime, o => o.GetComponent<TouchIndicator>()?.OnHideAnimationFinished());
        anim.AddState(HideState, hide);
        anim.defaultState = ShowState;
        anim.transitions.Add(new AnimatorTransition("", ShowState, TouchIndicator.ShownParameter, true));
        anim.transitions.Add(new AnimatorTransition("", HideState, TouchIndicator.ShownParameter, false));

        var marker = go.AddComponent<TouchIndicator>();
        go.SetActive(false);
        return marker;
    }

    private static AnimationClip Fade(string name, float length, float fromScale, float toScale, float fromAlpha, float toAlpha)
    {
        // One curve serves x and y, keeping the ring round, while z stays 1. Halfway through
        // hiding, at 0.11 s, scale is 1.175 and alpha 0.5.
        var scale = AnimationCurve.Linear(0f, fromScale, length, toScale);
        return new AnimationClip(name, length)
            .Track("", AnimatedProperty.LocalScale, scale, scale, AnimationCurve.Constant(0f, length, 1f))
            .Track("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0f, fromAlpha, length, toAlpha));
    }
}
