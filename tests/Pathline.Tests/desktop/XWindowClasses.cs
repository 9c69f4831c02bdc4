using System.Runtime.InteropServices;

namespace Pathline.Tests.Desktop;

/// <summary>Asks the X server which class (WM_CLASS) the windows of one process carry, as a desktop reads it to
/// match a window with its menu entry. A connection of the test's own; errors about windows that close while
/// being asked are ignored rather than ending the test process, as Xlib's default handler would.</summary>
internal static class XWindowClasses
{
    private const string Library = "libX11.so.6";
    private const long AnyPropertyType = 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct ClassHint
    {
        public nint name;
        public nint className;
    }

    private delegate int ErrorHandler(nint display, nint error);

    private static readonly ErrorHandler Ignore = (_, _) => 0;

    [DllImport(Library)] private static extern nint XOpenDisplay(nint name);
    [DllImport(Library)] private static extern int XCloseDisplay(nint display);
    [DllImport(Library)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(Library)] private static extern nint XSetErrorHandler(ErrorHandler handler);
    [DllImport(Library)] private static extern nint XSetErrorHandler(nint handler);
    [DllImport(Library)] private static extern int XFree(nint data);
    [DllImport(Library, CharSet = CharSet.Ansi)] private static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(Library)] private static extern int XGetClassHint(nint display, nint window, out ClassHint hint);

    [DllImport(Library)]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport(Library)]
    private static extern int XGetWindowProperty(nint display, nint window, nint property, long offset, long length, int delete,
        long type, out nint actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out nint data);

    /// <summary>The classes of the windows whose _NET_WM_PID is <paramref name="pid"/>; empty while it has none
    /// (or when no display answers).</summary>
    public static List<string> Of(int pid)
    {
        var found = new List<string>();
        nint display = XOpenDisplay(0);
        if (display == 0) return found;
        nint previous = XSetErrorHandler(Ignore);
        try
        {
            nint pidAtom = XInternAtom(display, "_NET_WM_PID", 0);
            Walk(display, XDefaultRootWindow(display), pidAtom, pid, found);
        }
        finally
        {
            XSetErrorHandler(previous);
            XCloseDisplay(display);
        }
        return found;
    }

    private static void Walk(nint display, nint window, nint pidAtom, int pid, List<string> found)
    {
        if (PidOf(display, window, pidAtom) == pid && XGetClassHint(display, window, out var hint) != 0)
        {
            found.Add(Marshal.PtrToStringAnsi(hint.className) ?? "");
            if (hint.name != 0) XFree(hint.name);
            if (hint.className != 0) XFree(hint.className);
        }
        if (XQueryTree(display, window, out _, out _, out nint children, out uint count) == 0) return;
        try
        {
            for (int i = 0; i < count; i++) Walk(display, Marshal.ReadIntPtr(children, i * nint.Size), pidAtom, pid, found);
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    private static long PidOf(nint display, nint window, nint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, AnyPropertyType, out _, out int format, out ulong items, out _, out nint data) != 0)
            return -1;
        try { return format == 32 && items == 1 ? Marshal.ReadInt64(data) : -1; }
        finally
        {
            if (data != 0) XFree(data);
        }
    }
}
