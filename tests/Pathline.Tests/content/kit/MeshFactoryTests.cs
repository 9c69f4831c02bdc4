using Pathline.Content.Kit;

namespace Pathline.Tests.Content.Kit;

public class MeshFactoryTests
{
    /// <summary>The window draws only front faces: a triangle wound against its normal, or facing into the
    /// ring, leaves a hole in the key's bow.</summary>
    [Theory]
    [InlineData(0.2f, 8)]
    [InlineData(0.27f, 32)]
    public void A_ring_faces_out_of_its_body_on_every_triangle(float inner, int segments)
    {
        var mesh = MeshFactory.Ring("ring", inner, segments);

        Assert.Equal(mesh.vertices.Length, mesh.normals.Length);
        Assert.Equal(segments * 2 * 3 * 3, mesh.triangles.Length);
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.vertices[mesh.triangles[t]], mesh.vertices[mesh.triangles[t + 1]], mesh.vertices[mesh.triangles[t + 2]]);
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var normal = mesh.normals[mesh.triangles[t]];
            Assert.True(Vector3.Dot(face, normal) > 0.99f, $"triangle {t / 3} is wound against its normal {normal}");
            var centre = (a + b + c) / 3;
            Assert.True(Depth(centre + 0.02f * normal, inner) < Depth(centre - 0.02f * normal, inner),
                $"triangle {t / 3} at {centre} faces into the ring");
        }
    }

    /// <summary>How far inside the ring's body a point lies, as a share of the way from its surface to its
    /// middle (0 on the surface, below 0 outside).</summary>
    private static float Depth(Vector3 p, float inner)
    {
        float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z), middle = (inner + 0.5f) / 2, half = (0.5f - inner) / 2;
        return 1 - MathF.Max(MathF.Abs(r - middle) / half, MathF.Abs(p.Y - 0.5f) / 0.5f);
    }
}
