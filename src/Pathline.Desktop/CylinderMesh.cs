using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Pathline.Desktop;

/// <summary>The unit cylinder (half a unit round, standing from y 0 to 1) with its side in one band. The library's
/// own is cut into eight bands whose corners all lie on the same straight lines, so they draw exactly the surface
/// one band draws, at four times the triangles; a wheel of the busiest level's cars cost 432 of them, and 96 do.
/// The corners stand where the library puts them (the first straight ahead on -z, going round towards +x), so the
/// picture is the same.</summary>
internal static class CylinderMesh
{
    public static unsafe Mesh Build(int slices)
    {
        var corners = Corners(slices);
        var mesh = new Mesh(corners.Count, corners.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < corners.Count; i++) (pos[i], nrm[i]) = corners[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Each slice's two triangles of side and one of each lid, as (place, normal) corners, counter-clockwise
    /// seen from outside.</summary>
    internal static List<(Vector3 at, Vector3 normal)> Corners(int slices)
    {
        var corners = new List<(Vector3, Vector3)>(slices * 12);
        Vector3 up = Vector3.UnitY;
        for (int k = 0; k < slices; k++)
        {
            Vector3 a = Rim(k, slices), b = Rim(k + 1, slices), na = a * 2f, nb = b * 2f;
            corners.AddRange([(a + up, na), (b, nb), (a, na)]);
            corners.AddRange([(a + up, na), (b + up, nb), (b, nb)]);
            corners.AddRange([(up, up), (b + up, up), (a + up, up)]);
            corners.AddRange([(Vector3.Zero, -up), (a, -up), (b, -up)]);
        }
        return corners;
    }

    /// <summary>The k-th corner of the bottom rim.</summary>
    private static Vector3 Rim(int k, int slices)
    {
        float angle = MathF.Tau * (k % slices) / slices;
        return new Vector3(0.5f * MathF.Sin(angle), 0f, -0.5f * MathF.Cos(angle));
    }
}
