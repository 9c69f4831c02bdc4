/*
 * Ties a CashUIManager to the money kept in PlayerPrefs and handled by the Cash of a
 * GameResourceManager. Counter stores the amount first, then builds both objects in the current
 * context's active scene. One frame starts the counter, after which a change to the cash reaches
 * its text without further frames.
 */
using Pathline.Framework;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

public class CashUIManagerTests
{
    private static CashUIManager Counter(int? stored)
    {
        // Null leaves the key unset, so the default of 10 applies, while a stored 0 counts as a
        // real amount and shows 0.
        if (stored is { } s) PlayerPrefs.SetInt("PlayerMoney", s);
        var resources = new GameObject("Resources").AddComponent<GameResourceManager>();
        resources.cash = new Cash { defaultValue = 10 };
        var go = new GameObject("CashUI");
        var counter = go.AddComponent<CashUIManager>();
        counter.amountTxt = go.AddComponent<Text>();
        EngineContext.Current.Scenes.Active.Add(resources.gameObject);
        EngineContext.Current.Scenes.Active.Add(go);
        return counter;
    }

    [Theory]
    [InlineData(null, "10")]
    [InlineData(0, "0")]
    [InlineData(12345, "12345")]
    public void Before_its_first_frame_the_counter_shows_the_stored_cash(int? stored, string shown)
    {
        using var ctx = TestContext.Create(1);
        var counter = Counter(stored);
        Assert.Equal("", counter.amountTxt!.text);

        Engine.Run(ctx, 1);

        Assert.Equal(shown, counter.amountTxt.text);
    }

    [Fact]
    public void Buying_through_cash_updates_the_counter_at_once()
    {
        using var ctx = TestContext.Create(1);
        var counter = Counter(stored: 500);
        Engine.Run(ctx, 1);

        Cash.Value -= 350;

        Assert.Equal("150", counter.amountTxt!.text);
        Assert.Equal(150, PlayerPrefs.GetInt("PlayerMoney", -1));
    }

    [Fact]
    public void A_counter_whose_scene_ended_no_longer_follows_the_cash()
    {
        using var ctx = TestContext.Create(1);
        var counter = Counter(stored: 40);
        Engine.Run(ctx, 1);
        var resources = GameResourceManager.Instance!;
        // Held locally because the manager is destroyed next; the change is then made on the same
        // Cash object, and the surviving counter has to ignore it.
        var cash = resources.cash!;

        EngineObject.DestroyImmediate(resources.gameObject);
        cash.value = 90;

        Assert.Equal("40", counter.amountTxt!.text);
    }
}
