namespace Pathline.Tutorial;

/// <summary>One marked spot with its label on the canvas.</summary>
[Serializable]
public sealed class HandPointHelperClass
{
    public const string ClipIdle = "TextNum_idle";
    public const string ClipShow = "TextNum_show";

    public Transform? point;
    public RectTransform? rect;
    public Animation? anim;
    /// <summary>The label has been shown in the current pass of the demonstration.</summary>
    [NonSerialized] public bool isDone;

    /// <summary>The label is up: shown and not sent back to rest since.</summary>
    public bool IsShown => anim?.LastPlayed == ClipShow;

    public string Text => rect?.gameObject.GetComponentInChildren<Text>(includeInactive: true)?.text ?? "";
}
