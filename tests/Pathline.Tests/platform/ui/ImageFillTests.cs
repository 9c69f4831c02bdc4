/*
 * Checks the geometry of partly filled images: the bar left by a straight fill, and the fan of
 * points and the hit test of a radial one. Radial fills measure turns from the top of the
 * rectangle around its centre, in the fill's direction. TurnOf maps a point to a turn, EdgePoint
 * maps a turn to a point on the border, and RadialFan joins the centre, the top, the corners
 * passed and that edge point.
 */
namespace Pathline.Tests.Platform.UI;

public class ImageFillTests
{
    /// <summary>
    /// The sides differ so that true angles can be told from even shares of the border: the top
    /// right corner lies about 0.074 of a turn from the top, not 0.125.
    /// </summary>
    private static readonly UiRect Tall = new(0, 0, 100, 200);

    /// <summary>
    /// A quarter of 100 × 200 is 25 wide or 50 high. Radial and simple images keep the whole
    /// rectangle, since a fan cannot be expressed as one.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0f, 0f, 25f, 200f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 0f, 0f, 100f, 50f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0f, 0f, 100f, 200f)]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 0f, 0f, 100f, 200f)]
    public void FilledRect_GrowsFromTheLeftOrTheBottom(ImageType type, FillMethod method, float x, float y, float w, float h)
    {
        var image = new Image { type = type, fillMethod = method, fillAmount = 0.25f };
        Assert.Equal(new UiRect(x, y, w, h), ImageFill.FilledRect(image, Tall));
    }

    /// <summary>Turns from 12 o'clock around the centre (50, 100) of a 100 × 200 rectangle.</summary>
    [Theory]
    [InlineData(50f, 150f, true, 0f)]
    [InlineData(100f, 150f, true, 0.125f)]
    [InlineData(100f, 100f, true, 0.25f)]
    [InlineData(50f, 0f, true, 0.5f)]
    [InlineData(0f, 100f, true, 0.75f)]
    [InlineData(0f, 150f, true, 0.875f)]
    [InlineData(0f, 100f, false, 0.25f)]
    [InlineData(100f, 150f, false, 0.875f)]
    public void TurnOf_IsMeasuredFromTheTopInTheFillsDirection(float x, float y, bool clockwise, float turns) =>
        Assert.Equal(turns, ImageFill.TurnOf(Tall, new Vector2(x, y), clockwise), 5);

    /// <summary>
    /// A turn of 0.0625 is 22.5°, which meets the top edge at 50 + 100 × tan 22.5° = 91.42. At
    /// 0.125 the ray leaves through the right side instead, halfway up its upper half.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 50f, 200f)]
    [InlineData(0.0625f, true, 91.42136f, 200f)]
    [InlineData(0.125f, true, 100f, 150f)]
    [InlineData(0.25f, true, 100f, 100f)]
    [InlineData(0.5f, true, 50f, 0f)]
    [InlineData(0.125f, false, 0f, 150f)]
    [InlineData(0.75f, false, 100f, 100f)]
    public void EdgePoint_IsWhereTheTurnLeavesTheRectangle(float turn, bool clockwise, float x, float y)
    {
        var p = ImageFill.EdgePoint(Tall, turn, clockwise);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Fact]
    public void RadialFan_IncludesOnlyTheCornersTheFillHasPassed()
    {
        // Seven is the largest fan: the centre, the top, four corners and the edge point.
        Span<Vector2> points = stackalloc Vector2[7];
        // Counter-clockwise, 0.3 of a turn is 108°, past the top left corner at about 27° but
        // short of the bottom left at about 153°, so the fan has four points.
        int n = ImageFill.RadialFan(Tall, 0.3f, false, points);
        Vector2[] expected = [new(50, 100), new(50, 200), new(0, 200), ImageFill.EdgePoint(Tall, 0.3f, false)];
        Assert.Equal(expected, points[..n].ToArray());
        Assert.Equal(4, ImageFill.RadialFan(Tall, 0.1f, true, points));
        Assert.Equal(new Vector2(100, 200), points[2]);
        // A negative turn yields no points, not even the centre.
        Assert.Equal(0, ImageFill.RadialFan(Tall, -2f, true, points));
    }

    /// <summary>Four fifths of the tall rectangle pass three corners either way round.</summary>
    [Theory]
    [InlineData(true, 100f, 0f)]
    [InlineData(false, 0f, 100f)]
    public void RadialFan_OfFourFifths_PassesThreeCorners(bool clockwise, float nearX, float farX)
    {
        Span<Vector2> points = stackalloc Vector2[7];
        int n = ImageFill.RadialFan(Tall, 0.8f, clockwise, points);
        Vector2[] expected = [new(50, 100), new(50, 200), new(nearX, 200), new(nearX, 0), new(farX, 0), ImageFill.EdgePoint(Tall, 0.8f, clockwise)];
        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(expected[i].X, points[i].X, 3);
            Assert.Equal(expected[i].Y, points[i].Y, 3);
        }
        // At 288° the fill has crossed the bottom and ends on the far side, before the fourth
        // corner at about 333°.
        Assert.Equal(farX, expected[^1].X, 3);
    }

    /// <summary>
    /// The fill's end is inclusive: at one half, (50, 0) lies exactly on it and is covered, while
    /// (49, 1) is just past it. An amount of 0 still covers nothing, even at (50, 150), whose turn
    /// is also 0. The centre is covered by a full fill but not by a half one.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, 0f, 50f, 100f, true)]
    [InlineData(ImageType.Simple, 0f, 150f, 100f, false)]
    [InlineData(ImageType.Filled, 0.5f, 50f, 100f, false)]
    [InlineData(ImageType.Filled, 0.5f, 100f, 100f, true)]
    [InlineData(ImageType.Filled, 0.5f, 50f, 0f, true)]
    [InlineData(ImageType.Filled, 0.5f, 49f, 1f, false)]
    [InlineData(ImageType.Filled, 0.5f, 120f, 150f, false)]
    [InlineData(ImageType.Filled, 1f, 50f, 100f, true)]
    [InlineData(ImageType.Filled, 0f, 100f, 150f, false)]
    [InlineData(ImageType.Filled, 0f, 50f, 150f, false)]
    public void Covers_TheDrawnPartOfARadialFill(ImageType type, float amount, float x, float y, bool covered)
    {
        var image = new Image { type = type, fillMethod = FillMethod.Radial360, fillAmount = amount };
        Assert.Equal(covered, ImageFill.Covers(image, Tall, new Vector2(x, y)));
    }
}
