namespace Pathline.Tests.Platform.Maths;

public class GeometryTests
{
    /// <summary>The segment from (0, 0) to (4, 0): beside it, past either end, and a segment that is one point.</summary>
    [Theory]
    [InlineData(2f, 3f, 4f, 3f)]
    [InlineData(2f, -1f, 4f, 1f)]
    [InlineData(-3f, 4f, 4f, 5f)]
    [InlineData(7f, 4f, 4f, 5f)]
    [InlineData(3f, 4f, 0f, 5f)]
    public void DistanceToSegment_IsToTheNearestPointOfIt(float px, float py, float bx, float expected) =>
        Assert.Equal(expected, Geometry.DistanceToSegment(new Vector2(px, py), Vector2.Zero, new Vector2(bx, 0)), 5);

    /// <summary>The segment from (1, 2) to (1, 6), away from the origin: beside it, past either end.</summary>
    [Theory]
    [InlineData(4f, 3f, 1f, 3f, 3f)]
    [InlineData(1f, -1f, 1f, 2f, 3f)]
    [InlineData(-2f, 10f, 1f, 6f, 5f)]
    public void NearestOnSegment_AwayFromTheOrigin_IsItsPointNearest(float px, float py, float nx, float ny, float distance)
    {
        var p = new Vector2(px, py);
        var near = Geometry.NearestOnSegment(p, new Vector2(1, 2), new Vector2(1, 6));
        Assert.Equal((nx, ny), (near.X, near.Y));
        Assert.Equal(distance, Geometry.DistanceToSegment(p, new Vector2(1, 2), new Vector2(1, 6)), 5);
    }

    /// <summary>An L from (0, 0) to (4, 0) to (4, 4).</summary>
    [Theory]
    [InlineData(3f, 2f, 1f)]
    [InlineData(2f, -1f, 1f)]
    [InlineData(5f, 6f, 2.236068f)]
    [InlineData(-3f, -4f, 5f)]
    public void DistanceToPolyline_IsToItsNearestSegment(float px, float py, float expected)
    {
        Vector2[] l = [Vector2.Zero, new(4, 0), new(4, 4)];
        Assert.Equal(expected, Geometry.DistanceToPolyline(new Vector2(px, py), l), 5);
    }

    [Fact]
    public void DistanceToPolyline_OfOnePoint_IsToThatPoint() =>
        Assert.Equal(5f, Geometry.DistanceToPolyline(new Vector2(4, 5), [new Vector2(1, 1)]), 5);

    /// <summary>A zigzag from (−4, 0) up to (−2, 2), down to (0, 0), up to (2, 2) and down to (4, 0), crossed by
    /// segments: one that misses it, one through a slope, one through the two middle slopes, one that ends
    /// short of it, one through its point (0, 0), one that only touches that point from above, and one along
    /// a vertical through its top point (−2, 2); and four short segments with one end on the slope at (−1, 1),
    /// below it or above it, which count as crossing it.</summary>
    [Theory]
    [InlineData(-5f, 3f, 5f, 3f, 0)]
    [InlineData(-3f, 0f, -3f, 3f, 1)]
    [InlineData(-1f, 0.5f, 1f, 0.5f, 2)]
    [InlineData(-3f, 3f, -3f, 1.8f, 0)]
    [InlineData(0f, -1f, 0f, 1f, 1)]
    [InlineData(-1f, 0f, 1f, 0f, 2)]
    [InlineData(-2f, 1f, -2f, 3f, 1)]
    [InlineData(-1f, 1f, -1f, 0f, 1)]
    [InlineData(-1f, 0f, -1f, 1f, 1)]
    [InlineData(-1f, 1f, -1f, 2f, 1)]
    [InlineData(-1f, 2f, -1f, 1f, 1)]
    public void Crossings_CountsEachTimeTheLinePassesTheSegment(float ax, float ay, float bx, float by, int expected)
    {
        Vector2[] zigzag = [new(-4, 0), new(-2, 2), new(0, 0), new(2, 2), new(4, 0)];
        Assert.Equal(expected, Geometry.Crossings(new Vector2(ax, ay), new Vector2(bx, by), zigzag));
    }
}
