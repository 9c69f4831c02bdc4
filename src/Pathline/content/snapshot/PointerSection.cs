using System.Text.Json;
using Pathline.App;
using Pathline.Tutorial;

namespace Pathline.Content.Snapshot;

/// <summary>`pointer`: whether the road levels' pointer is up, where it stands, and its arrow's colour as
/// [r, g, b, a] (null without a pointer in the level).</summary>
public sealed class PointerSection : ISnapshotSection
{
    public string Name => "pointer";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var pointer = SectionJson.Find<PointerTutorial>(ctx);
        writer.WriteStartObject();
        SectionJson.Bool(writer, "active", pointer?.gameObject.activeInHierarchy);
        SceneScan.Point(writer, "position", pointer?.transform);
        writer.WritePropertyName("color");
        if (pointer?.arrowMat is { } m)
        {
            writer.WriteStartArray();
            foreach (var v in new[] { m.color.r, m.color.g, m.color.b, m.color.a }) writer.WriteNumberValue(v);
            writer.WriteEndArray();
        }
        else writer.WriteNullValue();
        writer.WriteEndObject();
    }
}
