/*
 * Checks how an EngineContext becomes current, how it gives way to another, and how Application
 * and ContextStatic read and write whichever one is current. Contexts nest like a stack: creating
 * one makes it current, and disposing it brings back the one before. A dispose out of turn is
 * ignored, so the nesting of the using blocks matters.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Core;

public class ContextTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_close_asked_for_by_the_user_goes_through_unless_the_guard_says_no(bool? guardAnswer, bool quits)
    {
        using var ctx = TestContext.Create(1);
        int asked = 0;
        // With a null case no guard is installed, so nothing is asked and the close goes through.
        // Otherwise the guard is asked once and its answer decides.
        if (guardAnswer is { } answer) Application.wantsToQuit = () => { asked++; return answer; };

        ctx.AskToQuit();

        Assert.Equal(quits, ctx.QuitRequested);
        Assert.Equal(guardAnswer is null ? 0 : 1, asked);
    }

    [Fact]
    public void Application_reads_and_writes_the_current_run()
    {
        using var ctx = TestContext.Create(1);
        Assert.Equal("Pathline", Application.windowTitle);
        Assert.True(Application.isFocused);
        Assert.False(Application.isPaused);

        Application.windowTitle = "Pathline - Level 3";
        Application.isPaused = true;
        // Focus is set on the context and read through Application, while title and pause go the
        // other way, so both directions are seen to share one state.
        ctx.Focused = false;
        Application.Quit();

        Assert.Equal("Pathline - Level 3", ctx.WindowTitle);
        Assert.True(ctx.Paused);
        Assert.False(Application.isFocused);
        Assert.True(ctx.QuitRequested);
    }

    [Fact]
    public void Application_quit_is_not_held_back_by_the_guard()
    {
        using var ctx = TestContext.Create(1);
        Application.wantsToQuit = () => false;

        Application.Quit();

        Assert.True(ctx.QuitRequested);
    }

    [Fact]
    public void Disposing_a_context_makes_the_one_before_it_current_again_and_tears_its_scene_down()
    {
        using var outer = TestContext.Create(1);
        var inner = TestContext.Create(2);
        var log = new CallLog();
        inner.Scenes.Active.Add(Probe.On("Inner", log).gameObject);
        Assert.Same(inner, EngineContext.Current);

        inner.Dispose();

        Assert.Same(outer, EngineContext.Current);
        Assert.Equal(["Inner.Awake", "Inner.OnEnable", "Inner.OnDisable", "Inner.OnDestroy"], log.entries);
    }

    [Fact]
    public void Disposing_a_context_that_is_not_current_changes_nothing()
    {
        using var outer = TestContext.Create(1);
        var inner = TestContext.Create(2);
        // This dispose counts and makes the outer context current. The repeated one further down
        // must neither touch the outer context nor tear down the probe added to it since.
        inner.Dispose();
        var log = new CallLog();
        outer.Scenes.Active.Add(Probe.On("Outer", log).gameObject);

        inner.Dispose();
        // The outer context is disposed while a third one is on top, so the call is ignored. When
        // the block ends, the outer one is current again and its probe has not been destroyed.
        using (TestContext.Create(3)) outer.Dispose();

        Assert.Same(outer, EngineContext.Current);
        Assert.Equal(["Outer.Awake", "Outer.OnEnable"], log.entries);
    }

    [Fact]
    public void Without_a_context_the_engine_says_so_and_context_values_read_as_their_default()
    {
        var value = new ContextStatic<string>();
        (bool has, string? message, string? read) seen = default;

        // The current context belongs to a thread, so a new thread starts without one, whatever
        // the test thread has.
        var thread = new Thread(() =>
        {
            // Without a context there is nothing to keep the value under: the write is dropped
            // without an error and reads back as null.
            value.Value = "dropped";
            string? message = null;
            try { _ = EngineContext.Current; }
            catch (InvalidOperationException e) { message = e.Message; }
            seen = (EngineContext.HasCurrent, message, value.Value);
        });
        thread.Start();
        thread.Join();

        Assert.Equal((false, "No engine context is current on this thread.", (string?)null), seen);
    }

    [Fact]
    public void Each_context_keeps_its_own_context_value()
    {
        var value = new ContextStatic<int>();
        using var first = TestContext.Create(1);
        value.Value = 7;
        using (TestContext.Create(2))
        {
            // The value is kept per context, so the second starts at 0 and its 9 does not replace
            // the 7 of the first.
            Assert.Equal(0, value.Value);
            value.Value = 9;
            Assert.Equal(9, value.Value);
        }

        Assert.Equal(7, value.Value);
    }

    [Fact]
    public void Every_game_object_made_under_a_context_is_counted()
    {
        using var ctx = TestContext.Create(1);
        long before = ctx.ObjectsCreated;
        var template = new GameObject("T");
        new GameObject("Child").transform.SetParent(template.transform, false);
        GameObject.CreateUi("Ui");

        EngineObject.Instantiate(template);

        // Five objects: "T", "Child" and "Ui" make three, and the copy of "T" adds a root and a
        // child.
        Assert.Equal(before + 5, ctx.ObjectsCreated);
    }
}
