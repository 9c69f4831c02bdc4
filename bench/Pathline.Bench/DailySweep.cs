using System.Diagnostics;
using System.Globalization;
using Pathline.Generated;

namespace Pathline.Bench;

/// <summary>The week's levels of the day as a person plays them: proves the level of each day of
/// <c>weeks</c> weeks from Monday 4 January 2027 and prints, per day, its kind and difficulty, the seeds
/// tried, the proof's time, and a person's seconds to win and lives lost per win; then, per day of the week,
/// the means over the weeks, which should rise from Monday to Sunday.
/// <c>dotnet run -c Release --project bench/Pathline.Bench -- sweep daily [WEEKS [AT_ONCE]]</c></summary>
public static class DailySweep
{
    private static readonly DateOnly FirstMonday = new(2027, 1, 4);

    public static void Run(int weeks, int atOnce = 3)
    {
        var clock = Stopwatch.StartNew();
        var days = Enumerable.Range(0, weeks * 7).Select(FirstMonday.AddDays).ToArray();
        var proofs = new ProvenLevel[days.Length];
        Parallel.For(0, days.Length, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, i =>
        {
            var r = GeneratedOrder.Daily(days[i]);
            proofs[i] = LevelProof.Find(r.seed, r.kind, r.difficulty);
        });
        Console.WriteLine("day         weekday    kind      difficulty  tries  proof s  s to win  lives/win");
        for (int i = 0; i < days.Length; i++)
        {
            var p = proofs[i];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{days[i]:yyyy-MM-dd}  {days[i].DayOfWeek,-9}  {GeneratedKinds.Name(p.level.kind),-8}  {p.level.difficulty,10:0.00}  {p.tries,5}  {p.took.TotalSeconds,7:0.0}  {p.trial.SecondsToWin,8:0}  {p.trial.LivesLostPerWin,9:0.00}"));
        }
        Console.WriteLine("weekday    s to win mean/least/most  lives/win mean  tries mean  proof s mean/most");
        foreach (var group in Enumerable.Range(0, days.Length).GroupBy(i => i % 7))
        {
            var week = group.Select(i => proofs[i]).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{days[group.Key].DayOfWeek,-9}  {week.Average(p => p.trial.SecondsToWin),8:0}/{week.Min(p => p.trial.SecondsToWin):0}/{week.Max(p => p.trial.SecondsToWin),-10:0}  {week.Average(p => p.trial.LivesLostPerWin),14:0.00}  {week.Average(p => p.tries),10:0.0}  {week.Average(p => p.took.TotalSeconds),7:0.0}/{week.Max(p => p.took.TotalSeconds):0.0}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{days.Length} levels of the day: {clock.Elapsed.TotalMinutes:0.0} min"));
    }
}
