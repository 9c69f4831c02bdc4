using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Raylib's key codes for the keys the game hears.</summary>
internal static class KeyMap
{
    public static KeyCode? Of(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyCode.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Enter,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Tab => KeyCode.Tab,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.P => KeyCode.P,
        KeyboardKey.Q => KeyCode.Q,
        KeyboardKey.R => KeyCode.R,
        KeyboardKey.F3 => KeyCode.F3,
        KeyboardKey.F11 => KeyCode.F11,
        _ => null,
    };
}
