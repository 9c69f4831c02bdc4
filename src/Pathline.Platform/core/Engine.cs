namespace Pathline.Platform.Core;

/// <summary>Runs frames of a context in the fixed order:
/// input and time, Start, trigger contacts, UI events, Update, routines, animations, LateUpdate —
/// then the host draws — then end-of-frame routines, destruction and scene swaps. A paused frame moves no
/// clock and runs the same phases for the interface alone (see <see cref="Lifecycle.RunsWhilePaused"/>).</summary>
public static class Engine
{
    /// <summary>The fixed step of headless runs.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>Everything up to drawing. The pointer's position counts from the top-left of the screen.</summary>
    public static void BeginFrame(EngineContext ctx, PointerState pointer, float realDelta)
    {
        ctx.Input.Feed(pointer, ctx.ScreenHeight);
        // Taken once: a Resume pressed in this frame lets the world move from the next one.
        bool paused = ctx.FramePaused = ctx.Paused;
        if (paused) ctx.Time.AdvancePaused(realDelta);
        else ctx.Time.Advance(realDelta);
        ctx.Lifecycle.RunStarts(paused);
        if (!paused) ctx.Physics.DispatchContacts();
        ctx.Ui.ProcessPointer();
        ctx.Ui.ProcessKeys();
        ctx.Lifecycle.RunUpdates(paused);
        ctx.Routines.ResumeFrameWaits(paused);
        ctx.Animations.Evaluate(ctx.Time, paused);
        ctx.Lifecycle.RunLateUpdates(paused);
        ctx.Ui.ResayTexts();
    }

    /// <summary>Everything after drawing.</summary>
    public static void EndFrame(EngineContext ctx)
    {
        ctx.Routines.ResumeEndOfFrame(ctx.FramePaused);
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

    /// <summary>Runs <paramref name="frames"/> idle frames, the pointer up at the bottom-left corner.</summary>
    public static void Run(EngineContext ctx, int frames, float realDelta = FixedStep)
    {
        for (int i = 0; i < frames; i++) Step(ctx, PointerState.AtRest(ctx.ScreenHeight), realDelta);
    }
}
