/*
 * Exercises the whole shop panel: its grid of items, its preview with a state line and buy button,
 * and its opening and closing. The constructor wakes the skins, wires a closed panel by hand with
 * one offer per skin, and runs a frame before any test opens it. Opening copies the item template
 * for each offer, and the tests find the copies through Item. A tile's button only previews a
 * skin, while OnSelect wears it. Some results show at once and others need an Engine.Step first,
 * so the steps between calls matter.
 */
using Pathline.Content.Kit;
using Pathline.Framework;
using Pathline.Skins;

namespace Pathline.Tests.Skins;

/// <summary>The shop over plain skins (Classic owned and worn, Cap owned, Robot and Crown locked at 100 and 250):
/// its grid laid out cell by cell, the preview and its state line, and items made on opening and gone on closing.</summary>
public sealed class ShopPanelTests : IDisposable
{
    /// <summary>
    /// The order matters, since the prices and the tests refer to these skins by index: 0 Classic,
    /// 1 Cap, 2 Robot, 3 Crown.
    /// </summary>
    private readonly SkinFixture _f = new(SkinFixture.Template("Classic", true, true), SkinFixture.Template("Cap", unlocked: true),
        SkinFixture.Template("Robot"), SkinFixture.Template("Crown"));
    private readonly ShopPanel _shop;
    /// <summary>
    /// Gathers each value passed to openChanged, so a test can tell a real change from a repeated
    /// call.
    /// </summary>
    private readonly List<bool> _opened = [];

    public ShopPanelTests()
    {
        ShopItemBtn.lastSelectedItem.Clear();
        _f.Wake();
        var go = GameObject.CreateUi("Shop");
        _shop = go.AddComponent<ShopPanel>();
        _shop.content = GameObject.CreateUi("Content");
        _shop.content.transform.SetParent(go.transform, false);
        // The content starts hidden while the panel's own object stays active, so the panel runs
        // its first frame closed.
        _shop.content.SetActive(false);
        _shop.grid = (RectTransform)GameObject.CreateUi("Grid").transform;
        _shop.grid.SetParent(_shop.content.transform, false);
        _shop.previewImage = GameObject.CreateUi("Preview").AddComponent<Image>();
        _shop.previewName = GameObject.CreateUi("Name").AddComponent<Text>();
        _shop.previewState = GameObject.CreateUi("State").AddComponent<Text>();
        _shop.itemTemplate = Template();
        _shop.openChanged = _opened.Add;
        int[] prices = [0, 0, 100, 250];
        // Each skin gets its own sprite object, so that Assert.Same can tell whose picture the
        // preview shows.
        foreach (var skin in _f.Holder.playerSkins) skin.sprite = new Sprite(skin.skinName, Icons.Panel);
        for (int i = 0; i < prices.Length; i++) _shop.offers.Add(new ShopOffer { skin = _f.Holder.playerSkins[i], price = prices[i], hasAds = i == 3 });
        _f.Context.Scenes.Active.Add(go);
        Engine.Step(_f.Context, default);
    }

    public void Dispose() => _f.Dispose();

    private static ShopItemBtn Template()
    {
        var go = GameObject.CreateUi("ShopItem");
        // The template is inactive, so each copy has to be switched on when the shop opens.
        go.SetActive(false);
        var item = go.AddComponent<ShopItemBtn>();
        go.AddComponent<Button>();
        item.priceBtn = GameObject.CreateUi("PriceBtn");
        item.priceBtn.transform.SetParent(go.transform, false);
        item.adsBtn = GameObject.CreateUi("AdsBtn");
        item.adsBtn.transform.SetParent(go.transform, false);
        return item;
    }

    private ShopItemBtn Item(string name) => _shop.Items.Single(i => i.skin!.skinName == name);

