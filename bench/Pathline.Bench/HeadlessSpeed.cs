using System.Diagnostics;
using System.Globalization;

namespace Pathline.Bench;

/// <summary><c>-- headless [FRAMES [RUNS]]</c>: plays the busiest level with the scripted player, proofs off, and
/// prints the frames a second of each run and how many times faster than real time (60 frames a second) it ran.</summary>
public static class HeadlessSpeed
{
    public static void Run(int frames, int runs)
    {
        using (var warm = new ScriptedPlayer())
            for (int i = 0; i < 3000; i++) warm.Frame();
        var rates = new List<double>();
        for (int r = 0; r < runs; r++)
        {
            using var player = new ScriptedPlayer(seed: r + 1);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) player.Frame();
            double rate = frames / clock.Elapsed.TotalSeconds;
            rates.Add(rate);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {r + 1}: {frames} frames, {rate:0} frames/s, {rate / 60:0}x real time; {player.Summary()}"));
        }
        rates.Sort();
        double median = rates[rates.Count / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median {median:0} frames/s, {median / 60:0}x real time"));
    }
}
