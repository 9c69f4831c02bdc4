/*
 * Builds the editor's panels in a bare engine scene and reads back the tree of named objects,
 * pinning the layout, the texts and what the clicks report. The constructor puts fresh panels into
 * the active scene, and xUnit makes a new instance for each test, so no rows or picked tools carry
 * over. Tests look objects up by name through Named and read rectangles through Place, so renaming
 * a panel object breaks them as surely as moving it.
 */
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The properties and checks on the editor's right-hand panel: rows as labels or buttons, at most eleven,
/// and at most eight check lines, each cut short to fit and leading to its place when clicked.</summary>
public sealed class EditorPanelsTests : IDisposable
{
    private readonly EngineContext _ctx = TestContext.Create(1);
    private readonly EditorPanels _panels;
    private readonly List<EditorTool> _picked = [];

    public EditorPanelsTests()
    {
        // Picking a tool only adds it to the list, so a test can read which button was clicked.
        // The other three actions do nothing because no test here looks at their effect.
        _panels = new EditorPanels(new ContentLibrary(LevelShelf.Of("", [])), _picked.Add, () => { }, () => { }, () => { });
        _ctx.Scenes.Active.Add(_panels.Root);
    }

    public void Dispose() => _ctx.Dispose();

    /// <summary>
    /// Inactive objects are included, or the buttons of the close question, which starts hidden,
    /// would not be found. The results keep the order of the tree, and several tests compare that
    /// order.
    /// </summary>
    private List<GameObject> Named(string prefix) =>
        [.. _panels.Root.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(r => r.gameObject).Where(g => g.name.StartsWith(prefix, StringComparison.Ordinal))];

    [Fact]
    public void Rows_with_an_action_are_buttons_the_first_is_the_heading_and_no_more_than_eleven_show()
    {
        int clicked = 0;
        // Odd rows get an action and even rows none. Each action adds its own amount, so the total
        // tells which one ran: row 3 adds 10 + 3 = 13.
        _panels.ShowRows([.. Enumerable.Range(0, 13).Select(i => new PanelRow("row " + i, i % 2 == 1 ? () => clicked += 10 + i : null))]);
        var rows = Named("Prop_");
        Assert.Equal([.. Enumerable.Range(0, 11).Select(i => "Prop_" + i)], rows.Select(r => r.name));
        Assert.Equal((18f, true), (rows[0].GetComponent<Text>()!.fontSize, rows[0].GetComponent<Text>()!.bold));
        // Row 2 has no action either, so its smaller, plain text shows that being first makes the
        // heading, not the lack of an action.
        Assert.Equal((15f, false), (rows[2].GetComponent<Text>()!.fontSize, rows[2].GetComponent<Text>()!.bold));
        Assert.Null(rows[0].GetComponent<Button>());
        rows[3].GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(13, clicked);

        // A second call replaces the rows of the first. Hiding the old ones would not be enough,
        // since Named finds hidden objects too.
        _panels.ShowRows([new("only")]);
        Assert.Equal(["Prop_0"], Named("Prop_").Select(r => r.name));
    }

    [Fact]
    public void Check_lines_are_counted_in_the_heading_wrapped_to_fit_and_lead_to_their_place()
    {
        var picked = new List<int>();
        // This is 65 characters, one more than a line holds, so the break falls after the 64th and
        // leaves a lone "y".
        string longLine = new string('x', 64) + "y";
        // Nine messages are one more than the panel shows, yet the heading still counts all nine.
        var messages = Enumerable.Range(0, 9).Select(i => new CheckMessage(i == 1 ? longLine : "line " + i, null)).ToList();
        _panels.ShowChecks(messages, picked.Add);
        Assert.Equal("Checks: 9 to fix", _panels.ChecksHeader.text);
        var checks = Named("Check_");
        Assert.Equal(8, checks.Count);
        Assert.Equal("line 0", checks[0].GetComponentInChildren<Text>()!.text);
        // A line too long for its row goes on to a second line rather than losing its end.
        Assert.Equal(new string('x', 64) + "\ny", checks[1].GetComponentInChildren<Text>()!.text);
        Assert.Equal(12f, checks[0].GetComponentInChildren<Text>()!.fontSize);
        checks[5].GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal([5], picked);

        // Exactly 64 characters is the longest text that stays on one line.
        _panels.ShowChecks([new CheckMessage(new string('x', 64), null)], picked.Add);
        Assert.Equal(new string('x', 64), Named("Check_").Single().GetComponentInChildren<Text>()!.text);
        _panels.ShowChecks([], picked.Add);
        Assert.Equal("Checks: the game can play this level", _panels.ChecksHeader.text);
        Assert.Empty(Named("Check_"));
    }

