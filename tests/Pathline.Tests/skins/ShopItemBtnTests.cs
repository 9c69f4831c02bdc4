/*
 * Exercises single shop items, from how they first draw themselves to buying, wearing and
 * reopening, without the panel that normally holds them. Open stores the cash, wakes the resources
 * on its first call, and builds one item per skin in the holder's order. Tests then press an
 * item's methods directly and read the result as two short strings from Frames and Buttons, with
 * one character per item. Items share the static lastSelectedItem, so the constructor clears it
 * before each case. The stored preferences are checked as well, because a reopened shop has only
 * those flags and the current skin to go by.
 */
using Pathline.Content.Kit;
using Pathline.Framework;
using Pathline.Skins;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Skins;

/// <summary>Shop items over plain skins: Classic owned and worn, Cap owned, Robot (100) and Crown (100, for an
/// advert) locked.</summary>
public sealed class ShopItemBtnTests : IDisposable
{
    /// <summary>
    /// The order fixes how Frames and Buttons read: Classic, Cap, Robot, Crown. The two flags given
    /// to Classic make it owned and selected by default, with nothing stored.
    /// </summary>
    private readonly SkinFixture _f = new(SkinFixture.Template("Classic", true, true), SkinFixture.Template("Cap", unlocked: true),
        SkinFixture.Template("Robot"), SkinFixture.Template("Crown"));
    private readonly Sprite _normal = new("normal", Icons.Panel), _selected = new("selected", Icons.Panel);
    private List<ShopItemBtn> _items = [];
    private CashUIManager? _counter;

    public ShopItemBtnTests() => ShopItemBtn.lastSelectedItem.Clear();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Finds the item by its skin's name; Single throws if there is none, so a test must call Open
    /// first.
    /// </summary>
    private ShopItemBtn this[string name] => _items.Single(i => i.skin!.SkinName == name);

    private ShopItemBtn Build(PlayerSkin skin)
    {
        var go = new GameObject("ShopItem_" + skin.skinName);
        var item = go.AddComponent<ShopItemBtn>();
        item.skin = skin;
        // Owned items get the price too; their buttons stay hidden because the skin is unlocked,
        // not because the price is zero.
        item.price = 100;
        item.hasAds = skin.skinName == "Crown";
        item.borderNormal = _normal;
        item.borderSelected = _selected;
        item.borderImage = go.AddComponent<Image>();
        item.skinImage = new GameObject("Picture").AddComponent<Image>();
        item.skinPriceTxt = new GameObject("Price").AddComponent<Text>();
        item.priceBtn = new GameObject("PriceBtn");
        item.priceImage = item.priceBtn.AddComponent<Image>();
        item.adsBtn = new GameObject("AdsBtn");
        item.priceBtn.transform.SetParent(go.transform, false);
        item.adsBtn.transform.SetParent(go.transform, false);
        return item;
    }

    /// <summary>Wakes the resources with this much cash stored, then opens a shop of every skin.</summary>
    private void Open(int cash)
    {
        // The cash is stored before the wake below, which is when it is read. On a second call the
        // manager and the counter are kept and only the items are made again.
        PlayerPrefs.SetInt("PlayerMoney", cash);
        if (_f.Manager is null)
        {
            _f.Wake();
            var go = new GameObject("CashUI");
            _counter = go.AddComponent<CashUIManager>();
            _counter.amountTxt = go.AddComponent<Text>();
            _f.Context.Scenes.Active.Add(go);
        }
        _items = [.. _f.Holder.playerSkins.Select(Build)];
        // Every item is created before any of them draws itself for the first time.
        foreach (var item in _items) _f.Context.Scenes.Active.Add(item.gameObject);
        // The items draw themselves in this frame, so their frames and buttons can be read only
        // after it.
        Engine.Step(_f.Context, default);
    }

    private void Close()
    {
        foreach (var item in _items) EngineObject.DestroyImmediate(item.gameObject);
    }

    /// <summary>
    /// Writes S for a framed item and a dash for any other, so "-S--" means that only Cap is
    /// framed.
    /// </summary>
    private string Frames() => string.Concat(_items.Select(i => i.borderImage!.sprite == _selected ? 'S' : '-'));

    /// <summary>
    /// Writes $ for a price button, A for an advert button, a dash for neither and ? for both,
    /// which no test expects; "--$A" is two owned skins, then Robot for cash and Crown for an
    /// advert.
    /// </summary>
    private string Buttons() => string.Concat(_items.Select(i =>
        i.priceBtn!.activeSelf ? (i.adsBtn!.activeSelf ? '?' : '$') : i.adsBtn!.activeSelf ? 'A' : '-'));

    [Fact]
    public void An_opened_shop_shows_prices_on_locked_items_an_advert_on_the_advert_item_and_the_worn_skin_framed()
    {
        Open(cash: 500);

        Assert.Equal("S---", Frames());
        Assert.Equal("--$A", Buttons());
        Assert.Equal("100", this["Robot"].skinPriceTxt!.text);
        Assert.Same(this["Classic"], ShopItemBtn.lastSelectedItem[PlayerSkin.SkinType]);
    }

