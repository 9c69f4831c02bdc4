using Pathline.Content.Levels;

namespace Pathline.Editor.View;

/// <summary>The editor's keyboard: undo and redo, save, a shared copy (Ctrl+E), duplicate, delete, grid snapping, Escape to drop the
/// selection and the gesture, F5 to play-test, F6 to run the bot, and a letter for each tool. Each says what it
/// did in the status line.</summary>
public sealed class EditorKeys(EditorState state, EditorGestures gestures, Action? playTest, Action? runBot)
{
    private LevelDocument Doc => state.Document;

    /// <summary>Runs the shortcut pressed this frame, if any.</summary>
    public void Update()
    {
        if (Key(KeyCode.Z, KeyModifiers.Ctrl)) Undo();
        else if (Key(KeyCode.Y, KeyModifiers.Ctrl) || Key(KeyCode.Z, KeyModifiers.Ctrl | KeyModifiers.Shift)) Redo();
        else if (Key(KeyCode.S, KeyModifiers.Ctrl)) Save();
        else if (Key(KeyCode.E, KeyModifiers.Ctrl)) Share();
        else if (Key(KeyCode.D, KeyModifiers.Ctrl)) Duplicate();
        else if (Key(KeyCode.Delete) || Key(KeyCode.Backspace)) Delete();
        else if (Key(KeyCode.G)) { state.Snap = !state.Snap; state.Status = state.Snap ? "grid snapping on (0.1)" : "grid snapping off"; }
        else if (Key(KeyCode.Escape)) { gestures.Cancel(); state.Selection.Clear(); }
        else if (Key(KeyCode.F5)) playTest?.Invoke();
        else if (Key(KeyCode.F6)) runBot?.Invoke();
        else foreach (var tool in ToolInfo.All) if (Key(tool.Key)) PickTool(tool.Tool);
    }

    private static bool Key(KeyCode key, KeyModifiers modifiers = KeyModifiers.None) => Input.GetKeyDown(key, modifiers);

    public void PickTool(EditorTool tool)
    {
        state.Tool = tool;
        state.Status = ToolInfo.Of(tool).Hint;
    }

    public void Undo()
    {
        string? what = Doc.History.NextUndo;
        if (!Doc.Undo()) { state.Status = "nothing to undo"; return; }
        state.PruneSelection();
        state.Status = "undid " + what;
    }

    public void Redo()
    {
        string? what = Doc.History.NextRedo;
        if (!Doc.Redo()) { state.Status = "nothing to redo"; return; }
        state.PruneSelection();
        state.Status = "redid " + what;
    }

    public void Save()
    {
        var result = Doc.Save();
        state.Status = result.Saved ? $"saved {Doc.FilePath}" : result.Problem!;
    }

    /// <summary>Ctrl+E: the level and its catalogue entry in one file beside the level's, to give someone.</summary>
    public void Share()
    {
        var result = ShareCopy.Write(Doc);
        state.Status = result.Saved ? Strings.Format("editor.share.written", SharedLevelFile.CopyPath(Doc.FilePath)) : result.Problem!;
    }

    private void Duplicate()
    {
        var (command, copies) = EditCommands.Duplicate(Doc.Data, state.Selection, new Vector2(0.5f, -0.5f));
        if (!Doc.Execute(command)) { state.Status = "nothing to duplicate"; return; }
        state.Select(copies);
        state.Status = command!.Name;
    }

    private void Delete()
    {
        var command = DeleteItemsCommand.Create(Doc.Data, state.Selection);
        if (!Doc.Execute(command)) { state.Status = "nothing here can be deleted (a road keeps two handles, the bay stays)"; return; }
        state.Selection.Clear();
        state.Status = command!.Name;
    }
}
