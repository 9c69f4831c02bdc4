/*
 * Checks that TextWrap fills lines up to a width, breaks at spaces and drops surplus ones.
 */
using Pathline.UI;

namespace Pathline.Tests.UI;

public class TextWrapTests
{
    /// <summary>
    /// At width 10, "exactly ten" has 11 characters, so "ten" starts the next line.
    /// </summary>
    [Theory]
    [InlineData("short", 10, "short")]
    [InlineData("a fault on one line that runs long", 12, "a fault on\none line\nthat runs\nlong")]
    [InlineData("exactly ten and more", 10, "exactly\nten and\nmore")]
    [InlineData("roads[0].handles[2][0]: is 1E+30", 8, "roads[0].handles[2][0]:\nis 1E+30")]
    [InlineData("  spaces   between  ", 40, "spaces between")]
    [InlineData("", 10, "")]
    public void Lines_break_at_spaces_and_a_word_longer_than_a_line_keeps_a_line_of_its_own(string text, int width, string expected)
    {
        Assert.Equal(expected, TextWrap.Lines(text, width));
    }
}
