using System.Text.Json.Serialization;

namespace Pathline.Content.Snapshot;

/// <summary>The level being played, as the snapshot's `level` shows it: the selected catalogue entry with its
/// counters, whether the level has ended, and whether the last stroke took: null before the first stroke, and
/// then left out of the JSON, so a dump of a level nobody has drawn on is what it was before strokes were told.</summary>
public sealed record LevelState(int? numInList, string? world, string? levelType, string? helpTag, int? missionCount_max, int? missionCount_done,
    int? liveCount_max, int? liveCount_remain, bool? isEndMenu,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] LastStrokeState? lastStroke);
