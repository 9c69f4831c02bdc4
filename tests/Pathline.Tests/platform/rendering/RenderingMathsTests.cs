/*
 * Checks the maths behind drawing: blending a Gradient's keys, and converting between world and
 * screen through a Camera. Make and TopDown build the subjects. The camera tests project ground
 * points to the screen and cast rays back, so the two conversions must be each other's inverse.
 */
namespace Pathline.Tests.Platform.Rendering;

public class RenderingMathsTests
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    /// <summary>Red at 0.2 to blue at 0.8; alpha 0 at 0, 1 at 0.5, 0.5 at 1. Keys given out of order on purpose.</summary>
    private static Gradient Make()
    {
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(Blue, 0.8f), new GradientColorKey(Red, 0.2f)],
                  [new GradientAlphaKey(0.5f, 1f), new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.5f)]);
        return g;
    }

    /// <summary>
    /// At 0.65 the colour is 0.45 / 0.6 = 0.75 of the way to blue, while alpha has gone 0.3 of the
    /// way from 1 to 0.5, giving 0.85.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0.2f, 1f, 0f, 0.4f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(0.65f, 0.25f, 0.75f, 0.85f)]
    [InlineData(0.8f, 0f, 1f, 0.7f)]
    [InlineData(2f, 0f, 1f, 0.5f)]
    public void Gradient_BlendsColourAndAlphaKeysSeparately(float t, float r, float b, float a)
    {
        var c = Make().Evaluate(t);
        Assert.Equal(r, c.r, 4);
        Assert.Equal(0f, c.g, 4);
        Assert.Equal(b, c.b, 4);
        Assert.Equal(a, c.a, 4);
    }

    [Fact]
    public void Gradient_WithOneKeyIsConstant_AndResettingKeysReplacesThem()
    {
        var g = Make();
        g.SetKeys([new GradientColorKey(Red, 0.5f)], [new GradientAlphaKey(0.3f, 0.5f)]);
        foreach (float t in new[] { 0f, 0.5f, 1f })
            Assert.Equal(Red.WithAlpha(0.3f), g.Evaluate(t));
        Assert.Equal(1, g.colorKeys.Length);
        // A gradient never given keys is plain white.
        Assert.Equal(Color.white, new Gradient().Evaluate(0.4f));
    }

    /// <summary>A camera at (0, 12, -6) looking down at the ground, tilted 60° from the horizon.</summary>
    private static Camera TopDown(EngineContext ctx)
    {
        // The tag is what lets Camera.main find this camera.
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0, 12, -6);
        // A positive turn about X tips the view down; its axis meets the ground near z = -6 + 12 /
        // tan 60° = 0.93.
        go.transform.localEulerAngles = new Vector3(60, 0, 0);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        ctx.Scenes.Active.Add(go);
        return cam;
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(540, 960, 2.5f, -1f)]
    [InlineData(540, 960, -3f, 4f)]
    [InlineData(1080, 1080, -3f, 4f)]
    [InlineData(1080, 1080, 1f, 7f)]
    public void GroundPoint_ToScreenAndBackByRay_LandsWhereItStarted(int w, int h, float x, float z)
    {
        using var ctx = new EngineContext(1) { ScreenWidth = w, ScreenHeight = h };
        var cam = TopDown(ctx);
        var ground = new Vector3(x, 0, z);

        Vector3 screen = cam.WorldToScreenPoint(ground);
        Ray ray = cam.ScreenPointToRay(screen);
        // The ray meets y = 0 at the distance -origin.Y / direction.Y, which is positive here
        // because the ray starts above the ground and points down.
        Vector3 back = ray.GetPoint(-ray.origin.Y / ray.direction.Y);

        Assert.InRange(screen.X, 0, w);
        Assert.InRange(screen.Y, 0, h);
        Assert.True(screen.Z > 0);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(0f, back.Y, 3);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void Camera_ScreenCentreLooksAlongItsAxis_AndFartherGroundIsHigherOnScreen()
    {
        using var ctx = new EngineContext(1);
        var cam = TopDown(ctx);
        Assert.Same(cam, Camera.main);

        // Half of 540 by 960, the screen size this context must start with.
        Ray centre = cam.ScreenPointToRay(new Vector3(270, 480, 0));
        Assert.Equal(0f, Vector3.Distance(cam.transform.forward, centre.direction), 4);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, 3)).Y > cam.WorldToScreenPoint(new Vector3(0, 0, -3)).Y);
        Assert.True(cam.WorldToScreenPoint(new Vector3(2, 0, 0)).X > 270f);
        // Depth is measured along the view axis: 12 × 0.866 - 24 × 0.5 is about -1.6, so the point
        // is behind.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -30)).Z < 0, "behind the camera");
    }
}
