/*
 * Drives EditorState directly, without a scene or canvas, over a level opened from a temporary
 * folder. Each test gets a fresh state from the constructor, then sets its properties or runs
 * commands on its Document and checks what the state derives from them. Undoing a command and
 * pruning the selection are separate calls, in that order. The last test passes the state through
 * EditorSection to pin the exact JSON that scripted runs read from their dump.
 */
using System.Text;
using System.Text.Json;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>What the editor keeps while open: the selection and its key, the title's unsaved mark, the check
/// lines worked out once per change, the first view, and the snapshot section a scripted run is checked by.</summary>
public sealed class EditorStateTests : IDisposable
{
    private readonly EngineContext _ctx = TestContext.Create(1);
    private readonly TempFolder _folder = new();
    private readonly EditorState _state;

    public EditorStateTests()
    {
        var doc = EditorLevels.Open(_folder, EditorLevels.RoadLevel);
        _state = new EditorState(doc, new ContentLibrary(LevelShelf.Of(_folder.Path, [])));
    }

    public void Dispose()
    {
        _folder.Dispose();
        _ctx.Dispose();
    }

    [Fact]
    public void The_selection_key_changes_with_the_items_their_order_and_their_number()
    {
        var keys = new List<int> { _state.SelectionKey() };
        _state.Select([new(ItemKind.Home, 0)]);
        keys.Add(_state.SelectionKey());
        // The repeated home is dropped and the first mention keeps its place.
        _state.Select([new(ItemKind.Home, 0), new(ItemKind.Home, 0), new(ItemKind.Home, 1)]);
        Assert.Equal([new(ItemKind.Home, 0), new ItemRef(ItemKind.Home, 1)], _state.Selection);
        keys.Add(_state.SelectionKey());
        _state.Select([new(ItemKind.Home, 1), new(ItemKind.Home, 0)]);
        keys.Add(_state.SelectionKey());
        // Nothing selected, one home, two homes and the same two reversed must give four different
        // keys.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Selecting the same items in the same order gives the same key again, so the key follows
        // the content and not the number of calls.
        _state.Select([new(ItemKind.Home, 1), new(ItemKind.Home, 0)]);
        Assert.Equal(keys[^1], _state.SelectionKey());
    }

    [Fact]
    public void An_undone_item_leaves_the_selection_and_the_rest_stays()
    {
        _state.Document.Execute(EditCommands.Add(_state.Document.Data, ItemKind.Decor, new DecorData(DecorData.Bush, Vector2.One)));
        // The level already has one decoration, so the added bush is number 1. Undoing takes it
        // away, and pruning then drops only that reference and keeps the order of the others.
        _state.Select([new(ItemKind.Decor, 1), new(ItemKind.Home, 0), new(ItemKind.Decor, 0)]);
        _state.Document.Undo();
        _state.PruneSelection();
        Assert.Equal([new(ItemKind.Home, 0), new ItemRef(ItemKind.Decor, 0)], _state.Selection);
    }

    [Fact]
    public void The_title_marks_unsaved_changes_and_the_checks_are_worked_out_again_only_after_a_change()
    {
        Assert.Equal("edit.json", _state.Title);
        var first = _state.Messages();
        Assert.Empty(first);
        // The same list object comes back while nothing has changed, which shows that the checks
        // were not run again.
        Assert.Same(first, _state.Messages());

        _state.Document.Execute(EditCommands.SetText(_state.Document.Data, new(ItemKind.Road, 1), "Road A"));
        Assert.Equal("edit.json *", _state.Title);
        var changed = _state.Messages();
        Assert.Equal("edit.json: roads: names the road name \"Road A\" twice", Assert.Single(changed).Text);
        Assert.Same(changed, _state.Messages());

        // The entry is not part of the document, yet changing it must also discard the kept
        // messages.
        _state.Entry = _state.Entry with { missions = 5 };
        Assert.NotSame(changed, _state.Messages());
    }

    [Fact]
    public void The_editor_opens_on_what_the_player_sees_from_a_little_further_off()
    {
        Assert.Equal(0f, EditorState.HomeTarget.X);
        Assert.Equal(0.5227f, EditorState.HomeTarget.Y, 4);
        Assert.Equal(20.9894f, EditorState.HomeDistance, 3);
        Assert.Equal(EditorState.HomeDistance * 1.1f, _state.ViewDistance);
        Assert.Equal((EditorTool.Select, true, GroundGrid.Standard, ""), (_state.Tool, _state.Snap, _state.Grid, _state.Status));
    }

    [Fact]
    public void The_snapshot_section_tells_what_the_user_sees()
    {
        // With no editor state to report, the section still writes a value, so the JSON around it
        // stays valid.
        Assert.Equal("null", Section(() => null));

        _state.Select([ItemRef.Handle(0, 1), new(ItemKind.Home, 0)]);
        (_state.Tool, _state.Snap, _state.Status, _state.Asking) = (EditorTool.Lawn, false, "placed lawn", true);
        // Numbers in the view are rounded to three decimals, so 1.23456 is written as 1.235. The
        // distance is the opening one, 20.9894 × 1.1, or 23.088.
        _state.ViewTarget = new Vector2(1.23456f, -2f);
        // The section reports the lines on show, not a fresh run of the checks, so these made-up
        // ones must appear.
        _state.ShownChecks = [new CheckMessage("a line", null), new CheckMessage("another", new(ItemKind.Home, 0))];
        // Naming the level sets the unsaved mark, but the title goes on showing the file's name.
        _state.Document.Execute(EditCommands.SetName(_state.Document.Data, "Town"));

        Assert.Equal("""
            {"file":"edit.json","changes":true,"title":"edit.json *","tool":"Lawn","snap":false,"selection":["RoadHandle 0.1","Home 0"],"status":"placed lawn","asking":true,"view":[1.235,-2,23.088],"checks":["a line","another"]}
            """, Section(() => _state));
    }

    private string Section(Func<EditorState?> state)
    {
        var section = new EditorSection(state);
        Assert.Equal("editor", section.Name);
        using var stream = new MemoryStream();
        // The writer is disposed before the stream is read, because its buffered text reaches the
        // stream only then.
        using (var w = new Utf8JsonWriter(stream)) section.Write(w, _ctx);
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
