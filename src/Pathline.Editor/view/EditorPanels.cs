/*
 * Builds the editor's canvas once, in the constructor, and exposes the texts and images that
 * change so that other code can write to them directly. The property rows and the check lines are
 * rebuilt later by ShowRows and ShowChecks, each of which destroys the objects it made last time
 * before making new ones. What a button does comes in as a callback; nothing here reads or changes
 * the document.
 */
using Pathline.Content;
using Pathline.Content.Kit;
using Pathline.Content.Scenes;

namespace Pathline.Editor.View;

/// <summary>The editor's canvas: the toolbar down the left with its hints on hover, the title bar with the file
/// and its unsaved mark, the properties of the selection and the check lines on the right, the status and the
/// bot's progress at the bottom, and the question asked before closing with unsaved changes.</summary>
public sealed class EditorPanels
{
    /// <summary>
    /// The bars are built with the literals 40, 36 and their sum 76, so a new TitleHeight or
    /// StatusHeight has to be carried into those calls as well.
    /// </summary>
    public const float Width = 1280f, Height = 800f, PanelWidth = 430f, ToolbarWidth = 96f, TitleHeight = 40f, StatusHeight = 36f;
    private const float RowHeight = 30f;
    /// <summary>
    /// Entries past these limits are not shown. With rows 34 apart, the eleventh sits at -24 - 340
    /// = -364 from the panel's top, clear of the check lines at its foot.
    /// </summary>
    private const int MaxRows = 11, MaxChecks = 8;

    private readonly ContentLibrary _lib;
    private readonly GameObject _panel;
    private readonly List<GameObject> _rows = new();
    private readonly List<GameObject> _checks = new();

    public GameObject Root { get; }
    public Text Title { get; }
    public Text Status { get; }
    public Text Hint { get; }
    public Text ChecksHeader { get; }
    public Image BotBar { get; }
    public Text BotText { get; }
    public GameObject Dialog { get; }
    public Text DialogText { get; }
    public Image BoxSelect { get; }
    public Dictionary<EditorTool, Image> ToolImages { get; } = new();

    /// <summary>
    /// The callbacks are only handed to the buttons here, which lets EditorScene pass the
    /// controller's methods before it has set the controller's fields.
    /// </summary>
    public EditorPanels(ContentLibrary lib, Action<EditorTool> pickTool, Action save, Action discard, Action cancel)
    {
        _lib = lib;
        Root = GameObject.CreateUi("EditorCanvas");
        var canvas = Root.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(Width, Height);
        BoxSelect = CanvasBuilder.Image(CanvasBuilder.Node(Root, "BoxSelect", 0, 0, 0, 0), null, new Color(1f, 0.72f, 0.2f, 0.25f));
        BoxSelect.enabled = false;
        var top = Bar(Root, "TitleBar", 0.5f, 1f, Width, 40f, 0f, -20f);
        Title = CanvasBuilder.Text(top, "Title", "", 20f, Palette.Paper, 0f, 0.5f, 600f, 36f, 310f + ToolbarWidth, 0f, bold: true);
        Title.alignment = TextAnchor.MiddleLeft;
        Hint = CanvasBuilder.Text(top, "Hint", "", 15f, Palette.Paper, 1f, 0.5f, 640f, 36f, -330f, 0f);
        Hint.alignment = TextAnchor.MiddleRight;
        Toolbar(pickTool);
        _panel = Bar(Root, "Properties", 1f, 0.5f, PanelWidth, Height - 76f, -PanelWidth / 2f, 2f);
        ChecksHeader = CanvasBuilder.Text(_panel, "ChecksHeader", "", 17f, Palette.Paper, 0.5f, 0f, PanelWidth - 20f, 26f, 0f, 20f + (MaxChecks * RowHeight), bold: true);
        ChecksHeader.Say("editor.checks").alignment = TextAnchor.MiddleLeft;
        var bottom = Bar(Root, "StatusBar", 0.5f, 0f, Width, 36f, 0f, 18f);
        Status = CanvasBuilder.Text(bottom, "Status", "", 15f, Palette.Paper, 0f, 0.5f, 760f, 32f, 390f + ToolbarWidth, 0f);
        Status.alignment = TextAnchor.MiddleLeft;
        var track = CanvasBuilder.Node(bottom, "BotTrack", 1f, 0.5f, 160f, 14f, -100f, 0f);
        CanvasBuilder.Image(track, lib.Sprites.Panel, new Color(1, 1, 1, 0.25f));
        BotBar = CanvasBuilder.Image(CanvasBuilder.Fill(track, "BotBar"), lib.Sprites.Panel, Palette.Good);
        // With this type fillAmount, from 0 to 1, decides how much of the bar is drawn, so
        // progress needs no change of size.
        BotBar.type = ImageType.Filled;
        BotBar.fillAmount = 0f;
        BotText = CanvasBuilder.Text(bottom, "BotText", "", 14f, Palette.Paper, 1f, 0.5f, 330f, 32f, -350f, 0f);
        BotText.Say("editor.keys").alignment = TextAnchor.MiddleRight;
        (Dialog, DialogText) = Question(save, discard, cancel);
    }

    /// <summary>
    /// The background is a raycast target, which is how EditorGestures.OverPanels finds that a
    /// press belongs to a panel and not to the ground.
    /// </summary>
    private GameObject Bar(GameObject parent, string name, float ax, float ay, float w, float h, float x, float y)
    {
        var go = CanvasBuilder.Node(parent, name, ax, ay, w, h, x, y);
        CanvasBuilder.Image(go, null, new Color(0.18f, 0.2f, 0.25f, 1f), raycast: true);
        return go;
    }

