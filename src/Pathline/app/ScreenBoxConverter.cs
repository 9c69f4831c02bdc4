/*
 * Serializes screen rectangles for the JSON snapshot as four bare numbers, and works in that
 * direction only.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pathline.App;

/// <summary>Writes a <see cref="ScreenBox"/> as [x, y, width, height].</summary>
public sealed class ScreenBoxConverter : JsonConverter<ScreenBox>
{
    public override ScreenBox Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => throw new NotSupportedException("the snapshot is written, never read back");

    /// <summary>
    /// With no property names written, position alone tells the numbers apart: a box at 10, 20
    /// sized 300 by 40 becomes [10,20,300,40].
    /// </summary>
    public override void Write(Utf8JsonWriter writer, ScreenBox value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.x);
        writer.WriteNumberValue(value.y);
        writer.WriteNumberValue(value.width);
        writer.WriteNumberValue(value.height);
        writer.WriteEndArray();
    }
}
