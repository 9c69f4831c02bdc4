using Pathline.Level;

namespace Pathline.Generated;

/// <summary>How the levels of the day grow harder for a person from Monday to Sunday: the difficulty of each
/// kind on each day of the week. The kind turns day by day and a week has seven days, so over three weeks
/// every day of the week meets every kind once; a person's time to win and lives lost, averaged so, rise
/// from Monday to Sunday when each kind's rise with the days, which these rows were measured to give
/// (<c>sweep daily</c> in the benchmarks).</summary>
public static class DailyWeek
{
    /// <summary>Difficulty in hundredths for each kind, Monday to Sunday.</summary>
    private static readonly Dictionary<LevelEnum, int[]> Percents = new()
    {
        [LevelEnum.roadPass] = [30, 40, 50, 60, 70, 80, 90],
        [LevelEnum.boxPass] = [30, 40, 50, 60, 70, 80, 90],
        [LevelEnum.safeOpen] = [30, 40, 50, 60, 70, 80, 90],
    };

    /// <summary>The difficulty in hundredths of a <paramref name="kind"/> level on <paramref name="weekday"/> (0 Monday to 6 Sunday).</summary>
    public static int Percent(LevelEnum kind, int weekday) => Percents[kind][weekday];
}
