/*
 * Pins the tables and sums behind generated levels to worked values: the kinds' names, the week's
 * difficulties, and the seed, kind and percent that GeneratedOrder gives for a date or an endless
 * level number. A changed value here means that players get other levels for the same day or
 * number.
 */
using Pathline.Generated;
using Pathline.Level;

namespace Pathline.Tests.Generation;

/// <summary>The kinds by the names the command line and the files use, and the difficulty of each on each day of
/// the week.</summary>
public class GeneratedKindsTests
{
    [Theory]
    [InlineData("road", LevelEnum.roadPass)]
    [InlineData("parcels", LevelEnum.boxPass)]
    [InlineData("safe", LevelEnum.safeOpen)]
    public void A_kind_reads_back_from_its_name(string name, LevelEnum kind)
    {
        // Checked in both directions, so Name and Parse cannot drift apart.
        Assert.Equal(name, GeneratedKinds.Name(kind));
        Assert.Equal(kind, GeneratedKinds.Parse(name));
    }

    [Theory]
    [InlineData("Road")]
    [InlineData("boat")]
    [InlineData("")]
    public void A_name_of_no_kind_reads_as_none(string name)
    {
        // Names must match in case too, and an unknown or empty one gives null rather than an
        // exception.
        Assert.Null(GeneratedKinds.Parse(name));
    }

    [Theory]
    [InlineData(LevelEnum.roadPass, new[] { 10, 25, 40, 55, 70, 85, 100 })]
    [InlineData(LevelEnum.boxPass, new[] { 30, 45, 60, 70, 80, 90, 100 })]
    [InlineData(LevelEnum.safeOpen, new[] { 0, 15, 30, 45, 60, 80, 100 })]
    public void Each_kind_grows_harder_from_monday_to_sunday(LevelEnum kind, int[] week)
    {
        // Day 0 is Monday and day 6 is Sunday.
        Assert.Equal(week, Enumerable.Range(0, 7).Select(day => DailyWeek.Percent(kind, day)));
    }

    /// <summary>Monday 4 January 2027 is day 739,984 of the calendar, one past a multiple of three: a parcel level.</summary>
    [Theory]
    [InlineData(2027, 1, 4, 20270104, LevelEnum.boxPass, 30)]
    [InlineData(2027, 1, 5, 20270105, LevelEnum.safeOpen, 15)]
    [InlineData(2027, 1, 6, 20270106, LevelEnum.roadPass, 40)]
    [InlineData(2027, 1, 10, 20270110, LevelEnum.boxPass, 100)]
    [InlineData(2026, 12, 31, 20261231, LevelEnum.roadPass, 55)]
    public void The_level_of_a_day_is_seeded_by_its_date_of_its_kind_at_its_weekdays_difficulty(int year, int month, int day, int key, LevelEnum kind, int percent)
    {
        // The day number's remainder by three picks the kind: 0 road, 1 parcels, 2 safe. 31
        // December 2026 is day 739,980, remainder 0, so a road level; as a Thursday it takes the
        // fourth road value, 55.
        var date = new DateOnly(year, month, day);
        Assert.Equal(new GeneratedOrder.Request(key, kind, percent), GeneratedOrder.Daily(date));
        Assert.Equal(percent / 100f, GeneratedOrder.Daily(date).difficulty);
        Assert.Equal(key, GeneratedOrder.DayKey(date));
        Assert.Equal(date, GeneratedOrder.FromDayKey(key));
    }

    /// <summary>After seventeen catalogue entries the eighteenth level is the first endless one, at 0.2.</summary>
    [Theory]
    [InlineData(18, 142542, LevelEnum.roadPass, 20)]
    [InlineData(19, 150461, LevelEnum.boxPass, 25)]
    [InlineData(20, 158380, LevelEnum.safeOpen, 30)]
    [InlineData(34, 269246, LevelEnum.boxPass, 100)]
    [InlineData(60, 475140, LevelEnum.roadPass, 100)]
    [InlineData(5, 39595, LevelEnum.roadPass, 20)]
    public void An_endless_level_is_seeded_by_its_number_and_turns_through_the_kinds_growing_harder(int levelNum, int seed, LevelEnum kind, int percent)
    {
        // The seed is the level number times 7919: 18 × 7919 = 142542. The percent starts at 20,
        // gains 5 a level and stops at 100, so 34 is 16 steps on: 20 + 80 = 100, and 16 leaves
        // remainder 1, parcels. Number 5 lies inside the catalogue and is treated as the first
        // endless level, but keeps its own seed.
        Assert.Equal(new GeneratedOrder.Request(seed, kind, percent), GeneratedOrder.Endless(levelNum, catalogueCount: 17));
    }

    [Fact]
    public void A_level_number_too_big_for_its_seed_wraps_round()
    {
        // 2147483647 × 7919 wraps to 2147475729. Without unchecked the compiler rejects this
        // constant as an overflow.
        Assert.Equal(unchecked(int.MaxValue * 7919), GeneratedOrder.Endless(int.MaxValue, 17).seed);
    }
}
