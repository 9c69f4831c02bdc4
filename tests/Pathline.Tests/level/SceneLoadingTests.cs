using Pathline.Framework;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

public class SceneLoadingTests
{
    /// <summary>
    /// Each load creates a fresh marker object, which lets a test tell a reloaded scene from the
    /// one it replaced even though both have the same name.
    /// </summary>
    private static void RegisterScenes(EngineContext ctx, params string[] names)
    {
        foreach (var name in names) ctx.Scenes.Register(name, s => s.Add(new GameObject(name + " marker")));
    }

    /// <summary>The boot scene: the scene-list level number, the scene list, and (unless told not to) the hand-over.</summary>
    private static void RegisterBoot(EngineContext ctx, List<string> scenes, bool handOver = true)
    {
        // The default of 1 is the number in use while nothing is stored under "LN".
        var number = new LevelNumber { defaultValue = 1 };
        ctx.Scenes.Register("Boot", s =>
        {
            // The object joins the scene last, because components wake only inside a scene and
            // need the number and the scene list in place by then.
            var go = new GameObject("Boot");
            go.AddComponent<GameResourceManager>().levelNumber = number;
            go.AddComponent<LevelManager>().allScenes = scenes;
            if (handOver) go.AddComponent<Loading>();
            s.Add(go);
        });
    }

