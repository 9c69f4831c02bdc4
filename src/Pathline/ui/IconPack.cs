namespace Pathline.UI;

/// <summary>One HUD icon with a lit and an unlit look. Clips are only played on a real change of state.</summary>
public sealed class IconPack : Behaviour
{
    public Image? imageDark;
    public Image? imageLight;
    public Animation? anim;
    public bool isShow;

    /// <summary>Life icons (<paramref name="isRight"/>) start lit and mirrored; mission icons start unlit.</summary>
    public void SetData(bool isRight, Sprite? targetSprite)
    {
        if (targetSprite is not null)
        {
            if (imageDark is not null) imageDark.sprite = targetSprite;
            if (imageLight is not null) imageLight.sprite = targetSprite;
        }
        anim?.Play(isRight ? "IconPack_idleShow" : "IconPack_idleHide");
        transform.localScale = isRight ? new Vector3(-1, 1, 1) : Vector3.One;
        isShow = isRight;
    }

    public void Active()
    {
        if (isShow) return;
        anim?.Play("IconPack_show");
        isShow = true;
    }

    public void Deactive()
    {
        if (!isShow) return;
        anim?.Play("IconPack_hide");
        isShow = false;
    }
}
