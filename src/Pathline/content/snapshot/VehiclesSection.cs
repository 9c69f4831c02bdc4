using System.Text.Json;
using Pathline.App;
using Pathline.Traffic;

namespace Pathline.Content.Snapshot;

/// <summary>`vehicles`: every vehicle, driving or idle in its stack. The type is the template's name, which
/// every copy keeps.</summary>
public sealed class VehiclesSection : ISnapshotSection
{
    public string Name => "vehicles";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        writer.WriteStartArray();
        foreach (var v in SceneScan.All<VehiclePack>(ctx))
        {
            writer.WriteStartObject();
            writer.WriteString("type", v.gameObject.name);
            SceneScan.Point(writer, "position", v.transform);
            writer.WriteBoolean("active", v.gameObject.activeInHierarchy);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
