/*
 * Opens an X connection, subscribes it to raw button events on the root window, and keeps running
 * totals of the primary button's presses and releases. Instances come from Open, which returns
 * null when the display, the extension or the native libraries are unavailable. The totals move
 * only while Drain runs, so drain before reading them, and compare with earlier values to find new
 * clicks, since nothing here resets them. After Dispose, Drain does nothing and the totals stay
 * readable.
 */
using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>Counts presses and releases of the primary mouse button straight from the X server's raw input
/// events, on a connection of our own. The window library keeps only the button's state between two polls,
/// so a click whose press and release arrive together (a touchpad tap) never shows there; these counts do.
/// Without X11 (another system, Wayland, no XInput 2.2) it stays off and counts nothing.</summary>
internal sealed unsafe class RawButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15, RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;

    /// <summary>
    /// Zero means closed; Drain and Dispose both test it, so a second Dispose is harmless.
    /// </summary>
    private nint _display;
    /// <summary>
    /// The X server assigns this number at run time, so it is queried on each connection rather
    /// than written as a constant.
    /// </summary>
    private readonly int _opcode;

    public int Presses { get; private set; }
    public int Releases { get; private set; }

    private RawButtonEvents(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The raw event source, or null where there is none.</summary>
    public static RawButtonEvents? Open(GameLog log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            // Passing 0 makes Xlib take the display name from the DISPLAY variable checked above.
            nint display = Xlib.XOpenDisplay(0);
            if (display == 0) return null;
            if (!Select(display, out int opcode))
            {
                Xlib.XCloseDisplay(display);
                log.System("no XInput 2.2 on this display: a click released within one frame may be missed");
                return null;
            }
            return new RawButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Native libraries are bound at the first call into them, so a missing one surfaces
            // here and not when the program starts.
            log.System($"raw mouse events unavailable ({e.Message}): a click released within one frame may be missed");
            return null;
        }
    }

    private static bool Select(nint display, out int opcode)
    {
        if (Xlib.XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return false;
        // Both values go in as the version this client wants and come back as what the server
        // supports; a nonzero status means failure.
        int major = 2, minor = 2;
        if (X.XIQueryVersion(display, ref major, ref minor) != 0) return false;
        byte* bits = stackalloc byte[4];
        // Event number n is bit n & 7 of byte n >> 3: 15 sets bit 7 of byte 1, and 16 sets bit 0
        // of byte 2.
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { deviceid = AllMasterDevices, mask_len = 4, mask = bits };
        X.XISelectEvents(display, X.XDefaultRootWindow(display), &mask, 1);
        // Xlib buffers requests, so this pushes the selection out to the server now.
        X.XFlush(display);
        return true;
    }

    /// <summary>Reads every event waiting on the connection and adds the primary button's to the counts.</summary>
    public void Drain()
    {
        if (_display == 0) return;
        // XNextEvent writes a whole XEvent, 24 C longs, which is 192 bytes on 64-bit Linux.
        byte* ev = stackalloc byte[192];
        // XNextEvent blocks on an empty queue; asking XPending first keeps the caller from
        // stalling.
        while (X.XPending(_display) > 0)
        {
            X.XNextEvent(_display, ev);
            var cookie = (EventCookie*)ev;
            // The order matters: the extension field means something only for a generic event, and
            // data is filled only once XGetEventData succeeds. Skipped events claimed no data, so
            // they need no XFreeEventData.
            if (cookie->type != GenericEvent || cookie->extension != _opcode || X.XGetEventData(_display, cookie) == 0) continue;
            var raw = (RawEvent*)cookie->data;
            if (raw->detail == PrimaryButton)
            {
                if (cookie->evtype == RawButtonPress) Presses++;
                else if (cookie->evtype == RawButtonRelease) Releases++;
            }
            X.XFreeEventData(_display, cookie);
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        Xlib.XCloseDisplay(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    /// <summary>
    /// Only the leading fields of the native struct, up to detail, are declared. That suffices
    /// because it is read through a pointer; field order and widths must match the C layout.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    private static class X
    {
        [DllImport("libX11.so.6")] public static extern nuint XDefaultRootWindow(nint display);
        [DllImport("libX11.so.6")] public static extern int XFlush(nint display);
        [DllImport("libX11.so.6")] public static extern int XPending(nint display);
        [DllImport("libX11.so.6")] public static extern int XNextEvent(nint display, byte* ev);
        [DllImport("libX11.so.6")] public static extern int XGetEventData(nint display, EventCookie* cookie);
        [DllImport("libX11.so.6")] public static extern void XFreeEventData(nint display, EventCookie* cookie);
        [DllImport("libXi.so.6")] public static extern int XIQueryVersion(nint display, ref int major, ref int minor);
        [DllImport("libXi.so.6")] public static extern int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
    }
}
