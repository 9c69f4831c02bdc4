using LogicColor = Pathline.Platform.Maths.Color;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>The one place where the game's left-handed world meets Raylib's right-handed one:
/// a point (x, y, z) draws at (x, y, −z). Mirroring the whole matrix on both sides keeps every
/// scale positive, so meshes never turn inside out.</summary>
internal static class RenderSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 logic) => new(logic.X, logic.Y, -logic.Z);

    /// <summary>The render-space matrix (row vectors) for a logic local-to-world matrix, for meshes whose
    /// vertices are already in render space (symmetric primitives, or custom meshes converted by <see cref="Point"/>).</summary>
    public static Matrix4x4 World(in Matrix4x4 logic) => Mirror * logic * Mirror;

    /// <summary>A row-vector render-space matrix as Raylib takes it (its matrices are the transpose).</summary>
    public static Matrix4x4 ForRaylib(in Matrix4x4 render) => Matrix4x4.Transpose(render);

    public static RlColor Color(LogicColor c, float alpha = 1f) => new(
        Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    public static RlColor Tint(LogicColor a, LogicColor b, float alpha = 1f) =>
        Color(new LogicColor(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a), alpha);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
