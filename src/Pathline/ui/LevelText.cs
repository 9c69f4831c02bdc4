namespace Pathline.UI;

/// <summary>Level numbers as the player and the analytics service see them: plain decimal digits.</summary>
internal static class LevelText
{
    public static string Of(int levelNum) => levelNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
