using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>The few GL calls Raylib does not offer, taken from the system's GL library, which exports the core
/// calls in every version. A call that cannot be found is null, and what needs it is skipped.</summary>
internal static unsafe class SystemGl
{
    private static readonly nint Library = Open();

    /// <summary>The address of <paramref name="name"/> in the system's GL library, or 0.</summary>
    public static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var f) ? f : 0;

    private static nint Open()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var lib)) return lib;
        return 0;
    }
}
