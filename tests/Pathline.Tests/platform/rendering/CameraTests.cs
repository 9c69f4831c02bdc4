/*
 * Checks how a camera maps world points to the picture and back, and which camera counts as the
 * main one. Static Project does the arithmetic with values passed in, while the instance methods
 * take position, field of view, rectangle and screen size from the camera and its context.
 * Viewport values run from 0 to 1 across the camera's own rectangle, screen values are pixels of
 * the whole screen, and the third number is the depth along the view. Straight supplies the camera
 * for the instance tests, and Tagged those for the search for the main one.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Rendering;

public class CameraTests
{
    private static void Near(Vector3 expected, Vector3 actual, int digits = 4)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.Z, digits);
    }

    /// <summary>A camera at (1, 2, 3) looking along +z with a field of view of 90°, so a point one unit ahead and one
    /// unit up is at the top edge of the picture.</summary>
    private static Camera Straight(EngineContext ctx, ViewRect rect)
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(1, 2, 3);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 90f;
        cam.rect = rect;
        ctx.Scenes.Active.Add(go);
        return cam;
    }

    /// <summary>
    /// The first point lies (1, 0.5, 2) from the camera. At 90° the view reaches 2 up and, with an
    /// aspect of 2, 4 sideways at that depth, so x is 0.5 + 1/8 and y is 0.5 + 0.5/4, both 0.625. A
    /// point behind the camera keeps its negative depth, which is how a caller can tell it apart.
    /// </summary>
    [Theory]
    [InlineData(2f, 2.5f, 5f, 0.625f, 0.625f, 2f)]
    [InlineData(-1f, 1f, 4f, 0f, 0f, 1f)]
    [InlineData(1f, 2f, 13f, 0.5f, 0.5f, 10f)]
    [InlineData(5f, -2f, 7f, 0.75f, 0f, 4f)]
    [InlineData(1f, 2f, -1f, 0.5f, 0.5f, -4f)]
    public void Project_DividesByDepth_AndAspectWidensTheView(float x, float y, float z, float vx, float vy, float depth) =>
        Near(new Vector3(vx, vy, depth), Camera.Project(new Vector3(x, y, z), new Vector3(1, 2, 3), Quaternion.Identity, 90f, 2f));

    /// <summary>
    /// The point has depth 0, where a plain division would give infinity or NaN. It must land far
    /// outside the picture instead, while the depth is still reported as 0.
    /// </summary>
    [Fact]
    public void Project_OfAPointBesideTheCamera_StaysFinite()
    {
        var v = Camera.Project(new Vector3(2, 2, 3), new Vector3(1, 2, 3), Quaternion.Identity, 90f, 1f);
        Assert.True(float.IsFinite(v.X) && v.X > 1000f);
        Assert.Equal(0.5f, v.Y);
        Assert.Equal(0f, v.Z);
    }

    [Fact]
    public void Project_TurnsWithTheCamera()
    {
        // Turned a quarter toward +x, the camera sees a point on its right as straight ahead.
        var v = Camera.Project(new Vector3(11, 2, 3), new Vector3(1, 2, 3), Rotation.Euler(0, 90, 0), 60f, 1f);
        Near(new Vector3(0.5f, 0.5f, 10f), v);
    }

    /// <summary>
    /// The third case is 1000 pixels over 500 × 0.5 = 250, which gives 4. When the screen or the
    /// rectangle has no height the aspect falls back to 1 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 0f, 0f, 1f, 1f, 2f)]
    [InlineData(1000, 500, 0f, 0f, 0.5f, 1f, 1f)]
    [InlineData(1000, 500, 0f, 0.25f, 1f, 0.5f, 4f)]
    [InlineData(1000, 0, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(1000, 500, 0f, 0f, 1f, 0f, 1f)]
    public void Aspect_IsTheCameraRectanglesWidthOverHeight(int w, int h, float rx, float ry, float rw, float rh, float aspect)
    {
        using var ctx = new EngineContext(1) { ScreenWidth = w, ScreenHeight = h };
        var cam = Straight(ctx, new ViewRect(rx, ry, rw, rh));
        Assert.Equal(aspect, cam.AspectAt(w, h), 5);
        // The property takes the size from the context's screen, so it must match the call that is
        // given the same size.
        Assert.Equal(aspect, cam.aspect, 5);
    }

    /// <summary>On an 800 × 600 screen the camera draws into the middle half of the width: its picture is 400 × 600.</summary>
    [Fact]
    public void AScreenPoint_FallsInsideTheCamerasRectangle_AndItsRayGoesBackThroughTheWorldPoint()
    {
        using var ctx = new EngineContext(1) { ScreenWidth = 800, ScreenHeight = 600 };
        var cam = Straight(ctx, ViewRect.Centred(0.5f, 1f));
        var world = new Vector3(1f + 2f / 3f, 3f, 5f);

        var screen = cam.WorldToScreenPoint(world);
        // The rectangle starts at pixel 200 and is 400 wide, so viewport 0.75 lands at 200 + 300 =
        // 500; vertically it is 0.75 × 600 = 450.
        Near(new Vector3(500f, 450f, 2f), screen, 2);
        Near(new Vector3(0.75f, 0.75f, 2f), cam.WorldToViewportPoint(world));

        var ray = cam.ScreenPointToRay(screen);
        // The distance is measured from the ray's own origin, which is not the camera's position;
        // using the camera's distance would overshoot the point.
        var back = ray.GetPoint((world - ray.origin).Length());
        Near(world, back, 3);
    }

    /// <summary>Rays start on the near plane, 0.3 ahead of the camera along its axis.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0.3f)]
    [InlineData(1f, 1f, 0.3f, 0.3f, 0.3f)]
    [InlineData(0f, 0.5f, -0.3f, 0f, 0.3f)]
    public void ViewportRays_StartOnTheNearPlane(float vx, float vy, float ox, float oy, float oz)
    {
        // The square screen makes the aspect 1, so at 90° the near plane reaches 0.3 to each side
        // and the corner ray starts 0.3 out on all three axes.
        using var ctx = new EngineContext(1) { ScreenWidth = 600, ScreenHeight = 600 };
        var cam = Straight(ctx, ViewRect.Full);
        var ray = cam.ViewportPointToRay(new Vector3(vx, vy, 0));
        var offset = new Vector3(ox, oy, oz);
        Near(new Vector3(1, 2, 3) + offset, ray.origin);
        Near(Vector3.Normalize(offset), ray.direction);
    }

    [Fact]
    public void Main_IsTheFirstEnabledActiveTaggedCamera_ThenOneAmongKeptObjects()
    {
        using var ctx = TestContext.Create(1);
        Assert.Null(Camera.main);

        // Made first and never added to the scene, so it must lose to a scene camera despite its
        // age and serve only when the scene has none to offer.
        var kept = Tagged("Kept", true);
        EngineObject.DontDestroyOnLoad(kept.gameObject);
        // From here on each camera fails for one reason: an inactive object, a disabled component,
        // no tag, or an inactive child. The last one, Child, qualifies.
        var hiddenRoot = Tagged("Hidden", true);
        hiddenRoot.gameObject.SetActive(false);
        var off = Tagged("Off", true);
        off.enabled = false;
        var untagged = Tagged("Plain", false);
        var holder = new GameObject("Holder");
        var hiddenChild = Tagged("HiddenChild", true);
        hiddenChild.transform.SetParent(holder.transform, false);
        hiddenChild.gameObject.SetActive(false);
        var child = Tagged("Child", true);
        child.transform.SetParent(holder.transform, false);
        // Holder goes in as a root without its children being named, so the search has to go down
        // the hierarchy to find Child.
        foreach (var go in new[] { hiddenRoot.gameObject, off.gameObject, untagged.gameObject, holder })
            ctx.Scenes.Active.Add(go);

        Assert.Same(child, Camera.main);
        child.enabled = false;
        Assert.Same(kept, Camera.main);
    }

    private static Camera Tagged(string name, bool main) =>
        new GameObject(name) { tag = main ? "MainCamera" : "Untagged" }.AddComponent<Camera>();

    [Fact]
    public void ViewRect_Centred_LeavesEqualBarsOnEachSide()
    {
        // The bars share what is left over: (1 - 0.25) / 2 = 0.375 on the left and (1 - 0.5) / 2 =
        // 0.25 at the bottom.
        Assert.Equal(new ViewRect(0.375f, 0.25f, 0.25f, 0.5f), ViewRect.Centred(0.25f, 0.5f));
        Assert.True(ViewRect.Centred(1f, 1f).IsFull);
        Assert.False(ViewRect.Centred(1f, 0.9f).IsFull);
    }
}
