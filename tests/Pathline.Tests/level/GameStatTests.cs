/*
 * Checks how GameStat turns the stored level number and kind of play into one selected LevelClass,
 * and when that entry's counters start afresh. LevelInfo_Current is the centre: it picks a file's
 * level, a generated one or a catalogue entry, and keeps the selection until it is forced or
 * something it depends on changes. Most tests build a small catalogue, set the number through
 * WorldManager or the preferences, then look at the entry returned. The context is created first
 * because the level number is read from its preferences.
 */
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

public class GameStatTests
{
    /// <summary>A catalogue whose entries are numbered 1..count in <see cref="LevelClass.numInList"/>.</summary>
    private static GameStat Catalogue(int count, int lives = 3)
    {
        var stat = new GameStat();
        // Entry numbers start at 1 but list positions at 0, so levels[1] is entry 2 in the tests
        // below.
        for (int i = 1; i <= count; i++)
            stat.levels.Add(new LevelClass { numInList = i, liveCount_max = lives, missionCount_max = 2 });
        return stat;
    }

    /// <summary>A catalogue of four entries or fewer has nothing to skip and cycles whole.</summary>
    [Theory]
    [InlineData(20, 1, 1)]
    [InlineData(20, 20, 20)]
    [InlineData(20, 21, 5)]
    [InlineData(20, 36, 20)]
    [InlineData(20, 37, 5)]
    [InlineData(5, 6, 5)]
    [InlineData(5, 99, 5)]
    [InlineData(4, 4, 4)]
    [InlineData(4, 6, 2)]
    [InlineData(1, 3, 1)]
    public void The_first_four_entries_play_once_then_the_rest_cycle(int entries, int levelNum, int expected)
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = levelNum;

        // With 20 entries the cycle is entries 5 to 20, 16 long: number 36 gives 5 + (36 - 5) % 16
        // = 20, and 37 gives 5 + 32 % 16 = 5. With 4 entries number 6 wraps over the whole list to
        // 2.
        Assert.Equal(expected, Catalogue(entries).LevelInfo_Current(false).numInList);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void A_stored_number_below_1_reads_as_1_and_selects_the_first_entry(int stored)
    {
        using var ctx = TestContext.Create(1);
        // Written straight to the store, not through WorldManager.levelNum, so that it is the
        // reading side that has to cope with the bad number.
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
        // A count left over from earlier play: the first selection has to clear it even though the
        // call is not forced.
        stat.levels[0].missionCount_done = 4;

        var entry = stat.LevelInfo_Current(false);

        Assert.Equal(1, WorldManager.levelNum);
        Assert.Equal((1, 0, 3), (entry.numInList, entry.missionCount_done, entry.liveCount_remain));
    }

    /// <summary>A level from a file stands in for the stored number's entry from the first call after it begins,
    /// keeps its counters over unforced calls, and gives way to the entry again once its play ends.</summary>
    [Fact]
    public void A_level_from_a_file_stands_in_for_the_catalogue_while_it_plays()
    {
        using var ctx = TestContext.Create(1);
        var stat = Catalogue(6);
        WorldManager.levelNum = 2;
        // Makes entry 2 the current selection, so the file's level has something to displace.
        stat.LevelInfo_Current(false);
        WorldManager.levelNum = 3;
        var file = new LevelClass { numInList = 99, liveCount_max = 4, missionCount_max = 1 };
        FilePlay.Begin(file);

        Assert.Same(file, stat.LevelInfo_Current(false));
        // The remaining lives were filled from liveCount_max, so the unforced call treated the
        // file's level as a new selection.
        Assert.Equal(4, file.liveCount_remain);
        file.missionCount_done = 1;
        Assert.Same(file, stat.LevelInfo_Current(false));
        Assert.Equal(1, file.missionCount_done);

        FilePlay.End();
        Assert.Equal(3, stat.LevelInfo_Current(false).numInList);
        // The stored number stays 3 from here on, so a selection that watched only the number
        // would miss this second file and return entry 3.
        var other = new LevelClass();
        FilePlay.Begin(other);
        Assert.Same(other, stat.LevelInfo_Current(false));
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

        // Forcing resets the counters on the same catalogue object; it does not replace the entry
        // with a copy.
        Assert.Same(entry, stat.LevelInfo_Current(true));
        Assert.Equal((0, 3), (entry.missionCount_done, entry.liveCount_remain));

        // Dirties entry 2 before it is selected, so the 0 below can only come from a reset caused
        // by the changed number.
        stat.levels[1].missionCount_done = 9;
        WorldManager.levelNum = 2;
        var next = stat.LevelInfo_Current(false);
        Assert.Equal((2, 0), (next.numInList, next.missionCount_done));
    }

    /// <summary>
    /// Equality decides, not reaching the maximum: 3 done of 2 counts as unfinished.
    /// </summary>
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
        // The wanted kind is neither first nor unique in the list, so picking by position or
        // keeping the last match would fail.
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
        // A level's name is built from its kind, its number counted from 1 and its mission
        // maximum, while an icon's suffix is its list position counted from 0.
        Assert.Equal(["roadPass _L.1 _M.2", "safeOpen _L.9 _M.2"], new[] { stat.levels[0].name, stat.levels[8].name });
        Assert.Equal(["boxPass_0", "pickCoin_1"], stat.icons.Select(i => i.name));
        // The later of the two entries is reported, by list position. The seven entries left on
        // the default tag also share a value, yet cause no line.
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
        // A target of 0 means none, so the number steps by one; any other target here is taken as
        // it is. A current number of 0 reads as 1 first, which is why the step from it ends at 2.
        stat.targetLevel = target;

