namespace Pathline.Platform.Workers;

/// <summary>Puts the calling thread at the back of the queue for the processor. .NET's own thread priority
/// reaches the scheduler on Windows only; on Linux each thread has its own nice value, which the C library's
/// <c>setpriority</c> sets for a thread id, and a user may always raise it (lower the priority).</summary>
public static class ThreadNice
{
    /// <summary>The nicest a thread can be: it runs only when no one else wants the processor.</summary>
    public const int Lowest = 19;

    /// <summary>Lowers the calling thread's priority as far as it goes; false when the system refused.</summary>
    public static bool LowerCurrent() => LowerCurrent(LibcNiceCalls.Instance);

    /// <summary>As <see cref="LowerCurrent()"/>, asking <paramref name="calls"/> of the system.</summary>
    public static bool LowerCurrent(INiceCalls calls)
    {
        try { Thread.CurrentThread.Priority = ThreadPriority.Lowest; }
        catch (ThreadStateException) { }
        if (!calls.IsLinux) return true;
        try { return calls.SetPriority(calls.CurrentThreadId(), Lowest) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    /// <summary>The calling thread's nice value (Linux), or null where there is none to read.</summary>
    public static int? OfCurrent() => OfCurrent(LibcNiceCalls.Instance);

    /// <summary>As <see cref="OfCurrent()"/>, asking <paramref name="calls"/> of the system.</summary>
    public static int? OfCurrent(INiceCalls calls)
    {
        if (!calls.IsLinux) return null;
        try
        {
            calls.ClearLastError();
            int nice = calls.GetPriority(calls.CurrentThreadId());
            return nice == -1 && calls.LastError() != 0 ? null : nice;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }
}
