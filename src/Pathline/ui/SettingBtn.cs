namespace Pathline.UI;

/// <summary>A plain show/hide button for a panel, which starts hidden.</summary>
public sealed class SettingBtn : Behaviour
{
    public GameObject? content;

    protected override void Start() => content?.SetActive(false);

    public void OnClick() => content?.SetActive(!content.activeSelf);
}
