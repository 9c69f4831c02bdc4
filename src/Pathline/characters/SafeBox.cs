namespace Pathline.Characters;

/// <summary>The safe of a safe level. Each key brought to it opens it once, which counts a mission.</summary>
public sealed class SafeBox : Behaviour
{
    public const string SafeTag = "SafeBox";
    public const string HideClip = "BoxPack_hide";

    public SafeManager? safeManager;
    public Animation? anim;
    public GameObject? effectObject;

    public void Show() => anim?.Play(Pickup.ShowClip);

    /// <summary>Opens for one delivered key; the manager counts it and, while missions remain, places key
    /// and safe anew at once.</summary>
    public void Hide()
    {
        anim?.Play(HideClip);
        safeManager?.BoxOpen(transform.position);
        effectObject?.SetActive(false);
    }
}
