namespace Pathline.Level;

/// <summary>The best result of each catalogue level, kept with the saved game as its stars under
/// <c>levelStars_N</c>. Anything but 1 to 3 stars stored there (a damaged or hand-edited save, or nothing at all)
/// reads as not won.</summary>
public static class LevelResults
{
    private const string KeyPrefix = "levelStars_";

    public static string Key(int levelNum) => KeyPrefix + levelNum.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The best stars level <paramref name="levelNum"/> was won with; 0 when it was never won.</summary>
    public static int Stars(int levelNum) => PlayerPrefs.GetInt(Key(levelNum), 0) is var s and >= 1 and <= LevelStars.Most ? s : 0;

    public static bool IsWon(int levelNum) => Stars(levelNum) > 0;

    /// <summary>A win with <paramref name="stars"/>: kept only when it beats the best so far, so a replay never
    /// lowers a result.</summary>
    public static void Record(int levelNum, int stars)
    {
        stars = Math.Clamp(stars, 1, LevelStars.Most);
        if (stars > Stars(levelNum)) PlayerPrefs.SetInt(Key(levelNum), stars);
    }
}
