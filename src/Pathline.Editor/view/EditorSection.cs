using System.Text.Json.Serialization.Metadata;
using Pathline.App;

namespace Pathline.Editor.View;

/// <summary>The editor in the state snapshot: the file, whether it has changes, the tool, the selection, the
/// status line and the check lines the panel shows; null while the editor is not open.</summary>
public sealed class EditorSection(Func<EditorState?> state) : RecordSection<EditorSnapshotState?>
{
    public override string Name => "editor";

    protected override JsonTypeInfo<EditorSnapshotState?> Json => EditorSnapshotJson.Default.EditorSnapshotState;

    public override EditorSnapshotState? Read(EngineContext ctx) => state() is { } s
        ? new(s.Document.FileName, s.Document.HasChanges, s.Title, s.Tool.ToString(), s.Snap, [.. s.Selection.Select(r => r.ToString())],
            s.Status, s.Asking, [MathF.Round(s.ViewTarget.X, 3), MathF.Round(s.ViewTarget.Y, 3), MathF.Round(s.ViewDistance, 3)],
            [.. s.ShownChecks.Select(m => m.Text)])
        : null;
}
