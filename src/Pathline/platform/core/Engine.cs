namespace Pathline.Platform;

/// <summary>Runs frames of a context in the fixed order:
/// input and time, Start, trigger contacts, UI events, Update, routines, animations, LateUpdate —
/// then the host draws — then end-of-frame routines, destruction and scene swaps. A paused frame runs
/// only the UI and the behaviours that update while paused.</summary>
public static class Engine
{
    /// <summary>The fixed step of headless runs.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>Everything up to drawing.</summary>
    public static void BeginFrame(EngineContext ctx, PointerState pointer, float realDelta)
    {
        ctx.Input.Feed(pointer);
        if (ctx.Paused)
        {
            ctx.Ui.ProcessPointer();
            ctx.Ui.ProcessKeys();
            ctx.Lifecycle.RunUpdates(pausedOnly: true);
            return;
        }
        ctx.Time.Advance(realDelta);
        ctx.Lifecycle.RunStarts();
        ctx.Physics.DispatchContacts();
        ctx.Ui.ProcessPointer();
        ctx.Ui.ProcessKeys();
        ctx.Lifecycle.RunUpdates();
        ctx.Routines.ResumeFrameWaits();
        ctx.Animations.Evaluate(ctx.Time);
        ctx.Lifecycle.RunLateUpdates();
    }

    /// <summary>Everything after drawing.</summary>
    public static void EndFrame(EngineContext ctx)
    {
        if (!ctx.Paused) ctx.Routines.ResumeEndOfFrame();
        ctx.Audio.EndFrame();
        ctx.Lifecycle.FlushDestroyed();
        ctx.Lifecycle.Compact();
        ctx.Physics.Compact();
        ctx.Animations.Compact();
        ctx.Scenes.EndOfFrame();
    }

    /// <summary>One whole frame without drawing (headless runs, tests, benchmarks).</summary>
    public static void Step(EngineContext ctx, PointerState pointer, float realDelta = FixedStep)
    {
        BeginFrame(ctx, pointer, realDelta);
        EndFrame(ctx);
    }

    /// <summary>Runs <paramref name="frames"/> idle frames.</summary>
    public static void Run(EngineContext ctx, int frames, float realDelta = FixedStep)
    {
        for (int i = 0; i < frames; i++) Step(ctx, default, realDelta);
    }
}
