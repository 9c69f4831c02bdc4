namespace Pathline.Editor.View;

/// <summary>The question the editor asks when the window is closed with unsaved changes: Ctrl+S saves and
/// closes, Escape goes back to editing, and the dialog's buttons do the same or close without saving.</summary>
public sealed class CloseQuestion(EditorState state, EditorPanels panels, Action save)
{
    /// <summary>Whether the question is on the screen.</summary>
    public bool IsOpen => panels.Dialog.activeSelf;

    /// <summary>Shows the question when the window asked to close since the last frame.</summary>
    public void AskIfClosing()
    {
        if (!state.CloseAsked) return;
        state.CloseAsked = false;
        panels.DialogText.Say("editor.close.question", state.Document.FileName);
        panels.Dialog.SetActive(true);
    }

    /// <summary>The keys the open question answers to.</summary>
    public void Keys()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Close();
        else if (Input.GetKeyDown(KeyCode.S, KeyModifiers.Ctrl)) SaveAndClose();
    }

    public void SaveAndClose()
    {
        save();
        if (state.Document.HasChanges) { Close(); return; } // refused: the status says why, and the editor stays open
        Application.Quit();
    }

    public void Close() => panels.Dialog.SetActive(false);
}
