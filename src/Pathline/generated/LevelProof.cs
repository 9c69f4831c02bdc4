using System.Diagnostics;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;

namespace Pathline.Generated;

/// <summary>Proof before offer: a generated level is played only once the level-file and content checks pass
/// and the timing bot, with traffic on, wins enough of its games without losing many lives. A level that fails
/// is dropped and the next seed tried.</summary>
public static class LevelProof
{
    public const int Seeds = 10;
    /// <summary>Seeds tried before giving up; the sweeps find a fair level within a few.</summary>
    public const int MaxTries = 50;
    /// <summary>Five minutes of play: a generated level the bot has not won by then is no fun to offer, and a
    /// game cut short costs the proof less than one played to the bot's own ten.</summary>
    public const int MaxFrames = 18_000;

    /// <summary>The first fair level from <paramref name="seed"/> on: <paramref name="seed"/>, then the seeds after it.</summary>
    public static ProvenLevel Find(int seed, LevelEnum kind, float difficulty, int playsAt = BotGame.FullTraffic)
    {
        var clock = Stopwatch.StartNew();
        for (int t = 0; t < MaxTries; t++)
        {
            var level = LevelGenerator.Generate(unchecked(seed + t), kind, difficulty);
            if (Try(level, playsAt) is { Fair: true } trial && trial.Runs.Count == Seeds) return new ProvenLevel(level, t + 1, trial, clock.Elapsed);
        }
        throw new InvalidOperationException($"no fair {GeneratedKinds.Name(kind)} level in {MaxTries} seeds from {seed} at difficulty {difficulty}");
    }

    /// <summary>The bot's games on <paramref name="level"/>, or null when a check already refuses it. The games run
    /// side by side; once too many are lost to be fair the rest are not started.</summary>
    public static BotTrial? Try(GeneratedLevel level, int playsAt = BotGame.FullTraffic)
    {
        if (LevelChecks.Problems(level).Count > 0) return null;
        return Trial(BotGame.Single(level.world, level.entry, playsAt));
    }

    /// <summary>The bot's games on a level that passed its checks, side by side; once too many are lost to be
    /// fair the rest are not started.</summary>
    public static BotTrial Trial(BotGame game)
    {
        var runs = new BotRun?[Seeds];
        int lost = 0;
        int allowed = Seeds - (int)MathF.Ceiling(BotTrial.FairWins * Seeds);
        Parallel.For(0, Seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, (i, state) =>
        {
            if (Volatile.Read(ref lost) > allowed) { state.Stop(); return; }
            var run = TimingBot.Play(game, i + 1, MaxFrames);
            runs[i] = run;
            if (!run.won) Interlocked.Increment(ref lost);
        });
        return new BotTrial([.. runs.OfType<BotRun>()]);
    }
}
