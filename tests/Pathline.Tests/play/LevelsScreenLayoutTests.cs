/*
 * Measures the levels screen in screen pixels on many window shapes, with Rect, Inside and Overlap
 * doing the geometry. Game loads a level first and only then sets the window's size, so a step
 * must follow before anything is measured. The grid test checks the start card's buttons before it
 * opens the screen, then the card, the scrolling view and the tiles within it. The column test
 * resizes the window with the screen already open and checks that the keys follow the new layout.
 */
using Pathline.Tests.Shared;
using Pathline.Tutorial;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The levels screen on windows of every common shape at both text sizes: the card inside the window,
/// whole rows of tiles that never overlap, the player's own tile in sight, every text inside its box, and the
/// start card's button for it clear of the card's other buttons.</summary>
public class LevelsScreenLayoutTests
{
    /// <summary>9:16, 3:4, 1:1, 16:9 and 21:9, a narrow phone-shaped window, a maximised laptop window and the
    /// smallest window the game allows, as the framing tests take them.</summary>
    public static TheoryData<int, int, int> Windows()
    {
        // Eight windows at two text sizes make 16 cases.
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (540, 960), (720, 960), (960, 960), (1706, 960), (2240, 960), (360, 900), (1270, 700), (180, 320) })
            foreach (int size in new[] { 100, 125 })
                data.Add(w, h, size);
        return data;
    }

    private static LevelHarness Game(int w, int h, int textSize, int place)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", place);
        prefs.SetInt(TextSize.Key, textSize);
        prefs.SetInt(HoldLesson.Key, 1);
        var game = new LevelHarness(seed: 3, prefs: prefs);
        game.WaitForLevel();
        game.Ctx.ScreenWidth = w;
        game.Ctx.ScreenHeight = h;
        // The new size reaches the layout on the next frame; without this step the rectangles
        // would be those of the old window.
        game.Step();
        return game;
    }

    private static UiRect Rect(Transform t) => UiLayout.ScreenRect((RectTransform)t)!.Value;

    /// <summary>
    /// Allows half a pixel for rounding: against an edge at 0, an inner edge at -0.4 passes and one
    /// at -0.6 does not.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f
        && inner.x + inner.width <= outer.x + outer.width + 0.5f && inner.y + inner.height <= outer.y + outer.height + 0.5f;

    /// <summary>
    /// Counts only when more than half a pixel is shared on both axes, so neighbours that touch are
    /// apart. For one box ending at 100, another starting at 99.6 is clear of it and one starting
    /// at 99 overlaps.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.x + 0.5f < b.x + b.width && b.x + 0.5f < a.x + a.width && a.y + 0.5f < b.y + b.height && b.y + 0.5f < a.y + a.height;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_grid_reads_whole_on_every_window_shape(int w, int h, int textSize)
    {
        using var game = Game(w, h, textSize, place: 14);
        var screen = new UiRect(0, 0, w, h);
        var start = Rect(game.Find<StartPanel>()!.content!.transform.Find("Card")!);
        var opener = Rect(game.Find<LevelsPanel>()!.opener!.transform);
        var shop = Rect(game.Find<StartPanel>()!.content!.transform.Find("ShopBtn")!);
        Assert.True(Inside(opener, screen), $"the levels button {opener} lies off the window");
        Assert.False(Overlap(opener, start) || Overlap(opener, shop), $"the levels button {opener} runs into the start card {start} or the shop {shop}");

        // Opens the screen by the keyboard, which also puts the key target on the player's own
        // tile.
        game.Hover("LevelsBtn");
        game.Key("Enter");
        game.Step(30);
        var panel = game.Find<LevelsPanel>()!;
        var card = Rect(panel.grid!.card!);
        var view = Rect(panel.scroll!.transform);
        Assert.True(Inside(card, screen), $"the card {card} lies off the {w}×{h} window");
        Assert.True(Inside(view, card), $"the grid {view} spills out of the card {card}");

        var tiles = panel.Tiles.Select(t => (t.entry.number, rect: Rect(t.transform))).ToList();
        // Tiles scrolled out of view are left out here, but the side and overlap checks below
        // still take in the whole list.
        var whole = tiles.Where(t => Inside(t.rect, view)).ToList();
        // At least two full rows must show: 6 whole tiles with 3 columns, 8 with 4.
        Assert.True(whole.Count >= 2 * panel.Columns, $"only {whole.Count} whole tiles show in {panel.Columns} columns");
        Assert.Contains(14, whole.Select(t => t.number));
        Assert.All(tiles, t => Assert.True(t.rect.x >= view.x && t.rect.x + t.rect.width <= view.x + view.width, $"tile {t.number} is cut at the side"));
        // The order of the numbers takes each pair once and keeps a tile from being compared with
        // itself.
        foreach (var a in tiles)
            foreach (var b in tiles)
                Assert.False(a.number < b.number && Overlap(a.rect, b.rect), $"tiles {a.number} and {b.number} overlap");

        var problems = TextFit.Problems(game.Ctx);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData(540, 960, 3)]
    [InlineData(1270, 700, 4)]
    [InlineData(2240, 960, 4)]
    public void A_wider_window_takes_more_columns_and_the_keys_follow_them(int w, int h, int columns)
    {
        // Opened at one fixed size in every case, so the wider windows test a change of columns
        // under an open screen.
        using var game = Game(540, 960, 100, place: 1);
        game.Hover("LevelsBtn");
        game.Key("Enter");
        var panel = game.Find<LevelsPanel>()!;

        game.Ctx.ScreenWidth = w;
        game.Ctx.ScreenHeight = h;
        game.Step();
        game.Key("Down");

        Assert.Equal(columns, panel.Columns);
        // One row down from tile 1 is tile 4 with 3 columns and tile 5 with 4. Both are locked at
        // place 1, so the keys reach locked tiles as well.
        Assert.Equal("LevelTile_" + (1 + columns), game.State().engine.keyTarget);
    }
}
