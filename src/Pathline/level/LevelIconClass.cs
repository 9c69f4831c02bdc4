namespace Pathline.Level;

/// <summary>The icon of one level kind.</summary>
[Serializable]
public sealed class LevelIconClass
{
    public string name = "";
    public LevelEnum levelType;
    public Sprite? icon;
}
