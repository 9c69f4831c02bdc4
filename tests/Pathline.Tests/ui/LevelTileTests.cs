/*
 * Checks how a level's tile is filled and where the entries that fill it come from. Build puts a
 * tile together by hand with its texts, images, star row and lock; one test hands it an entry
 * through Show and reads those parts back. The star row is then driven alone, with counts outside
 * its range. The last test stores a place and two results, then compares what LevelsEntry.All
 * makes of a small catalogue with a written-out list.
 */
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>A level's tile on the levels screen, and the entries it is filled from.</summary>
public class LevelTileTests
{
    /// <summary>
    /// One pure channel for each state, so a failed colour check tells which state the tile took.
    /// </summary>
    private static readonly Color Open = new(1, 0, 0, 1), Closed = new(0, 1, 0, 1), Place = new(0, 0, 1, 1);

    private static LevelTile Build()
    {
        var tile = GameObject.CreateUi("Tile").AddComponent<LevelTile>();
        tile.numberText = GameObject.CreateUi("Number").AddComponent<Text>();
        tile.kindIcon = GameObject.CreateUi("Icon").AddComponent<Image>();
        tile.kindLabel = GameObject.CreateUi("Kind").AddComponent<Text>();
        tile.background = GameObject.CreateUi("Back").AddComponent<Image>();
        tile.starRow = GameObject.CreateUi("Stars").AddComponent<StarRow>();
        // Show lights images already in the row and cannot light more than it has, so the stars go
        // in before a tile is shown.
        for (int i = 0; i < LevelStars.Most; i++) tile.starRow.stars.Add(GameObject.CreateUi("Star").AddComponent<Image>());
        tile.lockIcon = GameObject.CreateUi("Lock");
        (tile.open, tile.closed, tile.place) = (Open, Closed, Place);
        return tile;
    }

    /// <summary>
    /// The last case is both locked and the player's place: the lock wins, giving the closed
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(12, 2, false, false, "open", true, 2)]
    [InlineData(3, 0, false, true, "place", true, 0)]
    [InlineData(40, 0, true, false, "closed", false, 0)]
    [InlineData(41, 0, true, true, "closed", false, 0)]
    public void A_tile_shows_its_number_kind_and_stars_or_a_lock_past_the_players_place(int number, int stars, bool locked,
        bool isPlace, string colour, bool starsShown, int lit)
    {
        using var ctx = TestContext.Create(1);
        var tile = Build();
        var sprite = new Sprite();
        var entry = new LevelsEntry(number, LevelEnum.safeOpen, stars, locked);

        tile.Show(entry, sprite, "levels.title", isPlace);

        Assert.Equal(entry, tile.entry);
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), tile.numberText!.text);
        Assert.Same(sprite, tile.kindIcon!.sprite);
        // The label keeps the key it was given, while its text is what the key stands for.
        Assert.Equal(("levels.title", LevelsPanel.TitleText), (tile.kindLabel!.key, tile.kindLabel.text));
        Assert.Equal(colour switch { "open" => Open, "place" => Place, _ => Closed }, tile.background!.color);
        // Stars and lock take turns: in these cases the row is shown exactly when the level is not
        // locked.
        Assert.Equal((starsShown, locked), (tile.starRow!.gameObject.activeSelf, tile.lockIcon!.activeSelf));
        Assert.Equal(lit, tile.starRow.shown);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void A_star_row_lights_as_many_as_it_is_told_within_its_stars(int count, int lit)
    {
        using var ctx = TestContext.Create(1);
        var row = GameObject.CreateUi("Stars").AddComponent<StarRow>();
        for (int i = 0; i < 3; i++) row.stars.Add(GameObject.CreateUi("Star").AddComponent<Image>());

        row.Show(count);

        Assert.Equal(lit, row.shown);
        // Stars light from the first on: a count of 1 gives lit, unlit, unlit.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < lit ? row.lit : row.unlit), row.stars.Select(s => s.color));
    }

    [Fact]
    public void The_entries_are_every_catalogue_level_in_order_with_their_results_and_locks_past_the_place()
    {
        using var ctx = TestContext.Create(1);
        var stat = new GameStat();
        foreach (var kind in new[] { LevelEnum.roadPass, LevelEnum.pickCoin, LevelEnum.boxPass, LevelEnum.piggyBank })
            stat.levels.Add(new LevelClass { levelType = kind });
        // The place itself is open, so with 3 stored, level 3 is unlocked with no stars and level
        // 4 is the first locked one.
        PlayerPrefs.SetInt(WorldManager.LevelNumKey, 3);
        LevelResults.Record(1, 3);
        LevelResults.Record(2, 1);

        Assert.Equal(
        [
            new LevelsEntry(1, LevelEnum.roadPass, 3, false),
            new LevelsEntry(2, LevelEnum.pickCoin, 1, false),
            new LevelsEntry(3, LevelEnum.boxPass, 0, false),
            new LevelsEntry(4, LevelEnum.piggyBank, 0, true),
        ], LevelsEntry.All(stat));
    }
}
