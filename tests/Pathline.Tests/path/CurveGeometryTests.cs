/*
 * Checks the curve mathematics behind drawn paths: evaluating quadratic and cubic Béziers, giving
 * a row of anchors smooth handles, and mapping a world point onto a UI rectangle.
 * BezierList_MakeHandler returns one entry per anchor, whose points are the incoming handle, the
 * anchor itself and the outgoing handle, in that order. A segment is then evaluated from an
 * entry's points 1 and 2 followed by the next entry's points 0 and 1. The curve tests are pure
 * calculation; the mapping tests need an engine context, because WorldToScreen finds the camera by
 * itself.
 */
using Pathline.Path;
using static Pathline.Tests.Shared.VectorAssert;

namespace Pathline.Tests.Path;

public class CurveGeometryTests
{
    private static readonly Vector3 A = new(1f, 2f, 3f), B = new(4f, -2f, 0f), C = new(-3f, 5f, 7f), D = new(2f, 0f, -6f);

    /// <summary>t is clamped, so the curve never runs past its end points.</summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0f, 0)]
    [InlineData(1f, 3)]
    [InlineData(2f, 3)]
    public void Points_outside_the_unit_interval_give_the_end_points(float t, int end)
    {
        // The row's end is an index into the cubic's four points. The quadratic has only three, so
        // its far end is C whenever the index isn't 0.
        Vector3[] p = [A, B, C, D];
        Vector3 quadEnd = end == 0 ? A : C;
        Assert.Equal(quadEnd, GeometricFormula.BezierFromula(A, B, C, t));
        Assert.Equal(p[end], GeometricFormula.BezierFromula(A, B, C, D, t));
    }

    [Fact]
    public void Inner_points_follow_the_de_casteljau_construction()
    {
        // At t = 0.5 the quadratic is (p0 + 2 p1 + p2) / 4 and the cubic (p0 + 3 p1 + 3 p2 + p3) / 8.
        AssertNear((A + 2 * B + C) / 4f, GeometricFormula.BezierFromula(A, B, C, 0.5f));
        // With these points the quadratic gives (1.5, 0.75, 2.5) and the cubic (0.75, 1.375,
        // 2.25). The weights are symmetric at 0.5, so it is the end point test that tells the two
        // directions of the curve apart.
        AssertNear((A + 3 * B + 3 * C + D) / 8f, GeometricFormula.BezierFromula(A, B, C, D, 0.5f));
    }

    /// <summary>
    /// The anchors are 10 apart, so the handles lie 3 in from each end, at 3 and 7. The midpoint is
    /// then (0 + 3·3 + 3·7 + 10) / 8 = 5.
    /// </summary>
    [Fact]
    public void A_straight_pair_gets_handles_at_three_tenths_and_a_straight_segment()
    {
        var chain = GeometricFormula.BezierList_MakeHandler([Vector3.Zero, new Vector3(10f, 0f, 0f)]);

        Assert.Equal(2, chain.Count);
        Assert.Equal(Vector3.Zero, chain[0].points[0]);
        Assert.Equal(new Vector3(3f, 0f, 0f), chain[0].points[2]);
        Assert.Equal(new Vector3(7f, 0f, 0f), chain[1].points[0]);
        Assert.Equal(Vector3.Zero, chain[1].points[2]);
        var mid = GeometricFormula.BezierFromula(chain[0].points[1], chain[0].points[2], chain[1].points[0], chain[1].points[1], 0.5f);
        AssertNear(new Vector3(5f, 0f, 0f), mid);
    }

    /// <summary>Each handle sits along the averaged direction of travel at 0.3 of the neighbour distance on its side.</summary>
    [Fact]
    public void Handles_follow_the_averaged_direction_at_three_tenths_of_each_neighbour()
    {
        Vector3 p0 = Vector3.Zero, p1 = new(4f, 0f, 0f), p2 = new(4f, 0f, 2f);
        var chain = GeometricFormula.BezierList_MakeHandler([p0, p1, p2]);

        // Travel comes in along +X and leaves along +Z, so the tangent is their diagonal. The
        // incoming side is 4 long and its handle 1.2 from the anchor; the outgoing side is 2 long
        // and its handle 0.6 away.
        Vector3 u = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        AssertNear(p1 - u * 4f * 0.3f, chain[1].points[0]);
        AssertNear(p1 + u * 2f * 0.3f, chain[1].points[2]);
        // At the ends the mirrored neighbour keeps the tangent on the end segment.
        AssertNear(new Vector3(1.2f, 0f, 0f), chain[0].points[2]);
        AssertNear(new Vector3(4f, 0f, 2f - 0.6f), chain[2].points[0]);
    }

