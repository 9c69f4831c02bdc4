/*
 * Translates key codes by lookup, so that the input sampling can hand the engine its own key codes
 * in place of Raylib's. The pairs are listed once, in a table that joins runs of consecutive codes
 * with single pairs; a dictionary built from it when the class is initialised answers the lookups.
 * A run adds the same offset to both enums' first values, so offset 2 from A must be C in both,
 * and renumbering either enum inside a run would mismatch keys without an error.
 */
using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Raylib's keyboard keys as the engine's: every key of the keyboard has its own. Raylib's phone
/// buttons (back, menu, volume) are no keyboard's and map to none.</summary>
internal static class KeyMap
{
    /// <summary>Each Raylib key with the engine key it is, one to one.</summary>
    internal static readonly (KeyboardKey raylib, KeyCode key)[] Table =
    [
        .. Run(KeyboardKey.A, KeyCode.A, 26),
        .. Run(KeyboardKey.Zero, KeyCode.Digit0, 10),
        .. Run(KeyboardKey.F1, KeyCode.F1, 12),
        .. Run(KeyboardKey.Kp0, KeyCode.Keypad0, 10),
        (KeyboardKey.Up, KeyCode.Up), (KeyboardKey.Down, KeyCode.Down),
        (KeyboardKey.Left, KeyCode.Left), (KeyboardKey.Right, KeyCode.Right),
        (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End),
        (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
        (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Enter, KeyCode.Enter), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
        (KeyboardKey.LeftControl, KeyCode.LeftCtrl), (KeyboardKey.RightControl, KeyCode.RightCtrl),
        (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
        (KeyboardKey.LeftSuper, KeyCode.LeftSuper), (KeyboardKey.RightSuper, KeyCode.RightSuper),
        (KeyboardKey.CapsLock, KeyCode.CapsLock), (KeyboardKey.NumLock, KeyCode.NumLock),
        (KeyboardKey.ScrollLock, KeyCode.ScrollLock), (KeyboardKey.PrintScreen, KeyCode.PrintScreen),
        (KeyboardKey.Pause, KeyCode.Pause), (KeyboardKey.KeyboardMenu, KeyCode.Menu),
        (KeyboardKey.KpDecimal, KeyCode.KeypadDecimal), (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
        (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply), (KeyboardKey.KpSubtract, KeyCode.KeypadSubtract),
        (KeyboardKey.KpAdd, KeyCode.KeypadAdd), (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
        (KeyboardKey.KpEqual, KeyCode.KeypadEqual),
        (KeyboardKey.Apostrophe, KeyCode.Apostrophe), (KeyboardKey.Comma, KeyCode.Comma),
        (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash),
        (KeyboardKey.Semicolon, KeyCode.Semicolon), (KeyboardKey.Equal, KeyCode.Equal),
        (KeyboardKey.LeftBracket, KeyCode.LeftBracket), (KeyboardKey.Backslash, KeyCode.Backslash),
        (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Grave, KeyCode.Grave),
    ];

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below Table, which
    /// would still be null if read earlier. ToDictionary throws on a repeated Raylib key, which
    /// makes the first use of the class fail; an engine key listed twice would pass unnoticed.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> ByRaylib = Table.ToDictionary(p => p.raylib, p => p.key);

    /// <summary>
    /// Gives null for a key the table lacks, rather than the enum's zero value that TryGetValue
    /// leaves in k; InputSampler.SampleKeys relies on the null to drop such a press.
    /// </summary>
    public static KeyCode? Of(KeyboardKey key) => ByRaylib.TryGetValue(key, out var k) ? k : null;

    /// <summary>A run of keys numbered in the same order by both: letters, digits, function keys, keypad digits.</summary>
    private static IEnumerable<(KeyboardKey, KeyCode)> Run(KeyboardKey firstRaylib, KeyCode first, int count) =>
        Enumerable.Range(0, count).Select(i => ((KeyboardKey)((int)firstRaylib + i), (KeyCode)((int)first + i)));
}
