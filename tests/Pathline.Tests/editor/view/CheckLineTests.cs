using Pathline.Editor.View;

namespace Pathline.Tests.Editor.View;

public class CheckLineTests
{
    /// <summary>A check line too long for its row wraps at a space instead of losing its end.</summary>
    [Theory]
    [InlineData("short line", "short line")]
    [InlineData("homes: is empty, but a road level needs a home for each colour it uses",
        "homes: is empty, but a road level needs a home for each colour\nit uses")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa",
        "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\naaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa…")]
    public void A_long_check_line_wraps_at_a_space_onto_a_second_line(string line, string shown)
    {
        Assert.Equal(shown, EditorPanels.TwoLines(line, 64));
    }
}
