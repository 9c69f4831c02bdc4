using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>Switches the depth comparison, which Raylib does not offer: "only behind" draws where something
/// nearer has already been drawn, the way to show what a nearer thing hides. The one GL call is taken from the
/// system's GL library, which exports it in every version; without it the hidden pass is skipped.</summary>
internal static unsafe class DepthTest
{
    private const uint LessOrEqual = 0x0203, Greater = 0x0204;
    private static readonly delegate* unmanaged<uint, void> DepthFunc = Load();

    public static bool Available => DepthFunc != null;

    public static void OnlyBehind() => DepthFunc(Greater);

    /// <summary>Back to Raylib's own comparison.</summary>
    public static void Normal() => DepthFunc(LessOrEqual);

    private static delegate* unmanaged<uint, void> Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glDepthFunc", out var f))
                return (delegate* unmanaged<uint, void>)f;
        return null;
    }
}