        stat.FindNextLevel();

        Assert.Equal(expected, WorldManager.levelNum);
        // FindNextLevel also selects the entry it moved to. The expected numbers stay within the
        // 20 entries, so number and entry agree.
        Assert.Equal(expected, stat.SelectedEntry!.numInList);
    }

    [Fact]
    public void FindNextLevel_at_the_last_number_there_is_stays_there()
    {
        using var ctx = TestContext.Create(1);
        // Adding 1 here would wrap to a negative number, which reads as 1 and would send the
        // player back to the start.
        WorldManager.levelNum = int.MaxValue;

        Catalogue(20).FindNextLevel();

        Assert.Equal(int.MaxValue, WorldManager.levelNum);
    }

    /// <summary>Makes a fresh entry on every call, named for what was asked; offers nothing when told so.</summary>
    private sealed class Source(bool offersBeyond = true, bool offersDaily = true) : ILevelSource
    {
        /// <summary>
        /// Null declines the request, and GameStat then falls back to the catalogue. The 4 lives
        /// set a generated level apart from the catalogue's 3.
        /// </summary>
        public LevelClass? Beyond(int levelNum, int catalogueCount) =>
            offersBeyond ? new LevelClass { name = $"beyond {levelNum} of {catalogueCount}", liveCount_max = 4 } : null;

        public LevelClass? Daily() => offersDaily ? new LevelClass { name = "daily", liveCount_max = 4 } : null;

        public int Today => 20261225;

        public void PrepareAhead(int endlessNum, int catalogueCount) { }
    }

    /// <summary>With a source of generated levels attached to a 20-entry catalogue: what each kind of play at each
    /// stored number plays ("entry N" for a catalogue entry).</summary>
    [Theory]
    [InlineData(PlayMode.Catalogue, 5, true, true, "entry 5")]
    [InlineData(PlayMode.Catalogue, 20, true, true, "entry 20")]
    [InlineData(PlayMode.Catalogue, 21, true, true, "beyond 21 of 20")]
    [InlineData(PlayMode.Catalogue, 21, false, true, "entry 5")]
    [InlineData(PlayMode.Endless, 30, true, true, "beyond 30 of 20")]
    [InlineData(PlayMode.Daily, 3, true, true, "daily")]
    [InlineData(PlayMode.Daily, 3, true, false, "entry 3")]
    public void Generated_levels_follow_the_catalogue_and_the_daily_mode_plays_the_level_of_the_day(
        int mode, int levelNum, bool offersBeyond, bool offersDaily, string expected)
    {
        using var ctx = TestContext.Create(1);
        // The mode goes first because endless play keeps its own count: a number set before the
        // switch would land in the catalogue's place and not be the one read.
        PlayMode.Current = mode;
        WorldManager.levelNum = levelNum;
        var stat = Catalogue(20);
        foreach (var e in stat.levels) e.name = $"entry {e.numInList}";
        // When the source declines, the usual cycle applies: number 21 of 20 gives entry 5, and
        // the daily mode at number 3 gives entry 3.
        stat.generated = new Source(offersBeyond, offersDaily);

        var entry = stat.LevelInfo_Current(false);

        Assert.Equal(expected, entry.name);
        Assert.Equal((0, entry.liveCount_max), (entry.missionCount_done, entry.liveCount_remain));
    }

    [Fact]
    public void A_generated_level_keeps_its_counters_until_it_is_selected_anew()
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = 25;
        var stat = Catalogue(20);
        stat.generated = new Source();
        var made = stat.LevelInfo_Current(true);
        made.liveCount_remain = 1;

        // The source makes a new object on each call, so getting the same one back shows that it
        // was not asked again.
        Assert.Same(made, stat.LevelInfo_Current(false));
        Assert.Equal(1, made.liveCount_remain);
        // Unlike a catalogue entry, which is reset in place, a forced generated level is made
        // anew.
        Assert.NotSame(made, stat.LevelInfo_Current(true));
    }

    [Fact]
    public void An_empty_catalogue_gives_a_blank_entry_and_says_why()
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = 3;

        var entry = new GameStat().LevelInfo_Current(false);

        // The caller gets an object with zero counts and empty, non-null texts, so it can read the
        // fields without a null check.
        Assert.Equal((0, 0, "", ""), (entry.missionCount_max, entry.liveCount_max, entry.name, entry.startText));
        Assert.Contains("error: no catalogue entry for level 3 (0 entries)", ctx.Log.Lines);
    }

    [Fact]
    public void GetLabel_gives_the_word_of_the_first_icon_of_the_kind_or_nothing()
    {
        var stat = new GameStat();
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass, label = "Parcels" });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass, label = "Boxes" });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.pickCoin });

        // An icon without a label gives the same empty text as a kind with no icon at all.
        Assert.Equal(("Parcels", "", ""), (stat.GetLabel(LevelEnum.boxPass), stat.GetLabel(LevelEnum.safeOpen), stat.GetLabel(LevelEnum.pickCoin)));
    }
}
