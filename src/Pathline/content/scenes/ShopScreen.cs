using Pathline.Content.Kit;
using Pathline.Content.Models;
using Pathline.FX;
using Pathline.Skins;

namespace Pathline.Content.Scenes;

/// <summary>The skin shop over everything else: a card with the title, the cash, a close button, a large turning
/// preview of the skin worn or tapped, and a grid of every skin with its picture, name and price.</summary>
public static class ShopScreen
{
    private static readonly Color Dim = new(0.12f, 0.14f, 0.2f, 0.6f);
    private static readonly Color Tile = Color.FromHex(0xE3F1F8);

    public static ShopPanel Build(GameObject canvas, ContentLibrary lib)
    {
        var panel = CanvasBuilder.Fill(canvas, "ShopPanel").AddComponent<ShopPanel>();
        var content = CanvasBuilder.Fill(panel.gameObject, "Content");
        CanvasBuilder.Image(content, null, Dim, raycast: true);
        panel.content = content;

        var card = CanvasBuilder.Node(content, "Card", 0.5f, 0.5f, 1000, 1760);
        CanvasBuilder.Image(card, lib.Sprites.Panel, Palette.Paper);
        CanvasBuilder.Text(card, "Title", "", 72, Palette.Ink, 0.5f, 1f, 500, 100, 0, -80, bold: true).Say("shop.title");
        Scenes.CashCounter.Build(card, lib, "ShopCash", 0f, 1f, 170, -80);
        var close = CanvasBuilder.Node(card, "CloseShop", 1f, 1f, 110, 110, -80, -80);
        CanvasBuilder.Image(close, lib.Sprites.Circle, Palette.Ink, raycast: true);
        CanvasBuilder.Image(CanvasBuilder.Node(close, "Icon", 0.5f, 0.5f, 64, 64), lib.Sprites.Of(Icons.Close), Palette.Paper);
        close.AddComponent<Button>().onClick.AddListener(panel.Close);

        Preview(panel, card, lib);
        var grid = CanvasBuilder.Node(card, "Grid", 0.5f, 0f, 960, 1090, 0, 585);
        panel.grid = (RectTransform)grid.transform;
        panel.itemTemplate = ItemTemplate(lib);
        foreach (var skin in lib.Skins.playerSkins)
        {
            var look = SkinLooks.All.First(l => l.Name == skin.skinName);
            panel.offers.Add(new ShopOffer { skin = skin, price = look.Price });
        }
        content.SetActive(false);
        return panel;
    }

    /// <summary>The pill that opens the shop: a bag and the word, its centre (<paramref name="x"/>, <paramref name="y"/>)
    /// from the middle of <paramref name="parent"/>.</summary>
    public static Button OpenButton(GameObject parent, ContentLibrary lib, ShopPanel shop, string name, float x, float y)
    {
        var go = CanvasBuilder.Node(parent, name, 0.5f, 0.5f, 300, 116, x, y);
        CanvasBuilder.Image(go, lib.Sprites.Panel, Palette.Accent, raycast: true);
        CanvasBuilder.Image(CanvasBuilder.Node(go, "Icon", 0f, 0.5f, 60, 60, 46, 0), lib.Sprites.Of(Icons.Shop), Palette.Paper);
        // The word's box starts clear of the bag, so a larger text size or a longer word shrinks rather than touching it.
        CanvasBuilder.Text(go, "Label", "", 48, Palette.Paper, 0.5f, 0.5f, 214, 120, 34, 0, bold: true).Say("shop.button");
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(shop.Open);
        return button;
    }

