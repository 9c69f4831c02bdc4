using System.Diagnostics;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;

namespace Pathline.Generated;

/// <summary>Proof before offer: a generated level is played only once the level-file and content checks pass
/// and the timing bot, playing as a person does (<see cref="BotSkill.Human"/>) with traffic on, wins enough of
/// its games without losing many lives. A level that fails is dropped and the next seed tried.</summary>
public static class LevelProof
{
    public const int Seeds = 10;
    /// <summary>Seeds tried before giving up; the sweeps find a fair level within a few.</summary>
    public const int MaxTries = 50;
    /// <summary>Five minutes of play: a generated level the bot has not won by then is no fun to offer, and a
    /// game cut short costs the proof less than one played to the bot's own ten.</summary>
    public const int MaxFrames = 18_000;

    /// <summary>The first fair level from <paramref name="seed"/> on: <paramref name="seed"/>, then the seeds after it.
    /// The games are a person's unless another <paramref name="skill"/> is given (the sweeps compare the two). With
    /// a <paramref name="pace"/> (a person's seconds to win), the first fair level within <see cref="DailyPace"/>'s
    /// slack of it, or after <see cref="DailyPace.Tries"/> fair ones the one nearest it, so the proof stays short.</summary>
    public static ProvenLevel Find(int seed, LevelEnum kind, float difficulty, int playsAt = BotGame.FullTraffic, BotSkill? skill = null,
        float pace = 0)
    {
        var clock = Stopwatch.StartNew();
        ProvenLevel? nearest = null;
        int fair = 0, t = 0;
        for (; t < MaxTries; t++)
        {
            var level = LevelGenerator.Generate(unchecked(seed + t), kind, difficulty);
            if (Try(level, playsAt, skill) is not { Fair: true } trial || trial.Runs.Count != Seeds) continue;
            var found = new ProvenLevel(level, t + 1, trial, clock.Elapsed);
            if (pace <= 0 || DailyPace.Fits(trial, pace)) return found;
            if (nearest is null || DailyPace.Off(trial, pace) < DailyPace.Off(nearest.trial, pace)) nearest = found;
            if (++fair == DailyPace.Tries) break;
        }
        if (nearest is not null) return nearest with { tries = Math.Min(t + 1, MaxTries), took = clock.Elapsed };
        throw new InvalidOperationException($"no fair {GeneratedKinds.Name(kind)} level in {MaxTries} seeds from {seed} at difficulty {difficulty}");
    }

    /// <summary>The bot's games on <paramref name="level"/> with <paramref name="skill"/> (a person's when none is
    /// given), or null when a check already refuses it. The games run side by side; once too many are lost to be
    /// fair the rest are not started.</summary>
    public static BotTrial? Try(GeneratedLevel level, int playsAt = BotGame.FullTraffic, BotSkill? skill = null)
    {
        var player = skill ?? BotSkill.Human;
        if (LevelChecks.Problems(level).Count > 0) return null;
        var game = BotGame.Single(level.world, level.entry, playsAt);
        var runs = new BotRun?[Seeds];
        int lost = 0;
        int allowed = Seeds - (int)MathF.Ceiling(BotTrial.FairWins * Seeds);
        Parallel.For(0, Seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, (i, state) =>
        {
            if (Volatile.Read(ref lost) > allowed) { state.Stop(); return; }
            var run = TimingBot.Play(game, i + 1, MaxFrames, skill: player);
            runs[i] = run;
            if (!run.won) Interlocked.Increment(ref lost);
        });
        return new BotTrial([.. runs.OfType<BotRun>()]);
    }
}
