using System.Runtime.InteropServices;

namespace Pathline.Platform.Workers;

/// <summary>The system's own answers and the C library's calls, as <see cref="ThreadNice"/> makes them outside
/// tests.</summary>
public sealed class LibcNiceCalls : INiceCalls
{
    private const int OfProcess = 0;

    /// <summary>The one there is need of.</summary>
    public static LibcNiceCalls Instance { get; } = new();

    private LibcNiceCalls() { }

    /// <inheritdoc/>
    public bool IsLinux => OperatingSystem.IsLinux();

    /// <inheritdoc/>
    public int CurrentThreadId() => gettid();

    /// <inheritdoc/>
    public int SetPriority(int threadId, int nice) => setpriority(OfProcess, (uint)threadId, nice);

    /// <inheritdoc/>
    public int GetPriority(int threadId) => getpriority(OfProcess, (uint)threadId);

    /// <inheritdoc/>
    public void ClearLastError() => Marshal.SetLastPInvokeError(0);

    /// <inheritdoc/>
    public int LastError() => Marshal.GetLastPInvokeError();

    [DllImport("libc", SetLastError = true)]
    private static extern int setpriority(int which, uint who, int prio);

    [DllImport("libc", SetLastError = true)]
    private static extern int getpriority(int which, uint who);

    [DllImport("libc")]
    private static extern int gettid();
}
