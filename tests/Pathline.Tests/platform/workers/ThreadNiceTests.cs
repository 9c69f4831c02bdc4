namespace Pathline.Tests.Platform.Workers;

public class ThreadNiceTests
{
    [Fact]
    public void Lowering_a_thread_sets_its_priority_and_on_linux_its_nice_value_to_the_lowest()
    {
        (bool lowered, ThreadPriority priority, int? nice) seen = default;
        // A thread of its own: a nice value once raised cannot be lowered again without privileges.
        var thread = new Thread(() => seen = (ThreadNice.LowerCurrent(), Thread.CurrentThread.Priority, ThreadNice.OfCurrent()));
        thread.Start();
        // Join comes before the asserts because the thread writes the captured tuple; read
        // earlier, it could still hold its defaults.
        thread.Join();

        Assert.True(seen.lowered);
        Assert.Equal(ThreadPriority.Lowest, seen.priority);
        Assert.Equal(OperatingSystem.IsLinux() ? ThreadNice.Lowest : null, seen.nice);
    }

    public static TheoryData<string, StandInNiceCalls, bool, bool> Lowerings => new()
    {
        { "done", new StandInNiceCalls { SetAnswer = 0 }, true, true },
        { "refused", new StandInNiceCalls { SetAnswer = -1 }, false, true },
        { "no C library", new StandInNiceCalls { Missing = new DllNotFoundException() }, false, false },
        { "no such call in it", new StandInNiceCalls { Missing = new EntryPointNotFoundException() }, false, false },
        // Elsewhere the thread priority set first is all there is, and nothing is asked of a C library.
        { "not Linux", new StandInNiceCalls { IsLinux = false, SetAnswer = -1 }, true, false },
    };

    [Theory]
    [MemberData(nameof(Lowerings))]
    public void Lowering_answers_whether_the_system_took_the_lowest_nice_value_for_the_calling_thread(
        string system, StandInNiceCalls calls, bool lowered, bool asked)
    {
        (bool answer, ThreadPriority priority) seen = default;
        // The priority is read inside the lambda, since Thread.CurrentThread on the test's side
        // would be a different thread.
        var thread = new Thread(() => seen = (ThreadNice.LowerCurrent(calls), Thread.CurrentThread.Priority));
        thread.Start();
        thread.Join();

        Assert.True(lowered == seen.answer, system);
        Assert.Equal(ThreadPriority.Lowest, seen.priority);
        Assert.Equal(asked ? (StandInNiceCalls.ThreadId, ThreadNice.Lowest) : null, calls.SetAsked);
    }

    /// <summary>
    /// The old-error row shows why the error must be cleared before the call: LastError falls back
    /// to StaleError, here 3, until ClearLastError puts 0 in its place. Without that, a true -1
    /// would read as a failure and give null.
    /// </summary>
    public static TheoryData<string, StandInNiceCalls, int?> Readings => new()
    {
        { "a nice value", new StandInNiceCalls { GetAnswer = 7 }, 7 },
        { "the highest", new StandInNiceCalls { GetAnswer = -20 }, -20 },
        // -1 is a nice value as well as the failure's answer: only the error number tells them apart.
        { "-1 with no error", new StandInNiceCalls { GetAnswer = -1 }, -1 },
        { "-1 with an error", new StandInNiceCalls { GetAnswer = -1, ErrorOfGet = 3 }, null },
        { "-1 after an old error", new StandInNiceCalls { GetAnswer = -1, StaleError = 3 }, -1 },
        { "an error with a value", new StandInNiceCalls { GetAnswer = 5, ErrorOfGet = 3 }, 5 },
        { "no C library", new StandInNiceCalls { Missing = new DllNotFoundException() }, null },
        { "no such call in it", new StandInNiceCalls { Missing = new EntryPointNotFoundException() }, null },
        { "not Linux", new StandInNiceCalls { IsLinux = false, GetAnswer = 7 }, null },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reading_gives_the_calling_threads_nice_value_or_null_where_there_is_none(
        string system, StandInNiceCalls calls, int? nice)
    {
        Assert.True(nice == ThreadNice.OfCurrent(calls), system);
        // The recorded id shows that the question was put for the calling thread, and the null
        // that no question got through off Linux or without the library.
        Assert.Equal(calls.IsLinux && calls.Missing is null ? StandInNiceCalls.ThreadId : null, calls.GetAsked);
    }

    [Fact]
    public void A_failure_other_than_a_missing_library_is_not_swallowed()
    {
        // The two missing-library exceptions in the rows above become false or null; this one
        // stands for any other type, which has to reach the caller from both methods.
        var calls = new StandInNiceCalls { Missing = new InvalidOperationException() };

        Assert.Throws<InvalidOperationException>(() => ThreadNice.LowerCurrent(calls));
        Assert.Throws<InvalidOperationException>(() => ThreadNice.OfCurrent(calls));
    }
}
