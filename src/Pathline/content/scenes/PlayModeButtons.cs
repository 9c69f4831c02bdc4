using Pathline.Content.Kit;
using Pathline.Level;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>The start card's buttons for the level of the day and the endless levels, beside its shop button:
/// each a coloured tile with its word, and a tick on the daily one once today's level is won.</summary>
public static class PlayModeButtons
{
    public static PlayModeChoice Build(GameObject card, ContentLibrary lib, LoadingPanel loading)
    {
        var row = CanvasBuilder.Node(card, "PlayModes", 0.5f, 0.5f, 960, 116, 0, -165);
        var choice = row.AddComponent<PlayModeChoice>();
        choice.gameStat = lib.Catalogue;
        choice.loadingPanel = loading;
        // The daily tile's words stay in its middle, clear of the tick in its corner.
        choice.dailyLabel = Tile(row, lib, "DailyBtn", -330, choice.Daily, labelWidth: 216);
        choice.endlessLabel = Tile(row, lib, "EndlessBtn", 0, choice.Endless);
        var done = CanvasBuilder.Node(row.transform.Find("DailyBtn")!.gameObject, "DailyDone", 1f, 1f, 64, 64, -10, -10);
        CanvasBuilder.Image(done, lib.Sprites.Check, Palette.Good);
        choice.dailyDone = done;
        return choice;
    }

    private static Text Tile(GameObject row, ContentLibrary lib, string name, float x, Action press, float labelWidth = 280)
    {
        var go = CanvasBuilder.Node(row, name, 0.5f, 0.5f, 300, 116, x, 0);
        CanvasBuilder.Image(go, lib.Sprites.Panel, Palette.Accent, raycast: true);
        var label = CanvasBuilder.Text(go, "Label", "", 50, Palette.Paper, 0.5f, 0.5f, labelWidth, 110, 0, 0, bold: true);
        go.AddComponent<Button>().onClick.AddListener(press);
        return label;
    }
}
