using Pathline.Content.Kit;
using Pathline.FX;
using Pathline.Level;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>The levels screen over the start card: a card with the title, a close button, and a scrolling grid
/// of tiles, one per catalogue level, each with its number, kind, stars or lock.</summary>
public static class LevelsScreen
{
    private static readonly Color Dim = new(0.12f, 0.14f, 0.2f, 0.6f);
    private static readonly Color Tile = Color.FromHex(0xE3F1F8);
    private static readonly Color LockedTile = Color.FromHex(0xD5D9E0);
    private static readonly Color PlaceTile = Color.FromHex(0xFFE2CC);
    private static readonly Color PaleStar = new(0.3f, 0.33f, 0.4f, 0.25f);
    private static readonly Color KindTag = new(1f, 1f, 1f, 0.75f);
    private const float CardHeight = 1760f, GridTop = 190f;

    /// <summary>The screen, hidden; its loading panel is set by whoever builds that.</summary>
    public static LevelsPanel Build(GameObject canvas, ContentLibrary lib)
    {
        var panel = CanvasBuilder.Fill(canvas, "LevelsPanel").AddComponent<LevelsPanel>();
        panel.gameStat = lib.Catalogue;
        var content = CanvasBuilder.Fill(panel.gameObject, "Content");
        CanvasBuilder.Image(content, null, Dim, raycast: true);
        panel.content = content;

        // The grid sets the card's width to the columns that fit the window.
        var card = CanvasBuilder.Node(content, "Card", 0.5f, 0.5f, 1000, CardHeight);
        CanvasBuilder.Image(card, lib.Sprites.Panel, Palette.Paper);
        CanvasBuilder.Text(card, "Title", "", 72, Palette.Ink, 0.5f, 1f, 500, 100, 0, -80, bold: true).Say(LevelsPanel.TitleKey);
        var close = CanvasBuilder.Node(card, "CloseLevels", 1f, 1f, 110, 110, -80, -80);
        CanvasBuilder.Image(close, lib.Sprites.Circle, Palette.Ink, raycast: true);
        CanvasBuilder.Image(CanvasBuilder.Node(close, "Icon", 0.5f, 0.5f, 64, 64), lib.Sprites.Of(Icons.Close), Palette.Paper);
        panel.closeButton = close.AddComponent<Button>();
        panel.closeButton.onClick.AddListener(panel.Close);

        float viewHeight = CardHeight - GridTop - 40f;
        var view = AcrossTop(card, "GridView", viewHeight, -GridTop, 20f);
        view.AddComponent<RectMask>();
        var grid = AcrossTop(view, "Grid", viewHeight, 0f, 0f);
        panel.grid = grid.AddComponent<LevelsGrid>();
        panel.grid.card = (RectTransform)card.transform;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = (RectTransform)grid.transform;
        panel.scroll = scroll;
        panel.tileTemplate = TileTemplate(lib);
        content.SetActive(false);
        return panel;
    }

    /// <summary>A box as wide as its parent less <paramref name="inset"/>, hung by its top edge <paramref name="top"/>
    /// below the parent's.</summary>
    private static GameObject AcrossTop(GameObject parent, string name, float height, float top, float inset)
    {
        var go = ObjectBuilder.UiChild(parent, name);
        var rect = ObjectBuilder.Rect(go);
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        (rect.sizeDelta, rect.anchoredPosition) = (new Vector2(-inset, height), new Vector2(0f, top));
        return go;
    }

    /// <summary>The start card's pill that opens the screen: a star and the word, its centre (<paramref name="x"/>,
    /// <paramref name="y"/>) from the middle of <paramref name="parent"/>.</summary>
    public static Button OpenButton(GameObject parent, ContentLibrary lib, LevelsPanel levels, float x, float y)
    {
        var go = CanvasBuilder.Node(parent, "LevelsBtn", 0.5f, 0.5f, 300, 116, x, y);
        CanvasBuilder.Image(go, lib.Sprites.Panel, Palette.Accent, raycast: true);
        CanvasBuilder.Image(CanvasBuilder.Node(go, "Icon", 0f, 0.5f, 70, 70, 62, 0), lib.Sprites.Of(Icons.Star), Palette.Paper);
        // The word's box starts clear of the star, so at the larger text size it shrinks rather than touching it.
        CanvasBuilder.Text(go, "Label", "", 48, Palette.Paper, 0.5f, 0.5f, 186, 120, 45, 0, bold: true).Say(LevelsPanel.ButtonKey);
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(levels.Open);
        levels.opener = button;
        return button;
    }

    /// <summary>A row of three stars, as the tiles and the victory card show a result.</summary>
    public static StarRow Stars(GameObject parent, ContentLibrary lib, string name, float ax, float ay, float size, float x = 0, float y = 0)
    {
        float gap = size * 0.12f;
        var row = CanvasBuilder.Node(parent, name, ax, ay, LevelStars.Most * size + (LevelStars.Most - 1) * gap, size, x, y);
        var stars = row.AddComponent<StarRow>();
        (stars.lit, stars.unlit) = (Palette.Gold, PaleStar);
        for (int i = 0; i < LevelStars.Most; i++)
        {
            var star = CanvasBuilder.Node(row, "Star" + (i + 1), 0f, 0.5f, size, size, size / 2f + i * (size + gap), 0);
            stars.stars.Add(CanvasBuilder.Image(star, lib.Sprites.Of(Icons.Star), PaleStar));
        }
        return stars;
    }

    /// <summary>One level's tile: its frame, the number large, the kind's icon in the corner, and below the
    /// stars, or a lock on a dark disc while the level is locked.</summary>
    private static LevelTile TileTemplate(ContentLibrary lib)
    {
        var go = GameObject.CreateUi("LevelTile");
        ObjectBuilder.Rect(go).At(0.5f, 0.5f, 290, 270);
        go.SetActive(false);
        var tile = go.AddComponent<LevelTile>();
        (tile.open, tile.closed, tile.place) = (Tile, LockedTile, PlaceTile);
        tile.background = CanvasBuilder.Image(go, lib.Sprites.Panel, Tile, raycast: true);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>().clip = lib.Sounds.Click;
        go.AddComponent<ButtonFeedback>();

        // The kind as the HUD's badge names it: the safe's icon is a padlock too, and the word tells it from a lock.
        var kind = CanvasBuilder.Node(go, "Kind", 0.5f, 1f, 250, 56, 0, -40);
        CanvasBuilder.Image(kind, lib.Sprites.Panel, KindTag);
        tile.kindIcon = CanvasBuilder.Image(CanvasBuilder.Node(kind, "Icon", 0f, 0.5f, 40, 40, 34, 0), null, Palette.Ink);
        tile.kindLabel = CanvasBuilder.Text(kind, "Label", "", 34, Palette.Ink, 0f, 0.5f, 180, 56, 150, 0, bold: true);
        tile.kindLabel.alignment = TextAnchor.MiddleLeft;
        tile.numberText = CanvasBuilder.Text(go, "Number", "", 80, Palette.Ink, 0.5f, 0.5f, 200, 100, 0, 4, bold: true);
        tile.starRow = Stars(go, lib, "Stars", 0.5f, 0.15f, 60);
        var lockDisc = CanvasBuilder.Node(go, "Lock", 0.5f, 0.15f, 68, 68);
        CanvasBuilder.Image(lockDisc, lib.Sprites.Circle, Palette.Ink);
        CanvasBuilder.Image(CanvasBuilder.Node(lockDisc, "Icon", 0.5f, 0.5f, 44, 44), lib.Sprites.Lock, Palette.Paper);
        tile.lockIcon = lockDisc;
        return tile;
    }
}
