using Pathline.Content.Kit;
using Pathline.Files;

namespace Pathline.Content.Scenes;

/// <summary>The card for a level file: a dimmed screen, a title, a few wrapped lines, and either "Play it" and
/// "Not now" (a level offered) or "OK" (a file refused, or while it is checked, nothing to press).</summary>
public static class LevelFileUi
{
    /// <summary>Characters on a line of the card's text at its size.</summary>
    public const int LineWidth = 34;

    public static LevelFileCard Build(GameObject canvas, ContentLibrary lib)
    {
        var panel = CanvasBuilder.Fill(canvas, "LevelFilePanel").AddComponent<LevelFileCard>();
        panel.library = lib;
        panel.lineWidth = LineWidth;
        panel.titleTone = ShowMeUi.Tone;
        panel.refusedTone = Palette.Bad;
        var content = CanvasBuilder.Fill(panel.gameObject, "Content");
        panel.content = content;
        CanvasBuilder.Image(content, null, new Color(0.12f, 0.14f, 0.2f, 0.55f), raycast: true);
        var card = CanvasBuilder.Node(content, "Card", 0.5f, 0.5f, 920, 760, 0, 60);
        CanvasBuilder.Image(card, lib.Sprites.Panel, Palette.Paper);
        panel.title = CanvasBuilder.Text(card, "Title", "", 66, ShowMeUi.Tone, 0.5f, 0.86f, 860, 100, bold: true).Say(LevelFileCard.CheckingTitleKey);
        panel.body = CanvasBuilder.Text(card, "Body", "", 40, Palette.Ink, 0.5f, 0.52f, 860, 340);
        var sprite = lib.Sprites.Panel;
        panel.playButton = CanvasBuilder.Button(card, "PlayFileLevel", LevelFileCard.PlayKey, sprite, Palette.Good, panel.Play,
            0.5f, 0.14f, 400, 124, -210, 0).gameObject;
        panel.playButton.GetComponent<Button>()!.isDefault = true;
        panel.cancelButton = CanvasBuilder.Button(card, "NotNow", LevelFileCard.CancelKey, sprite, Palette.Ink, panel.Close,
            0.5f, 0.14f, 400, 124, 210, 0).gameObject;
        var ok = CanvasBuilder.Button(card, "FileOk", LevelFileCard.OkKey, sprite, Palette.Accent, panel.Close, 0.5f, 0.14f, 400, 124);
        ok.isDefault = true;
        panel.okButton = ok.gameObject;
        content.SetActive(false);
        return panel;
    }
}
