using System.Globalization;
using Pathline.UI;

namespace Pathline.Skins;

/// <summary>The skin shop: a grid with one item per offer, made from the item template when the shop opens and
/// destroyed when it closes (so each opening reads the stored flags afresh), and a large preview of the skin
/// worn or last tapped, swaying slowly from side to side.</summary>
public sealed class ShopPanel : GameUIPanel
{
    public ShopItemBtn? itemTemplate;
    public RectTransform? grid;
    public List<ShopOffer> offers = new();
    public int columns = 3;
    public Vector2 cellSize = new(300, 340);
    public Vector2 spacing = new(24, 24);
    public Image? previewImage;
    public Text? previewName;
    public Text? previewState;
    /// <summary>Buys the previewed look where its price is shown; there only while the look is not owned.</summary>
    public GameObject? previewBuy;
    /// <summary>Seconds for the preview to sway to one side, to the other and back.</summary>
    public float turn_duration = 4f;
    /// <summary>How far the preview turns to either side, in degrees.</summary>
    public float turn_angle = 55f;
    /// <summary>Told true when the shop opens and false when it closes, so the world behind can leave the
    /// pointer to the shop meanwhile.</summary>
    [NonSerialized] public Action<bool>? openChanged;
    [NonSerialized] public bool isOpen;
    [NonSerialized] private readonly List<ShopItemBtn> items = new();
    [NonSerialized] private Skin? previewSkin;
    // The state line last written, so the per-frame check builds a new string only when the state moves.
    [NonSerialized] private Skin? lineSkin;
    [NonSerialized] private int lineState = -1;

    public IReadOnlyList<ShopItemBtn> Items => items;

    /// <summary>The skin the preview shows.</summary>
    public Skin? PreviewSkin => previewSkin;

    protected override void Start() => PlayerSkinsHolder.Register(OnSkinChanged);

    protected override void Update()
    {
        if (!isOpen || previewImage is null) return;
        // A flat picture turning about its upright axis shows its width as the cosine of the angle. It sways
        // to either side rather than turning round, so it never stands edge-on and vanishes.
        float phase = Time.unscaledTime / Math.Max(0.1f, turn_duration) * 2f * MathF.PI;
        float angle = turn_angle * MathF.PI / 180f * MathF.Sin(phase);
        previewImage.transform.localScale = new Vector3(MathF.Cos(angle), 1f, 1f);
    }

    public void Open()
    {
        if (isOpen) return;
        isOpen = true;
        Show();
        for (int i = 0; i < offers.Count; i++) items.Add(MakeItem(offers[i], i));
        foreach (var item in items) item.gameObject.SetActive(true);
        ShowPreview(PlayerSkinsHolder.CurrentSkin ?? offers.Find(o => o.skin is { IsSelected: true })?.skin);
        openChanged?.Invoke(true);
    }

    /// <summary>Closes an open shop; false when it was not open.</summary>
    public bool TryClose()
    {
        if (!isOpen) return false;
        Close();
        return true;
    }

    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        foreach (var item in items) DestroyImmediate(item.gameObject);
        items.Clear();
        Hide();
        openChanged?.Invoke(false);
    }

    /// <summary>Shows a skin in the preview with what it takes to wear it.</summary>
    public void ShowPreview(Skin? skin)
    {
        previewSkin = skin;
        if (skin is null) return;
        if (previewImage is not null) skin.UpdateImage(previewImage);
        if (previewName is not null) Skin.ShowName(previewName, skin.SkinName);
        ShowState(skin);
    }

    private void ShowState(Skin skin)
    {
        if (previewState is null) return;
        int state = skin.IsSelected ? 2 : skin.IsUnlocked ? 1 : 0;
        if (skin == lineSkin && state == lineState) return;
        (lineSkin, lineState) = (skin, state);
        previewBuy?.SetActive(state == 0);
        ShowStateOf(skin, previewState);
    }

    private void ShowStateOf(Skin skin, Text line)
    {
        if (skin.IsSelected) line.Say("shop.wearing");
        else if (skin.IsUnlocked) line.Say("shop.tapToWear");
        else line.Say("shop.costs", offers.Find(o => o.skin == skin)?.price ?? 0);
    }

    /// <summary>The preview's buy button: buys the previewed look as its tile's price button does.</summary>
    public void BuyPreviewed() => items.Find(i => i.skin == previewSkin)?.OnBuyBtn();

    private ShopItemBtn MakeItem(ShopOffer offer, int index)
    {
        ShopItemBtn item = Instantiate(itemTemplate!, grid);
        item.name = "ShopItem_" + offer.skin?.skinName;
        item.skin = offer.skin;
        item.price = offer.price;
        item.hasAds = offer.hasAds;
        // Scripts and tests name the buttons of one item by its skin.
        if (item.priceBtn is not null) item.priceBtn.name = "Buy_" + offer.skin?.skinName;
        if (item.adsBtn is not null) item.adsBtn.name = "Ads_" + offer.skin?.skinName;
        if (item.transform is RectTransform rect) Place(rect, index);
        if (item.GetComponent<Button>() is { } tap) tap.onClick.AddListener(() => ShowPreview(item.skin));
        return item;
    }

    /// <summary>Rows of <see cref="columns"/> cells, centred on the grid and filled from the top.</summary>
    private void Place(RectTransform rect, int index)
    {
        int rows = (offers.Count + columns - 1) / columns;
        int row = index / columns, col = index % columns;
        float width = columns * cellSize.X + (columns - 1) * spacing.X;
        float height = rows * cellSize.Y + (rows - 1) * spacing.Y;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = cellSize;
        rect.anchoredPosition = new Vector2(
            -width / 2f + cellSize.X / 2f + col * (cellSize.X + spacing.X),
            height / 2f - cellSize.Y / 2f - row * (cellSize.Y + spacing.Y));
    }

    private void OnSkinChanged(PlayerSkin? skin)
    {
        if (isOpen) ShowPreview(skin);
    }

    /// <summary>The preview's state line follows purchases and choices made in the grid.</summary>
    protected override void LateUpdate()
    {
        if (isOpen && previewSkin is not null) ShowState(previewSkin);
    }
}
