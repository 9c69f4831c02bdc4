using System.Diagnostics;
using System.Globalization;
using Pathline.Generated;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Bench;

/// <summary>The generator's sweep: for each kind at difficulties 0, 0.5 and 1, a proven level from each of
/// <c>seeds</c> starting seeds. Prints, per kind and difficulty, how many levels were fair at the first seed,
/// the seeds tried per level (mean and most), the proof's time (mean and most), and the proven levels' seconds
/// to win and lives lost per win (means), how many of them a person's games find fair (all of them when the
/// proof is a person's own), then the whole run's time. <c>AT_ONCE</c> proofs (3 by default) run
/// at once, each playing its bot games side by side; with 1 the times are those a player's machine sees.
/// <c>SKILL</c> is <c>human</c> (the proof's own, by default) or <c>perfect</c>, the bot as a machine.
/// <c>dotnet run -c Release --project bench/Pathline.Bench -- sweep [SEEDS [AT_ONCE [SKILL]]]</c></summary>
public static class GeneratorSweep
{
    private static readonly float[] Difficulties = [0f, 0.5f, 1f];

    public static void Run(int seeds, int atOnce = 3, BotSkill? skill = null)
    {
        var clock = Stopwatch.StartNew();
        Console.WriteLine("kind     difficulty  fair at first  tries mean/most  proof s mean/most  s to win  lives/win  fair for a person");
        foreach (var (name, kind) in GeneratedKinds.All)
            foreach (float d in Difficulties)
            {
                var proofs = new ProvenLevel[seeds];
                Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = atOnce },
                    s => proofs[s] = LevelProof.Find(s * 1000, kind, d, skill: skill));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-8} {d,10:0.0}  {proofs.Count(p => p.tries == 1),7}/{seeds,-5}  {proofs.Average(p => p.tries),8:0.00}/{proofs.Max(p => p.tries),-4}  {proofs.Average(p => p.took.TotalSeconds),8:0.0}/{proofs.Max(p => p.took.TotalSeconds),-6:0.0}  {proofs.Average(p => p.trial.SecondsToWin),8:0}  {proofs.Average(p => p.trial.LivesLostPerWin),9:0.00}  {ForAPerson(proofs, skill),7}/{seeds}"));
            }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sweep of {seeds} seeds per kind and difficulty: {clock.Elapsed.TotalMinutes:0.0} min"));
    }

    /// <summary>How many of the proven levels a person's games find fair: those the proof played as a person are.</summary>
    private static int ForAPerson(ProvenLevel[] proofs, BotSkill? skill) =>
        skill is null || skill == BotSkill.Human ? proofs.Length : proofs.Count(p => LevelProof.Try(p.level) is { Fair: true });
}
