namespace Pathline.Level;

/// <summary>Levels from beyond the catalogue file: those that follow its last entry, and the level of the day.
/// Null where there is none to offer, and the catalogue's own rule stands.</summary>
public interface ILevelSource
{
    /// <summary>The level numbered <paramref name="levelNum"/>, past the last of <paramref name="catalogueCount"/> entries.</summary>
    LevelClass? Beyond(int levelNum, int catalogueCount);

    /// <summary>The level of the day <see cref="DailyResult.Day"/>.</summary>
    LevelClass? Daily();

    /// <summary>Today, as <c>yyyymmdd</c>.</summary>
    int Today { get; }

    /// <summary>Starts making the levels the start card offers next (today's and endless level
    /// <paramref name="endlessNum"/>) where it does not hold up play.</summary>
    void PrepareAhead(int endlessNum, int catalogueCount);
}
