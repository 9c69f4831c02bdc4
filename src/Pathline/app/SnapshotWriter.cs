using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pathline.App;

/// <summary>The state of a run as JSON: the engine's keys (<see cref="EngineState"/>, one top-level key for each of
/// its members, in their order), followed by whatever sections the game adds. Rectangles are screen pixels with
/// the origin at the top-left, as a screenshot shows them.</summary>
public static class SnapshotWriter
{
    private static readonly JsonTypeInfo<EngineState> Engine = EngineSnapshotJson.Default.EngineState;

    /// <summary>The engine's keys, which no section may take.</summary>
    public static IReadOnlyList<string> EngineKeys { get; } = [.. Engine.Properties.Select(p => p.Name)];

    public static string Json(EngineContext ctx, IEnumerable<ISnapshotSection> sections)
    {
        var names = new HashSet<string>(EngineKeys, StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteEngine(w, EngineState.Read(ctx));
            foreach (var s in sections)
            {
                if (!names.Add(s.Name)) throw new InvalidOperationException($"snapshot key '{s.Name}' is written twice");
                w.WritePropertyName(s.Name);
                s.Write(w, ctx);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The engine's members as keys of the snapshot's own object, each written as its type is.</summary>
    private static void WriteEngine(Utf8JsonWriter w, EngineState state)
    {
        foreach (var p in Engine.Properties)
        {
            w.WritePropertyName(p.Name);
            JsonSerializer.Serialize(w, p.Get!(state), p.PropertyType, EngineSnapshotJson.Default);
        }
    }
}
