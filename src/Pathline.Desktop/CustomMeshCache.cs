using Raylib_cs;
using LogicMesh = Pathline.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Pathline.Desktop;

/// <summary>GPU copies of the game's generated meshes, uploaded on first use and again whenever the
/// mesh's version changes. Vertices are mirrored into render space, so each triangle's winding is
/// reversed to keep its front face outside.</summary>
internal sealed class CustomMeshCache : IDisposable
{
    private readonly Dictionary<LogicMesh, (int version, RlMesh gpu)> _cache = new(ReferenceEqualityComparer.Instance);

    public bool TryGet(LogicMesh mesh, out RlMesh gpu)
    {
        if (_cache.TryGetValue(mesh, out var entry) && entry.version == mesh.version)
        {
            gpu = entry.gpu;
            return gpu.VertexCount > 0;
        }
        if (_cache.ContainsKey(mesh)) Unload(entry.gpu);
        gpu = Upload(mesh);
        _cache[mesh] = (mesh.version, gpu);
        return gpu.VertexCount > 0;
    }

    /// <summary>Forgets meshes no longer drawn by anything, so a reloaded scene does not pile up GPU buffers.</summary>
    public void Trim(HashSet<LogicMesh> stillUsed)
    {
        List<LogicMesh>? gone = null;
        foreach (var mesh in _cache.Keys)
            if (!stillUsed.Contains(mesh)) (gone ??= new()).Add(mesh);
        if (gone is null) return;
        foreach (var mesh in gone)
        {
            Unload(_cache[mesh].gpu);
            _cache.Remove(mesh);
        }
    }

    private static unsafe RlMesh Upload(LogicMesh src)
    {
        // Expanded (one vertex per triangle corner) so any size fits Raylib's 16-bit indices.
        int corners = src.triangles.Length - src.triangles.Length % 3;
        if (corners == 0 || src.vertices.Length == 0) return default;
        var m = new RlMesh(corners, corners / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        var pos = m.VerticesAs<Vector3>();
        var nrm = m.NormalsAs<Vector3>();
        var col = m.ColorsAs<Raylib_cs.Color>();
        bool hasNormals = src.normals.Length == src.vertices.Length;
        bool hasColors = src.colors.Length == src.vertices.Length;
        for (int t = 0; t < corners; t += 3)
        {
            // Corners 0, 2, 1: the mirror turns the winding round.
            for (int k = 0; k < 3; k++)
            {
                int i = src.triangles[t + (k == 0 ? 0 : 3 - k)];
                if ((uint)i >= (uint)src.vertices.Length) i = 0;
                pos[t + k] = RenderSpace.Point(src.vertices[i]);
                nrm[t + k] = hasNormals ? RenderSpace.Point(src.normals[i]) : Vector3.UnitY;
                col[t + k] = hasColors ? RenderSpace.Color(src.colors[i]) : Raylib_cs.Color.White;
            }
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    private static void Unload(RlMesh gpu)
    {
        if (gpu.VertexCount > 0) Raylib.UnloadMesh(gpu);
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in _cache.Values) Unload(gpu);
        _cache.Clear();
    }
}
