using System.Text.Json;
using Pathline.App;
using Pathline.Path;

namespace Pathline.Content.Snapshot;

/// <summary>`line`: how many points the drawn path line shows (null without a line display).</summary>
public sealed class LineSection : ISnapshotSection
{
    public string Name => "line";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var line = SceneScan.All<LineManager>(ctx).FirstOrDefault();
        writer.WriteStartObject();
        if (line?.lineRenderer is { } renderer) writer.WriteNumber("positionCount", renderer.positionCount);
        else writer.WriteNull("positionCount");
        writer.WriteEndObject();
    }
}
