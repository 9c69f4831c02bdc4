using System.Collections.Concurrent;

namespace Pathline.Generated;

/// <summary>Proven levels of this run, shared by every scene and game in the process: a proof takes seconds and
/// its result follows from the request alone, so each is made once. A proof started ahead runs on the
/// low-priority workers, so it never takes the processor from the window's frames; asking for it waits for that
/// one rather than starting another. A proof asked for before anyone started it runs at normal priority, since
/// someone is waiting for it.</summary>
public static class ProofCache
{
    private static readonly ConcurrentDictionary<GeneratedOrder.Request, Lazy<Task<ProvenLevel>>> Proofs = new();

    /// <summary>Starts proving in the background, if it has not started.</summary>
    public static void Ahead(GeneratedOrder.Request request) =>
        _ = Of(request, work => LowPriorityScheduler.Shared.Run(work));

    /// <summary>The proven level, waiting for its proof if it is still running.</summary>
    public static ProvenLevel Get(GeneratedOrder.Request request) => Of(request, Task.Run).GetAwaiter().GetResult();

    /// <summary>Whether anyone has started (or finished) proving <paramref name="request"/> in this process.</summary>
    internal static bool IsStarted(GeneratedOrder.Request request) => Proofs.TryGetValue(request, out var p) && p.IsValueCreated;

    public static bool IsReady(GeneratedOrder.Request request) => Proofs.TryGetValue(request, out var p) && p.IsValueCreated && p.Value.IsCompleted;

    private static Task<ProvenLevel> Of(GeneratedOrder.Request r, Func<Func<ProvenLevel>, Task<ProvenLevel>> start) =>
        Proofs.GetOrAdd(r, key => new Lazy<Task<ProvenLevel>>(() =>
            start(() => LevelProof.Find(key.seed, key.kind, key.difficulty)))).Value;
}
