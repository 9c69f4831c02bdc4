using System.Text.Json;

namespace Pathline.App;

/// <summary>A snapshot section made from a name and a write function.</summary>
public sealed class SnapshotSection(string name, Action<Utf8JsonWriter, EngineContext> write) : ISnapshotSection
{
    public string Name => name;
    public void Write(Utf8JsonWriter writer, EngineContext ctx) => write(writer, ctx);
}
