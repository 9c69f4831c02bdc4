using Pathline.Level;

namespace Pathline.UI;

/// <summary>The levels screen, opened from the start card: a scrolling grid with a tile for every catalogue
/// level, showing its best result, and a lock on those past the player's place. Tapping an open level plays it.
/// The tiles are made from the template when the screen opens and destroyed when it closes, so each opening
/// reads the saved results afresh. The arrows move a row or a tile at a time, the list scrolling to keep the
/// chosen tile in sight; Enter plays it.</summary>
public sealed class LevelsPanel : GameUIPanel
{
    public const string TitleText = "Levels";
    public const string ButtonText = "Levels";

    public GameStat? gameStat;
    public LoadingPanel? loadingPanel;
    public LevelTile? tileTemplate;
    public ScrollRect? scroll;
    /// <summary>The card's close button: Up from the top row goes to it, and Down from it to the first tile.</summary>
    public Button? closeButton;
    /// <summary>The card, as wide as the columns that fit the window.</summary>
    public RectTransform? card;
    /// <summary>The start card's button that opens the screen: the keys come back to it when the screen closes.</summary>
    public Button? opener;
    /// <summary>The fewest and the most columns: as many as the window's width holds between the two.</summary>
    public int minColumns = 3, maxColumns = 6;
    public Vector2 cellSize = new(290, 270);
    public Vector2 spacing = new(26, 26);
    /// <summary>Room between the grid and the card's sides, and between the card and the window's.</summary>
    public float cardPadding = 40f, screenMargin = 30f;
    /// <summary>Told true when the screen opens and false when it closes, so the world behind leaves the pointer alone.</summary>
    [NonSerialized] public Action<bool>? openChanged;
    [NonSerialized] public bool isOpen;
    [NonSerialized] private readonly List<LevelTile> tiles = new();
    [NonSerialized] private Button? _followed;
    [NonSerialized] private int _columns = 3;

    /// <summary>The columns the grid is laid out in now.</summary>
    public int Columns => _columns;

    public IReadOnlyList<LevelTile> Tiles => tiles;

    // With no level to play the start card says so, and offers no screen of levels either.
    protected override void Start() => opener?.gameObject.SetActive(gameStat is { levels.Count: > 0 });

    public void Open()
    {
        if (isOpen || gameStat is null) return;
        isOpen = true;
        Show();
        var entries = LevelsEntry.All(gameStat);
        int place = Math.Min(PlayMode.CatalogueNum, entries.Count);
        foreach (var entry in entries) tiles.Add(MakeTile(entry, entry.number == place));
        Layout(ColumnsThatFit());
        if (scroll is not null) scroll.offset = 0f;
        if (place >= 1) EngineContext.Current.Ui.Focus(tiles[place - 1].Button);
        FollowFocus();
        openChanged?.Invoke(true);
    }

