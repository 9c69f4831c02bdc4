namespace Pathline.FX.Touch;

/// <summary>One on-screen marker under a touch. It follows its touch through its anchors, plays its show clip
/// when "Shown" turns on and its hide clip when it turns off; the end of the hide clip switches it off, and
/// only then may it follow a new touch.</summary>
public sealed class TouchIndicator : Behaviour
{
    public const string ShownParameter = "Shown";

    [NonSerialized] private RectTransform? rect;
    [NonSerialized] private Animator? anim;

    private RectTransform Rect => rect ??= (RectTransform)transform;
    private Animator? Anim => anim ??= GetComponent<Animator>();

    /// <summary>False only while the marker is on screen and hiding.</summary>
    public bool IsUsable => !gameObject.activeSelf || (Anim?.GetBool(ShownParameter) ?? true);

    protected override void Awake()
    {
        rect = (RectTransform)transform;
        anim = GetComponent<Animator>();
    }

    // Centred on its anchor point, wherever the template placed it.
    protected override void Start() => Rect.anchoredPosition = Vector2.Zero;

    /// <summary>Shows the marker at a viewport point (0..1 each way, origin bottom-left).</summary>
    public void Show(Vector2 viewportPoint)
    {
        gameObject.SetActive(true);
        Anim?.SetBool(ShownParameter, true);
        Rect.anchorMin = viewportPoint;
        Rect.anchorMax = viewportPoint;
    }

    public void Hide()
    {
        if (gameObject.activeSelf) Anim?.SetBool(ShownParameter, false);
    }

    /// <summary>Called by the event at the end of the hide clip.</summary>
    public void OnHideAnimationFinished() => gameObject.SetActive(false);
}
