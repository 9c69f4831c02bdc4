using System.Text.Json;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`safeKey`: the key's place, whether it is shown, and its state; null outside safe levels.</summary>
public sealed class SafeKeySection : ISnapshotSection
{
    public string Name => "safeKey";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var key = SectionJson.Find<SafeKey>(ctx);
        if (key is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        SceneScan.Point(writer, "position", key.transform);
        writer.WriteBoolean("active", key.gameObject.activeInHierarchy);
        writer.WriteString("state", key.State.ToString());
        writer.WriteEndObject();
    }
}
