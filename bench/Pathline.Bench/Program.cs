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
        if (args.Length > 0 && args[0] == "headless")
        {
            var numbers = args.Skip(1).Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            HeadlessSpeed.Run(numbers.Length > 0 ? numbers[0] : 18_000, numbers.Length > 1 ? numbers[1] : 5);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
