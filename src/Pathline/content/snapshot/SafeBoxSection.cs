using System.Text.Json;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`safeBox`: the safe's place; null outside safe levels.</summary>
public sealed class SafeBoxSection : ISnapshotSection
{
    public string Name => "safeBox";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var safe = SectionJson.Find<SafeBox>(ctx);
        if (safe is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        SceneScan.Point(writer, "position", safe.transform);
        writer.WriteEndObject();
    }
}
