using Pathline.Level;

namespace Pathline.Tests.Level;

public class GameStatTests
{
    /// <summary>A catalogue whose entries are numbered 1..count in <see cref="LevelClass.numInList"/>.</summary>
    private static GameStat Catalogue(int count, int lives = 3)
    {
        var stat = new GameStat();
        for (int i = 1; i <= count; i++)
            stat.levels.Add(new LevelClass { numInList = i, liveCount_max = lives, missionCount_max = 2 });
        return stat;
    }

    [Theory]
    [InlineData(20, 1, 1)]
    [InlineData(20, 20, 20)]
    [InlineData(20, 21, 5)]
    [InlineData(20, 36, 20)]
    [InlineData(20, 37, 5)]
    [InlineData(5, 6, 5)]
    [InlineData(5, 99, 5)]
    public void The_first_four_entries_play_once_then_the_rest_cycle(int entries, int levelNum, int expected)
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = levelNum;

        Assert.Equal(expected, Catalogue(entries).LevelInfo_Current(false).numInList);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void A_stored_number_below_1_reads_as_1_and_selects_the_first_entry(int stored)
    {
        using var ctx = TestContext.Create(1);
        PlayerPrefs.SetInt("levelNum", stored);

        var entry = Catalogue(6).LevelInfo_Current(false);

        Assert.Equal((1, 1), (WorldManager.levelNum, entry.numInList));
        Assert.DoesNotContain(ctx.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_stored_selects_the_first_entry_with_fresh_counters()
    {
        using var ctx = TestContext.Create(1);
        var stat = Catalogue(6);
        stat.levels[0].missionCount_done = 4;

        var entry = stat.LevelInfo_Current(false);

        Assert.Equal(1, WorldManager.levelNum);
        Assert.Equal((1, 0, 3), (entry.numInList, entry.missionCount_done, entry.liveCount_remain));
    }

    [Fact]
    public void Counters_survive_unforced_calls_and_reset_on_force_or_a_new_number()
    {
        using var ctx = TestContext.Create(1);
        var stat = Catalogue(6);
        var entry = stat.LevelInfo_Current(true);
        entry.missionCount_done = 1;
        entry.liveCount_remain = 2;

        Assert.Same(entry, stat.LevelInfo_Current(false));
        Assert.Equal((1, 2), (entry.missionCount_done, entry.liveCount_remain));

        Assert.Same(entry, stat.LevelInfo_Current(true));
        Assert.Equal((0, 3), (entry.missionCount_done, entry.liveCount_remain));

        stat.levels[1].missionCount_done = 9;
        WorldManager.levelNum = 2;
        var next = stat.LevelInfo_Current(false);
        Assert.Equal((2, 0), (next.numInList, next.missionCount_done));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(3, 2, false)]
    public void A_level_is_finished_only_at_exactly_its_mission_count(int done, int max, bool finished) =>
        Assert.Equal(finished, new LevelClass { missionCount_done = done, missionCount_max = max }.IsMissionFinished());

    [Fact]
    public void GetIcon_gives_the_first_icon_of_the_kind_or_the_empty_icon()
    {
        var empty = new Sprite();
        var box1 = new Sprite();
        var stat = new GameStat { iconEmpty = empty };
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.roadPass, icon = new Sprite() });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass, icon = box1 });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass, icon = new Sprite() });

        Assert.Same(box1, stat.GetIcon(LevelEnum.boxPass));
        Assert.Same(empty, stat.GetIcon(LevelEnum.safeOpen));
    }

    [Fact]
    public void SetList_Basic_relabels_the_catalogue_and_logs_each_repeated_help_tag()
    {
        using var ctx = TestContext.Create(1);
        var stat = Catalogue(9);
        stat.levels[2].helpTag = HelpTagEnum.box1;
        stat.levels[7].helpTag = HelpTagEnum.box1;
        stat.levels[8].levelType = LevelEnum.safeOpen;
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.pickCoin });

        stat.SetList_Basic();

        Assert.Equal(Enumerable.Range(1, 9), stat.levels.Select(l => l.numInList));
        Assert.Equal(["roadPass _L.1 _M.2", "safeOpen _L.9 _M.2"], new[] { stat.levels[0].name, stat.levels[8].name });
        Assert.Equal(["boxPass_0", "pickCoin_1"], stat.icons.Select(i => i.name));
        Assert.Equal(["error: >>> same help tag exist.  i:7"], ctx.Log.Lines.Where(l => l.Contains("help tag", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(3, 0, 4)]
    [InlineData(3, 12, 12)]
    [InlineData(0, 0, 2)]
    public void FindNextLevel_stores_the_next_number_or_the_target(int current, int target, int expected)
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = current;
        var stat = Catalogue(20);
        stat.targetLevel = target;

        stat.FindNextLevel();

        Assert.Equal(expected, WorldManager.levelNum);
        Assert.Equal(expected, stat.SelectedEntry!.numInList);
    }

    [Fact]
    public void FindNextLevel_at_the_last_number_there_is_stays_there()
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = int.MaxValue;

        Catalogue(20).FindNextLevel();

        Assert.Equal(int.MaxValue, WorldManager.levelNum);
    }
}
