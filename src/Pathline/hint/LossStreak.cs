using Pathline.Level;

namespace Pathline.Hint;

/// <summary>Losses in a row on one level during this run: a loss on another level starts the count again and a
/// win clears it. Kept with the run, not the saved game: a player who comes back later starts fresh.</summary>
public static class LossStreak
{
    /// <summary>Losses in a row after which the lose card offers "Show me".</summary>
    public const int OffersHint = 2;

    private static readonly ContextStatic<(LevelPlace place, int count)> streak = new();

    /// <summary>Losses in a row on the level being played.</summary>
    public static int Count(GameStat stat) => streak.Value.place == LevelPlace.Of(stat) ? streak.Value.count : 0;

    public static void Lost(GameStat stat)
    {
        var here = LevelPlace.Of(stat);
        streak.Value = (here, streak.Value.place == here ? streak.Value.count + 1 : 1);
    }

    public static void Won() => streak.Value = default;
}
