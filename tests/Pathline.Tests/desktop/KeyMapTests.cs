/*
 * Checks that KeyMap pairs Raylib's keyboard keys with the engine's key codes one to one. The
 * first test proves that the pairing is complete, and the second pins chosen keys to their exact
 * partners, which completeness alone would not show.
 */
using Pathline.Desktop;
using Raylib_cs;

namespace Pathline.Tests.Desktop;

public class KeyMapTests
{
    /// <summary>Raylib's buttons of a phone, which no keyboard has.</summary>
    private static readonly KeyboardKey[] PhoneButtons = [KeyboardKey.Null, KeyboardKey.Back, KeyboardKey.Menu, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown];

    [Fact]
    public void Every_engine_key_is_one_keyboard_key_and_every_keyboard_key_is_heard()
    {
        var mapped = Enum.GetValues<KeyboardKey>().Except(PhoneButtons).Select(k => (k, key: KeyMap.Of(k))).ToList();

        // This comes first so that an unmapped key is reported by name, before the next line reads
        // its value and throws.
        Assert.All(mapped, m => Assert.True(m.key is not null, $"Raylib's {m.k} maps to no key"));
        // Both sides are sorted and compared in full, so an engine key that is never reached and
        // one that is reached twice both fail. None is left out because no key should map to it.
        Assert.Equal(Enum.GetValues<KeyCode>().Except([KeyCode.None]).Order(), mapped.Select(m => m.key!.Value).Order());
        Assert.All(PhoneButtons, b => Assert.Null(KeyMap.Of(b)));
    }

    /// <summary>
    /// Checking the first and last key of a run catches a shift by one, which the one-to-one test
    /// would miss if the keys merely traded places.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.A, KeyCode.A)]
    [InlineData(KeyboardKey.Z, KeyCode.Z)]
    [InlineData(KeyboardKey.Zero, KeyCode.Digit0)]
    [InlineData(KeyboardKey.Nine, KeyCode.Digit9)]
    [InlineData(KeyboardKey.F1, KeyCode.F1)]
    [InlineData(KeyboardKey.F12, KeyCode.F12)]
    [InlineData(KeyboardKey.Kp0, KeyCode.Keypad0)]
    [InlineData(KeyboardKey.Kp9, KeyCode.Keypad9)]
    [InlineData(KeyboardKey.KpEnter, KeyCode.KeypadEnter)]
    [InlineData(KeyboardKey.Enter, KeyCode.Enter)]
    [InlineData(KeyboardKey.LeftControl, KeyCode.LeftCtrl)]
    [InlineData(KeyboardKey.RightSuper, KeyCode.RightSuper)]
    [InlineData(KeyboardKey.KeyboardMenu, KeyCode.Menu)]
    [InlineData(KeyboardKey.Grave, KeyCode.Grave)]
    public void Runs_of_keys_line_up_at_both_ends(KeyboardKey raylib, KeyCode key) => Assert.Equal(key, KeyMap.Of(raylib));
}
