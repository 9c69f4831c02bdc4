/*
 * Checks what PanelRefresh writes into the editor's panels from the state it is given. The
 * constructor builds the state, the panels and the gestures around one level file in a temporary
 * folder. Each test changes the state, the running bot or the pointer, calls Refresh by hand and
 * reads the texts, colours and fill that result. Nothing is updated between those calls, so a
 * change without a Refresh after it would not show.
 */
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
        (_ctx.ScreenWidth, _ctx.ScreenHeight) = ((int)EditorPanels.Width, (int)EditorPanels.Height);
        // A parcel marker by the road gives one check line.
        File.WriteAllText(_folder.File("edit.json"), EditorLevels.BoxLevel.Replace("[[-2, 1], [2, 1]]", "[[-2, 1], [2, 2.2]]"));
        // The library's shelf looks in the temporary folder.
        var lib = new ContentLibrary(LevelShelf.Of(_folder.Path, []));
        _state = new EditorState(LevelDocument.Open(_folder.File("edit.json")), lib);
        // The panel's callbacks do nothing, since these tests read what is shown and press no
        // button.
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
        // Setting the tool and the status leaves the document unchanged, so the titles carry no
        // star yet.
        _state.Tool = EditorTool.Road;
        _state.Status = "placed blue home";
        _refresh.Refresh();
        Assert.Equal("Pathline editor: edit.json", Application.windowTitle);
        Assert.Equal("edit.json   Parcels", _panels.Title.text);
        Assert.Equal("placed blue home", _panels.Status.text);
        Assert.Equal([EditorTool.Road], _panels.ToolImages.Where(t => t.Value.color == Palette.Accent).Select(t => t.Key));
        Assert.All(_panels.ToolImages.Where(t => t.Key != EditorTool.Road), t => Assert.Equal(Palette.Asphalt, t.Value.color));

        // One command brings both changes: the document now differs from its file, which adds the
        // star, and the kind's word goes from Parcels to Roads.
        _state.Document.Execute(EditCommands.SetKind(_state.Document.Data, Pathline.Level.LevelEnum.roadPass));
        _refresh.Refresh();
        Assert.Equal("Pathline editor: edit.json *", Application.windowTitle);
        Assert.Equal("edit.json *   Roads", _panels.Title.text);
    }

    /// <summary>
    /// A made-up result: a perfect player loses nothing and a human one loses one per game, so the
    /// two result lines differ, and a length of 600 reads as 10 s.
    /// </summary>
    private static BotRun Won(int seed, BotSkill skill) => new(seed, true, skill == BotSkill.Perfect ? 0 : 1, 600, "won");

    [Fact]
    public void The_bots_bar_fills_game_by_game_and_its_line_gives_way_to_the_two_results()
    {
        _refresh.Refresh();
        Assert.Equal((0f, "F5 play-test   F6 bot"), (_panels.BotBar.fillAmount, _panels.BotText.text));

        // Stops the bot in the middle of its games, so that the half-way display can be read
        // before the games run out.
        using var hold = new ManualResetEventSlim();
        (bool, string?) worker = default;
        _state.Bot = BotProgress.Start((seed, skill) =>
        {
            // The ten perfect games and the human game with seed 1 are over by then, so this is
            // the twelfth of the twenty.
            if (skill == BotSkill.Human && seed == 2)
            {
                // The editor is never kept open by its bot, and a debugger names the thread.
                worker = (Thread.CurrentThread.IsBackground, Thread.CurrentThread.Name);
                hold.Wait();
            }
            return Won(seed, skill);
        });
        // The games run on another thread, so the test waits for the count. The limit of a minute
        // turns a stuck bot into a failure instead of a hang.
        Assert.True(SpinWait.SpinUntil(() => _state.Bot.Done == 11, TimeSpan.FromMinutes(1)));
        _refresh.Refresh();
        // Eleven finished games fill 11 / 20 = 0.55 of the bar, while the text counts the game
        // being played, the twelfth.
        Assert.Equal((11f / 20f, "bot playing game 12 of 20"), (_panels.BotBar.fillAmount, _panels.BotText.text));
        Assert.Equal((true, "timing bot"), worker);

        // Lets the waiting game return; the other human games do not stop here.
        hold.Set();
        Assert.True(SpinWait.SpinUntil(() => _state.Bot.Finished, TimeSpan.FromMinutes(1)));
        _refresh.Refresh();
        // With every game won, the losses per win are 0 / 10 = 0.0 for the perfect player and 10 /
        // 10 = 1.0 for the human one.
        Assert.Equal((1f, "bot: 10/10 won, 0.0 lost per win, 10 s\nperson: 10/10 won, 1.0 lost per win, 10 s"),
            (_panels.BotBar.fillAmount, _panels.BotText.text));
    }

    /// <summary>
    /// The check line is the one the constructor provokes by moving a marker to [2, 2.2]. Over a
    /// property row or the bare ground the hint must be empty.
    /// </summary>
    public static TheoryData<string, float, float, string> Pointers() => new()
    {
        { "a tool's button", 48, 64, "Select (V): click an item, drag on empty ground to box-select, drag to move" },
        { "a check line", 1065, 543, "a parcel marker at [2, 2.2] is 0.00 from the kerb of 'Road A', needs more than 0.53" },
        { "a property row", 1065, 128, "" },
        { "the ground", 600, 400, "" },
    };

    /// <summary>The pointer from the top-left of the editor's 1280 by 800 window, where the buttons' places are known.</summary>
    [Theory]
    [MemberData(nameof(Pointers))]
    public void The_hint_names_the_tool_or_the_whole_check_line_under_the_pointer(string what, float x, float y, string hint)
    {
        // The panels are filled once before the pointer arrives, so the check line already exists
        // when the second refresh looks for what lies under it.
        _refresh.Refresh();
        _ctx.Input.Feed(new PointerState { position = new Vector2(x, y) }, _ctx.ScreenHeight);
        _refresh.Refresh();
        // Compared by hand so that a failure names the case as well as the text found.
        Assert.True(hint == _panels.Hint.text, $"{what}: '{_panels.Hint.text}'");
    }
}
