/*
 * Raises event channels and compares what their listeners counted or logged. Channels.Build puts a
 * collector, a manager and the channel assets in the active scene, and has to follow
 * TestContext.Create because it uses the current context. The flag and the listeners live on the
 * channel itself, so NextScene, which reuses the assets, shows what the collector clears and what
 * survives. Tests of the static calls go through the built assets, while Scores and FirstScore are
 * raised directly.
 */
using Pathline.Framework;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Framework;

public class EventChannelTests
{
    [Fact]
    public void A_run_once_channel_fires_once_per_scene_and_again_after_the_collector_cleared_it()
    {
        using var ctx = TestContext.Create(1);
        var scene = Channels.Build();
        // Kept because the asset outlives its manager, so its flag and listeners can be read after
        // the scene has ended.
        var channel = scene.manager.gameStartEvent!;
        int calls = 0;
        GameStartEvent.Register(() => calls++);

        GameStartEvent.Invoke();
        GameStartEvent.Invoke();
        // The first Invoke raised the channel's flag, and a run-once channel ignores further calls
        // while it is up.
        Assert.Equal(1, calls);

        scene = scene.NextScene();
        Assert.False(channel.isActive);
        Assert.False(channel.hasListener);
        GameStartEvent.Register(() => calls += 10);
        GameStartEvent.Invoke();
        // 1 from the first scene and 10 from the second; a listener left over from the first scene
        // would have made it 12.
        Assert.Equal(11, calls);
    }

