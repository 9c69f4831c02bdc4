using System.Text.Json;
using Pathline.App;
using Pathline.Traffic;

namespace Pathline.Content;

/// <summary>`roads`: every road of the scene with its waypoints.</summary>
public sealed class RoadsSection : ISnapshotSection
{
    public string Name => "roads";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        writer.WriteStartArray();
        foreach (var road in SceneScan.All<VehicleRoad>(ctx))
        {
            writer.WriteStartObject();
            writer.WriteString("name", road.gameObject.name);
            writer.WriteStartArray("points");
            foreach (var p in road.points) SceneScan.Point(writer, p);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
