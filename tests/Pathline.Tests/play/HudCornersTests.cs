using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The gear and the cash counter sit on the HUD bar at every window shape, not at the window's corners
/// when the window is wider than the bar.</summary>
public class HudCornersTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1270, 700)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    public void The_gear_and_the_cash_stay_on_the_bar(int w, int h)
    {
        using var game = LevelHarness.AtLevel(2);
        game.Ctx.ScreenWidth = w;
        game.Ctx.ScreenHeight = h;
        game.Step();
        var hud = game.Find<InGamePanel>()!.transform;
        var bar = UiLayout.ScreenRect((RectTransform)hud.Find("Content/TopBar")!)!.Value;

        var gear = UiLayout.ScreenRect((RectTransform)game.Find<Setting>()!.transform.Find("Gear")!)!.Value;
        var cash = UiLayout.ScreenRect((RectTransform)game.Find<CashUIManager>()!.transform)!.Value;
        foreach (var (name, r) in new[] { ("gear", gear), ("cash", cash) })
            Assert.True(r.x >= bar.x && r.x + r.width <= bar.x + bar.width && r.y >= bar.y && r.y + r.height <= bar.y + bar.height,
                $"{name} {r} lies off the bar {bar} at {w}×{h}");
    }
}
