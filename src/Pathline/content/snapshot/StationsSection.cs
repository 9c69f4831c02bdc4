using System.Text.Json;
using Pathline.App;
using Pathline.Level;

namespace Pathline.Content.Snapshot;

/// <summary>`stations`: the colour settings of the current world, each colour with the station a character
/// of it is placed at (null when the colour lists none).</summary>
public sealed class StationsSection : ISnapshotSection
{
    public string Name => "stations";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        // The controller hands out its world only once it has woken; before that there is nothing to list.
        WorldPack? world = SceneScan.All<WorldManager>(ctx).FirstOrDefault()?.GetWorldCurrent();
        writer.WriteStartArray();
        foreach (var b in world?.characterBases ?? [])
        {
            writer.WriteStartObject();
            writer.WriteString("color", b.type.ToString());
            SceneScan.Point(writer, "position", b.station.Length > 0 ? b.station[0] : null);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
