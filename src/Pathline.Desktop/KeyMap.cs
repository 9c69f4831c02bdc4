/*
 * Translates Raylib's key codes into the engine's KeyCode with one stateless switch, giving null
 * for a key that has no arm.
 */
using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Raylib's key codes for the keys the game hears.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Both Enter keys fold into one code, so the result cannot tell which was pressed and the
    /// mapping has no exact inverse. An unlisted key falls to the last arm and yields null instead
    /// of throwing, so a newly supported key needs its own arm here or it is silently dropped.
    /// </summary>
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
        KeyboardKey.A => KeyCode.A,
        KeyboardKey.B => KeyCode.B,
        KeyboardKey.D => KeyCode.D,
        KeyboardKey.E => KeyCode.E,
        KeyboardKey.F => KeyCode.F,
        KeyboardKey.G => KeyCode.G,
        KeyboardKey.H => KeyCode.H,
        KeyboardKey.M => KeyCode.M,
        KeyboardKey.N => KeyCode.N,
        KeyboardKey.S => KeyCode.S,
        KeyboardKey.T => KeyCode.T,
        KeyboardKey.V => KeyCode.V,
        KeyboardKey.W => KeyCode.W,
        KeyboardKey.Y => KeyCode.Y,
        KeyboardKey.Z => KeyCode.Z,
        KeyboardKey.Delete => KeyCode.Delete,
        KeyboardKey.Backspace => KeyCode.Backspace,
        KeyboardKey.F5 => KeyCode.F5,
        KeyboardKey.F6 => KeyCode.F6,
        _ => null,
    };
}
