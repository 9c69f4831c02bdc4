namespace Pathline.Level;

/// <summary>The player's result with the level of the day, kept with the saved game: the day being played,
/// whether it was won, and the lives lost (in the best win, or in the last try while it is not won). A new day
/// starts with a clean result.</summary>
public static class DailyResult
{
    private const string DayKey = "dailyDay", WonKey = "dailyWon", LivesKey = "dailyLivesLost";

    /// <summary>The day chosen last, as <c>yyyymmdd</c>; 0 before any.</summary>
    public static int Day => PlayerPrefs.GetInt(DayKey, 0);
    public static bool Won => PlayerPrefs.GetInt(WonKey, 0) == 1;
    public static int LivesLost => PlayerPrefs.GetInt(LivesKey, 0);

    /// <summary>Plays <paramref name="day"/>; the result of an earlier day is cleared.</summary>
    public static void Begin(int day)
    {
        if (Day == day) return;
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetInt(DayKey, day);
            PlayerPrefs.SetInt(WonKey, 0);
            PlayerPrefs.SetInt(LivesKey, 0);
        }
    }

    /// <summary>A try has ended. A win is kept when it is the first or lost fewer lives; a loss after a win changes nothing.</summary>
    public static void Record(bool won, int livesLost)
    {
        if (won && Won && livesLost >= LivesLost) return;
        if (!won && Won) return;
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetInt(WonKey, won ? 1 : 0);
            PlayerPrefs.SetInt(LivesKey, livesLost);
        }
    }
}
