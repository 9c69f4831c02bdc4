using Pathline.Generated.Verify.Bot;

namespace Pathline.Editor.View;

/// <summary>The timing bot playing the level on ten seeds on a worker thread, each game in an engine of its
/// own, while the editor keeps running. The editor reads how many games are done and, at the end, the trial:
/// wins, lives lost per win and time to win.</summary>
public sealed class BotProgress
{
    public const int Seeds = 10;

    private readonly BotRun?[] _runs = new BotRun?[Seeds];
    private int _done;
    private volatile string? _failure;

    public int Done => Volatile.Read(ref _done);
    public bool Finished => Done == Seeds || _failure is not null;

    private BotProgress() { }

    public static BotProgress Start(BotGame game)
    {
        var progress = new BotProgress();
        var thread = new Thread(() => progress.Run(game)) { IsBackground = true, Name = "timing bot" };
        thread.Start();
        return progress;
    }

    /// <summary>Plays the seeds here and now, as the worker does (for tests and the command line).</summary>
    public static BotProgress RunNow(BotGame game)
    {
        var progress = new BotProgress();
        progress.Run(game);
        return progress;
    }

    private void Run(BotGame game)
    {
        try
        {
            for (int seed = 1; seed <= Seeds; seed++)
            {
                _runs[seed - 1] = TimingBot.Play(game, seed);
                Interlocked.Increment(ref _done);
            }
        }
        catch (Exception e)
        {
            // A game that breaks must not take the editor with it; the status bar says what happened.
            _failure = e.Message;
        }
    }

    /// <summary>The games played so far as a trial.</summary>
    public BotTrial Trial => new([.. _runs.Take(Done).OfType<BotRun>()]);

    /// <summary>The line the editor shows when the games are over.</summary>
    public string Summary()
    {
        if (_failure is { } f) return "bot stopped: " + f;
        var t = Trial;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return t.Wins == 0 ? $"bot: 0/{Seeds} wins"
            : string.Create(inv, $"bot: {t.Wins}/{Seeds} wins, {t.LivesLostPerWin:0.0} lives lost per win, {t.SecondsToWin:0} s to win");
    }
}
