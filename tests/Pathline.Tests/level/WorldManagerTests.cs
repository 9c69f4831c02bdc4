/*
 * Drives the level's world controller through whole games in miniature: start-up, missions done,
 * runs ended, then a win or a loss. LevelFixture.Build applies the callback's settings before the
 * world starts up, so whatever a test sets there is what start-up sees. After that,
 * MissionIncrease reports a finished mission and CanCreateCharacter reports how a run ended and
 * answers whether another character may come. Results are read from the level entry's counters,
 * the menus, PlayerPrefs, the reports, and the sounds and vibrations the context records. Each
 * test creates its TestContext before it makes an object or stores a setting.
 */
using Pathline.Characters;
using Pathline.FX;
using Pathline.FX.Splash;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Tutorial;

namespace Pathline.Tests.Level;

public class WorldManagerTests
{
    [Fact]
    public void Start_up_builds_the_world_with_fresh_counters_and_hides_authoring_aids()
    {
        using var ctx = TestContext.Create(1);
        // The template is inactive, yet the built world must be active: start-up makes its own
        // copy under the world's transform and switches that on.
        var template = new GameObject("WorldTemplate");
        template.SetActive(false);
        var pack = template.AddComponent<WorldPack>();
        var testCamera = new GameObject("TestCamera").AddComponent<Camera>();
        var testWorld = new GameObject("TestWorld");
        var f = LevelFixture.Build(missions: 2, lives: 3, f =>
        {
            f.entry.worldPrefab = pack;
            // Stale counters, as if left from an earlier play: 5 done and 0 lives must become 0
            // done and the 3 lives passed to Build.
            f.entry.missionCount_done = 5;
            f.entry.liveCount_remain = 0;
            f.world.testCamera = testCamera;
            f.world.testWorlPacks.Add(testWorld);
            ctx.Scenes.Active.Add(testCamera.gameObject);
            ctx.Scenes.Active.Add(testWorld);
        });

        var built = f.world.GetWorldCurrent();
        Assert.NotSame(pack, built);
        Assert.Same(f.world.transform, built.transform.parent);
        Assert.True(built.gameObject.activeInHierarchy);
        Assert.Same(f.world, built.worldManager);
        Assert.Equal((0, 3), (f.entry.missionCount_done, f.entry.liveCount_remain));
        Assert.False(testCamera.gameObject.activeSelf);
        Assert.False(testWorld.activeSelf);
    }

    /// <summary>Runs are "1" for a death and "0" for an arrival; the answers are T (next character) or F (lost).</summary>
    [Theory]
    [InlineData(3, "1111", "TTTF", 0)]
    [InlineData(0, "0", "F", 0)]
    [InlineData(1, "10", "TF", 0)]
    [InlineData(1, "11", "TF", 0)]
    [InlineData(2, "010", "TTT", 1)]
    public void Lives_count_down_and_the_first_run_ending_without_a_life_loses(int lives, string runs, string answers, int livesLeft)
    {
        // An arrival costs no life but still needs one in hand. With 2 lives, "010" goes 2, 1, 1
        // and goes on each time; with 1 life, "10" drops to 0 at the death, and the arrival that
        // follows loses the level.
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 5, lives: lives);

        // Subtracting '0' turns the digit character into the number 0 or 1 that the call takes.
        string got = string.Concat(runs.Select(r => f.world.CanCreateCharacter(r - '0') ? 'T' : 'F'));

