using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>The window's edge smoothing. The samples a pixel are fixed when the window opens; switching the
/// setting off in play stops smoothing at once (the GL's multisample switch), and the next start opens the window
/// without the samples, which saves their cost too. Also reads which renderer the window got, for the log.</summary>
internal static unsafe class Smoothing
{
    private const uint Multisample = 0x809D, Renderer = 0x1F01, Version = 0x1F02;
    private static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)SystemGl.Find("glEnable");
    private static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)SystemGl.Find("glDisable");
    private static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)SystemGl.Find("glGetString");
    private static bool? _on;

    /// <summary>Smooths edges from now on, or stops; a window opened without samples stays as it is.</summary>
    public static void Set(bool on)
    {
        if (_on == on || Enable == null || Disable == null) return;
        _on = on;
        if (on) Enable(Multisample); else Disable(Multisample);
    }

    /// <summary>"llvmpipe (LLVM 19.1.7, 256 bits), OpenGL 4.5 (Core Profile) Mesa 25.0.7" or what the GL says.</summary>
    public static string RendererName()
    {
        if (GetString == null) return "an OpenGL renderer that does not say which";
        return $"{Text(GetString(Renderer))}, OpenGL {Text(GetString(Version))}";
    }

    private static string Text(byte* s) => s == null ? "?" : Marshal.PtrToStringUTF8((nint)s) ?? "?";
}
