/*
 * Checks the triangle list of a 24-slice cylinder by geometry alone, without opening a window: its
 * count, rim positions, winding, and total area. The tests share one flat list in which every
 * three corners form a triangle and every twelve form a slice. The last test is separate and
 * checks which scaled primitives count as small balls.
 */
using System.Numerics;
using Pathline.Desktop;
using Pathline.Platform.Rendering;

namespace Pathline.Tests.Desktop;

/// <summary>The one-band cylinder must draw the surface the library's eight-band one draws: the same rim corners,
/// faces turned outwards, and nothing missing or twice.</summary>
public class CylinderMeshTests
{
    private static readonly List<(Vector3 at, Vector3 normal)> Corners = CylinderMesh.Corners(24);

    [Fact]
    public void Each_slice_has_two_triangles_of_side_and_one_of_each_lid()
    {
        Assert.Equal(24 * 4 * 3, Corners.Count);
    }

    /// <summary>
    /// The rim angle is slice × 15°, measured from −Z towards +X. Slice 1 therefore gives x = 0.5 ·
    /// sin 15° = 0.12941 and z = −0.5 · cos 15° = −0.48296. The corner read is slice * 12 + 2,
    /// which is 218 for slice 18.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, -0.5f)]
    [InlineData(1, 0.12941f, -0.48296f)]
    [InlineData(6, 0.5f, 0f)]
    [InlineData(12, 0f, 0.5f)]
    [InlineData(18, -0.5f, 0f)]
    public void The_rim_corners_stand_where_the_library_puts_them(int slice, float x, float z)
    {
        // The bottom corner of a slice's first side triangle lies at the slice's start... of the next slice.
        var rim = Corners[slice * 12 + 2].at;
        Assert.Equal(x, rim.X, 4);
        Assert.Equal(0f, rim.Y, 6);
        Assert.Equal(z, rim.Z, 4);
    }

    [Fact]
    public void Every_triangle_faces_outwards_and_every_corner_lies_on_the_surface()
    {
        for (int t = 0; t < Corners.Count; t += 3)
        {
            var (a, b, c) = (Corners[t], Corners[t + 1], Corners[t + 2]);
            // The cross product follows the order of the corners, so a positive dot product with
            // the summed normals means that winding and normals agree. Swapping two corners would
            // flip its sign.
            var face = Vector3.Cross(b.at - a.at, c.at - a.at);
            Assert.True(Vector3.Dot(face, a.normal + b.normal + c.normal) > 0f, $"triangle {t / 3} faces inwards");
            foreach (var (at, normal) in new[] { a, b, c })
            {
                // The lid test accepts both the centre and the rim, the side test only points at
                // radius 0.5. Rim corners pass both.
                bool onLid = at.Y is 0f or 1f && new Vector2(at.X, at.Z).Length() <= 0.5f + 1e-5f;
                bool onSide = MathF.Abs(new Vector2(at.X, at.Z).Length() - 0.5f) < 1e-5f;
                Assert.True(onLid || onSide, $"corner {at} is off the cylinder");
                Assert.Equal(1f, normal.Length(), 4);
            }
        }
    }

    [Fact]
    public void The_triangles_cover_the_side_and_the_lids_once()
    {
        // A 24-sided prism one unit tall: its side is 24 chords by 1, each lid 24 triangles from the centre.
        float chord = 2f * 0.5f * MathF.Sin(MathF.PI / 24f);
        // Each lid triangle has area ½ · 0.5² · sin 15° ≈ 0.03235, so a lid comes to about 0.7765.
        float lid = 24f * 0.5f * 0.5f * 0.5f * MathF.Sin(MathF.Tau / 24f);
        float side = 0f, lids = 0f;
        for (int t = 0; t < Corners.Count; t += 3)
        {
            float area = Vector3.Cross(Corners[t + 1].at - Corners[t].at, Corners[t + 2].at - Corners[t].at).Length() / 2f;
            // Lid normals point along Y and side normals lie flat, so the first corner's normal is
            // enough to sort a triangle. A missing triangle makes its sum too small and a doubled
            // one too large.
            if (MathF.Abs(Corners[t].normal.Y) > 0.5f) lids += area;
            else side += area;
        }
        Assert.Equal(24f * chord, side, 4);
        Assert.Equal(2f * lid, lids, 4);
    }

    /// <summary>
    /// With the other two axes at 0.1, a longest axis of 0.29 still counts as small and 0.3 does
    /// not. Cubes and cylinders do not qualify even at 0.1.
    /// </summary>
    [Theory]
    [InlineData(MeshKind.Sphere, 0.12f, 0.14f, 0.12f, 0f, true)]
    [InlineData(MeshKind.Sphere, 0.2f, 0.14f, 0.16f, 0f, true)]
    [InlineData(MeshKind.Sphere, 0.52f, 0.5f, 0.52f, 0f, false)]
    [InlineData(MeshKind.Sphere, 0.1f, 0.1f, 0.3f, 0f, false)]
    [InlineData(MeshKind.Sphere, 0.1f, 0.1f, 0.29f, 90f, true)]
    [InlineData(MeshKind.Cube, 0.1f, 0.1f, 0.1f, 0f, false)]
    [InlineData(MeshKind.Cylinder, 0.1f, 0.1f, 0.1f, 0f, false)]
    public void Only_balls_under_a_third_of_a_unit_every_way_take_the_coarser_mesh(MeshKind kind, float sx, float sy, float sz, float turn, bool small)
    {
        // The scale is applied before the turn, so at 90° the long Z axis ends up along world X
        // and the matrix diagonal no longer shows the size. The translation must not affect the
        // answer.
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(turn * MathF.PI / 180f) * Matrix4x4.CreateTranslation(3f, 0f, 4f);
        Assert.Equal(small, PrimitiveMeshes.IsSmallBall(kind, world));
    }
}
