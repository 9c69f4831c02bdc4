/*
 * Checks the layout that LevelsGrid.Fit gives the levels screen: the number of columns, the card's
 * width, the tiles' positions and the links the arrow keys follow. Build makes a canvas, a card
 * and a grid with the wanted number of tiles, and sets the window's size first, because Fit works
 * out the columns from it. The tests then call Fit with the tiles and the button above them, and
 * read the results from the rects and buttons it changed. Fit's return value tells whether it laid
 * the grid out.
 */
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>The levels screen's grid on a canvas one unit to the pixel (1920 high, matched on the height), so the
/// window's width is the room the columns have: 290-wide cells 26 apart, the card 40 in from the grid and 30 in
/// from the window, so n columns need 316 n + 114 units.</summary>
public class LevelsGridTests
{
    /// <summary>
    /// What a test needs to call Fit and to check it: the tiles in grid order and the button that
    /// leads down into them.
    /// </summary>
    private sealed record Grid(LevelsGrid grid, RectTransform card, List<LevelTile> tiles, Button above);

    private static Grid Build(EngineContext ctx, int width, int tileCount)
    {
        ctx.ScreenWidth = width;
        ctx.ScreenHeight = 1920;
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>().matchWidthOrHeight = 1f;
        var card = GameObject.CreateUi("Card");
        // The grid hangs under the canvas by way of the card; a grid with no canvas above it falls
        // back to its fewest columns.
        card.transform.SetParent(canvas.transform, false);
        var gridObject = GameObject.CreateUi("Grid");
        gridObject.transform.SetParent(card.transform, false);
        var grid = gridObject.AddComponent<LevelsGrid>();
        grid.card = (RectTransform)card.transform;
        var tiles = new List<LevelTile>();
        for (int i = 0; i < tileCount; i++)
        {
            var tile = GameObject.CreateUi("Tile" + i);
            tile.transform.SetParent(gridObject.transform, false);
            tile.AddComponent<Button>();
            tiles.Add(tile.AddComponent<LevelTile>());
        }
        var above = GameObject.CreateUi("Close").AddComponent<Button>();
        return new Grid(grid, grid.card, tiles, above);
    }

    /// <summary>
    /// The widths sit on the thresholds: four columns need 316 * 4 + 114 = 1378, so 1377 still
    /// gives three. At 500 not even three fit, and at 4000 more than six would; the limits decide
    /// there.
    /// </summary>
    [Theory]
    [InlineData(500, 3)]
    [InlineData(1080, 3)]
    [InlineData(1377, 3)]
    [InlineData(1378, 4)]
    [InlineData(1693, 4)]
    [InlineData(1694, 5)]
    [InlineData(2010, 6)]
    [InlineData(4000, 6)]
    public void The_window_takes_as_many_columns_as_its_width_holds_between_three_and_six(int width, int columns)
    {
        using var ctx = TestContext.Create(1);
        var g = Build(ctx, width, 8);

        Assert.True(g.grid.Fit(g.tiles, g.above));

        Assert.Equal(columns, g.grid.Columns);
        // Three columns make 3 * 290 + 2 * 26 = 922, and the card adds 40 on both sides for 1002.
        float gridWidth = columns * 290 + (columns - 1) * 26;
        Assert.Equal(gridWidth + 80, g.card.sizeDelta.X, 3);
    }

    [Fact]
    public void A_grid_without_a_canvas_takes_the_fewest_columns()
    {
        using var ctx = TestContext.Create(1);
        var grid = GameObject.CreateUi("Grid").AddComponent<LevelsGrid>();
        // Set to 2, away from the three the other tests get, so the result must come from this
        // field.
        grid.minColumns = 2;

        // An empty list and no button above are both accepted.
        grid.Fit([], null);

        Assert.Equal(2, grid.Columns);
    }

