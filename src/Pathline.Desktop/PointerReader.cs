using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Turns Raylib's polled mouse into the engine's per-frame pointer state, in pixels from the
/// bottom-left. Edges are also derived from the held state, so a press Raylib reports late still begins a
/// stroke and a release is never missed while the button was seen down. (A press and release both between
/// two polls cannot be seen at all; the game never relies on them.)</summary>
internal sealed class PointerReader
{
    private bool _wasDown;

    public PointerState Read(int screenHeight)
    {
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (down && !_wasDown);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left) || (!down && _wasDown);
        _wasDown = down;
        var m = Raylib.GetMousePosition();
        return new PointerState
        {
            pressed = pressed,
            held = down && !released,
            released = released,
            position = ScreenSpace.FlipY(m, screenHeight),
        };
    }
}
