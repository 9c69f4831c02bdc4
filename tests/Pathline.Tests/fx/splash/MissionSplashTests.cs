/*
 * Drives MissionSplash together with a SplashManager and a HUD of three icons. The first engine
 * step fills the manager with idle splashes; MissionDone then moves a start marker to the given
 * place, points an end marker at the icon with the given index and sends splashes between the two.
 * Finished splashes go back to the manager, so flying and idle ones together stay at the number
 * warmed up as long as that is enough. Each test builds its rig, changes what it needs, steps once
 * and then calls MissionDone.
 */
using Pathline.FX;
using Pathline.FX.Splash;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.FX.Splash;

/// <summary>The splashes of a done mission: made ready before play, flown from where the mission was done to the
/// HUD icon that lights for it, through markers used in turn.</summary>
public class MissionSplashTests
{
    /// <summary>
    /// The parts a test needs to reach after building; the markers are found through the splash.
    /// </summary>
    private sealed record Rig(MissionSplash splash, SplashManager manager, InGamePanel hud);

    /// <summary>A mission splash over a HUD of three mission icons, with the given numbers of markers.</summary>
    private static Rig Build(EngineContext ctx, int starts = 1, int ends = 1, int warmup = 6)
    {
        var scene = ctx.Scenes.Active;
        var template = new GameObject("Splash");
        // Equal ends of the range fix the flight at 0.3 s, so tests know when it is over.
        template.AddComponent<SplashSolo>().durationRange = new Vector2(0.3f, 0.3f);
        template.SetActive(false);
        var go = scene.Add(new GameObject("MissionSplash"));
        var splash = go.AddComponent<MissionSplash>();
        var manager = go.AddComponent<SplashManager>();
        manager.splashSolo = template.GetComponent<SplashSolo>();
        // The manager and the warm-up count have to be set before the first Engine.Step, because
        // that step makes the idle splashes.
        splash.splashManager = manager;
        splash.warmup = warmup;

        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var hud = canvas.AddComponent<InGamePanel>();
        // Only its icons are wanted: the panel itself would lay them out for a level.
        hud.enabled = false;
        // Valid mission indices are therefore 0 to 2.
        for (int i = 0; i < 3; i++)
        {
            var icon = GameObject.CreateUi("Mission " + i);
            icon.transform.SetParent(canvas.transform, false);
            hud.iconList_left.Add(icon.AddComponent<IconPack>());
        }
        scene.Add(canvas);
        splash.hud = hud;

        // Markers start at the origin and end markers without a target, which lets tests recognise
        // one that was never used.
        for (int i = 0; i < starts; i++) splash.startMarkers.Add(scene.Add(new GameObject("Start " + i)).transform);
        for (int i = 0; i < ends; i++) splash.endMarkers.Add(scene.Add(new GameObject("End " + i)).AddComponent<ScreenMarker>());
        return new Rig(splash, manager, hud);
    }

    /// <summary>
    /// Idle splashes stay under the manager as inactive children, so only those with their own
    /// object active count as flying.
    /// </summary>
    private static int Flying(SplashManager m) =>
        m.gameObject.GetComponentsInChildren<SplashSolo>().Count(s => s.gameObject.activeSelf);

    [Theory]
    [InlineData(6)]
    [InlineData(1)]
    [InlineData(0)]
    public void The_splashes_for_play_are_made_before_it_and_wait_unseen(int warmup)
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx, warmup: warmup);

        Engine.Step(ctx, default);

        Assert.Equal(warmup, r.manager.IdleCount);
        // The idle splashes are the manager's only children: the template is not among them.
        Assert.Equal(warmup, r.manager.transform.childCount);
        Assert.Equal(0, Flying(r.manager));
    }

    [Fact]
    public void A_done_mission_sends_its_splashes_from_where_it_was_done_to_its_icon()
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx);
        Engine.Step(ctx, default);

        r.splash.MissionDone(new Vector3(2f, 0f, 3f), 1);

        Assert.Equal(new Vector3(2f, 0f, 3f), r.splash.startMarkers[0].position);
        Assert.Same(r.hud.iconList_left[1].transform, r.splash.endMarkers[0].target);
        // Three of the six leave for one mission, the number set by default in splashesPerMission.
        Assert.Equal((3, 3), (Flying(r.manager), r.manager.IdleCount));
        // About half a second, well past the 0.3 s flight, so all six are idle again.
        Engine.Run(ctx, 30);
        Assert.Equal((0, 6), (Flying(r.manager), r.manager.IdleCount));
    }

    [Fact]
    public void Missions_done_close_together_take_the_markers_in_turn()
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx, starts: 2, ends: 2);
        r.splash.splashesPerMission = 2;
        Engine.Step(ctx, default);

        r.splash.MissionDone(new Vector3(1f, 0f, 0f), 0);
        // The first mission's splashes are still in the air and follow their markers, so this
        // mission needs a pair of its own; sharing one would bend the earlier flights to the wrong
        // icon.
        r.splash.MissionDone(new Vector3(2f, 0f, 0f), 2);
        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)], r.splash.startMarkers.Select(m => m.position));
        Assert.Equal([r.hud.iconList_left[0].transform, r.hud.iconList_left[2].transform],
            r.splash.endMarkers.Select(m => (Transform?)m.target));
        Assert.Equal(4, Flying(r.manager));

        // With two markers of each kind, the third mission wraps round to the first pair and
        // leaves the second as it was.
        r.splash.MissionDone(new Vector3(3f, 0f, 0f), 1);
        Assert.Equal([new Vector3(3f, 0f, 0f), new Vector3(2f, 0f, 0f)], r.splash.startMarkers.Select(m => m.position));
        Assert.Same(r.hud.iconList_left[1].transform, r.splash.endMarkers[0].target);
    }

    [Theory]
    [InlineData("reduced motion")]
    [InlineData("index below the icons")]
    [InlineData("index past the icons")]
    [InlineData("no start marker")]
    [InlineData("no end marker")]
    [InlineData("no hud")]
    [InlineData("no manager")]
    public void Nothing_flies_with_reduced_motion_or_without_a_place_to_fly_to(string what)
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx, starts: what == "no start marker" ? 0 : 1, ends: what == "no end marker" ? 0 : 1);
        // Stepping while the manager is still in place makes the six idle splashes; the cases
        // below take things away only afterwards.
        Engine.Step(ctx, default);
        // With three icons, -1 and 3 lie just outside the range on either side; the other cases
        // use a valid index so that only their own condition can stop the flight.
        int index = what switch { "index below the icons" => -1, "index past the icons" => 3, _ => 0 };
        if (what == "reduced motion") ReduceMotion.isOn = true;
        if (what == "no hud") r.splash.hud = null;
        if (what == "no manager") r.splash.splashManager = null;

        r.splash.MissionDone(new Vector3(2f, 0f, 3f), index);

        Assert.Equal((0, 6), (Flying(r.manager), r.manager.IdleCount));
        // A refused mission must not leave half its work behind: with no end marker, for instance,
        // the start marker has not moved either.
        Assert.All(r.splash.startMarkers, m => Assert.Equal(Vector3.Zero, m.position));
        Assert.All(r.splash.endMarkers, m => Assert.Null(m.target));
    }

    [Fact]
    public void Without_a_manager_nothing_is_made_before_play()
    {
        using var ctx = TestContext.Create(1);
        var r = Build(ctx);
        // Removed after building but before the first step, which is when the warm-up would have
        // run.
        r.splash.splashManager = null;

        Engine.Step(ctx, default);

        Assert.Equal(0, r.manager.IdleCount);
    }
}
