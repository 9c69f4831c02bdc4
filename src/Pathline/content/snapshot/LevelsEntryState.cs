namespace Pathline.Content.Snapshot;

/// <summary>One tile of the levels screen: the level's number, its kind, the stars of its best result (0 when
/// not won) and whether it is locked.</summary>
public sealed record LevelsEntryState(int number, string kind, int stars, bool locked);
