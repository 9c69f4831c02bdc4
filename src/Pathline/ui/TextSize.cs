namespace Pathline.UI;

/// <summary>The player's text size for the HUD and the cards: 100 % or 125 %, kept with the saved game.</summary>
public static class TextSize
{
    public const string Key = "textSize";
    public const int Normal = 100, Large = 125;

    public static int percent
    {
        get => PlayerPrefs.GetInt(Key, Normal) == Large ? Large : Normal;
        set => PlayerPrefs.SetInt(Key, value == Large ? Large : Normal);
    }

    public static float scale => percent / 100f;
}
