/*
 * Drives the levels screen from opening to playing a level or closing. Build assembles the panel
 * under a canvas, stores the player's place and one result, runs a frame and leaves the content
 * hidden. The tests then call Open, Play, Close or TryClose, or change the window's size and run a
 * frame, which is when the open panel fits its grid and scroll again. They read the outcome from
 * the tiles, the focused button, the scroll offset and PlayMode.Current. The place and results go
 * through stored values, so they are set before the panel opens.
 */
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>The levels screen on its own: five catalogue levels, the player's place at level 3, level 1 won with
/// two stars, on a canvas one unit to the pixel that holds three columns (four once the window is 1400 wide).</summary>
public class LevelsPanelTests
{
    /// <summary>
    /// The told list gathers what the panel passes to openChanged, so a test can see both the order
    /// and the number of the changes.
    /// </summary>
    private sealed record Screen(LevelsPanel panel, Button opener, Button close, List<bool> told);

    private static readonly Sprite RoadIcon = new();
    private static readonly Color Open = new(1, 0, 0, 1), Closed = new(0, 1, 0, 1), Place = new(0, 0, 1, 1);

    /// <summary>
    /// The defaults give two levels before the place and two after it, counting from place 3; the
    /// scroll tests ask for ten levels so that the list is longer than its frame.
    /// </summary>
    private static Screen Build(EngineContext ctx, int levels = 5, int place = 3)
    {
        ctx.ScreenWidth = 1080;
        ctx.ScreenHeight = 1920;
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>().matchWidthOrHeight = 1f;
        var go = GameObject.CreateUi("Levels");
        go.transform.SetParent(canvas.transform, false);
        var panel = go.AddComponent<LevelsPanel>();
        panel.content = GameObject.CreateUi("Card");
        panel.content.transform.SetParent(go.transform, false);
        var view = GameObject.CreateUi("View");
        view.transform.SetParent(panel.content.transform, false);
        var frame = (RectTransform)view.transform;
        (frame.anchorMin, frame.anchorMax, frame.sizeDelta) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(1000, 600));
        panel.scroll = view.AddComponent<ScrollRect>();
        var list = GameObject.CreateUi("List");
        list.transform.SetParent(view.transform, false);
        panel.scroll.content = (RectTransform)list.transform;
        (panel.scroll.content.anchorMin, panel.scroll.content.anchorMax, panel.scroll.content.pivot) = (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // The height starts at 0 because the grid sits on this same object: the height that Fit
        // gives the grid is the length the list scrolls.
        panel.scroll.content.sizeDelta = new Vector2(1000, 0);
        panel.grid = list.AddComponent<LevelsGrid>();
        var template = GameObject.CreateUi("Template");
        template.transform.SetParent(go.transform, false);
        template.AddComponent<Button>();
        panel.tileTemplate = template.AddComponent<LevelTile>();
        var back = GameObject.CreateUi("Back");
        back.transform.SetParent(template.transform, false);
        panel.tileTemplate.background = back.AddComponent<Image>();
        (panel.tileTemplate.open, panel.tileTemplate.closed, panel.tileTemplate.place) = (Open, Closed, Place);
        var kind = GameObject.CreateUi("Kind");
        kind.transform.SetParent(template.transform, false);
        panel.tileTemplate.kindLabel = kind.AddComponent<Text>();
        var icon = GameObject.CreateUi("Icon");
        icon.transform.SetParent(template.transform, false);
        panel.tileTemplate.kindIcon = icon.AddComponent<Image>();
        // The template is hidden, so the tiles made from it have to be switched on, which the
        // opening test checks.
        template.SetActive(false);
        panel.closeButton = GameObject.CreateUi("Close").AddComponent<Button>();
        panel.opener = GameObject.CreateUi("Opener").AddComponent<Button>();
        // Only roadPass has an icon and a label here; the boxPass levels show how a tile copes
        // with a kind that has none.
        panel.gameStat = new GameStat { icons = { new LevelIconClass { levelType = LevelEnum.roadPass, icon = RoadIcon, label = LevelsPanel.TitleKey } } };
        for (int i = 0; i < levels; i++) panel.gameStat.levels.Add(new LevelClass { levelType = i == 0 ? LevelEnum.roadPass : LevelEnum.boxPass });
        var told = new List<bool>();
        // Set before the frame runs, so a call made during the setup would show up in the list as
        // well.
        panel.openChanged = told.Add;
        PlayerPrefs.SetInt(WorldManager.LevelNumKey, place);
        LevelResults.Record(1, 2);
        ctx.Scenes.Active.Add(canvas);
        // Build calls no method of the panel itself; the opener's shown or hidden state comes from
        // this frame, so the stored values and the level list must be ready before it.
        Engine.Run(ctx, 1);
        // Hidden again after the frame, so content that is active later was shown by Open.
        panel.content.SetActive(false);
        return new Screen(panel, panel.opener, panel.closeButton, told);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_start_card_offers_the_screen_only_when_there_are_levels(int levels, bool offered)
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx, levels);

