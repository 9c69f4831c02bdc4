namespace Pathline.UI;

/// <summary>The levels screen's grid: as many columns as the window's width holds, the card sized to them, the
/// tiles placed in rows from the top, and each tile's neighbours named for the arrow keys.</summary>
public sealed class LevelsGrid : Behaviour
{
    /// <summary>The card, as wide as the columns.</summary>
    public RectTransform? card;
    /// <summary>The fewest and the most columns: as many as the window's width holds between the two.</summary>
    public int minColumns = 3, maxColumns = 6;
    public Vector2 cellSize = new(290, 270);
    public Vector2 spacing = new(26, 26);
    /// <summary>Room between the grid and the card's sides, and between the card and the window's.</summary>
    public float cardPadding = 40f, screenMargin = 30f;
    [NonSerialized] private int _columns;

    /// <summary>The columns the tiles were last laid out in; 0 before any.</summary>
    public int Columns => _columns;

    /// <summary>Lays <paramref name="tiles"/> out for the window as it is now, unless they already are
    /// (<paramref name="anew"/> lays them out all the same); true when it laid them out. Up from the top row goes to
    /// <paramref name="above"/>, and Down from it to the first tile.</summary>
    public bool Fit(IReadOnlyList<LevelTile> tiles, Button? above, bool anew = false)
    {
        int columns = ColumnsThatFit();
        if (columns == _columns && !anew) return false;
        _columns = columns;
        float width = columns * cellSize.X + (columns - 1) * spacing.X;
        if (card is not null) card.sizeDelta = card.sizeDelta with { X = width + 2f * cardPadding };
        int rows = (tiles.Count + columns - 1) / columns;
        if (transform is RectTransform grid) grid.sizeDelta = grid.sizeDelta with { Y = Math.Max(0f, rows * cellSize.Y + (rows - 1) * spacing.Y) };
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].transform is RectTransform rect) Place(rect, i, width);
        Link(tiles, above);
        return true;
    }

    /// <summary>As many columns as the canvas is wide enough for, less the margins, within the bounds.</summary>
    private int ColumnsThatFit()
    {
        if (UiLayout.CanvasOf(transform) is not { } canvas) return minColumns;
        float room = canvas.UnitRect.width - 2f * (screenMargin + cardPadding) + spacing.X;
        return Math.Clamp((int)(room / (cellSize.X + spacing.X)), minColumns, Math.Max(minColumns, maxColumns));
    }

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

    /// <summary>Names each tile's neighbours, so the arrows move by a row or a tile, also to a row scrolled out
    /// of sight. Down from a tile with none under it goes to the last tile.</summary>
    private void Link(IReadOnlyList<LevelTile> tiles, Button? above)
    {
        int columns = _columns, lastRow = (tiles.Count - 1) / columns;
        for (int i = 0; i < tiles.Count; i++)
        {
            var b = tiles[i].Button!;
            b.selectOnLeft = i > 0 ? tiles[i - 1].Button : null;
            b.selectOnRight = i + 1 < tiles.Count ? tiles[i + 1].Button : null;
            b.selectOnUp = i >= columns ? tiles[i - columns].Button : above;
            b.selectOnDown = i + columns < tiles.Count ? tiles[i + columns].Button : i / columns < lastRow ? tiles[^1].Button : null;
        }
        if (above is not null) above.selectOnDown = tiles.Count > 0 ? tiles[0].Button : null;
    }
}
