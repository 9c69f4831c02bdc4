/*
 * Checks rules that hold across many generated orders, where single values would not show them: a
 * date gives the same level each time, endless levels never get easier, and three weeks of daily
 * levels spread the kinds evenly over the weekdays.
 */
using Pathline.Generated;
using Pathline.Level;

namespace Pathline.Tests.Generation;

public class GeneratedOrderTests
{
    [Theory]
    [InlineData("2026-12-25")]
    [InlineData("2027-02-28")]
    [InlineData("2028-02-29")]
    public void A_date_always_has_the_same_level_and_the_next_day_another(string date)
    {
        var day = DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture);
        // Goes from the date through its request to the finished level's text, so a change in
        // either step shows. The var pattern only names the request and always matches, so the
        // empty string is never returned.
        static string Text(DateOnly d) => GeneratedOrder.Daily(d) is var r ? LevelGenerator.Generate(r.seed, r.kind, r.difficulty).Text : "";
        Assert.Equal(Text(day), Text(day));
        Assert.NotEqual(Text(day), Text(day.AddDays(1)));
        Assert.Equal(day, GeneratedOrder.FromDayKey(GeneratedOrder.DayKey(day)));
    }

    [Fact]
    public void Endless_levels_turn_through_the_kinds_and_grow_harder_up_to_the_hardest()
    {
        // Numbers 18 to 37, the first twenty after a catalogue of seventeen.
        var levels = Enumerable.Range(18, 20).Select(n => GeneratedOrder.Endless(n, catalogueCount: 17)).ToList();
        Assert.Equal([LevelEnum.roadPass, LevelEnum.boxPass, LevelEnum.safeOpen, LevelEnum.roadPass], levels.Take(4).Select(r => r.kind));
        Assert.Equal(20, levels[0].percent);
        // Equal neighbours are allowed because the percent stays at 100 once it gets there.
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second.percent >= p.First.percent));
        Assert.Equal(100, levels[^1].percent);
        Assert.Equal(levels.Count, levels.Select(r => r.seed).Distinct().Count());
    }

    /// <summary>A person's time to win rises through the week on average only if every kind meets every day of the
    /// week as often, and each kind grows harder from Monday to Sunday.</summary>
    [Fact]
    public void Over_three_weeks_each_day_of_the_week_meets_every_kind_once_and_each_kind_grows_harder_to_sunday()
    {
        // Must be a Monday, since i % 7 below is used as the weekday with 0 for Monday.
        var monday = new DateOnly(2027, 1, 4);
        var days = Enumerable.Range(0, 21).Select(i => (weekday: i % 7, request: GeneratedOrder.Daily(monday.AddDays(i)))).ToList();
        // The same weekday comes round after seven days, one more than a multiple of three, so its
        // kind moves on by one each week and three weeks meet all three.
        foreach (var day in days.GroupBy(d => d.weekday))
            Assert.Equal(GeneratedKinds.All.Length, day.Select(d => d.request.kind).Distinct().Count());
        foreach (var kind in days.GroupBy(d => d.request.kind))
        {
            // Sorted by weekday and not by date, because one kind's seven days are spread over the
            // three weeks.
            var week = kind.OrderBy(d => d.weekday).Select(d => d.request.percent).ToList();
            Assert.True(week.Zip(week.Skip(1)).All(p => p.Second > p.First), $"{kind.Key}: {string.Join(", ", week)}");
        }
    }
}
