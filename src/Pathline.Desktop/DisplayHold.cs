using System.Runtime.InteropServices;
using Pathline.App;

namespace Pathline.Desktop;

/// <summary>A connection of our own to the X display, made before the window opens and held until it is open.
/// Raylib (5.5) goes on when its window library cannot open the display or make an OpenGL window, and calls
/// OpenGL through functions it never loaded: the process dies at address 0 with nothing said. So the window is
/// opened only once this connection shows that the display answers and offers OpenGL, and while it is held the
/// server has a client, so it cannot reset (as an X server does when its last client leaves) under the window
/// library's own connection. Where there is no X display to ask (another system, Wayland) it checks nothing.</summary>
internal sealed class DisplayHold : IDisposable
{
    /// <summary>The OpenGL libraries the window library tries, in its order.</summary>
    private static readonly string[] GlLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    private nint _display;

    /// <summary>Why the window cannot open here, or null when it can.</summary>
    public string? Problem { get; }

    private DisplayHold(nint display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    public static DisplayHold Open()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name)) return new DisplayHold(0, null);
        try
        {
            nint display = DisplayConnect.Open(() => Xlib.XOpenDisplay(0), Thread.Sleep);
            if (display == 0) return new DisplayHold(0, $"no X server answers on display '{name}'");
            var hold = new DisplayHold(display, OpenGlProblem(display, name));
            if (hold.Problem is not null) hold.Dispose();
            return hold;
        }
        catch (DllNotFoundException)
        {
            return new DisplayHold(0, "the X client library (libX11.so.6) is not installed");
        }
    }

    private static string? OpenGlProblem(nint display, string name)
    {
        if (Xlib.XQueryExtension(display, "GLX", out _, out _, out _) == 0) return $"display '{name}' offers no OpenGL (GLX)";
        foreach (string library in GlLibraries)
            if (NativeLibrary.TryLoad(library, out _)) return null;
        return "no OpenGL library (libGLX.so.0 or libGL.so.1) is installed";
    }

    public void Dispose()
    {
        if (_display == 0) return;
        Xlib.XCloseDisplay(_display);
        _display = 0;
    }
}
