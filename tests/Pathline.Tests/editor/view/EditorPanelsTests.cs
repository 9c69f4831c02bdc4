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
        _panels = new EditorPanels(new ContentLibrary(LevelShelf.Of("", [])), _picked.Add, () => { }, () => { }, () => { });
        _ctx.Scenes.Active.Add(_panels.Root);
    }

    public void Dispose() => _ctx.Dispose();

    private List<GameObject> Named(string prefix) =>
        [.. _panels.Root.GetComponentsInChildren<RectTransform>().Select(r => r.gameObject).Where(g => g.name.StartsWith(prefix, StringComparison.Ordinal))];

    [Fact]
    public void Rows_with_an_action_are_buttons_the_first_is_the_heading_and_no_more_than_eleven_show()
    {
        int clicked = 0;
        _panels.ShowRows([.. Enumerable.Range(0, 13).Select(i => new PanelRow("row " + i, i % 2 == 1 ? () => clicked += 10 + i : null))]);
        var rows = Named("Prop_");
        Assert.Equal([.. Enumerable.Range(0, 11).Select(i => "Prop_" + i)], rows.Select(r => r.name));
        Assert.Equal((18f, true), (rows[0].GetComponent<Text>()!.fontSize, rows[0].GetComponent<Text>()!.bold));
        Assert.Equal((15f, false), (rows[2].GetComponent<Text>()!.fontSize, rows[2].GetComponent<Text>()!.bold));
        Assert.Null(rows[0].GetComponent<Button>());
        rows[3].GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(13, clicked);

        _panels.ShowRows([new("only")]);
        Assert.Equal(["Prop_0"], Named("Prop_").Select(r => r.name));
    }

    [Fact]
    public void Check_lines_are_counted_in_the_heading_cut_to_fit_and_lead_to_their_place()
    {
        var picked = new List<int>();
        string longLine = new string('x', 64) + "y";
        var messages = Enumerable.Range(0, 9).Select(i => new CheckMessage(i == 1 ? longLine : "line " + i, null)).ToList();
        _panels.ShowChecks(messages, picked.Add);
        Assert.Equal("Checks: 9 to fix", _panels.ChecksHeader.text);
        var checks = Named("Check_");
        Assert.Equal(8, checks.Count);
        Assert.Equal("line 0", checks[0].GetComponentInChildren<Text>()!.text);
        Assert.Equal(new string('x', 63) + "…", checks[1].GetComponentInChildren<Text>()!.text);
        Assert.Equal(12f, checks[0].GetComponentInChildren<Text>()!.fontSize);
        checks[5].GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal([5], picked);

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
}
