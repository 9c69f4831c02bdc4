using Pathline.Skins;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>The shop's large preview of a look not yet owned shows its price with a way to buy it there.</summary>
public class ShopPreviewTests
{
    [Fact]
    public void The_preview_of_a_look_for_sale_buys_it_and_then_offers_no_more_buying()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("ShopBtn");
        var shop = game.Find<ShopPanel>()!;
        game.Step();
        Assert.False(shop.previewBuy!.activeSelf, "the look worn is not for sale");

        game.Click("ShopItem_Cap");
        game.Step();
        Assert.True(shop.previewBuy.activeSelf);
        Assert.Equal("Costs 100", shop.previewState!.text);

        game.Click("PreviewBuy");
        game.Step();
        Assert.Equal("Cap", game.State().currentSkin);
        Assert.Equal(0, game.Ctx.Prefs.GetInt("PlayerMoney", -1));
        Assert.False(shop.previewBuy.activeSelf);
        Assert.Equal("Wearing", shop.previewState.text);
    }
}
