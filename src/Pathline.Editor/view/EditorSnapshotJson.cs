using System.Text.Json.Serialization;

namespace Pathline.Editor.View;

/// <summary>How the editor's section of the snapshot is written as JSON, made by the source generator.</summary>
[JsonSerializable(typeof(EditorSnapshotState))]
internal sealed partial class EditorSnapshotJson : JsonSerializerContext;
