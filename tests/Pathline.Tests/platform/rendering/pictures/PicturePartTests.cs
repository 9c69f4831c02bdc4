/*
 * Checks the shapes that make up a VectorPicture: the bounds of each kind of part, when an arc
 * counts as a full ring, and what the Paint factories produce. Parts feeds Bounds_CoverEachPart
 * with a shape and its expected lowest and highest corners.
 */
namespace Pathline.Tests.Platform.Rendering.Pictures;

public class PicturePartTests
{
    /// <summary>
    /// The stroke grows its points by half its width, 0.1 each way. Angle 0 points along +x and 90
    /// along +y, so the arc from 90 to 180 fills low x and high y. An arc of 800 degrees is bounded
    /// as a whole ring.
    /// </summary>
    public static TheoryData<PicturePart, Vector2, Vector2> Parts => new()
    {
        { new CirclePart(new Vector2(0.5f, 0.4f), 0.2f, Paint.Tint), new Vector2(0.3f, 0.2f), new Vector2(0.7f, 0.6f) },
        { new RoundedRectPart(0.1f, 0.2f, 0.5f, 0.3f, 0.2f, 12f, Paint.Tint), new Vector2(0.1f, 0.2f), new Vector2(0.6f, 0.5f) },
        { new FilledPolygon([new(0.5f, 0.1f), new(0.9f, 0.8f), new(0.2f, 0.6f)], Paint.Tint), new Vector2(0.2f, 0.1f), new Vector2(0.9f, 0.8f) },
        { new StrokedLine([new(0.3f, 0.7f), new(0.6f, 0.2f), new(0.4f, 0.4f)], 0.2f, false, Paint.Tint), new Vector2(0.2f, 0.1f), new Vector2(0.7f, 0.8f) },
        { new ArcPart(new Vector2(0.5f), 0f, 0.4f, 90f, 180f, 8, Paint.Tint), new Vector2(0.1f, 0.5f), new Vector2(0.5f, 0.9f) },
        { new ArcPart(new Vector2(0.5f), 0.3f, 0.4f, -90f, 0f, 0, Paint.Tint), new Vector2(0.5f, 0.1f), new Vector2(0.9f, 0.5f) },
        { new ArcPart(new Vector2(0.5f), 0.3f, 0.4f, 0f, 800f, 0, Paint.Tint), new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f) },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void Bounds_CoverEachPart(PicturePart part, Vector2 min, Vector2 max)
    {
        var (lo, hi) = part.Bounds();
        Assert.Equal(min.X, lo.X, 4);
        Assert.Equal(min.Y, lo.Y, 4);
        Assert.Equal(max.X, hi.X, 4);
        Assert.Equal(max.Y, hi.Y, 4);
    }

    [Fact]
    public void APartWithoutPoints_HasNoBounds()
    {
        var (min, max) = new FilledPolygon([], Paint.Tint).Bounds();
        // NaN marks empty bounds; test for it with IsNaN, as comparisons with NaN are false.
        Assert.True(float.IsNaN(min.X) && float.IsNaN(max.Y));
    }

    /// <summary>
    /// Only the sweep counts: -90 to 270 is 360 degrees, hence whole.
    /// </summary>
    [Theory]
    [InlineData(0f, 359f, false)]
    [InlineData(0f, 360f, true)]
    [InlineData(-90f, 270f, true)]
    [InlineData(90f, 100f, false)]
    public void AnArc_IsWholeFromAFullTurn(float start, float end, bool whole) =>
        Assert.Equal(whole, new ArcPart(Vector2.Zero, 0f, 1f, start, end, 0, Paint.Tint).IsWhole);

    [Fact]
    public void Paints_TintShadeOrKeepTheirOwnColour()
    {
        // The flag is true only for Own, the paint that keeps its colour.
        Assert.Equal(new Paint(Color.white, false), Paint.Tint);
        Assert.Equal(new Paint(new Color(0.6f, 0.6f, 0.6f, 1f), false), Paint.Shade(0.6f));
        Assert.Equal(new Paint(new Color(1, 0, 0), true), Paint.Own(new Color(1, 0, 0)));
        var picture = new VectorPicture("lock", PictureFit.Square, [new CirclePart(Vector2.Zero, 1f, Paint.Tint)]);
        Assert.Equal("lock", picture.ToString());
        Assert.Equal(1, picture.Parts.Length);
    }
}
