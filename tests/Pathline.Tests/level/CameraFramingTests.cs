using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

/// <summary>The level camera on a running level: it frames the world built for the level and frames it anew when
/// the window or the HUD's bar changes, paused or not.</summary>
public class CameraFramingTests
{
    private static readonly Vector3 Authored = new(0f, 17.8f, -10.6f);
    private static readonly Quaternion Down = Rotation.Euler(new Vector3(58f, 0f, 0f));

    private sealed class Level
    {
        public LevelFixture f = null!;
        public Camera camera = null!;
        public RectTransform bar = null!;

        /// <summary>Where the framing puts the camera for the world on screen, with a bar this many pixels deep.</summary>
        public ViewFraming.Result Expected(int w, int h, float barPixels) =>
            new ViewFraming(Authored, Down, camera.fieldOfView).Frame(PlayArea.Of(f.world.GetWorldCurrent()), w, h, barPixels);
    }

    /// <summary>A world whose two home stations lie too far apart for the authored view, a camera rig, and a
    /// HUD bar 200 units deep across the top of a canvas scaled 1:1 on a 1080×1920 window.</summary>
    private static Level Build(EngineContext ctx, bool withBar = true)
    {
        (ctx.ScreenWidth, ctx.ScreenHeight) = (1080, 1920);
        var template = new GameObject("WorldTemplate");
        template.SetActive(false);
        var pack = template.AddComponent<WorldPack>();
        foreach (float x in new[] { -14f, 14f })
        {
            var station = new GameObject("Station");
            station.transform.SetParent(template.transform, false);
            station.transform.position = new Vector3(x, 0f, 2f);
            pack.characterBases.Add(new CharacterBaseClass { station = [station.transform] });
        }
        var level = new Level { f = LevelFixture.Build(missions: 1, lives: 1, f => f.entry.worldPrefab = pack) };

        var rig = new GameObject("Main Camera") { tag = "MainCamera" };
        rig.transform.position = Authored;
        rig.transform.rotation = Down;
        level.camera = rig.AddComponent<Camera>();
        level.camera.fieldOfView = 38f;
        var framing = rig.AddComponent<CameraFraming>();
        framing.worldManager = level.f.world;
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        level.bar = ((RectTransform)GameObject.CreateUi("TopBar").transform).At(0.5f, 1f, 1080f, 200f);
        level.bar.pivot = new Vector2(0.5f, 1f);
        level.bar.SetParent(canvas.transform, false);
        if (withBar) framing.topBar = level.bar;
        ctx.Scenes.Active.Add(canvas);
        ctx.Scenes.Active.Add(rig);
        return level;
    }

    private static void Check(Level level, ViewFraming.Result expected) =>
        Assert.Equal(expected, new ViewFraming.Result(level.camera.transform.position, level.camera.rect));

    [Fact]
    public void The_level_camera_frames_the_world_below_the_bar_from_the_first_frame()
    {
        using var ctx = TestContext.Create(1);
        var level = Build(ctx);

        Engine.Run(ctx, 1);

        var expected = level.Expected(1080, 1920, 200f);
        Assert.NotEqual(Authored, expected.position);
        Assert.NotEqual(level.Expected(1080, 1920, 0f), expected);
        Check(level, expected);
    }

    [Fact]
    public void Without_a_bar_the_whole_height_is_free()
    {
        using var ctx = TestContext.Create(1);
        var level = Build(ctx, withBar: false);

        Engine.Run(ctx, 1);

        Check(level, level.Expected(1080, 1920, 0f));
    }

    [Fact]
    public void The_camera_is_framed_anew_only_when_the_window_or_the_bar_changes_and_also_while_paused()
    {
        using var ctx = TestContext.Create(1);
        var level = Build(ctx);
        Engine.Run(ctx, 1);

        // A camera nudged by something else stays put while nothing it frames for has changed.
        level.camera.transform.position = Vector3.Zero;
        Engine.Run(ctx, 2);
        Assert.Equal(Vector3.Zero, level.camera.transform.position);

        ctx.Paused = true;
        (ctx.ScreenWidth, ctx.ScreenHeight) = (2160, 1920);
        Engine.Run(ctx, 1);
        Check(level, level.Expected(2160, 1920, 200f * (float)Math.Sqrt(2)));

        level.bar.sizeDelta = new Vector2(1080f, 400f);
        Engine.Run(ctx, 1);
        Check(level, level.Expected(2160, 1920, 400f * (float)Math.Sqrt(2)));
    }

    [Fact]
    public void A_camera_with_no_level_controller_stays_where_it_was_placed()
    {
        using var ctx = TestContext.Create(1);
        var rig = new GameObject("Main Camera");
        rig.transform.position = Authored;
        var cam = rig.AddComponent<Camera>();
        rig.AddComponent<CameraFraming>();
        ctx.Scenes.Active.Add(rig);

        Engine.Run(ctx, 2);

        Assert.Equal((Authored, ViewRect.Full), (rig.transform.position, cam.rect));
    }
}
