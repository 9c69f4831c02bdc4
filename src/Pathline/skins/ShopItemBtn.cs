using System.Globalization;
using Pathline.Framework;

namespace Pathline.Skins;

/// <summary>One item of the skin shop: shows a skin's picture and price, buys it with cash while it is locked,
/// selects it once owned, and shows with its frame whether it is the selected one. The buttons of one skin type
/// keep a shared record of the selected item, so selecting one redraws the one selected before.</summary>
public sealed class ShopItemBtn : Behaviour
{
    private static readonly ContextStatic<Dictionary<string, ShopItemBtn?>> selectedByType = new();

    public Skin? skin;
    public Image? borderImage;
    public Sprite? borderNormal;
    public Sprite? borderSelected;
    public Image? skinImage;
    public Text? skinPriceTxt;
    /// <summary>Shows the skin's name under its picture.</summary>
    public Text? skinNameTxt;
    public GameObject? adsBtn;
    public GameObject? priceBtn;
    /// <summary>The price button's face, greyed while the cash does not cover the price.</summary>
    public Image? priceImage;
    public Color priceColor = Color.white;
    public Color priceColor_short = new(0.62f, 0.64f, 0.68f);
    public int price;
    public bool hasAds;

    /// <summary>Per skin type, the button whose skin is selected (holding none until the first redraw).</summary>
    public static Dictionary<string, ShopItemBtn?> lastSelectedItem
    {
        get
        {
            var map = selectedByType.Value;
            if (map is null) selectedByType.Value = map = new();
            return map;
        }
    }

    protected override void Awake()
    {
        if (skin is null) return;
        if (skinImage is not null) skin.UpdateImage(skinImage);
        if (skinPriceTxt is not null) skinPriceTxt.text = Strings.Number(price);
        if (skinNameTxt is not null) Skin.ShowName(skinNameTxt, skin.SkinName);
        if (skin.IsSelected) lastSelectedItem.TryAdd(skin.skinType, null);
    }

    protected override void Start()
    {
        UpdateUI();
        if (GameResourceManager.Cash is not null) Cash.Register(ShowAffordable);
    }

    // Items come and go with each opening of the shop, within one scene: an item that stayed registered
    // would be redrawn by every later change of cash.
    protected override void OnDestroy()
    {
        if (lastSelectedItem.Count > 0) lastSelectedItem.Clear();
        if (GameResourceManager.Cash is not null) Cash.UnRegister(ShowAffordable);
    }

    /// <summary>Redraws the item from the stored flags, and unmarks the item of its type selected before.</summary>
    public void UpdateUI()
    {
        if (skin is null) return;
        if (skin.IsSelected)
        {
            lastSelectedItem.TryGetValue(skin.skinType, out ShopItemBtn? previous);
            if (previous != this)
            {
                if (previous?.skin is { } old)
                {
                    old.IsSelected = false;
                    previous.UpdateUI();
                }
                lastSelectedItem[skin.skinType] = this;
            }
        }
        bool owned = skin.IsUnlocked;
        adsBtn?.SetActive(!owned && hasAds);
        priceBtn?.SetActive(!owned && !hasAds);
        if (borderImage is not null) borderImage.sprite = skin.IsSelected ? borderSelected : borderNormal;
        if (GameResourceManager.Cash is not null) ShowAffordable(Cash.Value);
    }

    /// <summary>The item itself was tapped: an owned skin is put on; a locked one ignores the tap.</summary>
    public void OnSelect()
    {
        if (skin is null || !skin.IsUnlocked) return;
        using (PlayerPrefs.Batch())
        {
            skin.Select();
            UpdateUI();
        }
    }

    /// <summary>Buys the skin when the cash covers the price. The payment, the unlock and the change of
    /// selection reach the store in one write, so a crash never takes the cash without giving the skin.</summary>
    public void OnBuyBtn()
    {
        if (skin is null || GameResourceManager.Cash is null || Cash.Value < price) return;
        using (PlayerPrefs.Batch())
        {
            Cash.Value -= price;
            skin.Unlock();
            UpdateUI();
        }
    }

    /// <summary>Offered for an advert: no advert service is called, so nothing is granted.</summary>
    public void OnAdsBtn() { }

    private void ShowAffordable(int cash)
    {
        if (priceImage is not null) priceImage.color = cash >= price ? priceColor : priceColor_short;
    }
}
