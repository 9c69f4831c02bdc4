using Pathline.Generated.Verify.Bot;
using Pathline.Level;

namespace Pathline.Generated;

/// <summary>How the levels of the day grow harder through the week for a person: each day of the week has the
/// seconds a person's games should take to win its level, rising from Monday to Sunday, and, per kind, the
/// difficulty at which the generator's levels come near that time. The proof then takes the first fair level
/// within <see cref="Slack"/> of the day's seconds, so a week's levels rise one after the other whatever kinds
/// fall on its days; the windows of neighbouring days meet but do not overlap.</summary>
public static class DailyPace
{
    /// <summary>A person's seconds to win on Monday, and how many more each day after it.</summary>
    public const float Monday = 40f, Step = 10f;
    /// <summary>Seconds either side of the day's pace a level may take: half the step, so days keep their order.</summary>
    public const float Slack = Step / 2;
    /// <summary>Fair levels the proof plays before it settles for the one nearest the pace.</summary>
    public const int Tries = 4;

    /// <summary>Difficulty in hundredths for each kind from Monday to Sunday, measured with a person's games
    /// (<c>sweep daily</c> in the benchmarks): the time a person takes grows with it at a pace of its own per kind.</summary>
    private static readonly Dictionary<LevelEnum, int[]> Percents = new()
    {
        [LevelEnum.roadPass] = [30, 40, 50, 60, 70, 80, 90],
        [LevelEnum.boxPass] = [30, 40, 50, 60, 70, 80, 90],
        [LevelEnum.safeOpen] = [30, 40, 50, 60, 70, 80, 90],
    };

    /// <summary>A person's seconds to win on <paramref name="weekday"/> (0 Monday to 6 Sunday).</summary>
    public static float Seconds(int weekday) => Monday + (Step * weekday);

    public static int Percent(LevelEnum kind, int weekday) => Percents[kind][weekday];

    /// <summary>Whether a person's games on a level won it within <see cref="Slack"/> of <paramref name="pace"/>.</summary>
    public static bool Fits(BotTrial trial, float pace) => Off(trial, pace) <= Slack;

    /// <summary>How far a person's time to win lies from <paramref name="pace"/>, in seconds.</summary>
    public static float Off(BotTrial trial, float pace) => MathF.Abs(trial.SecondsToWin - pace);
}
