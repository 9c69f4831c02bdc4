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
    /// The games are a person's unless another <paramref name="skill"/> is given (the sweeps compare the two).</summary>
    public static ProvenLevel Find(int seed, LevelEnum kind, float difficulty, int playsAt = BotGame.FullTraffic, BotSkill? skill = null)
    {
        var clock = Stopwatch.StartNew();
        for (int t = 0; t < MaxTries; t++)
        {
            var level = LevelGenerator.Generate(unchecked(seed + t), kind, difficulty);
            if (Try(level, playsAt, skill) is { Fair: true } trial && trial.Runs.Count == Seeds) return new ProvenLevel(level, t + 1, trial, clock.Elapsed);
        }
        throw new InvalidOperationException($"no fair {GeneratedKinds.Name(kind)} level in {MaxTries} seeds from {seed} at difficulty {difficulty}");
    }

    /// <summary>The bot's games on <paramref name="level"/> with <paramref name="skill"/> (a person's when none is
    /// given), or null when a check already refuses it. The games run side by side; once too many are lost to be
    /// fair the rest are not started, and those under way stop at their next stretch.</summary>
    public static BotTrial? Try(GeneratedLevel level, int playsAt = BotGame.FullTraffic, BotSkill? skill = null)
    {
        if (LevelChecks.Problems(level).Count > 0) return null;
        return Trial(BotGame.Single(level.world, level.entry, playsAt), skill);
    }

    /// <summary>The bot's games with <paramref name="skill"/> (a person's when none is given) on a level that
    /// passed its checks, side by side; once too many are lost to be fair the rest are not started.</summary>
    public static BotTrial Trial(BotGame game, BotSkill? skill = null)
    {
        var player = skill ?? BotSkill.Human;
        var runs = new BotRun?[Seeds];
        int lost = 0;
        int allowed = Seeds - (int)MathF.Ceiling(BotTrial.FairWins * Seeds);
        Parallel.For(0, Seeds, Loop, (i, state) =>
        {
            if (Volatile.Read(ref lost) > allowed) { state.Stop(); return; }
            if (Play(game, i + 1, player, () => Volatile.Read(ref lost) > allowed) is not { } run) return;
            runs[i] = run;
            if (!run.won) Interlocked.Increment(ref lost);
        });
        return new BotTrial([.. runs.OfType<BotRun>()]);
    }

    /// <summary>Frames a game plays before the proof looks whether the level is already lost: half a minute.</summary>
    private const int Stretch = 1800;

    /// <summary>One game, played a stretch at a time so that it can be left once <paramref name="decided"/> says the
    /// level has lost too many games to be fair (null then). A person's games on a level no person can win run to
    /// their five minutes; the others' losses settle the proof long before.</summary>
    private static BotRun? Play(BotGame game, int seed, BotSkill skill, Func<bool> decided)
    {
        using var bot = new TimingBot(game, seed, skill);
        for (int until = Stretch; ; until = Math.Min(MaxFrames, until + Stretch))
        {
            var run = bot.Run(until);
            if (run.ending != "out of time" || until >= MaxFrames) return run;
            if (decided()) return null;
        }
    }

    /// <summary>The games share the scheduler of whoever runs the proof: a proof made ahead on the low-priority
    /// workers keeps its games there too (a loop left to itself would take the thread pool's threads).</summary>
    private static ParallelOptions Loop => new()
    {
        MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1),
        TaskScheduler = TaskScheduler.Current,
    };
}
