/*
 * Checks how scenes are swapped, both by the plain load and by the asynchronous one. A test
 * creates a context, registers scenes "A" and "B" with a shared call log, then steps the engine
 * frame by frame and compares the logged callbacks, the active scene and the load operation's
 * state. SceneManager takes no context, so the context has to be created before it is called.
 * Loads are only requested by the calls; the frames run afterwards carry them out.
 */
using System.Collections;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Scenes;

public class SceneLoadTests
{
    /// <summary>Scenes "A" and "B", each with one probe named after the scene.</summary>
    private static CallLog Register(EngineContext ctx)
    {
        // Both scene builders capture this one log, so the order of entries across the two scenes
        // can be compared.
        var log = new CallLog();
        foreach (var name in new[] { "A", "B" })
            ctx.Scenes.Register(name, scene => scene.Add(Probe.On(name, log).gameObject));
        // Loads at once, without a frame, so a test can find "A" before running the engine.
        ctx.Scenes.LoadNow("A");
        return log;
    }

    [Fact]
    public void LoadScene_SwapsAtTheEndOfTheFrame_KeptObjectsSurvive()
    {
        using var ctx = TestContext.Create(1);
        var log = Register(ctx);
        var keeper = Probe.On("Keeper", log);
        ctx.Scenes.Active.Add(keeper.gameObject);
        EngineObject.DontDestroyOnLoad(keeper.gameObject);
        var a = ctx.Scenes.Active.Find("A")!.GetComponent<Probe>()!;
        Engine.Run(ctx, 1);
        a.onUpdate = _ => SceneManager.LoadScene("B");
        // Drops what start-up and the first frame logged; the exact list below covers a single
        // frame.
        log.Clear();

        Engine.Run(ctx, 1);

        // The load requested in A.Update waits until both LateUpdates have run. A is torn down
        // before B wakes, and the keeper gets no OnDisable.
        Assert.Equal(["A.Update", "Keeper.Update", "A.LateUpdate", "Keeper.LateUpdate", "A.OnDisable", "A.OnDestroy", "B.Awake", "B.OnEnable"],
            log.entries);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.True(EngineObject.IsGone(a.gameObject));
        Engine.Run(ctx, 1);
        // Two live probes log four update entries a frame, so the last four belong to the frame
        // just run.
        Assert.Contains("Keeper.Update", log.entries.TakeLast(4));
        Assert.False(EngineObject.IsGone(keeper.gameObject));
    }

    [Fact]
    public void LoadingAnUnknownScene_IsLoggedAndChangesNothing()
    {
        using var ctx = TestContext.Create(1);
        Register(ctx);
        SceneManager.LoadScene("Nowhere");
        var op = SceneManager.LoadSceneAsync("Nowhere");
        Engine.Run(ctx, 5);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        // An unknown scene still gives an operation that finishes, so code waiting on it is not
        // stuck.
        Assert.True(op.isDone);
        Assert.Contains(ctx.Log.Lines, l => l.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadSceneAsync_HoldsAt90PercentUntilAllowed_ThenSwaps()
    {
        using var ctx = TestContext.Create(1);
        var log = Register(ctx);
        Engine.Run(ctx, 1);
        log.Clear();
        var op = SceneManager.LoadSceneAsync("B");
        // Must be set before the next frame, or the load could go through.
        op.allowSceneActivation = false;
        var progress = new List<float>();

        for (int i = 0; i < 10; i++)
        {
            Engine.Run(ctx, 1);
            progress.Add(op.progress);
        }

        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.Equal(0.9f, progress[^1], 4);
        // Pairs each of the ten readings with its successor; equal neighbours are allowed because
        // progress rests at 0.9.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First <= p.Second), string.Join(", ", progress));
        Assert.True(progress[0] < 0.9f);
        Assert.False(op.isDone);
        Assert.DoesNotContain("B.Awake", log.entries);

        op.allowSceneActivation = true;
        Engine.Run(ctx, 1);

        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        // Skips the A.Update and A.LateUpdate entries of the waiting frames, leaving the swap
        // itself.
        Assert.Equal(["A.OnDisable", "A.OnDestroy", "B.Awake", "B.OnEnable"], log.entries.SkipWhile(e => e != "A.OnDisable"));
    }

    private static IEnumerator AwaitLoad(AsyncOperation op, Action done)
    {
        yield return op;
        done();
    }

    [Fact]
    public void ARoutineYieldingALoadOnAKeptObject_ResumesOnceItIsDone()
    {
        using var ctx = TestContext.Create(1);
        Register(ctx);
        var keeper = Probe.On("Keeper", null);
        ctx.Scenes.Active.Add(keeper.gameObject);
        // The routine lives on this object, so it has to outlast scene "A" to see the load finish.
        EngineObject.DontDestroyOnLoad(keeper.gameObject);
        string? sceneWhenResumed = null;
        var op = SceneManager.LoadSceneAsync("B");
        keeper.StartCoroutine(AwaitLoad(op, () => sceneWhenResumed = SceneManager.GetActiveScene().name));

        Engine.Run(ctx, 10);

        Assert.True(op.isDone);
        Assert.Equal("B", sceneWhenResumed);
    }

    [Fact]
    public void KeepingALooseObject_BringsItAliveAmongTheKeptOnes()
    {
        using var ctx = TestContext.Create(1);
        var log = Register(ctx);
        var keeper = Probe.On("Keeper", log);
        // This keeper was never added to a scene; being kept is what makes it receive updates.
        EngineObject.DontDestroyOnLoad(keeper.gameObject);
        SceneManager.LoadScene("B");
        Engine.Run(ctx, 2);
        Assert.Same(ctx.Scenes.Persistent, keeper.gameObject.scene);
        // One update per frame: the swap to "B" neither skips nor repeats one.
        Assert.Equal(2, keeper.updates);
    }
}
