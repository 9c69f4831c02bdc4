using System.Text.Json;

namespace Pathline.App;

/// <summary>One top-level key of the state snapshot and the code that writes its value.</summary>
public interface ISnapshotSection
{
    /// <summary>The key; must differ from the engine's keys and from every other section's.</summary>
    string Name { get; }

    /// <summary>Writes exactly one JSON value (object, array, number, …) for <see cref="Name"/>.</summary>
    void Write(Utf8JsonWriter writer, EngineContext ctx);
}
