using Pathline.Hint;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Hint;

/// <summary>Losses in a row on one level: the same level counts on, a win or another level starts again, and
/// the count belongs to its own game.</summary>
public class LossStreakTests
{
    private static GameStat Catalogue(int entries)
    {
        var stat = new GameStat();
        for (int i = 0; i < entries; i++) stat.levels.Add(new LevelClass { liveCount_max = 3, missionCount_max = 2 });
        return stat;
    }

    private static void At(GameStat stat, int levelNum)
    {
        WorldManager.levelNum = levelNum;
        stat.LevelInfo_Current(true);
    }

    [Fact]
    public void Losses_on_one_level_count_on_and_a_win_or_another_level_starts_again()
    {
        using var ctx = TestContext.Create(1);
        var stat = Catalogue(8);
        At(stat, 3);
        LossStreak.Lost(stat);
        LossStreak.Lost(stat);
        Assert.Equal(2, LossStreak.Count(stat));

        LossStreak.Won();
        Assert.Equal(0, LossStreak.Count(stat));
        LossStreak.Lost(stat);
        Assert.Equal(1, LossStreak.Count(stat));

        At(stat, 4);
        Assert.Equal(0, LossStreak.Count(stat));
        LossStreak.Lost(stat);
        Assert.Equal(1, LossStreak.Count(stat));
    }

    [Fact]
    public void One_entry_played_at_two_numbers_past_the_end_counts_as_two_levels()
    {
        using var ctx = TestContext.Create(1);
        var stat = Catalogue(6);
        // Past the end the catalogue cycles from the fifth entry: 7 and 9 both play entry 5.
        At(stat, 7);
        var entry = stat.LevelInfo_Current(false);
        LossStreak.Lost(stat);
        At(stat, 9);
        Assert.Same(entry, stat.LevelInfo_Current(false));
        LossStreak.Lost(stat);
        Assert.Equal(1, LossStreak.Count(stat));
    }

    [Fact]
    public void Each_game_keeps_its_own_count()
    {
        GameStat stat;
        using (var first = TestContext.Create(1))
        {
            stat = Catalogue(3);
            At(stat, 1);
            LossStreak.Lost(stat);
            LossStreak.Lost(stat);
        }
        using var second = TestContext.Create(1);
        At(stat, 1);
        Assert.Equal(0, LossStreak.Count(stat));
    }
}
