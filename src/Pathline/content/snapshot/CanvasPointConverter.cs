/*
 * Turns a Vector2 into a bare JSON array; GameSnapshotJson lists it among its converters, so the
 * serializer calls it wherever a record holds one.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pathline.Content.Snapshot;

/// <summary>Writes a place on the canvas as [x, y].</summary>
public sealed class CanvasPointConverter : JsonConverter<Vector2>
{
    /// <summary>
    /// JsonConverter declares this abstract, so it must exist even for write-only use.
    /// </summary>
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("the snapshot is written, never read back");

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
