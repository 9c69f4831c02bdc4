namespace Pathline.Tests.Platform.Workers;

/// <summary>A system that answers as it is told: which system it is, what the nice calls return, the error number
/// they leave and whether the C library is there at all. It keeps what it was asked.</summary>
public sealed class StandInNiceCalls : INiceCalls
{
    public const int ThreadId = 4242;

    public bool IsLinux { get; init; } = true;
    public int SetAnswer { get; init; }
    public int GetAnswer { get; init; }
    /// <summary>The error number the get call leaves behind.</summary>
    public int ErrorOfGet { get; init; }
    /// <summary>An error number left over from an earlier call, there until cleared.</summary>
    public int StaleError { get; init; }
    /// <summary>What every call into the C library throws, if anything.</summary>
    public Exception? Missing { get; init; }

    public (int threadId, int nice)? SetAsked { get; private set; }
    public int? GetAsked { get; private set; }
    private int? _error;

    public int CurrentThreadId() => Call(() => ThreadId);

    public int SetPriority(int threadId, int nice) => Call(() =>
    {
        SetAsked = (threadId, nice);
        return SetAnswer;
    });

    public int GetPriority(int threadId) => Call(() =>
    {
        GetAsked = threadId;
        if (ErrorOfGet != 0) _error = ErrorOfGet;
        return GetAnswer;
    });

    public void ClearLastError() => _error = 0;

    public int LastError() => _error ?? StaleError;

    private T Call<T>(Func<T> answer) => Missing is null ? answer() : throw Missing;
}
