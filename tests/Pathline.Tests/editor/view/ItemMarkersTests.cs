/*
 * Runs the editor's marker component on a small road level and checks what it draws. The
 * constructor joins an EditorState to an ItemMarkers object in the active scene. A test then
 * changes the selection or the document and steps the engine before it reads the renderers,
 * because the component brings its markers up to date during a step. Markers and lines are read by
 * index, so their order is tested too: homes, target, tree, then the handles road by road.
 */
using Pathline.Content;
using Pathline.Content.Kit;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>A marker on each item one can grab and a line along each road, the selection lit, and the markers
/// kept when the level changes.</summary>
public sealed class ItemMarkersTests : IDisposable
{
    private readonly EngineContext _ctx = TestContext.Create(1);
    private readonly TempFolder _folder = new();
    private readonly EditorState _state;
    private readonly ItemMarkers _markers;

    public ItemMarkersTests()
    {
        _state = new EditorState(EditorLevels.Open(_folder, EditorLevels.RoadLevel), new ContentLibrary(LevelShelf.Of(_folder.Path, [])));
        _markers = new GameObject("ItemMarkers").AddComponent<ItemMarkers>();
        // The four materials share one colour and differ by name, so the tests tell the kinds of
        // marker apart by material name. They are set before the first step, which needs them to
        // draw.
        _markers.state = _state;
        (_markers.normal, _markers.handle, _markers.selected, _markers.demo) =
            (new Material("normal", Color.white), new Material("handle", Color.white), new Material("selected", Color.white), new Material("demo", Color.white));
        _ctx.Scenes.Active.Add(_markers.gameObject);
    }

    public void Dispose()
    {
        _folder.Dispose();
        _ctx.Dispose();
    }

    /// <summary>
    /// Hidden spare markers are filtered out, and the rest keep the order of the hierarchy, which
    /// the tests index into.
    /// </summary>
    private List<MeshRenderer> Shown() => [.. _markers.gameObject.GetComponentsInChildren<MeshRenderer>().Where(m => m.gameObject.activeSelf)];

    private List<LineRenderer> Lines() => [.. _markers.gameObject.GetComponentsInChildren<LineRenderer>().Where(l => l.gameObject.activeSelf)];

    [Fact]
    public void Each_point_and_handle_has_a_marker_at_its_place_and_each_road_a_line()
    {
        Engine.Step(_ctx, default);
        var shown = Shown();
        // Two homes, the star pad, the tree, and five handles.
        Assert.Equal(9, shown.Count);
        // The level's flat point (-2, -4) becomes x and z, and 0.06 is the height of the marker
        // above the ground.
        Assert.Equal(new Vector3(-2, 0.06f, -4), shown[0].transform.localPosition);
        Assert.Equal(new Vector3(0.55f, 0.06f, 0.55f), shown[0].transform.localScale);
        Assert.Equal(["normal", "normal", "normal", "normal", "handle", "handle", "handle", "handle", "handle"], shown.Select(m => m.materials.Single().name));
        Assert.Equal(new Vector3(0.32f, 0.06f, 0.32f), shown[4].transform.localScale);
        var lines = Lines();
        Assert.Equal(2, lines.Count);
        // Road B has two handles, so its line has two positions, in handle order and at height 0,
        // under the markers.
        Assert.Equal([new(9, 0, 2.4f), new Vector3(-9, 0, 2.4f)], lines[1].Positions.ToArray());
        Assert.Equal(Palette.Ink, lines[0].colorGradient.Evaluate(0.5f));
    }

    [Fact]
    public void The_selection_lights_up_a_whole_road_with_its_handles_and_a_deletion_hides_the_spare_markers()
    {
        Engine.Step(_ctx, default);
        // Counts hidden markers as well, so that the later comparison shows whether any were
        // created or destroyed.
        var made = _markers.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count;
        _state.Select([new(ItemKind.Home, 1), new(ItemKind.Road, 0)]);
        Engine.Step(_ctx, default);
        var shown = Shown();
        // Selecting home 1 lights index 1. Selecting road 0 lights its three handles at 4 to 6,
        // while road B's handles at 7 and 8 keep their own material.
        Assert.Equal(["normal", "selected", "normal", "normal", "selected", "selected", "selected", "handle", "handle"], shown.Select(m => m.materials.Single().name));
        Assert.Equal(0.55f * 1.25f, shown[1].transform.localScale.X, 4);
        Assert.Equal(Palette.Gold, Lines()[0].colorGradient.Evaluate(0.5f));

        // Road B takes its two handles along and the tree is one more, so 9 - 3 = 6 markers and
        // one line stay visible.
        _state.Document.Execute(DeleteItemsCommand.Create(_state.Document.Data, [new(ItemKind.Road, 1), new(ItemKind.Decor, 0)]));
        Engine.Step(_ctx, default);
        Assert.Equal(6, Shown().Count);
        Assert.Single(Lines());
        // The total is the same as before the deletion: the three spare markers are switched off
        // and kept for reuse.
        Assert.Equal(made, _markers.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count);

        _state.Document.Undo();
        Engine.Step(_ctx, default);
        Assert.Equal(9, Shown().Count);
        Assert.Equal(2, Lines().Count);
    }

    [Fact]
    public void A_demonstration_road_has_markers_of_its_own_kind_and_a_line_in_the_colour_of_every_colour()
    {
        _state.Document.Execute(EditCommands.Add(_state.Document.Data, ItemKind.TutorialRoad,
            new TutorialRoadData("Demo", Pathline.Characters.ColorEnum.blue, Pathline.Characters.ColorEnum.red, [new(0, -6), new(0, 6)])));
        Engine.Step(_ctx, default);
        // The demonstration's two handles come after the nine markers of the level, and its line
        // comes third, after those of the two roads.
        Assert.Equal(["demo", "demo"], Shown().TakeLast(2).Select(m => m.materials.Single().name));
        Assert.Equal(Palette.AllColours, Lines()[2].colorGradient.Evaluate(0.5f));
        // Selection takes precedence over the demonstration's own look, in the markers and in the
        // line.
        _state.Select([new(ItemKind.TutorialRoad, 0)]);
        Engine.Step(_ctx, default);
        Assert.Equal(["selected", "selected"], Shown().TakeLast(2).Select(m => m.materials.Single().name));
        Assert.Equal(Palette.Gold, Lines()[2].colorGradient.Evaluate(0.5f));
    }
}
