namespace Pathline.Level;

/// <summary>One catalogue level as the levels screen shows it: its number, its kind, the best result's stars
/// (0 when not won) and whether it lies past the player's place.</summary>
public readonly record struct LevelsEntry(int number, LevelEnum kind, int stars, bool locked)
{
    /// <summary>Every catalogue level in play order, read afresh from the saved game.</summary>
    public static List<LevelsEntry> All(GameStat gameStat)
    {
        int place = PlayMode.CatalogueNum;
        var entries = new List<LevelsEntry>(gameStat.levels.Count);
        for (int n = 1; n <= gameStat.levels.Count; n++)
            entries.Add(new LevelsEntry(n, gameStat.levels[n - 1].levelType, LevelResults.Stars(n), n > place));
        return entries;
    }
}
