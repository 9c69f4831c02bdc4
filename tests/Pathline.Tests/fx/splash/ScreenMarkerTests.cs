/*
 * Checks that a ScreenMarker places itself in the world so that the camera sees it on a UI
 * element. On each engine step the marker takes the target's place on the screen, follows the
 * camera's ray through that point and stops at its set distance along the ray. Tests build a
 * camera, a canvas with an icon and a marker, assign the target, step once and compare positions.
 * When a link in that chain is missing, the marker keeps its position.
 */
using Pathline.FX.Splash;
using Pathline.Tests.Shared;
using static Pathline.Tests.Shared.VectorAssert;

namespace Pathline.Tests.FX.Splash;

/// <summary>A world marker under a UI element, seen by a camera 30 units over the origin looking straight down
/// on the default 540×960 screen.</summary>
public class ScreenMarkerTests
{
    private static (ScreenMarker marker, RectTransform icon, GameObject camera) Build(EngineContext ctx, Vector2 anchor)
    {
        // The marker is not handed a camera and has to find it in the scene, where the tag names
        // it as the main one.
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 30f, 0f);
        cam.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        cam.AddComponent<Camera>();
        ctx.Scenes.Active.Add(cam);
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var icon = GameObject.CreateUi("Icon").GetComponent<RectTransform>()!;
        icon.SetParent(canvas.transform, false);
        // With both anchors at one point, the icon's middle lies at that fraction of the screen:
        // (0.9, 0.95) gives pixel (486, 912).
        icon.anchorMin = icon.anchorMax = anchor;
        icon.sizeDelta = new Vector2(80f, 80f);
        ctx.Scenes.Active.Add(canvas);
        var marker = ctx.Scenes.Active.Add(new GameObject("Marker")).AddComponent<ScreenMarker>();
        return (marker, icon, cam);
    }

    /// <summary>The marker lies where the ray through the icon's middle is <see cref="ScreenMarker.distance"/> past
    /// the near plane, 0.3 units below the camera.</summary>
    [Theory]
    [InlineData(6f, 23.7f)]
    [InlineData(10f, 19.7f)]
    public void Under_the_middle_of_the_screen_the_marker_hangs_straight_below_the_camera(float distance, float height)
    {
        using var ctx = TestContext.Create(1);
        var (marker, icon, _) = Build(ctx, new Vector2(0.5f, 0.5f));
        marker.distance = distance;
        marker.target = icon;

        Engine.Step(ctx, default);

        // The height is 30 - 0.3 - distance, so 23.7 for 6 and 19.7 for 10.
        AssertNear(new Vector3(0f, height, 0f), marker.transform.position, 1e-3f);
    }

    [Theory]
    [InlineData(0.9f, 0.95f)]
    [InlineData(0.1f, 0.2f)]
    public void A_marker_under_an_icon_off_the_middle_is_seen_on_the_icon_and_follows_it(float ax, float ay)
    {
        using var ctx = TestContext.Create(1);
        var (marker, icon, cam) = Build(ctx, new Vector2(ax, ay));
        marker.target = icon;
        var camera = cam.GetComponent<Camera>()!;

        Engine.Step(ctx, default);
        var seen = camera.WorldToScreenPoint(marker.transform.position);
        Assert.True(Vector2.Distance(new Vector2(540f * ax, 960f * ay), new Vector2(seen.X, seen.Y)) < 0.01f, $"seen at {seen}");
        // The default distance of 6 is measured along the slanted ray from its origin, not
        // straight down, so an off-centre marker hangs a little higher than a central one.
        Assert.Equal(6f, Vector3.Distance(camera.ScreenPointToRay(new Vector3(540f * ax, 960f * ay, 0f)).origin, marker.transform.position), 3);

        // Only the icon moves; the marker has to work out its place again on the next step.
        icon.anchorMin = icon.anchorMax = new Vector2(0.5f, 0.5f);
        Engine.Step(ctx, default);
        AssertNear(new Vector3(0f, 23.7f, 0f), marker.transform.position, 1e-3f);
    }

    [Theory]
    [InlineData("no target")]
    [InlineData("no camera")]
    [InlineData("off the canvas")]
    public void Without_a_target_on_a_canvas_or_a_camera_the_marker_stays_put(string what)
    {
        using var ctx = TestContext.Create(1);
        var (marker, icon, cam) = Build(ctx, new Vector2(0.5f, 0.5f));
        // A place off the camera's middle ray, so any placement under the icon would show as a
        // change.
        marker.transform.position = new Vector3(1f, 2f, 3f);
        // The loose target does have a RectTransform, but no canvas above it to give it a place on
        // the screen.
        marker.target = what switch
        {
            "no target" => null,
            "off the canvas" => new GameObject("Loose").AddComponent<RectTransform>(),
            _ => icon,
        };
        // Destroyed at once, so the camera is already gone when the step runs.
        if (what == "no camera") EngineObject.DestroyImmediate(cam);

        Engine.Step(ctx, default);

        Assert.Equal(new Vector3(1f, 2f, 3f), marker.transform.position);
    }
}
