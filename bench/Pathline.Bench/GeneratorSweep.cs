using System.Diagnostics;
using System.Globalization;
using Pathline.Generated;

namespace Pathline.Bench;

/// <summary>The generator's sweep: for each kind at difficulties 0, 0.5 and 1, a proven level from each of
/// <c>seeds</c> starting seeds. Prints, per kind and difficulty, how many levels were fair at the first seed,
/// the seeds tried per level (mean and most), and the proof's time (mean and most), then the whole run's time.
/// <c>AT_ONCE</c> proofs (3 by default) run at once, each playing its bot games side by side; with 1 the times
/// are those a player's machine sees.
/// <c>dotnet run -c Release --project bench/Pathline.Bench -- sweep [SEEDS [AT_ONCE]]</c></summary>
public static class GeneratorSweep
{
    private static readonly float[] Difficulties = [0f, 0.5f, 1f];

    public static void Run(int seeds, int atOnce = 3)
    {
        var clock = Stopwatch.StartNew();
        Console.WriteLine("kind     difficulty  fair at first  tries mean/most  proof s mean/most");
        foreach (var (name, kind) in GeneratedKinds.All)
            foreach (float d in Difficulties)
            {
                var proofs = new ProvenLevel[seeds];
                Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = atOnce },
                    s => proofs[s] = LevelProof.Find(s * 1000, kind, d));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-8} {d,10:0.0}  {proofs.Count(p => p.tries == 1),7}/{seeds,-5}  {proofs.Average(p => p.tries),8:0.00}/{proofs.Max(p => p.tries),-4}  {proofs.Average(p => p.took.TotalSeconds),8:0.0}/{proofs.Max(p => p.took.TotalSeconds):0.0}"));
            }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sweep of {seeds} seeds per kind and difficulty: {clock.Elapsed.TotalMinutes:0.0} min"));
    }
}
