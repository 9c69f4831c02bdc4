using System.Text.Json;
using Pathline.App;

namespace Pathline.Editor.View;

/// <summary>The editor in the state snapshot: the file, whether it has changes, the tool, the selection, the
/// status line and the check lines the panel shows, so a scripted run can be checked as its user would see it.</summary>
public sealed class EditorSection(Func<EditorState?> state) : ISnapshotSection
{
    public string Name => "editor";

    public void Write(Utf8JsonWriter w, EngineContext ctx)
    {
        if (state() is not { } s)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteString("file", s.Document.FileName);
        w.WriteBoolean("changes", s.Document.HasChanges);
        w.WriteString("title", s.Title);
        w.WriteString("tool", s.Tool.ToString());
        w.WriteBoolean("snap", s.Snap);
        w.WriteStartArray("selection");
        foreach (var r in s.Selection) w.WriteStringValue(r.ToString());
        w.WriteEndArray();
        w.WriteString("status", s.Status);
        w.WriteBoolean("asking", s.Asking);
        w.WriteStartArray("view");
        w.WriteNumberValue(MathF.Round(s.ViewTarget.X, 3));
        w.WriteNumberValue(MathF.Round(s.ViewTarget.Y, 3));
        w.WriteNumberValue(MathF.Round(s.ViewDistance, 3));
        w.WriteEndArray();
        w.WriteStartArray("checks");
        foreach (var m in s.ShownChecks) w.WriteStringValue(m.Text);
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
