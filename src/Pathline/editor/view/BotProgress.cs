using Pathline.Content;

namespace Pathline.Editor;

/// <summary>How one bot game of a level went.</summary>
public readonly record struct BotOutcome(bool Won, int LivesLost, float Seconds);

/// <summary>The timing bot playing the level on several seeds in the background, each game in an engine of its
/// own on a worker thread, while the editor keeps running. The editor reads the count done and, at the end,
/// the wins, the lives lost and the time to win.</summary>
public sealed class BotProgress
{
    public const int Seeds = 10;

    private readonly BotOutcome[] _outcomes = new BotOutcome[Seeds];
    private int _done;
    private volatile string? _failure;

    public int Done => Volatile.Read(ref _done);
    public bool Finished => Done == Seeds || _failure is not null;
    public string? Failure => _failure;

    private BotProgress() { }

    /// <summary>Starts the games; <paramref name="play"/> plays one seed of the level on the given shelf.</summary>
    public static BotProgress Start(LevelShelf shelf, Func<LevelShelf, int, BotOutcome> play)
    {
        var progress = new BotProgress();
        var thread = new Thread(() => progress.Run(shelf, play)) { IsBackground = true, Name = "timing bot" };
        thread.Start();
        return progress;
    }

    private void Run(LevelShelf shelf, Func<LevelShelf, int, BotOutcome> play)
    {
        try
        {
            for (int seed = 1; seed <= Seeds; seed++)
            {
                _outcomes[seed - 1] = play(shelf, seed);
                Interlocked.Increment(ref _done);
            }
        }
        catch (Exception e)
        {
            _failure = e.Message;
        }
    }

    /// <summary>The line the editor shows when the games are over.</summary>
    public string Summary()
    {
        if (_failure is { } f) return "bot stopped: " + f;
        var won = _outcomes.Where(o => o.Won).ToList();
        string lives = won.Count == 0 ? "-" : won.Average(o => o.LivesLost).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        string time = won.Count == 0 ? "-" : won.Average(o => o.Seconds).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s";
        return $"bot: {won.Count}/{Seeds} wins, {lives} lives lost per win, {time} to win";
    }
}
