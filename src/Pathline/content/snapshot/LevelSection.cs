using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Level;
using Pathline.Path;

namespace Pathline.Content.Snapshot;

/// <summary>The level being played: the selected catalogue entry with its counters, whether the level has
/// ended and whether the last stroke took. Reads the entry without selecting anew, so a look never resets a counter.</summary>
public sealed class LevelSection : RecordSection<LevelState>
{
    public override string Name => "level";

    protected override JsonTypeInfo<LevelState> Json => GameSnapshotJson.Default.LevelState;

    public override LevelState Read(EngineContext ctx)
    {
        var world = SceneScan.Find<WorldManager>(ctx);
        var entry = world?.gameStat?.SelectedEntry;
        var took = SceneScan.Find<InputManager>(ctx)?.LastStrokeTook;
        return new(entry?.numInList, entry?.worldPrefab?.gameObject.name, entry?.levelType.ToString(), entry?.helpTag.ToString(),
            entry?.missionCount_max, entry?.missionCount_done, entry?.liveCount_max, entry?.liveCount_remain, world?.isEndMenu,
            took is { } t ? new LastStrokeState(t) : null);
    }
}
