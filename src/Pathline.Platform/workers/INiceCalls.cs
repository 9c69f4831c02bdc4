namespace Pathline.Platform.Workers;

/// <summary>What <see cref="ThreadNice"/> asks of the system: which system it is, and the C library's calls that
/// set and read a thread's nice value. An interface so that a test can play a system that refuses, errs or has no
/// C library; <see cref="LibcNiceCalls"/> makes the real calls.</summary>
public interface INiceCalls
{
    /// <summary>True on Linux, the one system whose threads each have a nice value of their own.</summary>
    bool IsLinux { get; }

    /// <summary>The system's id of the calling thread (<c>gettid</c>).</summary>
    int CurrentThreadId();

    /// <summary>Sets a thread's nice value (<c>setpriority</c>); 0 when done, -1 when refused.</summary>
    int SetPriority(int threadId, int nice);

    /// <summary>A thread's nice value (<c>getpriority</c>). -1 is both a nice value and the failure's answer, so only
    /// <see cref="LastError"/>, cleared before, tells them apart.</summary>
    int GetPriority(int threadId);

    /// <summary>Sets the error number of the last call to 0.</summary>
    void ClearLastError();

    /// <summary>The error number the last call left (0 for none).</summary>
    int LastError();
}