    /// <summary>Closes an open screen; false when it was not open.</summary>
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
        foreach (var tile in tiles) DestroyImmediate(tile.gameObject);
        tiles.Clear();
        _followed = null;
        Hide();
        EngineContext.Current.Ui.Focus(opener);
        openChanged?.Invoke(false);
    }

    /// <summary>Plays level <paramref name="levelNum"/> unless it is locked, or the press was the end of a drag
    /// through the list.</summary>
    public void Play(int levelNum)
    {
        if (!isOpen || scroll is { isDragging: true }) return;
        if (tiles.Find(t => t.entry.number == levelNum) is not { entry.locked: false }) return;
        PlayMode.Choose(levelNum);
        Close();
        loadingPanel?.StartLoading("empty");
    }

    // Late, so a tile the keys moved to this frame is scrolled to before the window draws the frame.
    protected override void LateUpdate()
    {
        if (!isOpen) return;
        // A window made wider or narrower while the screen is open takes more or fewer columns.
        if (ColumnsThatFit() is var fit && fit != _columns)
        {
            Layout(fit);
            _followed = null;
        }
        FollowFocus();
    }

    /// <summary>As many columns as the canvas is wide enough for, less the margins, within the bounds.</summary>
    private int ColumnsThatFit()
    {
        if (content?.transform is not RectTransform rt || UiLayout.CanvasRect(rt) is not { } canvas) return minColumns;
        float room = canvas.width - 2f * (screenMargin + cardPadding) + spacing.X;
        return Math.Clamp((int)(room / (cellSize.X + spacing.X)), minColumns, Math.Max(minColumns, maxColumns));
    }

    /// <summary>Sizes the card for <paramref name="columns"/>, places every tile and names its neighbours.</summary>
    private void Layout(int columns)
    {
        _columns = columns;
        float width = columns * cellSize.X + (columns - 1) * spacing.X;
        if (card is not null) card.sizeDelta = card.sizeDelta with { X = width + 2f * cardPadding };
        if (scroll?.content is { } grid) grid.sizeDelta = grid.sizeDelta with { Y = GridHeight() };
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].transform is RectTransform rect) Place(rect, i, width);
        Link();
        if (scroll is not null) scroll.offset = scroll.offset;
    }

    /// <summary>Scrolls a tile newly chosen by the keys or the pointer into sight.</summary>
    private void FollowFocus()
    {
        var focused = EngineContext.Current.Ui.Focused;
        if (focused == _followed) return;
        _followed = focused;
        if (scroll is null || tiles.Find(t => t.Button == focused) is not { transform: RectTransform rect }) return;
        // A tile the pointer rests on was hovered, not chosen: the list stays where the player scrolled it.
        if (UiLayout.ScreenRect(rect) is { } onScreen && onScreen.Contains(EngineContext.Current.Input.Pointer.position)) return;
        scroll.ScrollIntoView(rect);
    }

    private LevelTile MakeTile(LevelsEntry entry, bool isPlace)
    {
        var tile = Instantiate(tileTemplate!, scroll!.content);
        tile.name = "LevelTile_" + LevelText.Of(entry.number);
        tile.Show(entry, gameStat!.GetIcon(entry.kind), gameStat.GetLabel(entry.kind), isPlace);
        int number = entry.number;
        tile.Button?.onClick.AddListener(() => Play(number));
        tile.gameObject.SetActive(true);
        return tile;
    }

    /// <summary>Names each tile's neighbours, so the arrows move by a row or a tile, also to a row scrolled out
    /// of sight. Down from a tile with none under it goes to the last tile; Up from the top row to the close button.</summary>
    private void Link()
    {
        int columns = _columns;
        for (int i = 0; i < tiles.Count; i++)
        {
            var b = tiles[i].Button!;
            b.selectOnLeft = i > 0 ? tiles[i - 1].Button : null;
            b.selectOnRight = i + 1 < tiles.Count ? tiles[i + 1].Button : null;
            b.selectOnUp = i >= columns ? tiles[i - columns].Button : closeButton;
            b.selectOnDown = i + columns < tiles.Count ? tiles[i + columns].Button : i / columns < (tiles.Count - 1) / columns ? tiles[^1].Button : null;
        }
        if (closeButton is not null) closeButton.selectOnDown = tiles.Count > 0 ? tiles[0].Button : null;
    }

    private int Rows => (tiles.Count + _columns - 1) / _columns;

    private float GridHeight() => Math.Max(0, Rows * cellSize.Y + (Rows - 1) * spacing.Y);

    /// <summary>Rows of cells from the top of the grid, centred across it (<paramref name="width"/> wide).</summary>
    private void Place(RectTransform rect, int index, float width)
    {
        int row = index / _columns, col = index % _columns;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.sizeDelta = cellSize;
        rect.anchoredPosition = new Vector2(
            -width / 2f + cellSize.X / 2f + col * (cellSize.X + spacing.X),
            -cellSize.Y / 2f - row * (cellSize.Y + spacing.Y));
    }
}
