using Pathline.Level;

namespace Pathline.Generated;

/// <summary>Which level the generator makes for a place in play: the endless levels after the catalogue turn
/// through the three kinds as their difficulty rises, and each day has a level of its own.</summary>
public static class GeneratedOrder
{
    /// <summary>A generated level asked for: its first seed, kind and difficulty in hundredths.</summary>
    public readonly record struct Request(int seed, LevelEnum kind, int percent)
    {
        public float difficulty => percent / 100f;
    }

    /// <summary>Level <paramref name="levelNum"/>, after <paramref name="catalogueCount"/> catalogue entries:
    /// from 0.2 up by 0.05 a level, so the hardest come after sixteen endless levels.</summary>
    public static Request Endless(int levelNum, int catalogueCount)
    {
        int k = Math.Max(0, levelNum - catalogueCount - 1);
        return new Request(unchecked(levelNum * 7919), GeneratedKinds.All[k % 3].kind, Math.Min(100, 20 + 5 * k));
    }

    /// <summary>The level of <paramref name="date"/>: the kind turns day by day, and the week grows harder for a
    /// person from Monday to Sunday, each day at the difficulty <see cref="DailyWeek"/> gives its kind.</summary>
    public static Request Daily(DateOnly date)
    {
        int day = DayKey(date);
        int weekday = ((int)date.DayOfWeek + 6) % 7;
        var kind = GeneratedKinds.All[date.DayNumber % 3].kind;
        return new Request(day, kind, DailyWeek.Percent(kind, weekday));
    }

    /// <summary>The date as one number, 20261225 for Christmas 2026: how the saved game names a day.</summary>
    public static int DayKey(DateOnly date) => date.Year * 10000 + date.Month * 100 + date.Day;

    public static DateOnly FromDayKey(int key) => new(key / 10000, key / 100 % 100, key % 100);
}
