namespace Pathline.Content.Snapshot;

/// <summary>The level being played, as the snapshot's `level` shows it: the selected catalogue entry with its counters, and whether the level has ended.</summary>
public sealed record LevelState(int? numInList, string? world, string? levelType, string? helpTag, int? missionCount_max, int? missionCount_done,
    int? liveCount_max, int? liveCount_remain, bool? isEndMenu);
