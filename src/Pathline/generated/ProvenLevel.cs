using Pathline.Generated.Verify.Bot;

namespace Pathline.Generated;

/// <summary>A generated level the checks and the bot accepted: the level, how many seeds it took to find (1 when
/// the first was fair), the bot's games on it, and how long the proof took on this machine.</summary>
public sealed record ProvenLevel(GeneratedLevel level, int tries, BotTrial trial, TimeSpan took);
