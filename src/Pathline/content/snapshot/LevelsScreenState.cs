namespace Pathline.Content.Snapshot;

/// <summary>Whether the levels screen is open, and the tiles it shows (none while it is closed).</summary>
public sealed record LevelsScreenState(bool? open, IReadOnlyList<LevelsEntryState> entries);
