/*
 * Checks a task scheduler that runs work on a fixed number of background threads of its own at low
 * priority. The tests start work through Run and watch from inside it which threads it lands on.
 * They hold threads with a barrier or an event to force the crowded cases, and bound the waits for
 * those by time, so that a deadlock shows as a failure and not as a hang.
 */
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
            // Inside a task of the scheduler, Current is that scheduler; without this option the
            // loop would use the default one and its pool threads.
            Parallel.For(0, 64, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, _ =>
            {
                threads[Environment.CurrentManagedThreadId] = ThreadNice.OfCurrent();
                // Keeps each turn busy long enough for other workers to join the loop.
                Thread.SpinWait(20_000);
            });
            return Environment.CurrentManagedThreadId;
        });

        // The caller of a loop works on it too, so the outer task's thread must be among those
        // seen.
        Assert.Contains(outer, threads.Keys);
        Assert.InRange(threads.Count, 1, 3);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads.Keys);
        if (OperatingSystem.IsLinux()) Assert.All(threads.Values, nice => Assert.Equal(ThreadNice.Lowest, nice));
    }

    /// <summary>Loops started from its tasks on as many of its threads as it has, all at once: each loop's caller
    /// waits for the parts it queued, so a waiter must run them itself or no thread is left to run them.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public async Task Loops_started_from_every_one_of_its_threads_at_once_all_finish(int threads, int loops)
    {
        var scheduler = new LowPriorityScheduler(threads);
        using var go = new Barrier(loops);
        var runs = Enumerable.Range(0, loops).Select(_ => scheduler.Run(() =>
        {
            // No loop starts before all tasks hold a thread, so no idle worker is left to take the
            // queued parts.
            go.SignalAndWait(TimeSpan.FromSeconds(30));
            int sum = 0;
            Parallel.For(0, 64, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, i =>
            {
                Interlocked.Add(ref sum, i);
                Thread.SpinWait(20_000);
            });
            return sum;
        })).ToArray();

        var all = Task.WhenAll(runs);
        Assert.Same(all, await Task.WhenAny(all, Task.Delay(TimeSpan.FromSeconds(60))));
        // Each index from 0 to 63 counted exactly once gives 2016.
        Assert.All(await all, sum => Assert.Equal(64 * 63 / 2, sum));
    }

    /// <summary>
    /// The division drops the remainder, so 15 gives 3; a single processor would give 0 and is
    /// raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(8, 2)]
    [InlineData(15, 3)]
    [InlineData(32, 8)]
    public void The_shared_workers_are_a_quarter_of_the_processors_and_at_least_one(int processors, int threads) =>
        Assert.Equal(threads, LowPriorityScheduler.SharedThreads(processors));

    [Theory]
    [InlineData(-2, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void It_has_the_threads_it_was_given_and_at_least_one(int threads, int level)
    {
        Assert.Equal(level, new LowPriorityScheduler(threads).MaximumConcurrencyLevel);
    }

    [Fact]
    public void The_shared_one_has_the_quarter_of_this_machine()
    {
        Assert.Equal(LowPriorityScheduler.SharedThreads(Environment.ProcessorCount), LowPriorityScheduler.Shared.MaximumConcurrencyLevel);
    }

    /// <summary>With both threads held, a third task waits its turn: no thread is started beyond the two, however
    /// many tasks come. The two are named in order and do not keep the process alive.</summary>
    [Fact]
    public async Task It_starts_its_threads_once_and_no_more_than_it_was_given()
    {
        var scheduler = new LowPriorityScheduler(2);
        using var release = new ManualResetEventSlim();
        var running = new ConcurrentBag<(string? name, bool background)>();
        // ToList starts all three tasks here; a lazy query would start none before the wait below.
        var tasks = Enumerable.Range(0, 3).Select(_ => scheduler.Run(() =>
        {
            running.Add((Thread.CurrentThread.Name, Thread.CurrentThread.IsBackground));
            release.Wait();
            return 0;
        })).ToList();

        SpinWait.SpinUntil(() => running.Count >= 2, TimeSpan.FromSeconds(30));
        // Gives a third thread, if one were wrongly started, time to show up in the count.
        Thread.Sleep(200);
        Assert.Equal(2, running.Count);
        // The bag keeps no order, so the names are sorted before comparing.
        Assert.Equal(["low-priority worker 1", "low-priority worker 2"], running.Select(r => r.name).Order());
        Assert.All(running, r => Assert.True(r.background));

        release.Set();
        await Task.WhenAll(tasks);
        // The third task ran once a thread came free: it was queued, not dropped.
        Assert.Equal(3, running.Count);
    }
}