        Assert.Equal(answers, got);
        Assert.Equal(livesLeft, f.entry.liveCount_remain);
        bool lost = answers.EndsWith('F');
        Assert.Equal(lost, f.world.isEndMenu);
        Assert.Equal(lost, f.Shown(f.lose));
        Assert.Equal(lost, f.tutorial.DeavctiveTillEnd);
        // Exactly one fail report goes out on a loss and none otherwise.
        Assert.Equal(lost ? 1 : 0, LevelFixture.Reports.Count(r => r.status == "fail"));
    }

    /// <summary>
    /// No frame is run in this test, so the win, the menu and the stored level must all be in place
    /// when the second MissionIncrease returns.
    /// </summary>
    [Fact]
    public void The_mission_that_completes_the_level_wins_it_and_advances_the_stored_level_at_once()
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 2, lives: 3);

        f.world.MissionIncrease(Vector3.Zero);
        Assert.False(f.world.IsMissionFinished());
        Assert.False(f.world.isEndMenu);
        f.world.MissionIncrease(new Vector3(1, 0, 2));

        Assert.True(f.world.IsMissionFinished());
        Assert.True(f.world.isEndMenu);
        Assert.True(f.Shown(f.victory));
        Assert.True(f.tutorial.DeavctiveTillEnd);
        // The default of 1 stands for a player with nothing stored, so reading 2 proves the next
        // level was written.
        Assert.Equal(2, PlayerPrefs.GetInt("levelNum", 1));
        Assert.Contains(LevelFixture.ConfettiPlayed(), p => p.transform.position == new Vector3(1, 0, 2));
        // Both missions get a burst and a vibration, the winning one included.
        Assert.Equal(2, LevelFixture.ConfettiPlays);
        Assert.Equal(2, ctx.Haptics.Count);
    }

    public enum Ending { Won, Lost }

    /// <summary>
    /// One mission and no lives let either ending be reached with a single call: the first mission
    /// wins, the first death loses.
    /// </summary>
    [Theory]
    [InlineData(Ending.Won)]
    [InlineData(Ending.Lost)]
    public void Reports_after_the_level_has_ended_are_ignored(Ending ending)
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 1, lives: 0);
        if (ending == Ending.Won)
        {
            f.world.MissionIncrease(Vector3.Zero);
            Assert.True(f.world.IsMissionFinished());
        }
        else Assert.False(f.world.CanCreateCharacter(1));
        var entry = f.stat.LevelInfo_Current(false);
        // The snapshot covers the effects a late report could have: counters, stored level,
        // reports sent and vibrations. The tuple copies the numbers, so later changes to the entry
        // don't alter it.
        var before = (entry.missionCount_done, entry.liveCount_remain, PlayerPrefs.GetInt("levelNum", 1), LevelFixture.Reports.Count, ctx.Haptics.Count);

        f.world.MissionIncrease(Vector3.One);
        // False is expected after both endings, even though the won level answered true before the
        // late report came in.
        Assert.False(f.world.IsMissionFinished());
        Assert.False(f.world.CanCreateCharacter(1));

        Assert.Equal(before, (entry.missionCount_done, entry.liveCount_remain, PlayerPrefs.GetInt("levelNum", 1), LevelFixture.Reports.Count, ctx.Haptics.Count));
    }

    [Fact]
    public void The_mission_sound_plays_at_most_once_per_half_second_of_game_time()
    {
        using var ctx = TestContext.Create(1);
        ctx.Scenes.Active.Add(new GameObject("Audio")).AddComponent<HyperAudioManager>();
        var sound = new HyperAudioEvent { clip = new AudioClip("missionDone", new float[100]) };
        var f = LevelFixture.Build(missions: 9, lives: 3, f => f.missionDoneSound = sound);
        // Sixty frames bring game time to 1 s, so the first mission comes well after the start of
        // the clock.
        Engine.Run(ctx, 60);

        var heard = new List<bool>();
        foreach (int frames in new[] { 0, 18, 18, 18 })
        {
            Engine.Run(ctx, frames);
            // The count is taken after the frames have run, so a rise can only come from the
            // MissionIncrease call itself.
            int played = ctx.Audio.PlayedClips.Count;
            f.world.MissionIncrease(Vector3.Zero);
            heard.Add(ctx.Audio.PlayedClips.Count > played);
        }

        // At 1, 1.3, 1.6 and 1.9 s: the third is 0.6 s after the first sound, the fourth only 0.3 s after the third.
        Assert.Equal([true, false, true, false], heard);
        // Only the sound is held back; confetti and vibration come with each of the four missions.
        Assert.Equal(4, LevelFixture.ConfettiPlays);
        Assert.Equal(4, ctx.Haptics.Count);
    }

    [Fact]
    public void A_done_mission_lights_its_hud_icon_at_once_and_its_splash_flies_there()
    {
        using var ctx = TestContext.Create(1);
        var from = new GameObject("SplashStart").transform;
        var to = new GameObject("SplashEnd").AddComponent<ScreenMarker>();
        var f = LevelFixture.Build(missions: 3, lives: 3, f =>
        {
            // The splash gets one start and one end marker, which the world moves: the start to
            // the mission's place, the end's target to the HUD icon that mission lights.
            var splash = new GameObject("Splash").AddComponent<MissionSplash>();
            splash.splashManager = splash.gameObject.AddComponent<SplashManager>();
            splash.startMarkers.Add(from);
            splash.endMarkers.Add(to);
            (splash.splashesPerMission, splash.warmup) = (0, 0);
            f.missionSplash = splash;
            f.hud.iconPackPref_left = LevelFixture.IconTemplate("MissionIcon", ui: true);
        });
        // One frame runs first, so the HUD has its icons before a mission asks for one.
        Engine.Run(ctx, 1);

        f.world.MissionIncrease(new Vector3(1, 0, 2));
        Assert.Same(f.hud.iconList_left[0].transform, to.target);
        f.world.MissionIncrease(new Vector3(3, 0, 4));

        // Icons light from the left, one per mission: two of three done gives true, true, false.
        Assert.Equal([true, true, false], f.hud.iconList_left.Select(i => i.isShow));
        Assert.Equal(new Vector3(3, 0, 4), from.position);
        Assert.Same(f.hud.iconList_left[1].transform, to.target);
    }

    [Fact]
    public void A_missions_confetti_stops_by_itself_a_second_later()
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 3, lives: 3);
        Engine.Run(ctx, 1);

        f.world.MissionIncrease(Vector3.Zero);
        var burst = Assert.Single(LevelFixture.ConfettiPlayed());
        // At 60 frames a second, 50 frames are about 0.83 s and the burst still plays; 20 more
        // make about 1.17 s, past its one second.
        Engine.Run(ctx, 50);
        Assert.True(burst.isPlaying);
        Engine.Run(ctx, 20);

        Assert.False(burst.isPlaying);
    }

    [Fact]
    public void The_world_hands_its_demonstration_roads_to_the_scenes_guiding_hand()
    {
        using var ctx = TestContext.Create(1);
        var template = new GameObject("WorldTemplate");
        template.SetActive(false);
        var pack = template.AddComponent<WorldPack>();
        pack.tutorialRoads.Add(new TutorialRoadClass { startColor = ColorEnum.red, endColor = ColorEnum.blue });

        var f = LevelFixture.Build(missions: 1, lives: 1, f =>
        {
            f.entry.worldPrefab = pack;
            f.entry.helpTag = HelpTagEnum.intersection;
            f.tutorial.gameStat = f.stat;
        });

        // Colours are compared and not the road objects, so the test holds whether the roads are
        // shared or copied.
        Assert.Equal([(ColorEnum.red, ColorEnum.blue)], f.tutorial.tutorialRoads.Select(r => (r.startColor, r.endColor)));
    }

    /// <summary>
    /// The component alone doesn't silence anything: "before" is logged after it is added and is
    /// kept. The first frame turns Debug.Log off, while the engine's own notices still get through.
    /// </summary>
    [Fact]
    public void Game_control_silences_the_game_log_once_the_level_runs()
    {
        using var ctx = TestContext.Create(1);
        ctx.Scenes.Active.Add(new GameObject("GameControl")).AddComponent<GameControl>();
        Debug.Log("before");

        Engine.Run(ctx, 1);
        Debug.Log("after");
        ctx.Log.System("engine notice");

        Assert.Equal(["before", "engine notice"], ctx.Log.Lines);
    }

    /// <summary>Null means nothing stored: a fresh install has both on. Only a stored 1 is on.</summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 5, false, false)]
    public void The_players_settings_gate_the_mission_sound_and_vibration(int? sound, int? vibrate, bool heard, bool felt)
    {
        using var ctx = TestContext.Create(1);
        // A null leaves the key unwritten, which is how a fresh install looks. The settings are
        // stored before the level is built.
        if (sound is { } s) PlayerPrefs.SetInt("Sound", s);
        if (vibrate is { } v) PlayerPrefs.SetInt("Vibrate", v);
        ctx.Scenes.Active.Add(new GameObject("Audio")).AddComponent<HyperAudioManager>();
        var f = LevelFixture.Build(missions: 3, lives: 3, f => f.missionDoneSound = new HyperAudioEvent { clip = new AudioClip("missionDone", new float[100]) });
        Engine.Run(ctx, 60);

        f.world.MissionIncrease(Vector3.Zero);

        // Sound and vibration are each compared with their own setting, so mixing up the two keys
        // would fail the rows where they differ.
        Assert.Equal((heard, felt), (ctx.Audio.PlayedClips.Count == 1, ctx.Haptics.Count == 1));
    }
}