    private static void Preview(ShopPanel panel, GameObject card, ContentLibrary lib)
    {
        var box = CanvasBuilder.Node(card, "Preview", 0.5f, 1f, 920, 440, 0, -390);
        CanvasBuilder.Image(box, lib.Sprites.Panel, Tile);
        var picture = CanvasBuilder.Node(box, "PreviewPicture", 0.5f, 0.5f, 400, 400, -220, 0);
        panel.previewImage = CanvasBuilder.Image(picture, null, Color.white);
        panel.previewName = CanvasBuilder.Text(box, "PreviewName", "", 66, Palette.Ink, 0.5f, 0.5f, 440, 100, 200, 50, bold: true);
        panel.previewState = CanvasBuilder.Text(box, "PreviewState", "", 44, Palette.Accent, 0.5f, 0.5f, 440, 80, 200, -30, bold: true);
        var buy = CanvasBuilder.Button(box, "PreviewBuy", "shop.buy", lib.Sprites.Panel, Palette.Accent, panel.BuyPreviewed, 0.5f, 0.5f, 220, 84, 200, -125);
        panel.previewBuy = buy.gameObject;
    }

    /// <summary>One shop item: its frame, the picture and name on a pale tile, and for a skin not yet owned the
    /// price button with a coin, and a lock in the corner.</summary>
    private static ShopItemBtn ItemTemplate(ContentLibrary lib)
    {
        var go = GameObject.CreateUi("ShopItem");
        ObjectBuilder.Rect(go).At(0.5f, 0.5f, 300, 340);
        go.SetActive(false);
        var item = go.AddComponent<ShopItemBtn>();
        item.borderNormal = new Sprite("frameNormal", Icons.Panel, Color.FromHex(0xC9D6E0));
        item.borderSelected = new Sprite("frameSelected", Icons.Panel, Palette.Good);
        item.borderImage = CanvasBuilder.Image(go, item.borderNormal, Color.white, raycast: true);
        go.AddComponent<Button>().onClick.AddListener(item.OnSelect);
        go.AddComponent<ButtonSound>().clip = lib.Sounds.Click;

        CanvasBuilder.Image(CanvasBuilder.Node(go, "Tile", 0.5f, 0.5f, 268, 308), lib.Sprites.Panel, Tile);
        // Picture, name and price each keep a gap to the next, so the name never touches the figure's feet and the
        // focus ring round the price stays off the name.
        item.skinImage = CanvasBuilder.Image(CanvasBuilder.Node(go, "Picture", 0.5f, 0.69f, 170, 170), null, Color.white);
        item.skinNameTxt = CanvasBuilder.Text(go, "Name", "", 34, Palette.Ink, 0.5f, 0.37f, 260, 44, bold: true);

        item.priceBtn = BuyButton(go, "PriceBtn", lib, lib.Sprites.Coin, Palette.Gold, out Text price);
        item.priceImage = item.priceBtn.GetComponent<Image>();
        item.priceColor = Palette.Accent;
        item.skinPriceTxt = price;
        item.priceBtn.GetComponent<Button>()!.onClick.AddListener(item.OnBuyBtn);
        var lockIcon = CanvasBuilder.Node(item.priceBtn, "Lock", 1f, 1f, 60, 60, 0, 206);
        CanvasBuilder.Image(lockIcon, lib.Sprites.Lock, Palette.Ink);

        item.adsBtn = BuyButton(go, "AdsBtn", lib, lib.Sprites.Of(Icons.Play), Palette.Paper, out Text free);
        free.Say("shop.free");
        item.adsBtn.GetComponent<Button>()!.onClick.AddListener(item.OnAdsBtn);
        return item;
    }

    private static GameObject BuyButton(GameObject item, string name, ContentLibrary lib, Sprite icon, Color iconColour, out Text label)
    {
        var button = CanvasBuilder.Node(item, name, 0.5f, 0f, 220, 66, 0, 48);
        CanvasBuilder.Image(button, lib.Sprites.Panel, Palette.Accent, raycast: true);
        button.AddComponent<Button>();
        button.AddComponent<ButtonSound>().clip = lib.Sounds.Click;
        CanvasBuilder.Image(CanvasBuilder.Node(button, "Icon", 0f, 0.5f, 50, 50, 44, 0), icon, iconColour);
        label = CanvasBuilder.Text(button, "Price", "", 40, Palette.Paper, 0.5f, 0.5f, 130, 74, 26, 0, bold: true);
        return button;
    }
}
