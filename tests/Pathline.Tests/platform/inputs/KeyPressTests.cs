/*
 * Checks that a KeyPress and its text name convert both ways without loss, that malformed names
 * parse to null, and that a modifier key is not listed as its own modifier.
 */
namespace Pathline.Tests.Platform.Inputs;

public class KeyPressTests
{
    /// <summary>The key names scripts were written with before the engine knew the whole keyboard.</summary>
    public static TheoryData<string> ScriptNames => new(
        "Escape", "Enter", "Space", "Tab", "Up", "Down", "Left", "Right", "P", "Q", "R", "F3", "F11",
        "A", "B", "D", "E", "F", "G", "H", "M", "N", "S", "T", "V", "W", "Y", "Z", "Delete", "Backspace", "F5", "F6",
        "Ctrl+Q", "Alt+Enter", "Shift+Tab", "Ctrl+Shift+Z", "Ctrl+Alt+Shift+S");

    [Theory]
    [MemberData(nameof(ScriptNames))]
    public void A_script_key_name_reads_back_as_itself(string name) => Assert.Equal(name, KeyPress.Parse(name)?.Name);

    [Fact]
    public void Every_key_reads_back_by_its_name_alone_and_with_modifiers()
    {
        // None is left out because its name is refused by Parse, so it cannot make the round trip.
        foreach (var key in Enum.GetValues<KeyCode>().Except([KeyCode.None]))
        {
            Assert.Equal(new KeyPress(key), KeyPress.Parse(key.ToString()));
            var held = new KeyPress(key, KeyModifiers.Ctrl | KeyModifiers.Shift);
            Assert.Equal(held, KeyPress.Parse(held.Name));
        }
    }

    /// <summary>
    /// Names are case-sensitive, modifiers come before the key and at most once, and a key must
    /// follow them. Numbers need their own refusal, since Enum parsing would accept "5" as a value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("5")]
    [InlineData("0")]
    [InlineData("escape")]
    [InlineData("Ctrl+")]
    [InlineData("Ctrl+Ctrl+Q")]
    [InlineData("Super+Q")]
    [InlineData("Q+Ctrl")]
    [InlineData("ctrl+Q")]
    public void A_name_of_no_key_is_refused(string name) => Assert.Null(KeyPress.Parse(name));

    /// <summary>
    /// Down drops the modifier that the key itself stands for and keeps the rest: LeftAlt with Alt
    /// and Ctrl held gives "Ctrl+LeftAlt", while Tab keeps Shift.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.LeftShift, KeyModifiers.Shift, "LeftShift")]
    [InlineData(KeyCode.RightCtrl, KeyModifiers.Ctrl | KeyModifiers.Shift, "Shift+RightCtrl")]
    [InlineData(KeyCode.LeftAlt, KeyModifiers.Alt | KeyModifiers.Ctrl, "Ctrl+LeftAlt")]
    [InlineData(KeyCode.Tab, KeyModifiers.Shift, "Shift+Tab")]
    public void A_modifier_key_going_down_does_not_count_itself_as_held(KeyCode key, KeyModifiers held, string name) =>
        Assert.Equal(name, KeyPress.Down(key, held).Name);
}