    private void Toolbar(Action<EditorTool> pickTool)
    {
        var bar = Bar(Root, "Toolbar", 0f, 0.5f, ToolbarWidth, Height - 76f, ToolbarWidth / 2f, 2f);
        for (int i = 0; i < ToolInfo.All.Length; i++)
        {
            // Declared inside the loop so each button's callback keeps its own tool.
            var info = ToolInfo.All[i];
            var b = CanvasBuilder.Button(bar, info.ButtonName, info.LabelKey, _lib.Sprites.Panel, Palette.Asphalt, () => pickTool(info.Tool),
                0.5f, 1f, ToolbarWidth - 12f, 40f, 0f, -28f - (i * 48f));
            ToolImages[info.Tool] = b.GetComponent<Image>()!;
        }
    }

    private (GameObject, Text) Question(Action save, Action discard, Action cancel)
    {
        var dialog = CanvasBuilder.Node(Root, "CloseQuestion", 0.5f, 0.5f, 560f, 190f);
        CanvasBuilder.Image(dialog, _lib.Sprites.Panel, Palette.Ink, raycast: true);
        var text = CanvasBuilder.Text(dialog, "Question", "", 20f, Palette.Paper, 0.5f, 1f, 520f, 60f, 0f, -50f, bold: true);
        CanvasBuilder.Button(dialog, "Close_Save", "editor.close.save", _lib.Sprites.Panel, Palette.Good, save, 0.5f, 0f, 150f, 46f, -175f, 45f);
        CanvasBuilder.Button(dialog, "Close_Discard", "editor.close.discard", _lib.Sprites.Panel, Palette.Bad, discard, 0.5f, 0f, 150f, 46f, 0f, 45f);
        CanvasBuilder.Button(dialog, "Close_Cancel", "editor.close.cancel", _lib.Sprites.Panel, Palette.Asphalt, cancel, 0.5f, 0f, 150f, 46f, 175f, 45f);
        dialog.SetActive(false);
        return (dialog, text);
    }

    /// <summary>Shows <paramref name="rows"/> at the top of the panel; a row with an action is a button.</summary>
    public void ShowRows(IReadOnlyList<PanelRow> rows)
    {
        Clear(_rows);
        for (int i = 0; i < Math.Min(rows.Count, MaxRows); i++)
        {
            var row = rows[i];
            float y = -24f - (i * (RowHeight + 4f));
            if (row.OnClick is { } click)
                _rows.Add(CanvasBuilder.WordsButton(_panel, "Prop_" + i, row.Label, _lib.Sprites.Panel, Palette.Asphalt, click, 0.5f, 1f, PanelWidth - 24f, RowHeight, 0f, y).gameObject);
            else
            {
                // The first row is styled as a heading, but only when it has no action, since a
                // row with one becomes a button.
                var t = CanvasBuilder.Text(_panel, "Prop_" + i, row.Label, i == 0 ? 18f : 15f, Palette.Paper, 0.5f, 1f, PanelWidth - 24f, RowHeight, 0f, y, bold: i == 0);
                t.alignment = TextAnchor.MiddleLeft;
                _rows.Add(t.gameObject);
            }
        }
    }

    /// <summary>Shows the check lines as buttons; a click on one runs <paramref name="pick"/> with its place.</summary>
    public void ShowChecks(IReadOnlyList<CheckMessage> messages, Action<int> pick)
    {
        Clear(_checks);
        if (messages.Count == 0) ChecksHeader.Say("editor.checks.none");
        else ChecksHeader.Say("editor.checks.toFix", messages.Count);
        // The header counts all the messages while at most eight get a line: with 12, it is given
        // 12 and four stay unlisted.
        for (int i = 0; i < Math.Min(messages.Count, MaxChecks); i++)
        {
            // A copy for each turn, because the callback would otherwise capture the loop's single
            // i and pass its final value on a click.
            int at = i;
            string text = TwoLines(messages[i].Text, 64);
            // Measured up from the panel's foot so the first message is highest: message 0 at 8 +
            // 210 - 15 + 14 = 217, message 1 at 187.
            var b = CanvasBuilder.WordsButton(_panel, "Check_" + i, text, _lib.Sprites.Panel, Palette.Bad, () => pick(at),
                0.5f, 0f, PanelWidth - 24f, RowHeight - 2f, 0f, 8f + ((MaxChecks - i - 1) * RowHeight) - (RowHeight / 2f) + 14f);
            var label = b.GetComponentInChildren<Text>()!;
            label.fontSize = text.Contains('\n') ? 11f : 12f;
            label.bold = false;
            _checks.Add(b.gameObject);
        }
    }

    /// <summary>A check line as the row shows it: whole when it fits, else broken at a space into two lines of at
    /// most <paramref name="width"/> characters, the second cut short only past that.</summary>
    public static string TwoLines(string text, int width)
    {
        if (text.Length <= width) return text;
        // The search starts at index width, since a space there still leaves a full first line.
        // "check the road ends" at width 10 finds the space at 9 and gives "check the" and "road
        // ends". With no space, or only one at index 0, the cut falls at width itself.
        int space = text.LastIndexOf(' ', Math.Min(width, text.Length - 1));
        int split = space > 0 ? space : width;
        string first = text[..split], rest = text[split..].TrimStart();
        // The ellipsis counts towards the limit: width - 1 characters are kept before it, so width
        // must be at least 1 here.
        return first + "\n" + (rest.Length > width ? rest[..(width - 1)] + "…" : rest);
    }

    private static void Clear(List<GameObject> objects)
    {
        // Destroyed at once, so the new rows can take the same names without the old ones still
        // beside them.
        foreach (var go in objects) EngineObject.DestroyImmediate(go);
        objects.Clear();
    }
}
