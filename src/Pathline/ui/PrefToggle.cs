namespace Pathline.UI;

/// <summary>A settings row that switches one saved choice between two values and says which is on, such as
/// "Reduce motion: off" and "Reduce motion: on". The labels are the keys of those texts.</summary>
public sealed class PrefToggle : Behaviour
{
    public string key = "";
    public int offValue, onValue = 1;
    public string offLabel = "", onLabel = "";
    /// <summary>What a saved game without the key counts as; the off value unless set.</summary>
    public int? unsetValue;
    public Text? label;

    public bool isOn => PlayerPrefs.GetInt(key, unsetValue ?? offValue) == onValue;

    protected override void Start() => Show();

    public void OnClick()
    {
        PlayerPrefs.SetInt(key, isOn ? offValue : onValue);
        Show();
    }

    private void Show()
    {
        label?.Say(isOn ? onLabel : offLabel);
    }
}
