namespace Pathline.Generated.Verify.Bot;

/// <summary>How one game of the bot went: won or not, the lives it lost, and how long it played in frames of
/// the fixed step (so <see cref="Seconds"/> is a real player's time). <see cref="ending"/> is "won", "lost" or
/// "out of time".</summary>
public sealed record BotRun(int seed, bool won, int livesLost, int frames, string ending)
{
    public float Seconds => frames * Engine.FixedStep;
}
