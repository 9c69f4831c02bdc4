using Pathline.Content.Kit;
using Pathline.Content.Scenes;

namespace Pathline.Editor.View;

/// <summary>The editor's scene: the game's camera, sun and ground, the level as the game builds it, the
/// editor's markers over it, its canvas, and the controller that ties them to the document.</summary>
public static class EditorScene
{
    public const string Name = "Editor";

    public static void Create(Scene scene, EditorState state, Action playTest, Action runBot)
    {
        // A play-test may have left the game paused on its way out.
        Application.isPaused = false;
        // The sound outputs that live for the whole run, so a play-test is heard.
        scene.Add(BootScene.AudioManager());
        var cameraRig = scene.Add(Stage.CameraRig());
        scene.Add(Stage.Sun());
        scene.Add(Stage.Ground(state.Library.Materials));
        var world = scene.Add(new GameObject("EditedWorld"));
        world.AddComponent<WorldPreview>().state = state;
        scene.Add(Markers(state));
        var controllerObject = new GameObject("EditorController");
        var controller = controllerObject.AddComponent<EditorController>();
        var panels = new EditorPanels(state.Library, controller.PickTool, controller.SaveAndClose, Application.Quit, controller.CloseDialog);
        controller.state = state;
        controller.panels = panels;
        controller.view = cameraRig.GetComponent<Camera>();
        controller.playTest = playTest;
        controller.runBot = runBot;
        scene.Add(controllerObject);
        scene.Add(panels.Root);
    }

    private static GameObject Markers(EditorState state)
    {
        var markers = new GameObject("ItemMarkers").AddComponent<ItemMarkers>();
        markers.state = state;
        markers.normal = new Material("editorMarker", new Color(1f, 1f, 1f, 1f), unlit: true);
        markers.handle = new Material("editorHandle", Palette.Ink, unlit: true);
        markers.selected = new Material("editorSelected", Palette.Gold, unlit: true);
        markers.demo = new Material("editorDemo", Palette.AllColours, unlit: true);
        return markers.gameObject;
    }
}
