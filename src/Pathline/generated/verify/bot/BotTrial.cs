namespace Pathline.Generated.Verify.Bot;

/// <summary>The bot's games of one level on seeds 1 to N, and what they add up to. A level is fair when the bot
/// wins at least <see cref="FairWins"/> of every ten games, losing at most one life per win on average.</summary>
public sealed class BotTrial
{
    public const float FairWins = 0.8f;
    public const float FairLivesPerWin = 1f;

    public IReadOnlyList<BotRun> Runs { get; }

    public BotTrial(IReadOnlyList<BotRun> runs) => Runs = runs;

    /// <summary>Plays <paramref name="game"/> once for each seed from 1 to <paramref name="seeds"/>, traffic on,
    /// the games side by side (each in its own engine context on its own thread), with <paramref name="skill"/>
    /// (perfect when none is given).</summary>
    public static BotTrial Run(BotGame game, int seeds = 10, int maxFrames = TimingBot.DefaultMaxFrames, BotSkill? skill = null)
    {
        var runs = new BotRun[seeds];
        Parallel.For(0, seeds, i => runs[i] = TimingBot.Play(game, i + 1, maxFrames, skill: skill));
        return new BotTrial(runs);
    }

    public int Wins => Runs.Count(r => r.won);

    /// <summary>Lives lost on average in the games won; 0 when none was won.</summary>
    public float LivesLostPerWin => Wins == 0 ? 0 : (float)Runs.Where(r => r.won).Average(r => r.livesLost);

    /// <summary>Seconds from the tap on the start card to the victory, on average over the games won; 0 when none was.</summary>
    public float SecondsToWin => Wins == 0 ? 0 : Runs.Where(r => r.won).Average(r => r.Seconds);

    public bool Fair => Runs.Count > 0 && Wins >= FairWins * Runs.Count && LivesLostPerWin <= FairLivesPerWin;

    /// <summary>One line: wins out of games, lives lost per win, time to win, and how each game ended.</summary>
    public override string ToString() =>
        $"{Wins}/{Runs.Count} won, {LivesLostPerWin:0.0} lives lost per win, {SecondsToWin:0} s to win " +
        $"({string.Join(", ", Runs.Select(r => $"seed {r.seed}: {r.ending}, {r.livesLost} lost, {r.Seconds:0} s"))})";
}
