/*
 * Checks that ScreenCover can tint colours before they are drawn with the same result as laying a
 * translucent colour over the finished screen. Exact values test a single colour, a comparison of
 * both drawing orders tests translucent ones, and the last test covers the case without a cover.
 */
using Pathline.Desktop;
using RlColor = Raylib_cs.Color;

namespace Pathline.Tests.Desktop;

/// <summary>The colour laid over the whole screen, folded into the world's colours instead of drawn over them.</summary>
public class ScreenCoverTests
{
    /// <summary>
    /// In the first row the cover's share is 51 / 255 = 0.2, so red becomes 190 · 0.8 + 20 · 0.2 =
    /// 156. The second and third rows are the extremes: a full cover replaces the colour and an
    /// empty one leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(190, 186, 180, 255, 20, 30, 60, 51, 156, 155, 156)]
    [InlineData(0, 0, 0, 128, 255, 255, 255, 255, 255, 255, 255)]
    [InlineData(255, 255, 255, 255, 255, 0, 0, 0, 255, 255, 255)]
    [InlineData(10, 200, 90, 200, 40, 40, 40, 128, 25, 120, 65)]
    public void A_colour_under_the_cover_is_blended_towards_it_by_the_covers_share_and_keeps_its_own_alpha(
        int r, int g, int b, int a, int cr, int cg, int cb, int ca, int er, int eg, int eb)
    {
        var cover = new ScreenCover(new RlColor(cr, cg, cb, ca));
        var covered = cover.Over(new RlColor(r, g, b, a));
        Assert.Equal((er, eg, eb, a), ((int)covered.R, (int)covered.G, (int)covered.B, (int)covered.A));
    }

    [Fact]
    public void Covering_a_see_through_colour_and_then_blending_it_shows_what_blending_it_and_then_covering_shows()
    {
        // What the screen did: a ribbon at 60 % over the road, then the cover at 20 % over both.
        var road = new RlColor(60, 64, 80, 255);
        var ribbon = new RlColor(220, 110, 50, 153);
        var cover = new ScreenCover(new RlColor(30, 40, 70, 51));
        // Adding 127 before dividing by 255 rounds to the nearest whole value instead of down.
        static int Blend(int below, int over, int alpha) => (below * (255 - alpha) + over * alpha + 127) / 255;
        var drawn = new[] { Blend(Blend(road.R, ribbon.R, ribbon.A), 30, 51), Blend(Blend(road.G, ribbon.G, ribbon.A), 40, 51), Blend(Blend(road.B, ribbon.B, ribbon.A), 70, 51) };

        var (r, c) = (cover.Over(road), cover.Over(ribbon));
        // The ribbon keeps its own alpha of 153 after being covered, so it still lets 40 % of the
        // covered road through.
        var folded = new[] { Blend(r.R, c.R, c.A), Blend(r.G, c.G, c.A), Blend(r.B, c.B, c.A) };

        // The two orders round at different steps, so a difference of one level is allowed.
        for (int i = 0; i < 3; i++) Assert.InRange(folded[i] - drawn[i], -1, 1);
    }

    [Fact]
    public void No_cover_leaves_colours_as_they_are_and_gives_the_shader_nothing_to_blend()
    {
        var c = new RlColor(12, 34, 56, 78);
        Assert.Equal(c, ScreenCover.None.Over(c));
        // W is the share to blend, and zero leaves the shader's colours as they are.
        Assert.Equal(0f, ScreenCover.None.Shader.W);
    }
}
