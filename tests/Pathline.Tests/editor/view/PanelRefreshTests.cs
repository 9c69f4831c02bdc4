using Pathline.Content;
using Pathline.Content.Kit;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Generated.Verify.Bot;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The panels brought up to date each frame: the titles with the unsaved mark, the chosen tool lit, and the
/// bot's bar and line while F6's games are played and once they are over.</summary>
public sealed class PanelRefreshTests : IDisposable
{
    private readonly EngineContext _ctx = TestContext.Create(1);
    private readonly TempFolder _folder = new();
    private readonly EditorState _state;
    private readonly EditorPanels _panels;
    private readonly PanelRefresh _refresh;

    public PanelRefreshTests()
    {
        var lib = new ContentLibrary(LevelShelf.Of(_folder.Path, []));
        _state = new EditorState(EditorLevels.Open(_folder, EditorLevels.RoadLevel), lib);
        _panels = new EditorPanels(lib, _ => { }, () => { }, () => { }, () => { });
        _ctx.Scenes.Active.Add(_panels.Root);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        _refresh = new PanelRefresh(_state, _panels, new EditorGestures(_state, _panels, camera));
    }

    public void Dispose()
    {
        _folder.Dispose();
        _ctx.Dispose();
    }

    [Fact]
    public void The_titles_carry_the_unsaved_mark_and_the_kind_and_the_chosen_tool_is_lit()
    {
        _state.Tool = EditorTool.Road;
        _state.Status = "placed blue home";
        _refresh.Refresh();
        Assert.Equal("Pathline editor: edit.json", Application.windowTitle);
        Assert.Equal("edit.json   Roads", _panels.Title.text);
        Assert.Equal("placed blue home", _panels.Status.text);
        Assert.Equal([EditorTool.Road], _panels.ToolImages.Where(t => t.Value.color == Palette.Accent).Select(t => t.Key));
        Assert.All(_panels.ToolImages.Where(t => t.Key != EditorTool.Road), t => Assert.Equal(Palette.Asphalt, t.Value.color));

        _state.Document.Execute(EditCommands.SetKind(_state.Document.Data, Pathline.Level.LevelEnum.boxPass));
        _refresh.Refresh();
        Assert.Equal("Pathline editor: edit.json *", Application.windowTitle);
        Assert.Equal("edit.json *   Parcels", _panels.Title.text);
    }

    private static BotRun Won(int seed, BotSkill skill) => new(seed, true, skill == BotSkill.Perfect ? 0 : 1, 600, "won");

    [Fact]
    public void The_bots_bar_fills_game_by_game_and_its_line_gives_way_to_the_two_results()
    {
        _refresh.Refresh();
        Assert.Equal((0f, "F5 play-test   F6 bot"), (_panels.BotBar.fillAmount, _panels.BotText.text));

        using var hold = new ManualResetEventSlim();
        _state.Bot = BotProgress.Start((seed, skill) =>
        {
            if (skill == BotSkill.Human && seed == 2) hold.Wait();
            return Won(seed, skill);
        });
        Assert.True(SpinWait.SpinUntil(() => _state.Bot.Done == 11, TimeSpan.FromMinutes(1)));
        _refresh.Refresh();
        Assert.Equal((11f / 20f, "bot playing game 12 of 20"), (_panels.BotBar.fillAmount, _panels.BotText.text));

        hold.Set();
        Assert.True(SpinWait.SpinUntil(() => _state.Bot.Finished, TimeSpan.FromMinutes(1)));
        _refresh.Refresh();
        Assert.Equal((1f, "bot: 10/10 won, 0.0 lost per win, 10 s\nperson: 10/10 won, 1.0 lost per win, 10 s"),
            (_panels.BotBar.fillAmount, _panels.BotText.text));
    }
}
