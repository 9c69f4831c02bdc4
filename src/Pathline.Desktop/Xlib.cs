using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>The calls of the X client library that open, question and close a connection of our own to the X
/// server (the window library keeps its own connection, out of reach).</summary>
internal static class Xlib
{
    private const string Library = "libX11.so.6";

    /// <summary>Opens the display <c>DISPLAY</c> names (name 0); 0 when the server refuses or is not there.</summary>
    [DllImport(Library)] public static extern nint XOpenDisplay(nint name);

    [DllImport(Library)] public static extern int XCloseDisplay(nint display);

    /// <summary>Non-zero when the server offers the named extension.</summary>
    [DllImport(Library, CharSet = CharSet.Ansi)]
    public static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
}
