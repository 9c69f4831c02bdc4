using System.Runtime.CompilerServices;
using LogicMesh = Pathline.Platform.Rendering.Mesh;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Pathline.Desktop;

/// <summary>Triangles gathered in render space, one vertex per corner with its normal and colour, for one mesh:
/// many small meshes merged so that they cost one draw call, drawn in the order they were added (which translucent
/// surfaces need). An unlit surface carries no normal, which the lit shader takes as "show the colour as it is".
/// The same shapes are added twice: first only counted, then written straight into the new mesh's own arrays,
/// so merging allocates nothing on the managed heap.</summary>
internal sealed unsafe class GeometryBuffer
{
    private Vector3* _positions, _normals;
    private RlColor* _colors;
    private int _capacity, _count;

    /// <summary>Corners counted or written so far.</summary>
    public int VertexCount => _count;

    /// <summary>Starts counting: what is added next is only counted.</summary>
    public void Count()
    {
        _positions = _normals = null;
        _colors = null;
        _capacity = _count = 0;
    }

    /// <summary>Starts writing into <paramref name="mesh"/>'s arrays (allocated for as many corners as were counted).</summary>
    public void WriteInto(RlMesh mesh)
    {
        _positions = (Vector3*)mesh.Vertices;
        _normals = (Vector3*)mesh.Normals;
        _colors = (RlColor*)mesh.Colors;
        _capacity = mesh.VertexCount;
        _count = 0;
    }

    /// <summary>Adds a GPU mesh whose CPU copy is kept (Raylib's generated shapes), placed by a row-vector
    /// render-space matrix and coloured <paramref name="color"/>.</summary>
    // The loops below run first when a level's scenery is merged, in the middle of play, tens of thousands of corners
    // at once: they are compiled fully at their first call rather than started slow and bettered later.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(RlMesh mesh, in Matrix4x4 renderWorld, RlColor color, bool lit)
    {
        if (mesh.Vertices == null || mesh.VertexCount == 0) return;
        int corners = mesh.Indices == null ? mesh.VertexCount : mesh.TriangleCount * 3;
        if (Counted(corners)) return;
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.Normals == null ? default : mesh.NormalsAs<Vector3>();
        var indices = mesh.Indices == null ? default : mesh.IndicesAs<ushort>();
        var normalMatrix = NormalMatrix(renderWorld);
        for (int c = 0; c < corners; c++)
        {
            int i = indices.IsEmpty ? c : indices[c];
            var n = nrm.IsEmpty ? Vector3.UnitY : nrm[i];
            Corner(Vector3.Transform(pos[i], renderWorld), lit ? Normal(n, normalMatrix) : Vector3.Zero, color);
        }
    }

    /// <summary>Adds a game mesh (logic space: mirrored into render space, each triangle's winding turned round),
    /// its vertex colours tinted by <paramref name="tint"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(LogicMesh mesh, in Matrix4x4 renderWorld, Pathline.Platform.Maths.Color tint, bool lit)
    {
        int corners = mesh.triangles.Length - mesh.triangles.Length % 3;
        if (corners == 0 || mesh.vertices.Length == 0 || Counted(corners)) return;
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

    /// <summary>While counting, counts <paramref name="corners"/> and says so.</summary>
    private bool Counted(int corners)
    {
        if (_positions != null) return false;
        _count += corners;
        return true;
    }

    private void Corner(Vector3 p, Vector3 n, RlColor c)
    {
        // A shape that changed between the count and the writing must not write past the arrays.
        if (_count >= _capacity) return;
        _positions[_count] = p;
        _normals[_count] = n;
        _colors[_count] = c;
        _count++;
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
