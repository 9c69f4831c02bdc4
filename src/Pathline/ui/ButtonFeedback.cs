using Pathline.FX;

namespace Pathline.UI;

/// <summary>A button answers the pointer by its size: it grows a little under a free pointer and sinks while
/// pressed, easing in real time. It writes its scale only while it is away from rest, so a clip that scales
/// the button at rest keeps it. Reduced motion leaves the size alone; the shade still answers.</summary>
public sealed class ButtonFeedback : Behaviour
{
    public float hoverScale = 1.05f;
    public float pressScale = 0.93f;
    /// <summary>How quickly the size follows, per second.</summary>
    public float speed = 22f;
    [NonSerialized] private Button? button;
    [NonSerialized] private Vector3 rest;
    [NonSerialized] private float factor = 1f;

    /// <summary>The button's size now, as a fraction of its size at rest.</summary>
    public float Factor => factor;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnDisable()
    {
        if (factor != 1f) transform.localScale = rest;
        factor = 1f;
    }

    protected override void Update()
    {
        float target = Target();
        if (factor == 1f && target == 1f) return;
        if (factor == 1f) rest = transform.localScale;
        factor += (target - factor) * (1f - MathF.Exp(-speed * Time.unscaledDeltaTime));
        if (target == 1f && MathF.Abs(factor - 1f) < 0.002f) factor = 1f;
        transform.localScale = rest * factor;
    }

    private float Target()
    {
        if (button is null || !button.interactable || ReduceMotion.isOn) return 1f;
        if (button.isPressed) return pressScale;
        return button.isHovered ? hoverScale : 1f;
    }
}
