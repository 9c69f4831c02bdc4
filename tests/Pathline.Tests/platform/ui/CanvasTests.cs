/*
 * Checks the canvas's scale, in pixels per unit against a 1080 × 1920 reference, and the unit
 * rectangle that follows from it. By default the scale is the geometric mean of the two side
 * ratios; shrinkToFit takes the smaller ratio instead.
 */
namespace Pathline.Tests.Platform.UI;

public class CanvasTests
{
    /// <summary>
    /// At 1080 × 1080 the ratios are 1 and 0.5625, and the smaller wins. A side of 0 pixels counts
    /// as 1, so an empty screen gives 1 / 1920 and later divisions by the scale stay finite.
    /// </summary>
    [Theory]
    [InlineData(1080, 1080, 0.5625f)]
    [InlineData(2160, 1920, 1f)]
    [InlineData(540, 1920, 0.5f)]
    [InlineData(0, 0, 1f / 1920f)]
    public void ShrinkToFit_ScalesByTheShorterSideAgainstTheReference(int w, int h, float scale)
    {
        using var ctx = new EngineContext(1) { ScreenWidth = w, ScreenHeight = h };
        var canvas = GameObject.CreateUi("Canvas").AddComponent<Canvas>();
        canvas.shrinkToFit = true;
        Assert.Equal(scale, canvas.scaleFactor, 6);
    }

    [Fact]
    public void AScreenWithoutPixels_StillHasAFiniteScale()
    {
        using var ctx = new EngineContext(1) { ScreenWidth = 0, ScreenHeight = 0 };
        var canvas = GameObject.CreateUi("Canvas").AddComponent<Canvas>();
        Assert.Equal(1f / MathF.Sqrt(1080f * 1920f), canvas.scaleFactor, 6);
    }

    /// <summary>
    /// At 1080 × 1080 the scale is √(1 × 0.5625) = 0.75, so the screen is 1440 units wide and a
    /// camera from 0.1 with width 0.8 spans 144 to 1296.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 1f, 0f, 1080f, 1920f)]
    [InlineData(1920, 1080, 0f, 1f, 0f, 1920f, 1080f)]
    [InlineData(1920, 1080, 0.25f, 0.5f, 480f, 960f, 1080f)]
    [InlineData(1080, 1080, 0.1f, 0.8f, 144f, 1152f, 1440f)]
    public void UnitRect_SpansTheScreen_OrTheColumnsOfItsCamera(int w, int h, float camX, float camWidth, float x, float width, float height)
    {
        using var ctx = new EngineContext(1) { ScreenWidth = w, ScreenHeight = h };
        var canvas = GameObject.CreateUi("Canvas").AddComponent<Canvas>();
        // A width of 1 stands for no camera at all. The camera's vertical 0.2 and 0.6 are there to
        // be ignored: y stays 0 and the height stays full.
        if (camWidth < 1f)
        {
            canvas.worldCamera = new GameObject("Camera").AddComponent<Camera>();
            canvas.worldCamera.rect = new ViewRect(camX, 0.2f, camWidth, 0.6f);
        }
        var r = canvas.UnitRect;
        Assert.Equal(x, r.x, 2);
        Assert.Equal(0f, r.y);
        Assert.Equal(width, r.width, 2);
        Assert.Equal(height, r.height, 2);
    }
}
