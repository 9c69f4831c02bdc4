using System.Globalization;
using System.Text.Json;

namespace Pathline.Content.Levels;

/// <summary>Writes <see cref="LevelData"/> as a level file in the layout the shipped files use: one field per
/// line, one list item per line, ground points as [x, z]. Reading the text back gives the same data, and a
/// shipped file read and written again comes out unchanged, so an editor's saves stay easy to compare.</summary>
public static class LevelFileWriter
{
    public static string Write(LevelData d)
    {
        var fields = new List<string>
        {
            Field("format", d.format.ToString(CultureInfo.InvariantCulture)),
            Field("name", Text(d.name)),
            Field("kind", Text(d.kind.ToString())),
        };
        if (d.about.Length > 0) fields.Add(Field("about", Text(d.about)));
        AddList(fields, "homes", d.homes, House);
        AddList(fields, "stations", d.stations, House);
        AddList(fields, "targets", d.targets, t => Obj(("color", Text(t.color.ToString())), ("at", Point(t.at))));
        if (d.boxes is { } b) fields.Add(Field("boxes", Obj(("bay", Point(b.bay)), ("slots", Int(b.slots)), ("markers", Points(b.markers)))));
        if (d.safe is { } s) fields.Add(Field("safe", Obj(("side0", Points(s.side0)), ("side1", Points(s.side1)))));
        AddList(fields, "roads", d.roads, r => Obj(("name", Text(r.name)), ("traffic", Int(r.traffic)), ("handles", Points(r.handles))));
        if (d.vehicles.Count > 0) fields.Add(Field("vehicles", "[" + string.Join(", ", d.vehicles.Select(Text)) + "]"));
        AddList(fields, "tutorialRoads", d.tutorialRoads, r => Obj(("name", Text(r.name)), ("from", Text(r.from.ToString())),
            ("to", Text(r.to.ToString())), ("handles", Points(r.handles))));
        AddList(fields, "handPoints", d.handPoints, h => Obj(("text", Text(h.text)), ("at", Point(h.at))));
        AddList(fields, "decor", d.decor, Decor);
        return "{\n" + string.Join(",\n", fields) + "\n}\n";
    }

    private static string House(HouseData h) => h.facesUp
        ? Obj(("color", Text(h.color.ToString())), ("at", Point(h.at)))
        : Obj(("color", Text(h.color.ToString())), ("at", Point(h.at)), ("facesUp", "false"));

    private static string Decor(DecorData d) => d.kind switch
    {
        DecorData.Lawn => Obj(("kind", Text(d.kind)), ("at", Point(d.at)), ("area", Point(d.area))),
        _ when d.size != 1f => Obj(("kind", Text(d.kind)), ("at", Point(d.at)), ("size", Number(d.size))),
        _ => Obj(("kind", Text(d.kind)), ("at", Point(d.at))),
    };

    private static void AddList<T>(List<string> fields, string name, IReadOnlyList<T> items, Func<T, string> item)
    {
        if (items.Count == 0) return;
        fields.Add($"  {Text(name)}: [\n" + string.Join(",\n", items.Select(i => "    " + item(i))) + "\n  ]");
    }

    private static string Field(string name, string value) => $"  {Text(name)}: {value}";

    private static string Obj(params (string name, string value)[] fields) =>
        "{ " + string.Join(", ", fields.Select(f => $"{Text(f.name)}: {f.value}")) + " }";

    private static string Points(IEnumerable<Vector2> points) => "[" + string.Join(", ", points.Select(Point)) + "]";

    private static string Point(Vector2 p) => $"[{Number(p.X)}, {Number(p.Y)}]";

    // The shortest text that reads back as the same float, so 1.6f is written "1.6".
    private static string Number(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    internal static string Int(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static readonly JsonWriterOptions TextOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // Written by the JSON writer itself rather than the serializer, whose reflection a trimmed release leaves out.
    internal static string Text(string s)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, TextOptions)) writer.WriteStringValue(s);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
