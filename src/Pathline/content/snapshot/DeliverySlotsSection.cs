using System.Text.Json;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`deliverySlots`: the slots of every box manager, in list order, and whether a box rests there.</summary>
public sealed class DeliverySlotsSection : ISnapshotSection
{
    public string Name => "deliverySlots";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        writer.WriteStartArray();
        foreach (var manager in SceneScan.All<BoxManager>(ctx))
        {
            foreach (var slot in manager.deliveryPoints)
            {
                writer.WriteStartObject();
                SceneScan.Point(writer, "position", slot.point);
                writer.WriteBoolean("isDone", slot.isDone);
                writer.WriteEndObject();
            }
        }
        writer.WriteEndArray();
    }
}
