using System.Text.Json.Serialization;

namespace Pathline.App;

/// <summary>How the engine's part of the snapshot is written as JSON, made by the source generator.</summary>
[JsonSourceGenerationOptions(Converters = [typeof(ScreenBoxConverter)])]
[JsonSerializable(typeof(EngineState))]
internal sealed partial class EngineSnapshotJson : JsonSerializerContext;
