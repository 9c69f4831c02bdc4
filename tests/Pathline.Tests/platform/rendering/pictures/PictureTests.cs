/*
 * Checks picture geometry: the bounds of arcs and strokes in the picture's own units, and how
 * PictureFrame places those units in a rectangle on screen. Y grows downwards, so angles from 180
 * to 360 form the top half.
 */
namespace Pathline.Tests.Platform.Rendering.Pictures;

public class PictureTests
{
    /// <summary>
    /// From -50 to 50 the outer rim reaches x = 0.9 at angle 0, while the lowest x comes from the
    /// inner rim at the ends: 0.5 + 0.2 × cos 50° = 0.629.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f, 0.1f, 0.1f, 0.9f, 0.9f)]          // whole ring
    [InlineData(180f, 360f, 0.1f, 0.1f, 0.9f, 0.5f)]        // the top half, as a lock's shackle
    [InlineData(-50f, 50f, 0.5f + 0.2f * 0.6428f, 0.5f - 0.4f * 0.766f, 0.9f, 0.5f + 0.4f * 0.766f)]   // crosses +x only
    [InlineData(10f, 80f, 0.5f + 0.2f * 0.1736f, 0.5f + 0.2f * 0.1736f, 0.5f + 0.4f * 0.9848f, 0.5f + 0.4f * 0.9848f)] // crosses no axis
    public void ArcBounds_ReachTheRimWhereTheBandCrossesAnAxis(float start, float end, float minX, float minY, float maxX, float maxY)
    {
        var arc = new ArcPart(new Vector2(0.5f), 0.2f, 0.4f, start, end, 0, Paint.Tint);

        var (min, max) = arc.Bounds();

        Assert.Equal(minX, min.X, 3);
        Assert.Equal(minY, min.Y, 3);
        Assert.Equal(maxX, max.X, 3);
        Assert.Equal(maxY, max.Y, 3);
    }

    [Fact]
    public void StrokeBounds_GrowByHalfTheLineWidth()
    {
        var line = new StrokedLine([new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f)], 0.1f, round: true, Paint.Tint);

        Assert.Equal((new Vector2(0.15f, 0.45f), new Vector2(0.85f, 0.55f)), line.Bounds());
    }

    /// <summary>
    /// In a 200 by 100 area the square has side 100 and starts at x = 10 + (200 - 100) / 2 = 60.
    /// </summary>
    [Theory]
    [InlineData(PictureFit.Square, 10f, 20f, 200f, 100f, 60f, 20f, 100f, 100f)]    // wide: centred across
    [InlineData(PictureFit.Square, 10f, 20f, 100f, 300f, 10f, 120f, 100f, 100f)]   // tall: centred down
    [InlineData(PictureFit.Stretch, 10f, 20f, 200f, 100f, 10f, 20f, 200f, 100f)]
    public void Frame_IsTheCentredSquareOrTheWholeRectangle(PictureFit fit, float x, float y, float w, float h,
        float ox, float oy, float sw, float sh)
    {
        var frame = PictureFrame.In(fit, x, y, w, h);

        Assert.Equal(new Vector2(ox, oy), frame.Origin);
        Assert.Equal(new Vector2(sw, sh), frame.Size);
        Assert.Equal(new Vector2(ox + sw, oy + sh), frame.Point(Vector2.One));
        // Lengths scale by the shorter side, so a stretched 200 by 100 frame turns 0.5 into 50.
        Assert.Equal(0.5f * MathF.Min(sw, sh), frame.Length(0.5f));
    }
}
