using System.Runtime.InteropServices;

namespace Pathline.Desktop;

/// <summary>Runs a native call with the process's standard output and error pointed at /dev/null. Opening
/// the sound device on a machine without one makes the sound libraries print some thirty lines straight to
/// the terminal; the game says what matters once, in its own log. Where this cannot be done (not a Unix
/// system, no /dev/null) the call simply runs.</summary>
internal static partial class QuietNativeOutput
{
    private const int StdOut = 1, StdErr = 2, WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            call();
            return;
        }
        Console.Out.Flush();
        Console.Error.Flush();
        int sink = open("/dev/null", WriteOnly);
        int savedOut = dup(StdOut), savedErr = dup(StdErr);
        bool redirected = sink >= 0 && savedOut >= 0 && savedErr >= 0 && dup2(sink, StdOut) >= 0 && dup2(sink, StdErr) >= 0;
        try
        {
            call();
        }
        finally
        {
            // The C library buffers what was printed; it must reach /dev/null before the terminal comes back.
            fflush(IntPtr.Zero);
            if (redirected)
            {
                dup2(savedOut, StdOut);
                dup2(savedErr, StdErr);
            }
            Close(savedOut, savedErr, sink);
        }
    }

    private static void Close(params int[] fds)
    {
        foreach (int fd in fds)
            if (fd >= 0) close(fd);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);

    [LibraryImport("libc")]
    private static partial int fflush(IntPtr stream);
}