    /// <summary>
    /// The cash covers the price of 100 exactly, with 30 to spare, or falls one short; the last row
    /// must look just like a freshly opened shop.
    /// </summary>
    [Theory]
    [InlineData(100, 0, "--S-", "---A")]
    [InlineData(130, 30, "--S-", "---A")]
    [InlineData(99, 99, "S---", "--$A")]
    public void Buying_pays_the_exact_price_and_wears_the_skin_or_changes_nothing_when_the_cash_falls_short(
        int cash, int left, string frames, string buttons)
    {
        Open(cash);
        var robot = this["Robot"];

        robot.OnBuyBtn();

        bool bought = cash >= 100;
        Assert.Equal(left, Cash.Value);
        // The default of -1 tells a stored 0 from a missing key, which matters in the row that
        // spends everything.
        Assert.Equal(left, PlayerPrefs.GetInt("PlayerMoney", -1));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), _counter!.amountTxt!.text);
        Assert.Equal(frames, Frames());
        Assert.Equal(buttons, Buttons());
        Assert.Equal(bought, robot.skin!.IsUnlocked);
        Assert.Equal(!bought, this["Classic"].skin!.IsSelected);
        Assert.Equal(bought ? "Robot" : "Classic", PlayerSkinsHolder.CurrentSkin!.skinName);
    }

    [Fact]
    public void A_price_the_cash_does_not_cover_looks_disabled_until_the_cash_grows()
    {
        Open(cash: 99);
        var robot = this["Robot"];
        Assert.Equal(robot.priceColor_short, robot.priceImage!.color);

        // No frame runs between this write and the assert, so the item has to recolour as soon as
        // the cash changes.
        Cash.Value = 100;

        Assert.Equal(robot.priceColor, robot.priceImage.color);
    }

    [Fact]
    public void Locked_items_ignore_taps_and_the_advert_button_grants_nothing()
    {
        Open(cash: 500);
        // Comparing whole snapshots also catches a stray key, such as a selected flag written for
        // a locked skin.
        var before = _f.Context.Prefs.Snapshot();

        this["Crown"].OnAdsBtn();
        this["Crown"].OnSelect();
        this["Robot"].OnSelect();

        Assert.Equal(before, _f.Context.Prefs.Snapshot());
        Assert.Equal(("S---", "--$A"), (Frames(), Buttons()));
        Assert.Equal(500, Cash.Value);
    }

    [Fact]
    public void Tapping_the_worn_item_stores_its_flag_again_and_leaves_every_frame_as_it_was()
    {
        Open(cash: 0);
        // Classic is worn by default here, so opening the shop must not store its flag; only the
        // tap does.
        Assert.False(PlayerPrefs.HasKey("skin_Classic_Selected"));

        this["Classic"].OnSelect();

        Assert.Equal(1, PlayerPrefs.GetInt("skin_Classic_Selected", -1));
        Assert.Equal("S---", Frames());
    }

    [Fact]
    public void An_owned_item_tapped_is_worn_and_a_reopened_shop_shows_that_choice_from_the_stored_flags()
    {
        Open(cash: 0);
        this["Cap"].OnSelect();
        Assert.Equal(("-S--", "Cap"), (Frames(), PlayerSkinsHolder.CurrentSkin!.skinName));
        Assert.Equal((0, 1), (PlayerPrefs.GetInt("skin_Classic_Selected", -1), PlayerPrefs.GetInt("skin_Cap_Selected", -1)));

        Close();
        // Destroyed items take themselves out of the shared record, otherwise the next shop would
        // find a dead item there.
        Assert.Empty(ShopItemBtn.lastSelectedItem);
        Open(cash: 0);

        Assert.Equal("-S--", Frames());
        Assert.Same(this["Cap"], ShopItemBtn.lastSelectedItem[PlayerSkin.SkinType]);
    }

    [Fact]
    public void With_nothing_worn_an_owned_item_tapped_is_recorded_without_touching_any_other_item()
    {
        // A stored 0 overrides Classic's default of being selected, which leaves an owned skin and
        // nothing worn.
        PlayerPrefs.SetInt("skin_Classic_Selected", 0);
        Open(cash: 0);
        Assert.Equal("----", Frames());
        Assert.Empty(ShopItemBtn.lastSelectedItem);

        this["Cap"].OnSelect();

        Assert.Equal("-S--", Frames());
        Assert.Same(this["Cap"], ShopItemBtn.lastSelectedItem[PlayerSkin.SkinType]);
        Assert.Equal(0, PlayerPrefs.GetInt("skin_Classic_Selected", -1));
        Assert.False(PlayerPrefs.HasKey("skin_Robot_Selected") || PlayerPrefs.HasKey("skin_Crown_Selected"));
    }

    [Fact]
    public void A_purchase_reaches_the_file_in_one_write_so_a_crash_midway_keeps_the_cash_and_a_finished_one_keeps_the_skin()
    {
        using var dir = new TempFolder();
        // The file store replaces the context's preferences before Open, so that the cash and
        // every flag go through it.
        _f.Context.Prefs = FilePreferenceStore.Open(dir.Path, _f.Context.Log);
        Open(cash: 100);
        (int, int, int, int) OnDisk()
        {
            // A second store opened on the same folder sees only what has reached the disk, not
            // what the first still holds in memory; -1 marks a key that is not there.
            var file = FilePreferenceStore.Open(dir.Path, _f.Context.Log);
            return (file.GetInt("PlayerMoney", -1), file.GetInt("skin_Robot_Unlock", -1),
                file.GetInt("skin_Robot_Selected", -1), file.GetInt("skin_Classic_Selected", -1));
        }
        var midway = new List<(int, int, int, int)>();
        // Listeners run in the middle of the purchase, after the payment: what the file holds then is what
        // a crash at that moment would leave.
        Cash.Register(_ => midway.Add(OnDisk()));
        PlayerSkinsHolder.Register(_ => midway.Add(OnDisk()));

        this["Robot"].OnBuyBtn();

        // Both readings show the old cash and no skin flags, so the payment is not on disk ahead
        // of the skin it pays for.
        Assert.Equal([(100, -1, -1, -1), (100, -1, -1, -1)], midway);
        // No frame runs after the purchase, so the write is complete by the time OnBuyBtn returns:
        // cash 0, Robot unlocked and selected, Classic cleared.
        Assert.Equal((0, 1, 1, 0), OnDisk());
    }
}
