using Pathline.App;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>The engine's part of a look, read as a record: the run's records it shows stay as they were at the
/// look however the run goes on.</summary>
public class EngineStateTests
{
    [Fact]
    public void A_look_shows_the_log_and_the_sounds_as_they_were_when_it_was_taken()
    {
        using var session = new GameSession(new RunOptions { Headless = true, Frames = 3 }, new TinyGame(), null, null);
        var ctx = session.Context;
        session.Step();
        ctx.Log.System("before");
        ctx.Audio.Played.Add(new PlayedSound(1, "pop", "Sfx", 0.123456f, 1.0006f));

        var look = EngineState.Read(ctx);
        ctx.Log.System("after");
        ctx.Audio.Played.Add(new PlayedSound(2, "crash", "Sfx", 1f, 1f));
        ctx.Analytics.NewProgressionEvent(ProgressionStatus.Start, "2");

        Assert.Equal("before", Assert.Single(look.log));
        Assert.Equal(new PlayedSound(1, "pop", "Sfx", 0.123f, 1.001f), Assert.Single(look.sounds));
        Assert.Empty(look.analytics);
        Assert.Equal(["before", "after"], EngineState.Read(ctx).log);
        Assert.Throws<ArgumentOutOfRangeException>(() => look.sounds[1]);
    }

    /// <summary>The pointer and the snapshot's rectangles count from the same corner: a press at the middle of a
    /// button's rectangle presses that button, on a screen of any height.</summary>
    [Theory]
    [InlineData(960)]
    [InlineData(600)]
    public void A_press_at_the_middle_of_a_buttons_rectangle_presses_it(int height)
    {
        using var session = new GameSession(new RunOptions { Headless = true }, new TinyGame(), null, null);
        session.Context.ScreenHeight = height;
        session.Step();
        var go = Assert.Single(EngineState.Read(session.Context).buttons);

        session.BeginFrame(new PointerState { pressed = true, held = true, position = go.rect.Centre }, Engine.FixedStep);
        session.EndFrame();
        session.BeginFrame(new PointerState { released = true, position = go.rect.Centre }, Engine.FixedStep);
        session.EndFrame();

        Assert.Equal(1, session.Context.Prefs.GetInt("clicks", 0));
    }
}