    /// <summary>
    /// The number counts from 1 and wraps round the list: with three scenes, 3 opens C and 4 opens
    /// A again. With nothing stored, the default of 1 opens A.
    /// </summary>
    [Theory]
    [InlineData(1, "A")]
    [InlineData(3, "C")]
    [InlineData(4, "A")]
    [InlineData(null, "A")]
    public void Boot_opens_the_level_scene_chosen_by_the_scene_list_number(int? stored, string expected)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } n) PlayerPrefs.SetInt("LN", n);
        RegisterScenes(ctx, "A", "B", "C");
        RegisterBoot(ctx, ["A", "B", "C"]);

        ctx.Scenes.LoadNow("Boot");
        Engine.Run(ctx, 1);

        Assert.Equal(expected, ctx.Scenes.Active.name);
    }

    /// <summary>An empty scene list, or a stored number below 1 (a damaged save): nothing sensible to open.</summary>
    [Theory]
    [InlineData(null, 0, "error: no level scene for level number 1 (0 scenes)")]
    [InlineData(0, 1, "error: no level scene for level number 0 (1 scenes)")]
    [InlineData(-2, 1, "error: no level scene for level number -2 (1 scenes)")]
    public void With_no_scene_to_choose_boot_stays_put_and_says_why(int? stored, int scenes, string logged)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } n) PlayerPrefs.SetInt("LN", n);
        RegisterScenes(ctx, "A");
        RegisterBoot(ctx, scenes == 0 ? [] : ["A"]);

        ctx.Scenes.LoadNow("Boot");
        // One frame is enough for a hand-over in the test above, so a scene opened by mistake
        // would be active after two.
        Engine.Run(ctx, 2);

        Assert.Equal("Boot", ctx.Scenes.Active.name);
        Assert.Contains(logged, ctx.Log.Lines);
    }

    /// <summary>A boot scene with scenes A, B and C and no hand-over is up; the scene-list number stored is 3 (scene C).</summary>
    private static void BootWithNumber3(EngineContext ctx)
    {
        PlayerPrefs.SetInt("LN", 3);
        RegisterScenes(ctx, "A", "B", "C");
        // With the hand-over in place, boot would open scene C by itself and take the scene list
        // away before the test could call LevelManager.
        RegisterBoot(ctx, ["A", "B", "C"], handOver: false);
        ctx.Scenes.LoadNow("Boot");
    }

    [Fact]
    public void NextLevel_stores_the_next_scene_list_number_and_opens_its_scene()
    {
        using var ctx = TestContext.Create(1);
        BootWithNumber3(ctx);

        LevelManager.NextLevel();
        Engine.Run(ctx, 1);

        // The number is stored unwrapped as 4, and wrapping happens only in choosing the scene:
        // the fourth place in a list of three is A.
        Assert.Equal((4, "A"), (PlayerPrefs.GetInt("LN", 0), ctx.Scenes.Active.name));
    }

    [Fact]
    public void NextLevel_at_the_largest_number_stays_there()
    {
        using var ctx = TestContext.Create(1);
        PlayerPrefs.SetInt("LN", int.MaxValue);
        RegisterScenes(ctx, "A", "B", "C");
        RegisterBoot(ctx, ["A", "B", "C"], handOver: false);
        ctx.Scenes.LoadNow("Boot");

        LevelManager.NextLevel();
        Engine.Run(ctx, 1);

        Assert.Equal((int.MaxValue, "A"), (PlayerPrefs.GetInt("LN", 0), ctx.Scenes.Active.name));
    }

    [Fact]
    public void LoadLevelAsync_opens_the_chosen_scene_in_the_background()
    {
        using var ctx = TestContext.Create(1);
        BootWithNumber3(ctx);

        var load = LevelManager.LoadLevelAsync();
        Assert.NotNull(load);
        // The load finishes over several frames, and the limit turns one that never finishes into
        // a failed assertion.
        for (int i = 0; i < 100 && !load.isDone; i++) Engine.Run(ctx, 1);

        Assert.True(load.isDone);
        Assert.Equal("C", ctx.Scenes.Active.name);
    }

    [Fact]
    public void LoadLevelAsync_with_no_scene_to_choose_gives_nothing_and_says_why()
    {
        using var ctx = TestContext.Create(1);
        RegisterBoot(ctx, [], handOver: false);
        ctx.Scenes.LoadNow("Boot");

        Assert.Null(LevelManager.LoadLevelAsync());
        Assert.Contains("error: no level scene for level number 1 (0 scenes)", ctx.Log.Lines);
    }

    /// <summary>The scene list and the scene-list number both go with the boot scene.</summary>
    [Fact]
    public void Once_the_boot_scene_has_handed_over_there_is_no_scene_list_to_load_from()
    {
        using var ctx = TestContext.Create(1);
        RegisterScenes(ctx, "A");
        RegisterBoot(ctx, ["A"]);
        ctx.Scenes.LoadNow("Boot");
        Engine.Run(ctx, 2);
        Assert.Equal("A", ctx.Scenes.Active.name);

        Assert.Null(LevelManager.LoadLevelAsync());
        // The number reads 0 here, not the default of 1 as in the test above, because the object
        // holding the default went with the boot scene.
        Assert.Contains("error: no level scene for level number 0 (0 scenes)", ctx.Log.Lines);
    }

    [Fact]
    public void Restart_reloads_the_active_scene_at_once()
    {
        using var ctx = TestContext.Create(1);
        RegisterScenes(ctx, "A");
        ctx.Scenes.LoadNow("A");
        // The scene's name is the same before and after a restart, so the old marker being gone
        // and a new one being present is what proves the reload.
        var marker = ctx.Scenes.Active.Find("A marker");

        LevelManager.RestartLevel();
        Engine.Run(ctx, 1);

        Assert.Equal("A", ctx.Scenes.Active.name);
        Assert.True(EngineObject.IsGone(marker));
        Assert.NotNull(ctx.Scenes.Active.Find("A marker"));
    }

    private static LoadingPanel PlaceLoadingPanel(EngineContext ctx)
    {
        var go = new GameObject("LoadingPanel");
        // The panel starts hidden, so the test that finds it active after StartLoading knows that
        // the call itself showed it.
        go.SetActive(false);
        var panel = go.AddComponent<LoadingPanel>();
        panel.progressBar = go.AddComponent<Image>();
        ctx.Scenes.Active.Add(go);
        return panel;
    }

    /// <summary>Runs frames until the active scene changes; the bar's fill after each frame before that.</summary>
    private static List<float> FillsUntilSwap(EngineContext ctx, LoadingPanel panel, float realDelta = Engine.FixedStep)
    {
        var fills = new List<float>();
        var start = ctx.Scenes.Active;
        for (int i = 0; i < 5000; i++)
        {
            Engine.Run(ctx, 1, realDelta);
            if (ctx.Scenes.Active != start) break;
            fills.Add(panel.progressBar!.fillAmount);
        }
        return fills;
    }

    /// <summary>
    /// The name "empty" stands for no particular scene and leads to "MainScene"; another name is
    /// loaded as given. Either way the screen is left set to never sleep.
    /// </summary>
    [Theory]
    [InlineData("empty", "MainScene")]
    [InlineData("Other", "Other")]
    public void StartLoading_shows_the_panel_and_loads_the_editor_scene_or_the_one_named(string asked, string loaded)
    {
        using var ctx = TestContext.Create(1);
        RegisterScenes(ctx, "MainScene", "Other");
        var panel = PlaceLoadingPanel(ctx);

        panel.StartLoading(asked);
        Assert.True(panel.gameObject.activeSelf);
        FillsUntilSwap(ctx, panel);

        Assert.Equal(loaded, ctx.Scenes.Active.name);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
    }

    /// <summary>The load itself is done within a few frames; the bar still runs its timed stage (the frame that
    /// ends it leaves the fill unchanged) and then climbs past full before the new scene is let in. Game time
    /// slowed by half stretches the timed stage; its fill then follows from the same easing rule.</summary>
    [Theory]
    [InlineData(1f, 120, 0.27f, 330)]
    [InlineData(0.5f, 240, 0.41f, 435)]
    public void The_bar_runs_two_stages_and_holds_the_new_scene_back_until_it_is_full(float timeScale, int stageFrames, float fillAtStageEnd, int framesToSwap)
    {
        using var ctx = TestContext.Create(1);
        RegisterScenes(ctx, "MainScene");
        var panel = PlaceLoadingPanel(ctx);
        ctx.Time.timeScale = timeScale;

        panel.StartLoading("empty");
        var fills = FillsUntilSwap(ctx, panel);

        // The timed stage ends at the first fill that repeats. The search skips the first three
        // fills, so a repeat there is not taken for the end, and it stops at the last but one so
        // that i + 1 stays inside the list.
        int stageEnd = Enumerable.Range(3, fills.Count - 4).First(i => fills[i + 1] == fills[i]);
        Assert.InRange(stageEnd, stageFrames - 1, stageFrames + 1);
        Assert.Equal(fillAtStageEnd, fills[stageEnd], 0.02f);
        // Slowed time doubles the timed stage from about 120 to 240 frames but does not stretch
        // the climb after it: 330 - 120 = 210 frames against 435 - 240 = 195, the second starting
        // from a higher fill.
        Assert.InRange(fills.Count, framesToSwap - 10, framesToSwap + 10);
        Assert.True(fills.Zip(fills.Skip(1)).All(p => p.Second >= p.First));
        Assert.All(fills, f => Assert.True(f < 1f));
        // The bar is full only in the frame that lets the new scene in, so 1 is missing from the
        // recorded fills and is read from the old panel afterwards.
        Assert.Equal(1f, panel.progressBar!.fillAmount);
    }

    /// <summary>The cover eases by real time at the pace it has at 60 frames a second, so a slow machine waits no
    /// longer than a 60 FPS one (at 36 FPS the per-frame easing took about twice as long).</summary>
    [Theory]
    [InlineData(36)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_cover_takes_the_same_time_at_any_frame_rate(int fps)
    {
        using var ctx = TestContext.Create(1);
        RegisterScenes(ctx, "MainScene");
        var panel = PlaceLoadingPanel(ctx);

        panel.StartLoading("empty");
        var fills = FillsUntilSwap(ctx, panel, 1f / fps);

        Assert.InRange(fills.Count / (float)fps, 5.5f - 0.15f, 5.5f + 0.15f);
    }

    [Theory]
    [InlineData(1f / 60, 0.01f)]
    [InlineData(1f / 30, 0.0199f)]
    [InlineData(1f / 120, 0.005013f)]
    [InlineData(0f, 0f)]
    public void A_frame_closes_the_share_of_the_gap_that_its_time_would_at_60_frames_a_second(float dt, float share)
    {
        Assert.Equal(share, LoadingPanel.EaseFor(dt), 5);
    }
}
