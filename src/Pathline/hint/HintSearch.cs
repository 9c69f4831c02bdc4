using System.Diagnostics;
using Pathline.Characters;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Hint;

/// <summary>Plays the timing bot on the player's level and seed, its first character standing where the
/// player's stands (same colour, same station), and keeps its plan for that character.</summary>
public static class HintSearch
{
    /// <summary>Five minutes of play: more than any shipped level's first walk takes the bot, and well inside the
    /// two seconds a hint may keep the player waiting.</summary>
    public const int MaxFrames = 18_000;

    /// <summary>The bot's answer, found on this thread.</summary>
    public static HintAnswer Find(BotGame game, int seed, ColorEnum colour, ColorEnum station, int maxFrames = MaxFrames)
    {
        var clock = Stopwatch.StartNew();
        PlanRecorder? recorder = null;
        using var bot = new TimingBot(game, seed) { Moved = m => recorder!.Take(m) };
        recorder = new PlanRecorder(bot.Context);
        // The bot's game is current on this thread from its creation, so the pick lands in its scene.
        CharacterManager.PickFirst(colour, station);
        var run = bot.Run(maxFrames);
        return new HintAnswer(recorder.Plan(run), run, clock.Elapsed);
    }

    /// <summary>The same on a worker thread, so the game's frames go on while the bot plays.</summary>
    public static Task<HintAnswer> Start(BotGame game, int seed, ColorEnum colour, ColorEnum station, int maxFrames = MaxFrames) =>
        Task.Run(() => Find(game, seed, colour, station, maxFrames));
}
