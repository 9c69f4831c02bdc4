using Pathline.Level;

namespace Pathline.Generated;

/// <summary>How the levels of the day grow harder for a person from Monday to Sunday: the difficulty of each
/// kind on each day of the week. The kind turns day by day and a week has seven days, so over three weeks
/// every day of the week meets every kind once, and a person's time to win and lives lost, averaged so, rise
/// from Monday to Sunday as each kind's levels grow harder through the week. The rows were set from a person's
/// games measured by <c>sweep daily</c> in the benchmarks.</summary>
public static class DailyWeek
{
    /// <summary>Difficulty in hundredths for each kind, Monday to Sunday, from the easiest on Monday to the hardest
    /// on Sunday. A person wins parcel levels about as fast up to the middle of the range, so theirs start higher;
    /// safe levels are the slowest of the three at any difficulty, so theirs start lowest.</summary>
    private static readonly Dictionary<LevelEnum, int[]> Percents = new()
    {
        [LevelEnum.roadPass] = [10, 25, 40, 55, 70, 85, 100],
        [LevelEnum.boxPass] = [30, 45, 60, 70, 80, 90, 100],
        [LevelEnum.safeOpen] = [0, 15, 30, 45, 60, 80, 100],
    };

    /// <summary>The difficulty in hundredths of a <paramref name="kind"/> level on <paramref name="weekday"/> (0 Monday to 6 Sunday).</summary>
    public static int Percent(LevelEnum kind, int weekday) => Percents[kind][weekday];
}
