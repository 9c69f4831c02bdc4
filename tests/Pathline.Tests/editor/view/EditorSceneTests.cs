using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor.View;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The editor's scene: the game's camera, light, ground and sound outputs, the level's preview, the
/// markers in flat colours of their own, the controller and its canvas; and never paused, even after a paused play-test.</summary>
public class EditorSceneTests
{
    [Fact]
    public void The_scene_holds_the_games_stage_the_preview_the_markers_and_the_controller()
    {
        using var ctx = TestContext.Create(1);
        using var folder = new TempFolder();
        var state = new EditorState(EditorLevels.Open(folder, EditorLevels.RoadLevel), new ContentLibrary(LevelShelf.Of(folder.Path, [])));
        Application.isPaused = true;
        EditorScene.Create(ctx.Scenes.Active, state, () => { }, () => { });

        Assert.False(Application.isPaused);
        var names = ctx.Scenes.Active.RootObjects.Select(g => g.name).ToList();
        // The sound outputs live for the whole run, outside the scene.
        Assert.NotNull(Pathline.FX.HyperAudioManager.Instance);
        Assert.Equal(["Main Camera", "Sun", "Ground", "EditedWorld", "ItemMarkers", "EditorController", "EditorCanvas"], names);
        var markers = ctx.Scenes.Active.Find("ItemMarkers")!.GetComponent<ItemMarkers>()!;
        Material[] materials = [markers.normal!, markers.handle!, markers.selected!, markers.demo!];
        Assert.All(materials, m => Assert.True(m.unlit, m.name));
        Assert.Equal(4, materials.Select(m => m.name).Distinct().Count());
        Assert.Same(state, ctx.Scenes.Active.Find("EditedWorld")!.GetComponent<WorldPreview>()!.state);
    }
}
