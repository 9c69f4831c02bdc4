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
    /// <summary>The keys of the card's title and of the start card's button that opens it.</summary>
    public const string TitleKey = "levels.title", ButtonKey = "start.levels";

    public GameStat? gameStat;
    public LoadingPanel? loadingPanel;
    public LevelTile? tileTemplate;
    public ScrollRect? scroll;
    /// <summary>The card's close button: Up from the top row goes to it, and Down from it to the first tile.</summary>
    public Button? closeButton;
    /// <summary>Lays the tiles out in as many columns as the window holds.</summary>
    public LevelsGrid? grid;
    /// <summary>The start card's button that opens the screen: the keys come back to it when the screen closes.</summary>
    public Button? opener;
    /// <summary>Told true when the screen opens and false when it closes, so the world behind leaves the pointer alone.</summary>
    [NonSerialized] public Action<bool>? openChanged;
    [NonSerialized] public bool isOpen;
    [NonSerialized] private readonly List<LevelTile> tiles = new();
    [NonSerialized] private Button? _followed;

    /// <summary>The columns the grid is laid out in now.</summary>
    public int Columns => grid?.Columns ?? 0;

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
        grid?.Fit(tiles, closeButton, anew: true);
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
        if (grid?.Fit(tiles, closeButton) == true)
        {
            // Re-clamped to the grid's new height.
            if (scroll is not null) scroll.offset = scroll.offset;
            _followed = null;
        }
        FollowFocus();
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
        tile.Show(entry, gameStat!.GetIcon(entry.kind), gameStat.GetLabelKey(entry.kind), isPlace);
        int number = entry.number;
        tile.Button?.onClick.AddListener(() => Play(number));
        tile.gameObject.SetActive(true);
        return tile;
    }
}
