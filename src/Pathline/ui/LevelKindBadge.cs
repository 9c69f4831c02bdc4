namespace Pathline.UI;

/// <summary>The HUD's tag for the kind of level being played: the kind's icon and its name, set apart from the
/// mission icons so that it never reads as a mission already done.</summary>
public sealed class LevelKindBadge : Behaviour
{
    public Image? icon;
    public Text? label;

    /// <param name="labelKey">The key of the kind's name; empty shows no name.</param>
    public void Show(Sprite? sprite, string labelKey)
    {
        if (icon is not null) icon.sprite = sprite;
        if (label is null) return;
        if (labelKey.Length > 0) label.Say(labelKey);
        else label.Show("");
    }
}
