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
