/*
 * Turns a Vector3 into a bare JSON array, for example (1, 0, 2.5) into [1,0,2.5]; GameSnapshotJson
 * registers it for the records that hold world positions.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pathline.Content.Snapshot;

/// <summary>Writes a point of the world as [x, y, z].</summary>
public sealed class PointConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("the snapshot is written, never read back");

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        // The numbers carry no names, so their order alone tells the axes apart.
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
