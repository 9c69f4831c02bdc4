using Pathline.Generated.Verify.Bot;

namespace Pathline.Hint;

/// <summary>What the bot found: its plan for the character, or none when it did not bring that character home,
/// with how its game went and how long the search took.</summary>
public sealed record HintAnswer(HintPlan? plan, BotRun run, TimeSpan took);
