using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pathline.App;

/// <summary>A snapshot section whose value is a record read from the game's state: code that looks at the game
/// (the bot, the tests) reads the record, and the dump writes it as JSON through a source-generated context.</summary>
public abstract class RecordSection<T> : ISnapshotSection
{
    public abstract string Name { get; }

    /// <summary>How <typeparamref name="T"/> is written, from a source-generated context.</summary>
    protected abstract JsonTypeInfo<T> Json { get; }

    /// <summary>The section's value in <paramref name="ctx"/> now.</summary>
    public abstract T Read(EngineContext ctx);

    public void Write(Utf8JsonWriter writer, EngineContext ctx) => JsonSerializer.Serialize(writer, Read(ctx), Json);
}
