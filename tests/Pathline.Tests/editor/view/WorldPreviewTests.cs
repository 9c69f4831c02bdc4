/*
 * Drives a WorldPreview over an EditorState and watches its child objects. Preview opens a level
 * in the temp folder, hands the state to the component and puts it in the active scene; from then
 * on each engine step is the preview's chance to catch up with the document. One engine context
 * and one temp folder serve a test and go in Dispose.
 */
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The level under the markers: built as the game builds it after each change, drawn only, and left out
/// while the builder cannot take it.</summary>
public sealed class WorldPreviewTests : IDisposable
{
    private readonly EngineContext _ctx = TestContext.Create(1);
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _ctx.Dispose();
    }

    private (EditorState, WorldPreview) Preview(string level)
    {
        var state = new EditorState(EditorLevels.Open(_folder, level), new ContentLibrary(LevelShelf.Of(_folder.Path, [])));
        var preview = new GameObject("EditedWorld").AddComponent<WorldPreview>();
        preview.state = state;
        _ctx.Scenes.Active.Add(preview.gameObject);
        // This step builds the first world, so the caller finds the child already there.
        Engine.Step(_ctx, default);
        return (state, preview);
    }

    [Fact]
    public void The_world_is_built_without_its_behaviours_and_built_again_after_a_change()
    {
        var (state, preview) = Preview(EditorLevels.RoadLevel);
        var world = Assert.Single(preview.transform.Children).gameObject;
        Assert.True(world.activeSelf);
        Assert.Empty(world.GetComponentsInChildren<Behaviour>(includeInactive: true));
        Engine.Step(_ctx, default);
        Assert.Same(world, Assert.Single(preview.transform.Children).gameObject);

        state.Document.Execute(EditCommands.SetTraffic(state.Document.Data, 0, 2));
        Engine.Step(_ctx, default);
        Assert.True(world.IsDestroyed);
        // The destroyed world may still be listed as a child, so the predicate leaves it out of
        // the count.
        Assert.NotSame(world, Assert.Single(preview.transform.Children, c => !c.gameObject.IsDestroyed).gameObject);
    }
}