    [Fact]
    public void Opening_makes_an_item_per_offer_named_by_its_skin_in_rows_of_three_centred_from_the_top()
    {
        _shop.Open();

        Assert.True(_shop.content!.activeSelf);
        Assert.Equal(["ShopItem_Classic", "ShopItem_Cap", "ShopItem_Robot", "ShopItem_Crown"], _shop.Items.Select(i => i.name));
        Assert.All(_shop.Items, i => Assert.True(i.gameObject.activeSelf));
        // The copies' buttons are renamed after their skins, as the template calls them PriceBtn
        // and AdsBtn.
        Assert.Equal(("Buy_Robot", "Ads_Crown"), (Item("Robot").priceBtn!.name, Item("Crown").adsBtn!.name));
        Assert.Equal((250, true, 100, false), (Item("Crown").price, Item("Crown").hasAds, Item("Robot").price, Item("Robot").hasAds));
        // Two rows of 300 by 340 with 24 between: 948 wide and 704 high about the grid's middle.
        Vector2[] at = [new(-324, 182), new(0, 182), new(324, 182), new(-324, -182)];
        // The left column's centre is -948 / 2 + 150 = -324 and the top row's is 704 / 2 - 170 =
        // 182; the next cell is 324 across or 364 down. Crown starts the second row at the left
        // and is not centred in it.
        Assert.Equal(at, _shop.Items.Select(i => ((RectTransform)i.transform).anchoredPosition));
        Assert.All(_shop.Items.Select(i => (RectTransform)i.transform), r =>
            Assert.Equal((new Vector2(300, 340), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)), (r.sizeDelta, r.anchorMin, r.anchorMax)));
        Assert.Equal([true], _opened);
    }

    /// <summary>
    /// With eight offers, two columns make four rows, 624 wide and 1432 high. Index 2 is then the
    /// first cell of the second row: x is -312 + 150 = -162 and y is 716 - 170 - 364 = 182. One
    /// column makes eight rows, 2888 high, so index 2 is at 1444 - 170 - 728 = 546.
    /// </summary>
    [Theory]
    [InlineData(2, 2, -162f, 182f)]
    [InlineData(5, 4, 648f, 182f)]
    [InlineData(1, 2, 0f, 546f)]
    public void Other_columns_and_counts_lay_the_cells_the_same_way(int columns, int index, float x, float y)
    {
        _shop.columns = columns;
        while (_shop.offers.Count < 8) _shop.offers.Add(new ShopOffer { skin = _f.Holder.playerSkins[0] });
        _shop.Open();
        // Items are taken by index because the added offers all repeat Classic, and a lookup by
        // name would find several.
        Assert.Equal(new Vector2(x, y), ((RectTransform)_shop.Items[index].transform).anchoredPosition);
    }

    [Fact]
    public void The_preview_shows_the_worn_skin_and_a_tapped_one_with_what_it_takes_to_wear_it()
    {
        _shop.Open();
        Engine.Step(_f.Context, default);
        Assert.Equal(("Classic", "Wearing"), (_shop.previewName!.text, _shop.previewState!.text));
        Assert.Same(_f.Holder.playerSkins[0].sprite, _shop.previewImage!.sprite);
        Assert.Same(_f.Holder.playerSkins[0], _shop.PreviewSkin);

        // Invoking the button goes through the listener the shop added to the copy, and the
        // preview changes without a frame.
        Item("Crown").GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(("Crown", "Costs 250"), (_shop.previewName.text, _shop.previewState.text));
        Item("Cap").GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(("Cap", "Tap to wear"), (_shop.previewName.text, _shop.previewState.text));

        // Wearing it from the grid moves the state line on the next frame.
        Item("Cap").OnSelect();
        Engine.Step(_f.Context, default);
        Assert.Equal("Wearing", _shop.previewState.text);
    }

    [Fact]
    public void A_skin_put_on_elsewhere_shows_in_an_open_shop_only()
    {
        PlayerSkinsHolder.CurrentSkin = _f.Holder.playerSkins[1];
        // The panel is still closed, so the change of skin must not give it a preview.
        Assert.Null(_shop.PreviewSkin);
        _shop.Open();
        // The skin worn, not the first whose flag reads as selected.
        Assert.Equal("Cap", _shop.previewName!.text);
        // Once open, the panel follows the current skin at once, even to Robot, which is not
        // owned.
        PlayerSkinsHolder.CurrentSkin = _f.Holder.playerSkins[2];
        Assert.Equal("Robot", _shop.previewName.text);
    }

    [Fact]
    public void Closing_takes_the_items_away_and_a_second_close_does_nothing()
    {
        Assert.False(_shop.TryClose());
        _shop.Open();
        // The list is copied because Items is empty after closing, and the old items are still
        // needed to check that they were destroyed.
        var items = _shop.Items.ToList();
        _shop.Open();
        Assert.Equal(4, _shop.Items.Count);

        Assert.True(_shop.TryClose());

        Assert.Empty(_shop.Items);
        Assert.All(items, i => Assert.True(i.gameObject.IsDestroyed));
        Assert.False(_shop.content!.activeSelf);
        Assert.False(_shop.TryClose());
        _shop.Close();
        // Two calls to Open and several to close report one opening and one closing.
        Assert.Equal([true, false], _opened);
    }

    /// <summary>
    /// 0.5736 is the cosine of 55 degrees, so the picture is narrowest at one and three seconds,
    /// turned to opposite sides, and back at full width at two. A cosine is the same for either
    /// side, which is why both outer rows expect one width.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5736f)]
    [InlineData(2f, 1f)]
    [InlineData(3f, 0.5736f)]
    public void The_preview_sways_to_either_side_and_back_narrowing_as_it_turns(float seconds, float width)
    {
        _shop.Open();
        // Frames of 0.1 seconds make up the time, so one second is ten steps.
        for (int i = 0; i < seconds * 10; i++) Engine.Step(_f.Context, default, 0.1f);
        Assert.Equal(width, _shop.previewImage!.transform.localScale.X, 3);
        Assert.Equal(1f, _shop.previewImage.transform.localScale.Y);
    }

    /// <summary>The preview's buy button is there only for a look not yet owned, and buys it as the tile's own would.</summary>
    [Theory]
    [InlineData(300, 200, true)]
    [InlineData(100, 0, true)]
    [InlineData(99, 99, false)]
    public void The_previewed_look_for_sale_is_bought_from_the_preview_when_the_cash_covers_it(int cash, int left, bool bought)
    {
        // The buy button is set only here, before opening; the other tests run the panel without
        // one.
        _shop.previewBuy = GameObject.CreateUi("PreviewBuy");
        Cash.Value = cash;
        _shop.Open();
        Engine.Step(_f.Context, default);
        Assert.False(_shop.previewBuy.activeSelf, "the worn look has nothing to buy");
        Item("Cap").GetComponent<Button>()!.onClick.Invoke();
        Assert.False(_shop.previewBuy.activeSelf, "an owned look has nothing to buy");
        Item("Robot").GetComponent<Button>()!.onClick.Invoke();
        Assert.True(_shop.previewBuy.activeSelf);

        _shop.BuyPreviewed();
        Engine.Step(_f.Context, default);

        Assert.Equal(left, Cash.Value);
        Assert.Equal(bought, _f.Holder.playerSkins[2].IsSelected);
        // After a purchase the button goes and the line reads Wearing; when the cash is short both
        // stay as they were.
        Assert.Equal((!bought, bought ? "Wearing" : "Costs 100"), (_shop.previewBuy.activeSelf, _shop.previewState!.text));
        Assert.Equal(bought ? "Robot" : "Classic", PlayerSkinsHolder.CurrentSkin!.skinName);
    }

    [Fact]
    public void Buying_from_a_preview_of_no_look_on_sale_does_nothing()
    {
        // 500 would cover either locked skin, so it is the missing preview that stops the
        // purchase, not the cash.
        Cash.Value = 500;
        _shop.BuyPreviewed();
        _shop.Open();
        // Opening previews the worn skin, so the preview is cleared by hand to try an open shop
        // with none.
        _shop.ShowPreview(null);
        _shop.BuyPreviewed();

        Assert.Equal(500, Cash.Value);
        Assert.Equal("Classic", PlayerSkinsHolder.CurrentSkin!.skinName);
    }
}
