using Pathline.Content.Scenes;

namespace Pathline.Editor.View;

/// <summary>The editor's view of the level: the wheel zooms, the right button drags the ground, and the
/// camera looks down at the game's pitch into the part of the screen the panels leave free.</summary>
public sealed class EditorCamera(EditorState state, EditorPanels panels, Camera view)
{
    private Vector2? _panFrom;

    /// <summary>Zooms and pans by this frame's wheel and right button.</summary>
    public void Update()
    {
        float wheel = Input.mouseScrollDelta;
        if (wheel != 0f) state.ViewDistance = Math.Clamp(state.ViewDistance * MathF.Pow(0.88f, wheel), 6f, 60f);
        var at = GroundPointer.Pixel;
        if (Input.GetMouseButton(1))
        {
            Place();
            if (GroundPointer.Ground(view, at) is { } g)
            {
                if (_panFrom is { } from) state.ViewTarget += from - g;
                Place();
                _panFrom = GroundPointer.Ground(view, at);
            }
        }
        else _panFrom = null;
        Place();
    }

    /// <summary>Puts the camera where the state says the view looks, at its distance.</summary>
    public void Place()
    {
        float pitch = Stage.CameraPitch * MathF.PI / 180f;
        var target = new Vector3(state.ViewTarget.X, 0f, state.ViewTarget.Y);
        view.transform.position = target + new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * state.ViewDistance;
        view.rect = Between(panels);
    }

    /// <summary>The part of the screen the panels leave free, where the level is drawn.</summary>
    private static ViewRect Between(EditorPanels panels)
    {
        float k = panels.Root.GetComponent<Canvas>()!.scaleFactor;
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        float left = EditorPanels.ToolbarWidth * k / w, right = EditorPanels.PanelWidth * k / w;
        float bottom = EditorPanels.StatusHeight * k / h, top = EditorPanels.TitleHeight * k / h;
        return new ViewRect(left, bottom, Math.Max(0.05f, 1f - left - right), Math.Max(0.05f, 1f - bottom - top));
    }
}
