using System.Collections.Concurrent;

namespace Pathline.Tests.Platform.Workers;

public class LowPrioritySchedulerTests
{
    [Fact]
    public async Task Its_tasks_and_the_loops_they_start_run_on_its_own_threads_at_the_lowest_priority()
    {
        var scheduler = new LowPriorityScheduler(3);
        var threads = new ConcurrentDictionary<int, int?>();
        int outer = await scheduler.Run(() =>
        {
            Parallel.For(0, 64, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, _ =>
            {
                threads[Environment.CurrentManagedThreadId] = ThreadNice.OfCurrent();
                Thread.SpinWait(20_000);
            });
            return Environment.CurrentManagedThreadId;
        });

        Assert.Contains(outer, threads.Keys);
        Assert.InRange(threads.Count, 1, 3);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads.Keys);
        if (OperatingSystem.IsLinux()) Assert.All(threads.Values, nice => Assert.Equal(ThreadNice.Lowest, nice));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(8, 2)]
    [InlineData(15, 3)]
    [InlineData(32, 8)]
    public void The_shared_workers_are_a_quarter_of_the_processors_and_at_least_one(int processors, int threads) =>
        Assert.Equal(threads, LowPriorityScheduler.SharedThreads(processors));
}
