using Pathline.Content.Levels;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Generated;

/// <summary>What the proof of a level file found: the level and the bot's games on it, or the one line that
/// refuses it.</summary>
public sealed record FileLevelVerdict(ShelvedLevel? level, BotTrial? trial, string? refusal)
{
    public bool Offered => refusal is null;

    public static FileLevelVerdict Refuse(string line) => new(null, null, line);
}
