using System.Collections.Concurrent;

namespace Pathline.Platform.Workers;

/// <summary>Runs tasks on threads of its own that give way to every other thread of the machine, so the thread
/// that draws the window always has a core of its own. A
/// <see cref="Parallel"/> loop started from one of its tasks stays on it when the loop's options name
/// <see cref="TaskScheduler.Current"/> (left unnamed, a loop takes the thread pool's). The threads start on the
/// first task and end with the process.</summary>
public sealed class LowPriorityScheduler : TaskScheduler
{
    private readonly BlockingCollection<Task> _queue = new();
    private readonly int _threads;
    private int _started;

    /// <summary>The one the game's background work shares, on <see cref="SharedThreads"/> threads.</summary>
    public static LowPriorityScheduler Shared { get; } = new(SharedThreads(Environment.ProcessorCount));

    /// <summary>A quarter of the processors, at least one. Every garbage collection stops all the program's threads
    /// first, the window's among them, and a thread of the lowest priority on a busy machine answers late: with a
    /// thread on every processor but one the window's frame waited up to 80 ms on a collection while proofs ran,
    /// with three threads on fifteen processors about 5 ms. The proofs take longer, but nobody waits for them.</summary>
    public static int SharedThreads(int processors) => Math.Max(1, processors / 4);

    public LowPriorityScheduler(int threads) { _threads = Math.Max(1, threads); }

    public override int MaximumConcurrencyLevel => _threads;

    /// <summary>Starts <paramref name="work"/> on one of the threads.</summary>
    public Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, this);

    protected override void QueueTask(Task task)
    {
        StartThreads();
        _queue.Add(task);
    }

    // A task waited for runs on the waiting thread rather than wait its turn: that thread is waiting anyway. That
    // holds for a task already queued too: a loop's caller waits for the parts it queued, and when every thread is
    // such a caller no other is left to run them. A queued task run here is skipped when a thread reaches it.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    private void StartThreads()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        for (int i = 0; i < _threads; i++)
            new Thread(Work) { IsBackground = true, Name = "low-priority worker " + (i + 1) }.Start();
    }

    private void Work()
    {
        ThreadNice.LowerCurrent();
        foreach (var task in _queue.GetConsumingEnumerable()) TryExecuteTask(task);
    }
}
