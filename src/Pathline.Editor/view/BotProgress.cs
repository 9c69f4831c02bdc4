using System.Globalization;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Editor.View;

/// <summary>The timing bot playing the level on ten seeds on a worker thread, first as the perfect bot and then
/// as a person, each game in an engine of its own, while the editor keeps running. The editor reads how many
/// games are done and, at the end, the two trials: wins, lives lost per win and time to win.</summary>
public sealed class BotProgress
{
    public const int Seeds = 10;
    /// <summary>The games of a run: every seed, by the bot and by a person.</summary>
    public const int Games = 2 * Seeds;

    private readonly BotRun?[] _runs = new BotRun?[Seeds];
    private readonly BotRun?[] _personRuns = new BotRun?[Seeds];
    private int _done;
    private volatile string? _failure;

    public int Done => Volatile.Read(ref _done);
    public bool Finished => Done == Games || _failure is not null;

    private BotProgress() { }

    /// <summary>Starts the games on a worker thread and returns at once.</summary>
    public static BotProgress Start(BotGame game) => Start(BotGames(game));

    /// <summary>Plays the seeds here and now, as the worker does (for tests and the command line).</summary>
    public static BotProgress RunNow(BotGame game) => RunNow(BotGames(game));

    /// <summary>The worker's run with <paramref name="play"/> standing for the timing bot (a seed and a skill to
    /// a game), so what the editor reads of it can be tried on games whose outcome is known.</summary>
    internal static BotProgress Start(Func<int, BotSkill, BotRun> play)
    {
        var progress = new BotProgress();
        var thread = new Thread(() => progress.Run(play)) { IsBackground = true, Name = "timing bot" };
        thread.Start();
        return progress;
    }

    internal static BotProgress RunNow(Func<int, BotSkill, BotRun> play)
    {
        var progress = new BotProgress();
        progress.Run(play);
        return progress;
    }

    private static Func<int, BotSkill, BotRun> BotGames(BotGame game) => (seed, skill) => TimingBot.Play(game, seed, skill: skill);

    private void Run(Func<int, BotSkill, BotRun> play)
    {
        try
        {
            foreach (var (runs, skill) in new[] { (_runs, BotSkill.Perfect), (_personRuns, BotSkill.Human) })
                for (int seed = 1; seed <= Seeds; seed++)
                {
                    runs[seed - 1] = play(seed, skill);
                    Interlocked.Increment(ref _done);
                }
        }
        catch (Exception e)
        {
            // A game that breaks must not take the editor with it; the status bar says what happened.
            _failure = e.Message;
        }
    }

    /// <summary>The perfect bot's games played so far as a trial.</summary>
    public BotTrial Trial => new([.. _runs.OfType<BotRun>()]);

    /// <summary>A person's games played so far as a trial.</summary>
    public BotTrial PersonTrial => new([.. _personRuns.OfType<BotRun>()]);

    /// <summary>The line the editor shows when the games are over.</summary>
    public string Summary()
    {
        if (_failure is { } f) return "bot stopped: " + f;
        var t = Trial;
        return t.Wins == 0 ? $"bot: 0/{Seeds} wins"
            : string.Create(CultureInfo.InvariantCulture, $"bot: {t.Wins}/{Seeds} wins, {t.LivesLostPerWin:0.0} lives lost per win, {t.SecondsToWin:0} s to win");
    }

    /// <summary>What the status bar shows: the games being played, then the bot's line over a person's.</summary>
    public string Panel()
    {
        if (_failure is not null) return Summary();
        if (!Finished) return $"bot playing game {Done + 1} of {Games}";
        return Panel(Trial, PersonTrial);
    }

    /// <summary>Two short lines, the bot's over a person's, each its wins, lives lost per win and seconds to win.</summary>
    public static string Panel(BotTrial bot, BotTrial person) => $"{Short("editor.bot.who.bot", bot)}\n{Short("editor.bot.who.person", person)}";

    private static string Short(string whoKey, BotTrial t)
    {
        string who = Strings.Get(whoKey);
        return t.Wins == 0 ? Strings.Format("editor.bot.noWin", who, t.Runs.Count)
            : Strings.Format("editor.bot.won", who, t.Wins, t.Runs.Count, t.LivesLostPerWin.ToString("0.0", CultureInfo.InvariantCulture), (int)Math.Round(t.SecondsToWin, MidpointRounding.AwayFromZero));
    }
}
