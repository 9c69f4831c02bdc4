namespace Pathline.Tests.Platform.Collision;

public class OverlapTests
{
    private static Vector3 V(string xyz)
    {
        var p = xyz.Split(' ').Select(float.Parse).ToArray();
        return new Vector3(p[0], p[1], p[2]);
    }

    /// <summary>Squared distances between segments: crossing, parallel, past either end of the other, and
    /// segments that are single points.</summary>
    [Theory]
    [InlineData("-1 0 0", "1 0 0", "0 -1 2", "0 1 2", 4f)]
    [InlineData("0 0 0", "2 0 0", "0 1 0", "2 1 0", 1f)]
    [InlineData("0 0 0", "1 0 0", "3 0 0", "4 0 0", 4f)]
    [InlineData("3 0 0", "4 0 0", "0 0 0", "1 0 0", 4f)]
    [InlineData("0 0 0", "2 0 0", "1 1 0", "1 3 0", 1f)]
    [InlineData("0 0 0", "2 0 0", "1 -3 0", "1 -1 0", 1f)]
    [InlineData("0 0 0", "2 0 0", "-3 1 0", "-1 1 0", 2f)]
    [InlineData("0 0 0", "2 0 0", "3 -2 0", "5 -2 0", 5f)]
    [InlineData("0 0 0", "4 0 0", "3 1 0", "3 5 0", 1f)]
    [InlineData("0 2 0", "0 2 0", "-1 0 0", "1 0 0", 4f)]
    [InlineData("3 3 0", "3 3 0", "-1 0 0", "1 0 0", 13f)]
    [InlineData("-1 0 0", "1 0 0", "-4 2 0", "-4 2 0", 13f)]
    [InlineData("0 0 0", "0 0 0", "3 4 0", "3 4 0", 25f)]
    public void SegmentDistance_IsBetweenTheirNearestPoints(string p1, string q1, string p2, string q2, float expected) =>
        Assert.Equal(expected, Overlap.SegmentSegmentDistanceSq(V(p1), V(q1), V(p2), V(q2)), 4);

    /// <summary>Two shapes exactly touching along each axis in both directions count as overlapping.</summary>
    [Theory]
    [InlineData("1 0 0")]
    [InlineData("-1 0 0")]
    [InlineData("0 1 0")]
    [InlineData("0 -1 0")]
    [InlineData("0 0 1")]
    [InlineData("0 0 -1")]
    public void ShapesThatJustTouch_Overlap(string offset)
    {
        var d = V(offset);
        var ball = WorldShape.Capsule(Vector3.Zero, Vector3.Zero, 0.5f);
        var box = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(0.5f));
        Assert.True(Overlap.Test(ball, WorldShape.Capsule(d, d, 0.5f)));
        Assert.True(Overlap.Test(box, WorldShape.Box(d, Quaternion.Identity, new Vector3(0.5f))));
        // The capsule's nearest point is found by a search that stops a hair from the end.
        Assert.True(Overlap.Test(box, WorldShape.Capsule(d * 1.5f, d * 3f, 1.001f)));
        Assert.True(Overlap.Test(WorldShape.Capsule(d * 3f, d * 1.5f, 1.001f), box));
        Assert.False(Overlap.Test(ball, WorldShape.Capsule(d * 1.01f, d * 1.01f, 0.5f)));
        Assert.False(Overlap.Test(box, WorldShape.Box(d * 1.01f, Quaternion.Identity, new Vector3(0.5f))));
        Assert.False(Overlap.Test(box, WorldShape.Capsule(d * 1.51f, d * 3f, 1f)));
    }

    /// <summary>A unit box at the origin against a capsule of radius 0.25 lying along x at height y, from x = a to x = b:
    /// the segment's nearest point to the box may be either end or a point between them.</summary>
    [Theory]
    [InlineData(0.7f, -3f, 3f, true)]
    [InlineData(0.8f, -3f, 3f, false)]
    [InlineData(0f, 0.7f, 3f, true)]
    [InlineData(0f, 0.8f, 3f, false)]
    [InlineData(0f, -3f, -0.7f, true)]
    [InlineData(0f, -3f, -0.8f, false)]
    [InlineData(0.6f, 0.6f, 3f, true)]
    [InlineData(0.7f, 0.7f, 3f, false)]
    public void ABoxAndACapsule_OverlapWithinTheCapsulesRadius(float y, float a, float b, bool expected)
    {
        var at = new Vector3(5, -3, 2);
        var box = WorldShape.Box(at, Quaternion.Identity, new Vector3(0.5f));
        var cap = WorldShape.Capsule(at + new Vector3(a, y, 0), at + new Vector3(b, y, 0), 0.25f);
        Assert.Equal(expected, Overlap.Test(box, cap));
        Assert.Equal(expected, Overlap.Test(cap, box));
    }

    /// <summary>Two unit boxes, one turned an eighth about y and the other about z, side by side along x, the pair
    /// then tilted: an upright edge of one faces a level edge of the other across a gap of x - 1.414, and from
    /// x = 1.414 to 1.915 only the axis across both edges tells them apart.</summary>
    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(1.5f, false)]
    [InlineData(1.6f, false)]
    public void TurnedBoxes_AreSeparatedByTheirEdges(float x, bool expected)
    {
        var half = new Vector3(0.5f);
        var tilt = Rotation.Euler(30, 0, 30);
        var at = new Vector3(5, -3, 2);
        var p = WorldShape.Box(at, Quaternion.Concatenate(Rotation.Euler(0, 45, 0), tilt), half);
        var q = WorldShape.Box(at + Vector3.Transform(new Vector3(x, 0, 0), tilt), Quaternion.Concatenate(Rotation.Euler(0, 0, 45), tilt), half);
        Assert.True(p.BoundsOverlap(q));
        Assert.Equal(expected, Overlap.Test(p, q));
        Assert.Equal(expected, Overlap.Test(q, p));
    }
}