    /// <summary>Seven tiles in three columns: rows 0-2, 3-5 and 6 alone, centred on the grid's top.</summary>
    [Theory]
    [InlineData(0, -316f, -135f)]
    [InlineData(2, 316f, -135f)]
    [InlineData(4, 0f, -431f)]
    [InlineData(6, -316f, -727f)]
    public void Tiles_fill_rows_from_the_top_centred_across_the_grid(int index, float x, float y)
    {
        using var ctx = TestContext.Create(1);
        var g = Build(ctx, 1080, 7);

        g.grid.Fit(g.tiles, g.above);

        var rect = (RectTransform)g.tiles[index].transform;
        // Both anchors lie at the middle of the grid's top edge, so x runs from the centre line
        // and y goes down as a negative number.
        Assert.Equal((0.5f, 1f, 0.5f, 1f), (rect.anchorMin.X, rect.anchorMin.Y, rect.anchorMax.X, rect.anchorMax.Y));
        Assert.Equal((290f, 270f), (rect.sizeDelta.X, rect.sizeDelta.Y));
        // The 922 wide grid starts at -461 and a tile's centre is 145 further, at -316. Rows are
        // 296 apart with the first centre 135 down, so tile 6 in the third row is at -135 - 2 *
        // 296 = -727.
        Assert.Equal(x, rect.anchoredPosition.X, 3);
        Assert.Equal(y, rect.anchoredPosition.Y, 3);
        // The last row holds one tile but takes its full height: 862 in all.
        Assert.Equal(3 * 270 + 2 * 26, ((RectTransform)g.grid.transform).sizeDelta.Y, 3);
    }

    /// <summary>The arrows' neighbours of seven tiles in three columns; -1 is none, -2 the button above the grid.
    /// Down from a tile with no tile under it but a row below goes to the last tile.</summary>
    [Theory]
    [InlineData(0, -1, 1, -2, 3)]
    [InlineData(2, 1, 3, -2, 5)]
    [InlineData(3, 2, 4, 0, 6)]
    [InlineData(4, 3, 5, 1, 6)]
    [InlineData(5, 4, 6, 2, 6)]
    [InlineData(6, 5, -1, 3, -1)]
    public void Each_tile_names_its_neighbours_for_the_arrows(int index, int left, int right, int up, int down)
    {
        using var ctx = TestContext.Create(1);
        var g = Build(ctx, 1080, 7);

        g.grid.Fit(g.tiles, g.above);

        // Turns a case's number into the button expected, with the two negative markers handled
        // before the list is indexed.
        Button? Of(int i) => i == -1 ? null : i == -2 ? g.above : g.tiles[i].Button;
        var b = g.tiles[index].Button!;
        // Left and right run on over the row ends, so tile 3 at the start of the second row has
        // tile 2 on its left.
        Assert.Same(Of(left), b.selectOnLeft);
        Assert.Same(Of(right), b.selectOnRight);
        Assert.Same(Of(up), b.selectOnUp);
        // Tile 4 would lead to 7, which does not exist, so it takes tile 6; tile 6 is in the last
        // row and leads nowhere.
        Assert.Same(Of(down), b.selectOnDown);
        Assert.Same(g.tiles[0].Button, g.above.selectOnDown);
    }

    [Fact]
    public void An_empty_grid_has_no_height_and_the_button_above_leads_nowhere()
    {
        using var ctx = TestContext.Create(1);
        var g = Build(ctx, 1080, 0);
        // A link is put in beforehand, so finding none afterwards shows that Fit cleared it.
        g.above.selectOnDown = g.above;

        g.grid.Fit(g.tiles, g.above);

        // No rows must give 0, not the -26 that counting one gap fewer than rows would give.
        Assert.Equal(0f, ((RectTransform)g.grid.transform).sizeDelta.Y);
        Assert.Null(g.above.selectOnDown);
    }

    [Fact]
    public void The_grid_is_laid_out_again_only_when_the_columns_change_or_when_asked()
    {
        using var ctx = TestContext.Create(1);
        var g = Build(ctx, 1080, 5);

        // The calls run in order on the same grid: the first lays it out, the second finds the
        // same three columns and does nothing, the third is forced by anew.
        Assert.Equal([true, false, true], new[] { g.grid.Fit(g.tiles, g.above), g.grid.Fit(g.tiles, g.above), g.grid.Fit(g.tiles, g.above, anew: true) });

        // 1400 is past the 1378 that four columns need and short of the 1694 for five.
        ctx.ScreenWidth = 1400;
        Assert.True(g.grid.Fit(g.tiles, g.above));
        Assert.Equal(4, g.grid.Columns);
        // Four columns are 4 * 290 + 3 * 26 = 1238 wide, which puts the first tile's centre at
        // -474.
        Assert.Equal(-1238f / 2f + 145f, ((RectTransform)g.tiles[0].transform).anchoredPosition.X, 3);
        // The links are made anew with the positions: one row down is now four tiles on.
        Assert.Same(g.tiles[4].Button, g.tiles[0].Button!.selectOnDown);
    }
}
