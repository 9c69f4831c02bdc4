using System.Text.Json;
using Pathline.App;
using Pathline.Level;
using static Pathline.Content.Snapshot.SectionJson;

namespace Pathline.Content.Snapshot;

/// <summary>The level being played: the selected catalogue entry with its counters, and whether the level
/// has ended. Reads the entry without selecting anew, so a dump never resets a counter.</summary>
public sealed class LevelSection : ISnapshotSection
{
    public string Name => "level";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var world = Find<WorldManager>(ctx);
        var entry = world?.gameStat?.SelectedEntry;
        writer.WriteStartObject();
        Number(writer, "numInList", entry?.numInList);
        String(writer, "world", entry?.worldPrefab?.gameObject.name);
        String(writer, "levelType", entry?.levelType.ToString());
        String(writer, "helpTag", entry?.helpTag.ToString());
        Number(writer, "missionCount_max", entry?.missionCount_max);
        Number(writer, "missionCount_done", entry?.missionCount_done);
        Number(writer, "liveCount_max", entry?.liveCount_max);
        Number(writer, "liveCount_remain", entry?.liveCount_remain);
        Bool(writer, "isEndMenu", world?.isEndMenu);
        writer.WriteEndObject();
    }
}
