using System.Runtime.CompilerServices;

namespace Pathline.Desktop;

/// <summary>A 64-bit fingerprint of what a mesh renderer would draw: its shapes and parts, its generated mesh and
/// that mesh's version, the colours and lighting of its material slots, and (when asked) where it stands. Two
/// equal fingerprints draw the same picture, so a mesh merged from it can be kept while the fingerprint holds.</summary>
internal struct RenderSignature
{
    private const ulong Prime = 0x100000001b3UL;
    private ulong _hash;

    public RenderSignature() { _hash = 0xcbf29ce484222325UL; }

    public readonly ulong Value => _hash;

    /// <summary>The fingerprint of <paramref name="r"/>'s shapes and colours, wherever it stands.</summary>
    public static ulong Look(MeshRenderer r)
    {
        var s = new RenderSignature();
        s.AddLook(r);
        return s.Value;
    }

    /// <summary>The fingerprint of <paramref name="r"/> standing at <paramref name="world"/>.</summary>
    public static ulong Placed(MeshRenderer r, in Matrix4x4 world)
    {
        var s = new RenderSignature();
        s.AddLook(r);
        s.Add(world);
        return s.Value;
    }

    public void Add(ulong v) => _hash = (_hash ^ v) * Prime + (v >> 29);

    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    public void Add(Vector3 v)
    {
        Add(v.X); Add(v.Y); Add(v.Z);
    }

    public void Add(in Matrix4x4 m)
    {
        Add(m.M11); Add(m.M12); Add(m.M13); Add(m.M21); Add(m.M22); Add(m.M23);
        Add(m.M31); Add(m.M32); Add(m.M33); Add(m.M41); Add(m.M42); Add(m.M43);
        Add(m.M14); Add(m.M24); Add(m.M34); Add(m.M44);
    }

    public void AddObject(object? o) => Add(o is null ? 0UL : (ulong)RuntimeHelpers.GetHashCode(o) + 1);

    private void AddLook(MeshRenderer r)
    {
        Add((ulong)r.mesh);
        AddObject(r.customMesh);
        Add((ulong)(uint)(r.customMesh?.version ?? 0));
        Add((ulong)r.parts.Count);
        foreach (var p in r.parts)
        {
            Add((ulong)p.kind); Add(p.position); Add(p.euler); Add(p.scale); Add((ulong)(uint)p.slot);
        }
        Add((ulong)r.materials.Length);
        // Colours, not which material holds them: models that look alike share their merged mesh.
        foreach (var m in r.materials)
        {
            if (m is null)
            {
                Add(0UL);
                continue;
            }
            Add(m.color.r); Add(m.color.g); Add(m.color.b); Add(m.color.a);
            Add(m.unlit ? 1UL : 2UL);
        }
    }
}
