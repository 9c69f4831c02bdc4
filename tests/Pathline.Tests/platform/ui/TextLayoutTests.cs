namespace Pathline.Tests.Platform.UI;

/// <summary>The fit rule on a font of fixed width, where a character is as wide as the size: a text that fits stays
/// as asked, one too wide shrinks down to the floor, below that it breaks at spaces, and a word wider than the box
/// or lines taller than it do not fit.</summary>
public class TextLayoutTests
{
    private static float Mono(ReadOnlySpan<char> line, float size) => line.Length * size;

    [Fact]
    public void A_text_that_fits_is_drawn_as_asked()
    {
        var s = TextLayout.Fit("Pause", 60, 12, 10, 10, Mono);

        Assert.Equal((10f, "Pause", true, false, false), (s.Size, string.Join('|', s.Lines), s.Fits, s.Shrunk, s.Wrapped));
    }

    [Theory]
    [InlineData("Settings", 70, 10, 8.75f)]   // 8 characters in 70: 87.5 % of the size, above the floor
    [InlineData("Settings", 64, 10, 8f)]      // exactly the floor
    public void A_text_a_little_too_wide_shrinks_to_fit_on_its_own_lines(string text, float width, float size, float drawn)
    {
        var s = TextLayout.Fit(text, width, 30, size, size, Mono);

        Assert.Equal((drawn, text, true, true, false), (s.Size, string.Join('|', s.Lines), s.Fits, s.Shrunk, s.Wrapped));
    }

    [Fact]
    public void Below_the_floor_the_text_breaks_at_spaces_at_the_largest_size_that_fits()
    {
        var s = TextLayout.Fit("Restart level now", 100, 40, 10, 10, Mono);

        Assert.Equal((10f, "Restart|level now", true, false, true), (s.Size, string.Join('|', s.Lines), s.Fits, s.Shrunk, s.Wrapped));
    }

    [Fact]
    public void A_larger_text_size_shrinks_back_past_its_own_size_before_it_wraps()
    {
        // Asked at 125 %: "Settings" needs 100 at 12.5; the floor is 80 % of the own size 10.
        var s = TextLayout.Fit("Settings", 70, 20, 12.5f, 10, Mono);

        Assert.Equal((8.75f, true, true, false), (s.Size, s.Fits, s.Shrunk, s.Wrapped));
    }

    [Theory]
    [InlineData("Bildschirmwackeln", 100, 40)]   // one word, wider than the box at the floor
    [InlineData("one two three four", 60, 12)]    // breaks at words, but the lines are taller than the box
    public void A_word_is_never_cut_and_lines_taller_than_the_box_do_not_fit(string text, float width, float height)
    {
        Assert.False(TextLayout.Fit(text, width, height, 10, 10, Mono).Fits);
    }

    [Fact]
    public void A_no_break_space_holds_its_two_words_together()
    {
        var s = TextLayout.Fit("Taille du texte\u00a0: 125\u00a0%", 100, 60, 10, 10, Mono);

        Assert.Equal(["Taille du", "texte\u00a0:", "125\u00a0%"], s.Lines);
    }

    [Fact]
    public void The_lines_of_a_text_keep_their_breaks_and_each_one_wraps_on_its_own()
    {
        var s = TextLayout.Fit("Draw a path\nKeep clear of cars", 100, 80, 10, 10, Mono);

        Assert.Equal(["Draw a", "path", "Keep clear", "of cars"], s.Lines);
    }
}