    [Fact]
    public void A_reversal_gives_a_sharp_corner_and_a_repeated_anchor_a_handle_on_it()
    {
        // Outgoing exactly opposite to incoming: zero tangent, both handles on the anchor.
        var reversal = GeometricFormula.BezierList_MakeHandler([Vector3.Zero, new Vector3(5f, 0f, 0f), Vector3.Zero])[1];
        Assert.All(reversal.points, p => Assert.Equal(new Vector3(5f, 0f, 0f), p));

        // Two coincident anchors: the zero-length side puts its handle on the anchor, the other side keeps its own.
        Vector3 twice = new(2f, 0f, 0f);
        // The repeated anchor has no direction towards its twin, and normalising that zero vector
        // would give NaN. The tangent comes from the other side alone: 0.3 of 2 back gives x =
        // 1.4, and 0.3 of 5 onward gives z = 1.5.
        var chain = GeometricFormula.BezierList_MakeHandler([Vector3.Zero, twice, twice, new Vector3(2f, 0f, 5f)]);
        Assert.Equal(twice, chain[1].points[2]);
        Assert.Equal(twice, chain[2].points[0]);
        AssertNear(new Vector3(1.4f, 0f, 0f), chain[1].points[0]);
        AssertNear(new Vector3(2f, 0f, 1.5f), chain[2].points[2]);
    }

    [Fact]
    public void The_chain_leaves_its_input_alone_and_an_empty_input_gives_an_empty_chain()
    {
        // The end anchors need a made-up neighbour, which must not be added to the caller's list.
        // A lone anchor still gets an entry, with the anchor in the middle slot.
        var anchors = new List<Vector3> { Vector3.Zero, Vector3.One };
        var chain = GeometricFormula.BezierList_MakeHandler(anchors);

        Assert.Equal([Vector3.Zero, Vector3.One], anchors);
        Assert.Equal(2, chain.Count);
        Assert.Empty(GeometricFormula.BezierList_MakeHandler(new List<Vector3>()));
        Assert.Equal(Vector3.One, GeometricFormula.BezierList_MakeHandler([Vector3.One])[0].points[1]);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(4f, 0f, 1f, 0f)]
    [InlineData(0f, 4f, 0f, 1f)]
    public void World_points_map_onto_a_rectangle_around_its_centre(float x, float z, float sx, float sy)
    {
        using var ctx = new EngineContext(1);
        // The tag and the place in the active scene are what let WorldToScreen find this camera,
        // since it is passed only the point and the rectangle.
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 20f, 0f);
        // Pitched 90° the camera looks straight down, with world +X to the right of the picture
        // and +Z to its top.
        cam.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        var camera = cam.AddComponent<Camera>();
        ctx.Scenes.Active.Add(cam);
        var rect = (RectTransform)new GameObject("Rect", rect: true).transform;
        rect.sizeDelta = new Vector2(200f, 100f);

        Vector3 world = new(x, 0f, z);
        Vector3 v = camera.WorldToViewportPoint(world);
        Vector3 r = GeometricFormula.WorldToScreen(world, rect);

        // The viewport runs from 0 to 1 and the result is measured from the rectangle's centre:
        // 0.5 maps to 0, and 1 maps to 100 across and 50 up.
        AssertNear(new Vector3(v.X * 200f - 100f, v.Y * 100f - 50f, 0f), r);
        // Off-centre points land on the side of the rectangle the view shows them on.
        Assert.Equal(sx, MathF.Sign(MathF.Round(r.X, 3)));
        Assert.Equal(sy, MathF.Sign(MathF.Round(r.Y, 3)));
    }

    /// <summary>
    /// The point is off-centre, so a zero result can only be the answer for a missing camera, which
    /// must not throw.
    /// </summary>
    [Fact]
    public void Without_a_camera_every_world_point_maps_to_the_rectangles_centre()
    {
        using var ctx = new EngineContext(1);
        var rect = (RectTransform)new GameObject("Rect", rect: true).transform;
        rect.sizeDelta = new Vector2(200f, 100f);

        Assert.Equal(Vector3.Zero, GeometricFormula.WorldToScreen(new Vector3(4f, 0f, 9f), rect));
    }
}
