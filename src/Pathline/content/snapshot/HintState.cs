namespace Pathline.Content.Snapshot;

/// <summary>The "Show me" hint: `state` none, thinking, shown or nowin; the ghost's `path` as ground points
/// [x, z]; where the bot waits for a gap (`waitAt`) and where it starts holding the traffic (`holdFrom`), each
/// [x, z] or null. Null without a hint card in the scene.</summary>
public sealed record HintState(string state, IReadOnlyList<float[]> path, float[]? waitAt, float[]? holdFrom);
