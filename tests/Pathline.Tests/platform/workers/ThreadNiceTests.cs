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
        thread.Join();

        Assert.True(seen.lowered);
        Assert.Equal(ThreadPriority.Lowest, seen.priority);
        Assert.Equal(OperatingSystem.IsLinux() ? ThreadNice.Lowest : null, seen.nice);
    }
}
