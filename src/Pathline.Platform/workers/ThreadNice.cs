using System.Runtime.InteropServices;

namespace Pathline.Platform.Workers;

/// <summary>Puts the calling thread at the back of the queue for the processor. .NET's own thread priority
/// reaches the scheduler on Windows only; on Linux each thread has its own nice value, which the C library's
/// <c>setpriority</c> sets for a thread id, and a user may always raise it (lower the priority).</summary>
public static class ThreadNice
{
    /// <summary>The nicest a thread can be: it runs only when no one else wants the processor.</summary>
    public const int Lowest = 19;
    private const int OfProcess = 0;

    /// <summary>Lowers the calling thread's priority as far as it goes; false when the system refused.</summary>
    public static bool LowerCurrent()
    {
        try { Thread.CurrentThread.Priority = ThreadPriority.Lowest; }
        catch (ThreadStateException) { }
        if (!OperatingSystem.IsLinux()) return true;
        try { return setpriority(OfProcess, (uint)gettid(), Lowest) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    /// <summary>The calling thread's nice value (Linux), or null where there is none to read.</summary>
    public static int? OfCurrent()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            Marshal.SetLastPInvokeError(0);
            int nice = getpriority(OfProcess, (uint)gettid());
            return nice == -1 && Marshal.GetLastPInvokeError() != 0 ? null : nice;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setpriority(int which, uint who, int prio);

    [DllImport("libc", SetLastError = true)]
    private static extern int getpriority(int which, uint who);

    [DllImport("libc")]
    private static extern int gettid();
}
