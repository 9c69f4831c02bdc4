using System.Text.Json;
using Pathline.App;
using Pathline.Level;
using Pathline.Traffic;

namespace Pathline.Content.Snapshot;

/// <summary>`roads`: every road of the scene with its waypoints, except the tutorial's demonstration roads.</summary>
public sealed class RoadsSection : ISnapshotSection
{
    public string Name => "roads";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        // The roads laid out for the tutorial hand carry no traffic; a player sees no road there.
        var demonstrations = SceneScan.All<WorldPack>(ctx).SelectMany(w => w.tutorialRoads).Select(t => t.road).ToHashSet();
        writer.WriteStartArray();
        foreach (var road in SceneScan.All<VehicleRoad>(ctx))
        {
            if (demonstrations.Contains(road)) continue;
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