    [Fact]
    public void Each_tool_has_a_button_that_picks_it_and_the_close_question_starts_hidden()
    {
        Assert.Equal(ToolInfo.All.Length, _panels.ToolImages.Count);
        Named("Tool_Lawn").Single().GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal([EditorTool.Lawn], _picked);
        Assert.False(_panels.Dialog.activeSelf);
        Assert.False(_panels.BoxSelect.enabled);
        Assert.Equal("Tree (F)", ToolInfo.Of(EditorTool.Tree).Hint);
        Assert.Equal("Tool_DemoRoad", ToolInfo.Of(EditorTool.DemoRoad).ButtonName);
    }

    private static (Vector2 anchor, Vector2 size, Vector2 at) Place(GameObject go)
    {
        var r = (RectTransform)go.transform;
        return (r.anchorMin, r.sizeDelta, r.anchoredPosition);
    }

    /// <summary>
    /// Each row gives the name, anchor, size and position. The side panels are 724 high because 800
    /// less the 40 of the title bar and the 36 of the status bar leaves that.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Bars() => new()
    {
        { "TitleBar", 0.5f, 1f, 1280, 40, 0, -20 },
        { "StatusBar", 0.5f, 0f, 1280, 36, 0, 18 },
        { "Toolbar", 0f, 0.5f, 96, 724, 48, 2 },
        { "Properties", 1f, 0.5f, 430, 724, -215, 2 },
        { "BotTrack", 1f, 0.5f, 160, 14, -100, 0 },
        { "CloseQuestion", 0.5f, 0.5f, 560, 190, 0, 0 },
    };

    /// <summary>The bars frame the view on the editor's 1280 by 800 canvas; each catches the pointer, so a click on a
    /// panel never reaches the ground.</summary>
    [Theory]
    [MemberData(nameof(Bars))]
    public void The_bars_frame_the_view_and_catch_the_pointer(string name, float ax, float ay, float w, float h, float x, float y)
    {
        // Named matches by prefix, so the exact name is asked for again and must occur once.
        var bar = Assert.Single(Named(name), g => g.name == name);
        Assert.Equal((new Vector2(ax, ay), new Vector2(w, h), new Vector2(x, y)), Place(bar));
        // The bot's track is the one bar listed here that lets the pointer through.
        Assert.Equal(name != "BotTrack", bar.GetComponent<Image>()!.raycastTarget);
    }

    [Fact]
    public void The_lines_of_text_sit_in_their_bars_at_their_sizes()
    {
        (string, float, bool, (Vector2, Vector2, Vector2))[] expected =
        [
            ("", 20f, true, (new(0f, 0.5f), new(600, 36), new(406, 0))),
            ("", 15f, false, (new(1f, 0.5f), new(640, 36), new(-330, 0))),
            ("", 15f, false, (new(0f, 0.5f), new(760, 32), new(486, 0))),
            ("F5 play-test   F6 bot", 14f, false, (new(1f, 0.5f), new(330, 32), new(-350, 0))),
            ("Checks", 17f, true, (new(0.5f, 0f), new(410, 26), new(0, 260))),
            ("", 20f, true, (new(0.5f, 1f), new(520, 60), new(0, -50))),
        ];
        // The order must match the expected rows above and the parent names below, as all three
        // are compared by position.
        Text[] texts = [_panels.Title, _panels.Hint, _panels.Status, _panels.BotText, _panels.ChecksHeader, _panels.DialogText];
        Assert.Equal(expected, texts.Select(t => (t.text, t.fontSize, t.bold, Place(t.gameObject))));
        Assert.Equal(["TitleBar", "TitleBar", "StatusBar", "StatusBar", "Properties", "CloseQuestion"], texts.Select(t => t.transform.parent!.gameObject.name));
        Assert.Equal(["Close_Save", "Close_Discard", "Close_Cancel"], Named("Close_").Select(g => g.name));
        Assert.Equal(["Save", "Don't save", "Cancel"], Named("Close_").Select(g => g.GetComponentInChildren<Text>(includeInactive: true)!.text));
        Assert.True(_panels.Dialog.GetComponent<Image>()!.raycastTarget);
        Assert.Equal("BotBar", _panels.BotBar.gameObject.name);
    }
}
