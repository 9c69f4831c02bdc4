using Raylib_cs;
using LogicMesh = Pathline.Platform.Rendering.Mesh;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Pathline.Desktop;

/// <summary>Triangles gathered on the CPU, in render space, one vertex per corner with its normal and colour, to
/// be uploaded as one mesh: many small meshes merged so that they cost one draw call, drawn in the order they
/// were added (which translucent surfaces need). An unlit surface carries no normal, which the lit shader takes
/// as "show the colour as it is". The lists are kept and refilled, so building again allocates nothing once
/// they have grown.</summary>
internal sealed class GeometryBuffer
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<RlColor> _colors = new();

    public int VertexCount => _positions.Count;

    public void Clear()
    {
        _positions.Clear(); _normals.Clear(); _colors.Clear();
    }

    /// <summary>Adds a GPU mesh whose CPU copy is kept (Raylib's generated shapes), placed by a row-vector
    /// render-space matrix and coloured <paramref name="color"/>.</summary>
    public unsafe void Add(RlMesh mesh, in Matrix4x4 renderWorld, RlColor color, bool lit)
    {
        if (mesh.Vertices == null || mesh.VertexCount == 0) return;
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.Normals == null ? default : mesh.NormalsAs<Vector3>();
        var normalMatrix = NormalMatrix(renderWorld);
        int corners = mesh.Indices == null ? mesh.VertexCount : mesh.TriangleCount * 3;
        var indices = mesh.Indices == null ? default : mesh.IndicesAs<ushort>();
        for (int c = 0; c < corners; c++)
        {
            int i = indices.IsEmpty ? c : indices[c];
            var n = nrm.IsEmpty ? Vector3.UnitY : nrm[i];
            Corner(Vector3.Transform(pos[i], renderWorld), lit ? Normal(n, normalMatrix) : Vector3.Zero, color);
        }
    }

    /// <summary>Adds a game mesh (logic space: mirrored into render space, each triangle's winding turned round),
    /// its vertex colours tinted by <paramref name="tint"/>.</summary>
    public void Add(LogicMesh mesh, in Matrix4x4 renderWorld, Pathline.Platform.Maths.Color tint, bool lit)
    {
        int corners = mesh.triangles.Length - mesh.triangles.Length % 3;
        if (corners == 0 || mesh.vertices.Length == 0) return;
        bool hasNormals = mesh.normals.Length == mesh.vertices.Length;
        bool hasColors = mesh.colors.Length == mesh.vertices.Length;
        var normalMatrix = NormalMatrix(renderWorld);
        for (int t = 0; t < corners; t += 3)
            for (int k = 0; k < 3; k++)
            {
                int i = mesh.triangles[t + (k == 0 ? 0 : 3 - k)];
                if ((uint)i >= (uint)mesh.vertices.Length) i = 0;
                var n = hasNormals ? RenderSpace.Point(mesh.normals[i]) : Vector3.UnitY;
                var color = hasColors ? RenderSpace.Tint(mesh.colors[i], tint) : RenderSpace.Color(tint);
                Corner(Vector3.Transform(RenderSpace.Point(mesh.vertices[i]), renderWorld), lit ? Normal(n, normalMatrix) : Vector3.Zero, color);
            }
    }

    /// <summary>A new GPU mesh of what was gathered (none, with no vertex, when nothing was).</summary>
    public RlMesh Upload()
    {
        int n = _positions.Count - _positions.Count % 3;
        if (n == 0) return default;
        var m = new RlMesh(n, n / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions)[..n].CopyTo(m.VerticesAs<Vector3>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_normals)[..n].CopyTo(m.NormalsAs<Vector3>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors)[..n].CopyTo(m.ColorsAs<RlColor>());
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    private void Corner(Vector3 p, Vector3 n, RlColor c)
    {
        _positions.Add(p); _normals.Add(n); _colors.Add(c);
    }

    /// <summary>Normals follow the inverse transpose, so a squashed sphere still shades as a squashed sphere.</summary>
    private static Matrix4x4 NormalMatrix(in Matrix4x4 world) =>
        Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;

    private static Vector3 Normal(Vector3 n, in Matrix4x4 normalMatrix)
    {
        var t = Vector3.TransformNormal(n, normalMatrix);
        float len = t.Length();
        return len > 1e-8f ? t / len : Vector3.UnitY;
    }
}
