/*
 * Runs the generator sweep when the first argument is "sweep", taking optional integers for seeds
 * (100) and proofs at once (3), and otherwise passes every argument to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Pathline.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "sweep")
        {
            var numbers = args.Skip(1).Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            GeneratorSweep.Run(numbers.Length > 0 ? numbers[0] : 100, numbers.Length > 1 ? numbers[1] : 3);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
