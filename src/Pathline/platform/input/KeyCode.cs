namespace Pathline.Platform;

/// <summary>The keys the engine passes on to the game. The host maps its own key codes onto these.</summary>
public enum KeyCode
{
    None,
    Escape,
    Enter,
    Space,
    Tab,
    Up,
    Down,
    Left,
    Right,
    P,
    Q,
    R,
    F3,
    F11,
}
