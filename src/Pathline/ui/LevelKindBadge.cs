namespace Pathline.UI;

/// <summary>The HUD's tag for the kind of level being played: the kind's icon and its name, set apart from the
/// mission icons so that it never reads as a mission already done.</summary>
public sealed class LevelKindBadge : Behaviour
{
    public Image? icon;
    public Text? label;

    public void Show(Sprite? sprite, string text)
    {
        if (icon is not null) icon.sprite = sprite;
        if (label is not null) label.text = text;
    }
}
