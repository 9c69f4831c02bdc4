/*
 * Starts the game on saved money and checks the cash counter twice: its value through the
 * snapshot, its place through screen rectangles.
 */
using Pathline.UI;

namespace Pathline.Tests.Content;

/// <summary>The small controls at the top of the level screen, as a player meets them in the real game.</summary>
public class CornerControlsTests
{
    [Fact]
    public void The_cash_counter_shows_the_saved_money_in_the_top_right_corner_of_the_bar()
    {
        // The amount is stored before the harness is built, so the game starts with it.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PlayerMoney", 275);
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();

        var cash = game.Snapshot().GetProperty("cash");
        Assert.Equal(275, cash.GetProperty("amount").GetInt32());
        Assert.Equal("275", cash.GetProperty("shown").GetString());

        var counter = UiLayout.ScreenRect((RectTransform)game.Find<CashUIManager>()!.transform)!.Value;
        var label = UiLayout.ScreenRect((RectTransform)game.Find<InGamePanel>()!.levelText!.transform)!.Value;
        Assert.True(counter.x > game.Ctx.ScreenWidth / 2f, "the counter sits on the right");
        Assert.True(counter.y > game.Ctx.ScreenHeight * 0.85f, "the counter sits at the top");
        // The level label's vertical middle must fall between the counter's lower and upper edge,
        // which puts both in one row even if their heights differ.
        Assert.InRange(label.y + label.height / 2f, counter.y, counter.y + counter.height);
    }
}
