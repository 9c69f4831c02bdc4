using System.Text.Json;
using Pathline.App;
using Pathline.Level;

namespace Pathline.Content.Snapshot;

/// <summary>`targets`: every coloured target of the level with the colour it accepts.</summary>
public sealed class TargetsSection : ISnapshotSection
{
    public string Name => "targets";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        writer.WriteStartArray();
        foreach (var t in SceneScan.All<WorldHelper_Color>(ctx))
        {
            writer.WriteStartObject();
            writer.WriteString("color", t.colorType.ToString());
            SceneScan.Point(writer, "position", t.transform);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
