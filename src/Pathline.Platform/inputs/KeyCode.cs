namespace Pathline.Platform.Inputs;

/// <summary>The keys of a desktop keyboard, named as scripts and the recorder write them. The host maps its own key
/// codes onto these, so a game can hear any key without a change to the engine.</summary>
public enum KeyCode
{
    None,

    // Letters.
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,

    // The digits above the letters (a name cannot start with a digit).
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    // Function keys.
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,

    // Arrows.
    Up,
    Down,
    Left,
    Right,

    // Moving about and editing.
    Home,
    End,
    PageUp,
    PageDown,
    Insert,
    Delete,

    // Whitespace and control.
    Enter,
    Escape,
    Tab,
    Backspace,
    Space,

    // Modifiers, each side on its own; KeyModifiers tells which are held while another key goes down.
    LeftShift,
    RightShift,
    LeftCtrl,
    RightCtrl,
    LeftAlt,
    RightAlt,
    LeftSuper,
    RightSuper,

    // Locks and system keys.
    CapsLock,
    NumLock,
    ScrollLock,
    PrintScreen,
    Pause,
    Menu,

    // The keypad.
    Keypad0,
    Keypad1,
    Keypad2,
    Keypad3,
    Keypad4,
    Keypad5,
    Keypad6,
    Keypad7,
    Keypad8,
    Keypad9,
    KeypadDecimal,
    KeypadDivide,
    KeypadMultiply,
    KeypadSubtract,
    KeypadAdd,
    KeypadEnter,
    KeypadEqual,

    // Punctuation, named by the US layout.
    Apostrophe,
    Comma,
    Minus,
    Period,
    Slash,
    Semicolon,
    Equal,
    LeftBracket,
    Backslash,
    RightBracket,
    Grave,
}
