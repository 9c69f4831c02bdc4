using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

public class PlayModeTests
{
    /// <summary>Null means nothing stored. Anything but a known kind (a damaged save) plays the catalogue.</summary>
    [Theory]
    [InlineData(null, PlayMode.Catalogue)]
    [InlineData(0, PlayMode.Catalogue)]
    [InlineData(1, PlayMode.Endless)]
    [InlineData(2, PlayMode.Daily)]
    [InlineData(3, PlayMode.Catalogue)]
    [InlineData(-1, PlayMode.Catalogue)]
    [InlineData(4, PlayMode.Replay)]
    [InlineData(5, PlayMode.Catalogue)]
    public void The_stored_kind_of_play_reads_back_and_unknown_values_play_the_catalogue(int? stored, int expected)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("playMode", s);

        Assert.Equal(expected, PlayMode.Current);
    }

    /// <summary>A victory's step in each kind of play, from catalogue place 3 and endless count 7: endless play
    /// reads and moves its own count and leaves the catalogue's place where it was.</summary>
    [Theory]
    [InlineData(PlayMode.Catalogue, 3, 4, 7)]
    [InlineData(PlayMode.Daily, 3, 4, 7)]
    [InlineData(PlayMode.Endless, 7, 3, 8)]
    public void Endless_play_reads_and_advances_its_own_count(int mode, int read, int catalogueAfter, int endlessAfter)
    {
        using var ctx = TestContext.Create(1);
        PlayerPrefs.SetInt("levelNum", 3);
        PlayMode.EndlessNum = 7;
        PlayMode.Current = mode;

        Assert.Equal(read, WorldManager.levelNum);
        WorldManager.levelNum = WorldManager.NextLevelNum;

        Assert.Equal((catalogueAfter, endlessAfter), (PlayerPrefs.GetInt("levelNum", 0), PlayerPrefs.GetInt("endlessNum", 0)));
        Assert.Equal(catalogueAfter, PlayMode.CatalogueNum);
    }

    /// <summary>From catalogue place 5: choosing an earlier level replays it on a count of its own, leaving the
    /// place where it was; choosing the place itself plays the catalogue on.</summary>
    [Theory]
    [InlineData(2, PlayMode.Replay, 2, 5)]
    [InlineData(1, PlayMode.Replay, 1, 5)]
    [InlineData(5, PlayMode.Catalogue, 5, 6)]
    public void Choosing_a_level_replays_an_earlier_one_and_plays_on_from_the_place(int chosen, int mode, int read, int catalogueAfter)
    {
        using var ctx = TestContext.Create(1);
        PlayerPrefs.SetInt("levelNum", 5);
        PlayMode.Current = PlayMode.Endless;

        PlayMode.Choose(chosen);

        Assert.Equal((mode, read), (PlayMode.Current, WorldManager.levelNum));
        WorldManager.levelNum = WorldManager.NextLevelNum;
        Assert.Equal(catalogueAfter, PlayMode.CatalogueNum);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(12, 12)]
    public void The_catalogues_place_is_1_or_more_whatever_the_kind_of_play(int? stored, int expected)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("levelNum", s);
        PlayMode.Current = PlayMode.Endless;

        Assert.Equal(expected, PlayMode.CatalogueNum);
    }

    [Fact]
    public void Endless_play_never_chosen_counts_0()
    {
        using var ctx = TestContext.Create(1);

        Assert.Equal(0, PlayMode.EndlessNum);
    }
}
