using Pathline.Content.Kit;
using Pathline.Content.Levels;

namespace Pathline.Editor.View;

/// <summary>Keeps the editor's panels showing the document as it stands: the window and panel titles, the
/// status line, the chosen tool, the hint for what the pointer is over, the bot's bar, the selection's
/// property rows and the check lines. Rows and checks are built again only after something they show changed.</summary>
public sealed class PanelRefresh(EditorState state, EditorPanels panels, EditorGestures gestures)
{
    private ((int, CatalogueEntryData), int selection, bool snap, int count)? _shownPanel;
    private (int, CatalogueEntryData)? _shownChecks;

    private LevelDocument Doc => state.Document;

    /// <summary>Brings every panel up to date with this frame's state.</summary>
    public void Refresh()
    {
        state.Asking = panels.Dialog.activeSelf;
        string title = state.Title;
        Application.windowTitle = "Pathline editor: " + title;
        panels.Title.text = $"{title}   {KindName.Of(Doc.Data.kind)}";
        panels.Status.text = state.Status;
        foreach (var (tool, image) in panels.ToolImages) image.color = tool == state.Tool ? Palette.Accent : Palette.Asphalt;
        Hover();
        BotBar();
        var shown = (state.Version, state.SelectionKey(), state.Snap, state.Selection.Count);
        if (shown != _shownPanel)
        {
            _shownPanel = shown;
            panels.ShowRows(PropertyRows.For(state, c => Doc.Execute(c)));
        }
        // Checks build the whole level; during a drag they wait for the drop.
        if (_shownChecks != state.Version && !gestures.Moving) ShowChecks();
    }

    private void ShowChecks()
    {
        _shownChecks = state.Version;
        var messages = state.Messages();
        state.ShownChecks = messages;
        panels.ShowChecks(messages, i =>
        {
            if (messages[i].Item is { } item)
            {
                state.Select([item]);
                state.ViewTarget = DocumentItems.Position(Doc.Data, item);
            }
            state.Status = messages[i].Text;
        });
    }

    private void Hover()
    {
        var button = EngineContext.Current.Ui.ButtonAt(GroundPointer.Pixel);
        string name = button?.gameObject.name ?? "";
        panels.Hint.text = ToolInfo.All.FirstOrDefault(t => t.ButtonName == name)?.Hint
            ?? (name.StartsWith("Check_", StringComparison.Ordinal) && int.TryParse(name[6..], out int i) && i < state.ShownChecks.Count ? state.ShownChecks[i].Text : "");
    }

    private void BotBar()
    {
        if (state.Bot is not { } bot) return;
        panels.BotBar.fillAmount = bot.Done / (float)BotProgress.Games;
        if (bot.Finished) panels.BotText.Show(bot.Panel());
        else panels.BotText.Say("editor.bot.playing", bot.Done + 1, BotProgress.Games);
    }
}