    [Fact]
    public void A_channel_that_never_had_a_listener_keeps_its_flag_across_scenes()
    {
        using var ctx = TestContext.Create(1);
        var scene = Channels.Build();
        var channel = scene.manager.gameStartEvent!;

        GameStartEvent.Invoke();
        Assert.True(channel.isActive);
        scene = scene.NextScene();
        // The collector learns of a channel when a listener registers. This one had none, so the
        // end of the scene passed it by and its flag is still up.
        Assert.True(channel.isActive);

        int calls = 0;
        GameStartEvent.Register(() => calls++);
        GameStartEvent.Invoke();
        Assert.Equal(0, calls);
        // The raised flag silenced the new listener; lowering it by hand is what lets the next
        // Invoke through.
        channel.ResetActivation();
        GameStartEvent.Invoke();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Listeners_run_in_order_as_often_as_registered_and_unregistering_removes_one_occurrence()
    {
        using var ctx = TestContext.Create(1);
        var scene = Channels.Build();
        var channel = scene.manager.reviveEvent!;
        var log = new List<string>();
        Action a = () => log.Add("a");
        Action b = () => log.Add("b");
        ReviveEvent.Register(a);
        ReviveEvent.Register(b);
        ReviveEvent.Register(a);
        // Takes out the last occurrence: a, b, a becomes a, b. Removing the first would leave b, a
        // and fail the order below.
        ReviveEvent.UnRegister(a);
        // A fresh lambda equals no registered delegate, so this must change nothing and must not
        // throw.
        ReviveEvent.UnRegister(() => log.Add("never registered"));

        ReviveEvent.Invoke();
        Assert.Equal(["a", "b"], log);

        ReviveEvent.UnRegister(a);
        ReviveEvent.UnRegister(b);
        scene.EndScene();
        // Invoke raised the flag and both listeners are gone by now, yet the collector still
        // clears the channel: having registered once is enough to be tracked.
        Assert.False(channel.isActive);
    }

    [Fact]
    public void A_valued_channel_hands_its_value_to_each_listener()
    {
        using var ctx = TestContext.Create(1);
        Channels.Build();
        var channel = new Scores();
        var got = new List<int>();
        channel.RegisterListener(got.Add);
        channel.RegisterListener(v => got.Add(-v));

        channel.Raise(3);
        channel.Raise(4);

        Assert.Equal([3, -3, 4, -4], got);
    }

    /// <summary>
    /// Not run-once, so 3 and then 4 both reach the listeners.
    /// </summary>
    private sealed class Scores : GameEvent<int>
    {
        public override bool runOnce => false;
    }

    /// <summary>
    /// Run-once, so values after the first are dropped until the flag is cleared.
    /// </summary>
    private sealed class FirstScore : GameEvent<int>
    {
        public override bool runOnce => true;
    }

    /// <summary>A valued channel drops the last registration of a listener, even its only one; a run-once channel
    /// hands over its first value alone; the end of the scene strips both channels of listeners and flag.</summary>
    [Fact]
    public void A_valued_channel_unregisters_runs_once_and_is_cleared_with_its_scene()
    {
        using var ctx = TestContext.Create(1);
        var scene = Channels.Build();
        var scores = new Scores();
        var first = new FirstScore();
        var got = new List<int>();
        Action<int> only = got.Add;
        scores.RegisterListener(only);
        Assert.True(scores.hasListener);
        scores.UnRegisterListener(only);
        Assert.False(scores.hasListener);
        // The list is empty again, so this 1 must not turn up in the results.
        scores.Raise(1);
        first.RegisterListener(v => got.Add(10 * v));
        first.Raise(2);
        first.Raise(3);
        scores.RegisterListener(got.Add);

        scene.EndScene();

        // Only 10 * 2 arrived: the 3 met a raised flag, and the listener added to scores last was
        // never called.
        Assert.Equal([20], got);
        Assert.Equal((false, false, false, false), (scores.hasListener, first.hasListener, scores.isActive, first.isActive));
        first.RegisterListener(v => got.Add(100 * v));
        first.Raise(4);
        // 100 * 4 shows the flag was cleared; the old listener would have added 40 as well.
        Assert.Equal([20, 400], got);
    }

    /// <summary>Without a collector in the scene (a menu scene, say) a listener still registers; nothing tracks it.</summary>
    [Fact]
    public void A_channel_takes_listeners_in_a_scene_without_a_collector()
    {
        using var ctx = TestContext.Create(1);
        var channel = new Scores();
        var panel = new VictoryPanelEvent();
        int calls = 0;
        channel.RegisterListener(_ => calls++);
        panel.RegisterHideListener(() => calls += 10);
        // A hide listener alone counts as a listener.
        Assert.True(panel.hasListener);
        panel.Show();
        panel.Hide();
        channel.Raise(1);
        // 10 from the hide, which needs the Show before it, and 1 from the raise.
        Assert.Equal(11, calls);
    }

    [Fact]
    public void Revive_fires_once_per_scene()
    {
        using var ctx = TestContext.Create(1);
        Channels.Build();
        int calls = 0;
        ReviveEvent.Register(() => calls++);
        ReviveEvent.Invoke();
        ReviveEvent.Invoke();
        Assert.Equal(1, calls);
    }

    /// <summary>S = Show, H = Hide; the calls the panel's listeners saw, s or h.</summary>
    [Theory]
    [InlineData("SS", "s")]
    [InlineData("H", "")]
    [InlineData("SHS", "shs")]
    [InlineData("SHHS", "shs")]
    public void Showing_and_hiding_a_panel_alternate_on_its_flag(string ops, string calls)
    {
        using var ctx = TestContext.Create(1);
        Channels.Build();
        var seen = "";
        VictoryPanelEvent.RegisterShow(() => seen += "s");
        // A panel keeps the first listener for each side and ignores later ones, so this text must
        // never appear in the result. In SHHS the second H finds the flag already down and calls
        // nothing, which gives shs.
        VictoryPanelEvent.RegisterShow(() => seen += "second show listener");
        VictoryPanelEvent.RegisterHide(() => seen += "h");
        VictoryPanelEvent.RegisterHide(() => seen += "second hide listener");

        foreach (char op in ops)
            if (op == 'S') VictoryPanelEvent.ShowPanel();
            else VictoryPanelEvent.HidePanel();

        Assert.Equal(calls, seen);
    }

    [Fact]
    public void The_end_of_the_scene_forgets_a_shown_panel_without_calling_its_hide_listener()
    {
        using var ctx = TestContext.Create(1);
        var scene = Channels.Build();
        var channel = scene.manager.gameOverPanelEvent!;
        int hides = 0;
        GameOverPanelEvent.RegisterHide(() => hides++);
        GameOverPanelEvent.ShowPanel();

        scene.EndScene();

        // Clearing lowers the flag directly instead of going through HidePanel, so nobody hears of
        // a hide.
        Assert.Equal(0, hides);
        Assert.False(channel.isActive);
        Assert.False(channel.hasListener);
    }

    [Fact]
    public void Game_over_and_victory_fire_once_and_show_their_panel_once()
    {
        using var ctx = TestContext.Create(1);
        Channels.Build();
        var seen = new List<string>();
        GameOverEvent.Register(() => seen.Add("over"));
        GameOverPanelEvent.RegisterShow(() => seen.Add("over panel"));
        VictoryEvent.Register(() => seen.Add("victory"));
        VictoryPanelEvent.RegisterShow(() => seen.Add("victory panel"));

        // No test step shows a panel: the event does so itself, after its own listeners, which is
        // why "over" comes before "over panel".
        GameOverEvent.Invoke();
        GameOverEvent.Invoke();
        VictoryEvent.Invoke();
        VictoryEvent.Invoke();

        Assert.Equal(["over", "over panel", "victory", "victory panel"], seen);
    }

    [Fact]
    public void Prepare_to_victory_raises_victory_three_seconds_of_game_time_later_once()
    {
        using var ctx = TestContext.Create(1);
        Channels.Build();
        var seen = new List<string>();
        GamePrepareToVictoryEvent.Register(() => seen.Add("prepare"));
        VictoryEvent.Register(() => seen.Add($"victory at {ctx.Time.time:0.0}"));
        VictoryPanelEvent.RegisterShow(() => seen.Add("panel"));
        // Half speed tells game time from real time: at 60 frames a second, three seconds of game
        // time take 360 frames.
        ctx.Time.timeScale = 0.5f;

        GamePrepareToVictoryEvent.Invoke();
        Engine.Run(ctx, 60);
        // Comes half a game second in and must neither repeat "prepare" nor start a second wait.
        GamePrepareToVictoryEvent.Invoke();
        // 60 + 288 = 348 frames, or 2.9 seconds of game time, just short of the victory.
        Engine.Run(ctx, 5 * 60 - 12);
        Assert.Equal(["prepare"], seen);
        Engine.Run(ctx, 4 * 60);

        Assert.Equal(["prepare", "victory at 3.0", "panel"], seen);
    }

    /// <summary>Whichever prepare signal comes first blocks the other for the rest of the scene.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_prepare_signals_exclude_each_other(bool overFirst)
    {
        using var ctx = TestContext.Create(1);
        Channels.Build();
        var seen = new List<string>();
        GamePrepareToOverEvent.Register(() => seen.Add("over"));
        GamePrepareToVictoryEvent.Register(() => seen.Add("prepare victory"));
        VictoryEvent.Register(() => seen.Add("victory"));

        if (overFirst) GamePrepareToOverEvent.Invoke();
        GamePrepareToVictoryEvent.Invoke();
        GamePrepareToOverEvent.Invoke();
        // Four seconds outlast the three-second wait, so a victory that should have been blocked
        // would show up here.
        Engine.Run(ctx, 4 * 60);

        Assert.Equal(overFirst ? ["over"] : ["prepare victory", "victory"], seen);
    }
}
