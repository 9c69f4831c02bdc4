/*
 * Picks the job from the first arguments: a daily sweep, a generator sweep, a headless speed run
 * or, for anything else, BenchmarkDotNet's switcher with the arguments unchanged. The daily case
 * is tested first because the plain sweep branch also matches it and would fail parsing "daily" as
 * a number.
 */
using BenchmarkDotNet.Running;

namespace Pathline.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 1 && args[0] == "sweep" && args[1] == "daily")
        {
            var counts = args.Skip(2).Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            DailySweep.Run(counts.Length > 0 ? counts[0] : 4, counts.Length > 1 ? counts[1] : 3);
            return;
        }
        if (args.Length > 0 && args[0] == "sweep")
        {
            // Take(2) keeps the fourth argument away from int.Parse: in "sweep 100 3 perfect" only
            // 100 and 3 are parsed.
            var numbers = args.Skip(1).Take(2).Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var skill = args.Length > 3 && args[3] == "perfect" ? Pathline.Generated.Verify.Bot.BotSkill.Perfect : null;
            GeneratorSweep.Run(numbers.Length > 0 ? numbers[0] : 100, numbers.Length > 1 ? numbers[1] : 3, skill);
            return;
        }
        if (args.Length > 0 && args[0] == "headless")
        {
            var numbers = args.Skip(1).Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            HeadlessSpeed.Run(numbers.Length > 0 ? numbers[0] : 18_000, numbers.Length > 1 ? numbers[1] : 5);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
