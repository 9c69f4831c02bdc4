namespace Pathline.Level;

/// <summary>The icon of one level kind and the word the HUD's badge puts beside it.</summary>
[Serializable]
public sealed class LevelIconClass
{
    public string name = "";
    public LevelEnum levelType;
    public Sprite? icon;
    public string label = "";
}
