using System.Text.Json;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`boxes`: every box with its place and state ("waiting", "carried", "delivered").</summary>
public sealed class BoxesSection : ISnapshotSection
{
    public string Name => "boxes";

    /// <summary>How many items (boxes and keys) the character carries now.</summary>
    public static int Carrying(CharacterPack character) => character.boxPacks.Count + character.safeKeys.Count;

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        writer.WriteStartArray();
        foreach (var box in SceneScan.All<BoxPack>(ctx))
        {
            writer.WriteStartObject();
            SceneScan.Point(writer, "position", box.transform);
            writer.WriteString("state", box.State.ToString());
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