        Assert.Equal(offered, s.opener.gameObject.activeSelf);
    }

    [Fact]
    public void Opening_makes_a_tile_for_each_level_with_its_result_and_chooses_the_players_place()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx);

        s.panel.Open();
        // A second Open on an open screen must change nothing: there are still five tiles, not
        // ten, and openChanged is told once.
        s.panel.Open();

        Assert.True(s.panel.isOpen && s.panel.content!.activeSelf);
        Assert.Equal(["LevelTile_1", "LevelTile_2", "LevelTile_3", "LevelTile_4", "LevelTile_5"], s.panel.Tiles.Select(t => t.name));
        Assert.All(s.panel.Tiles, t => Assert.True(t.gameObject.activeSelf));
        // Level 3 is the place and stays open without stars; the locks begin at level 4.
        Assert.Equal([(2, false), (0, false), (0, false), (0, true), (0, true)], s.panel.Tiles.Select(t => (t.entry.stars, t.entry.locked)));
        Assert.Equal([RoadIcon, null, null, null, null], s.panel.Tiles.Select(t => t.kindIcon?.sprite));
        Assert.Equal(LevelsPanel.TitleKey, s.panel.Tiles[0].kindLabel!.key);
        Assert.Equal([Open, Open, Place, Closed, Closed], s.panel.Tiles.Select(t => t.background!.color));
        Assert.Equal(3, s.panel.Columns);
        // Tiles count from 0, so the place at level 3 is Tiles[2]; it gets the focus for the keys.
        Assert.Same(s.panel.Tiles[2].Button, ctx.Ui.Focused);
        // The close button stands above the grid, so pressing down on it leads to the first tile
        // rather than to the focused one.
        Assert.Same(s.panel.Tiles[0].Button, s.close.selectOnDown);
        Assert.Equal([true], s.told);
    }

    [Fact]
    public void Closing_destroys_the_tiles_and_gives_the_keys_back_to_the_opener()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx);
        // On a closed screen TryClose answers false and tells nobody, as the told list at the end
        // confirms.
        Assert.False(s.panel.TryClose());
        s.panel.Open();
        // Copied first, because closing empties the panel's own list and the tiles are still
        // needed to check that they were destroyed.
        var tiles = s.panel.Tiles.ToList();

        Assert.True(s.panel.TryClose());
        Assert.False(s.panel.isOpen || s.panel.content!.activeSelf);
        // Closing twice is harmless: the told list gets a single false.
        s.panel.Close();

        Assert.Empty(s.panel.Tiles);
        Assert.All(tiles, t => Assert.True(t.gameObject.IsDestroyed));
        Assert.Same(s.opener, ctx.Ui.Focused);
        Assert.Equal([true, false], s.told);
    }

    /// <summary>
    /// Level 4 is locked and 9 is past the end, so the screen stays open. Level 2 lies before the
    /// place and is a replay; level 3 is the place and goes on with the catalogue.
    /// </summary>
    [Theory]
    [InlineData(4, true, PlayMode.Catalogue)]
    [InlineData(9, true, PlayMode.Catalogue)]
    [InlineData(2, false, PlayMode.Replay)]
    [InlineData(3, false, PlayMode.Catalogue)]
    public void Tapping_an_open_level_plays_it_and_a_locked_one_does_nothing(int level, bool stillOpen, int mode)
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx);
        // Play on a closed screen is ignored: level 1 lies before the place and would otherwise
        // have switched the mode to Replay.
        s.panel.Play(1);
        Assert.Equal(PlayMode.Catalogue, PlayMode.Current);
        s.panel.Open();

        // Goes through the button's own click, to check that the tile is wired to Play. Level 9
        // has no tile, so nothing is clicked and the next line calls Play for it.
        s.panel.Tiles.FirstOrDefault(t => t.entry.number == level)?.Button!.onClick.Invoke();
        if (level > 5) s.panel.Play(level);

        Assert.Equal(stillOpen, s.panel.isOpen);
        Assert.Equal(mode, PlayMode.Current);
    }

    [Fact]
    public void A_window_made_wider_while_the_screen_is_open_takes_more_columns()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx);
        s.panel.Open();

        ctx.ScreenWidth = 1400;
        // No method of the panel is called here; it notices the new width by itself during the
        // frame.
        Engine.Run(ctx, 1);

        Assert.Equal(4, s.panel.Columns);
        Assert.Same(s.panel.Tiles[4].Button, s.panel.Tiles[0].Button!.selectOnDown);
    }

    /// <summary>Ten levels make four rows, 1158 high, in a frame 600 high with 16 of margin: level 7's row ends 862
    /// down, so opening on it scrolls 862 - 584 = 278; choosing level 1 by the keys scrolls back to the top.</summary>
    [Fact]
    public void The_list_scrolls_to_the_players_place_and_follows_the_keys()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx, levels: 10, place: 7);

        s.panel.Open();
        Assert.Equal(278f, s.panel.scroll!.offset, 2);

        // Moves the focus as the arrow keys would; the list follows in the next frame, not at
        // once.
        ctx.Ui.Focus(s.panel.Tiles[0].Button);
        Engine.Run(ctx, 1);
        Assert.Equal(0f, s.panel.scroll.offset, 2);

        // At 100 the frame shows the list down to 700, short of level 7's end at 862, so opening
        // has to scroll again.
        s.panel.scroll.offset = 100f;
        s.panel.TryClose();
        s.panel.Open();
        Assert.Equal(278f, s.panel.scroll.offset, 2);
    }

    [Fact]
    public void A_player_at_the_first_level_opens_the_screen_on_it()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx, place: 1);

        s.panel.Open();

        // At the lowest place the first tile is both the focused one and the only one unlocked.
        Assert.Same(s.panel.Tiles[0].Button, ctx.Ui.Focused);
        Assert.Equal([false, true, true, true, true], s.panel.Tiles.Select(t => t.entry.locked));
    }

    [Fact]
    public void Tapping_an_open_level_starts_the_loading_and_a_locked_one_does_not()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx);
        var loading = GameObject.CreateUi("Loading");
        // Starts hidden, so its becoming active is the sign that loading began.
        loading.SetActive(false);
        s.panel.loadingPanel = loading.AddComponent<LoadingPanel>();
        s.panel.Open();

        s.panel.Play(4);
        // Read between the two calls, since the second one shows the loading panel and would hide
        // a mistake in the first.
        bool afterLocked = loading.activeSelf;
        s.panel.Play(2);

        Assert.Equal((false, true), (afterLocked, loading.activeSelf));
    }

    /// <summary>The frame's centre is the window's (540, 960); a finger that moves 40 pixels has dragged the list,
    /// and the tap its release makes on a tile plays nothing.</summary>
    [Fact]
    public void A_tap_that_ends_a_drag_through_the_list_plays_nothing()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx, levels: 10, place: 7);
        s.panel.Open();
        var centre = new Vector2(540, 960);

        // The press and the move are two steps, because a drag is the distance from where the
        // finger went down.
        Engine.Step(ctx, new PointerState { pressed = true, held = true, position = centre });
        Engine.Step(ctx, new PointerState { held = true, position = centre + new Vector2(0, 40) });
        // Makes sure the drag is under way; without it the next check would not show that the drag
        // is what stops the tap.
        Assert.True(s.panel.scroll!.isDragging);
        // Level 2 is open with the place at 7, so without the drag this would close the screen and
        // set Replay.
        s.panel.Play(2);

        Assert.Equal((true, PlayMode.Catalogue), (s.panel.isOpen, PlayMode.Current));
    }

    /// <summary>Ten levels at 1400 wide make three rows of four, 862 high: the frame (600, less 16 of margin) shows
    /// level 7 in the second row without scrolling. Narrowed to three columns it falls to the third row, 862 down,
    /// and the list follows it to 278; widened again the grid is 862 high, so the list can scroll 262 at most.</summary>
    [Fact]
    public void A_window_resized_while_the_screen_is_open_keeps_the_chosen_tile_in_sight_and_the_list_within_its_end()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx, levels: 10, place: 7);
        // Widened before opening, so the first layout already has four columns and level 7's row
        // ends at 566, above the 584 where scrolling starts.
        ctx.ScreenWidth = 1400;
        s.panel.Open();
        var offsets = new List<float> { s.panel.scroll!.offset };

        ctx.ScreenWidth = 1080;
        // The offset is read after a frame, since the fitting and the scrolling happen there and
        // not when the width is set.
        Engine.Run(ctx, 1);
        offsets.Add(s.panel.scroll.offset);
        ctx.ScreenWidth = 1400;
        Engine.Run(ctx, 1);
        offsets.Add(s.panel.scroll.offset);

        Assert.Equal([0f, 278f, 262f], offsets.Select(o => MathF.Round(o, 2)));
    }

    [Fact]
    public void A_closed_screen_leaves_its_grid_alone_when_the_window_changes()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx);
        s.panel.Open();
        s.panel.Close();

        ctx.ScreenWidth = 1400;
        Engine.Run(ctx, 1);

        // At 1400 an open screen would take four columns; a closed one keeps the count from its
        // last layout.
        Assert.Equal(3, s.panel.Columns);
        // Fitting a grid without tiles clears this link, so its still being set shows that the
        // closed grid was not laid out.
        Assert.NotNull(s.close.selectOnDown);
    }

    /// <summary>Level 4 of ten lies in the second row, 566 down, in sight of a frame 600 high: each opening shows
    /// the list from the top, wherever the player scrolled it before.</summary>
    [Fact]
    public void Each_opening_shows_the_list_from_the_top_when_the_players_place_is_in_sight_there()
    {
        using var ctx = TestContext.Create(1);
        var s = Build(ctx, levels: 10, place: 4);
        s.panel.Open();
        // At 200 level 4's row, from 296 to 566, is in sight too. Following the focused tile would
        // therefore leave the list where it is, and the 0 expected below has to come from opening
        // at the top.
        s.panel.scroll!.offset = 200f;

        s.panel.Close();
        s.panel.Open();

        Assert.Equal(0f, s.panel.scroll.offset, 2);
    }
}

