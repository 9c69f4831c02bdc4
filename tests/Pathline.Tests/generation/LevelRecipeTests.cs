using Pathline.Generated;
using Pathline.Level;

namespace Pathline.Tests.Generation;

/// <summary>What a level asks of the player at each difficulty: the counts that follow from the difficulty
/// alone at the ends of the range, and the shares of levels with a second road, both streams or a star pad,
/// over a thousand seeds, where the difficulty sets a chance.</summary>
public class LevelRecipeTests
{
    private static List<LevelRecipe> Recipes(LevelEnum kind, float d) =>
        [.. Enumerable.Range(0, 1000).Select(s => LevelRecipe.For(kind, d, new SeededDraw((ulong)s)))];

    private static double Share(List<LevelRecipe> recipes, Func<LevelRecipe, bool> has) => recipes.Count(has) / (double)recipes.Count;

    /// <summary>At 0 and below a level has one straight road, two missions and cars only; at 1 and above two roads
    /// with two full bends or more and every vehicle kind.</summary>
    [Theory]
    [InlineData(LevelEnum.roadPass, 0f, 2, 1, 0, 2, "car")]
    [InlineData(LevelEnum.roadPass, -0.5f, 2, 1, 0, 2, "car")]
    [InlineData(LevelEnum.boxPass, 0f, 1, 1, 0, 2, "car")]
    [InlineData(LevelEnum.safeOpen, 0f, 1, 1, 0, 2, "car")]
    [InlineData(LevelEnum.boxPass, 1f, 2, 2, 2, 4, "")]
    [InlineData(LevelEnum.safeOpen, 1f, 3, 2, 2, 3, "")]
    [InlineData(LevelEnum.safeOpen, 1.5f, 3, 2, 2, 3, "")]
    public void The_ends_of_the_range_fix_every_count(LevelEnum kind, float d, int colours, int roads, int bends, int missions, string vehicles)
    {
        foreach (var r in Recipes(kind, d).Take(100))
        {
            Assert.Equal((colours, roads, bends, missions), (r.colours, r.roads, r.bends, r.missions));
            Assert.Equal(vehicles, string.Join(" ", r.vehicles));
            Assert.False(r.starPad);
        }
    }

    /// <summary>A road level at the top has two roads and five missions; its colours are three, one home per side
    /// of the roads, unless a star pad takes the strip between them and leaves two.</summary>
    [Fact]
    public void The_hardest_road_level_has_a_home_on_each_side_or_a_star_pad_between()
    {
        var recipes = Recipes(LevelEnum.roadPass, 1f);
        Assert.All(recipes, r => Assert.Equal((2, 5, 2, true), (r.roads, r.missions, r.bends, r.twoStreams)));
        Assert.All(recipes, r => Assert.Equal(r.starPad ? 2 : 3, r.colours));
        Assert.InRange(Share(recipes, r => r.starPad), 0.45, 0.55);
    }

    public static TheoryData<float, string> Vehicles() => new()
    {
        { 0.33f, "car" },
        { 0.34f, "car van" },
        { 0.66f, "car van" },
        { 0.67f, "" },
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Vans_join_the_cars_at_a_third_and_every_kind_drives_from_two_thirds(float d, string vehicles)
    {
        Assert.Equal(vehicles, string.Join(" ", LevelRecipe.For(LevelEnum.boxPass, d, new SeededDraw(3)).vehicles));
    }

    /// <summary>The share of two-road levels rises straight from none at a quarter to all at three quarters.</summary>
    [Theory]
    [InlineData(0.25f, 0.0, 0.0)]
    [InlineData(0.5f, 0.45, 0.55)]
    [InlineData(0.625f, 0.7, 0.8)]
    [InlineData(0.75f, 1.0, 1.0)]
    public void A_second_road_comes_more_often_as_the_level_grows_harder(float d, double least, double most)
    {
        Assert.InRange(Share(Recipes(LevelEnum.boxPass, d), r => r.roads == 2), least, most);
    }

    /// <summary>Both streams need two roads; their share of those rises from 0.4 to 0.9, and a safe level has half as many.</summary>
    [Theory]
    [InlineData(LevelEnum.boxPass, 0.4f, 0.0, 0.0)]
    [InlineData(LevelEnum.boxPass, 0.65f, 0.45, 0.55)]
    [InlineData(LevelEnum.boxPass, 0.9f, 1.0, 1.0)]
    [InlineData(LevelEnum.safeOpen, 0.9f, 0.45, 0.55)]
    [InlineData(LevelEnum.roadPass, 1f, 1.0, 1.0)]
    public void Two_full_streams_come_only_with_two_roads_and_half_as_often_in_a_safe_level(LevelEnum kind, float d, double least, double most)
    {
        var twoRoads = Recipes(kind, d).Where(r => r.roads == 2).ToList();
        Assert.NotEmpty(twoRoads);
        Assert.InRange(Share(twoRoads, r => r.twoStreams), least, most);
        Assert.DoesNotContain(Recipes(kind, d), r => r.twoStreams && r.roads == 1);
    }

    /// <summary>The bends follow the difficulty, give or take 0.15: a third of the range a bend.</summary>
    [Theory]
    [InlineData(0.15f, 0, 0)]
    [InlineData(0.5f, 1, 1)]
    [InlineData(0.7f, 1, 2)]
    [InlineData(0.9f, 2, 2)]
    public void Bends_follow_the_difficulty_with_a_little_play(float d, int fewest, int most)
    {
        var bends = Recipes(LevelEnum.safeOpen, d).Select(r => r.bends).ToList();
        Assert.Equal((fewest, most), (bends.Min(), bends.Max()));
    }

    /// <summary>A star pad needs two roads and a road level at half the range or more.</summary>
    [Theory]
    [InlineData(LevelEnum.roadPass, 0.49f, false)]
    [InlineData(LevelEnum.roadPass, 0.5f, true)]
    [InlineData(LevelEnum.boxPass, 1f, false)]
    public void A_star_pad_stands_only_between_two_roads_of_a_road_level_from_half_the_range(LevelEnum kind, float d, bool some)
    {
        var recipes = Recipes(kind, d);
        Assert.Equal(some, recipes.Any(r => r.starPad));
        Assert.DoesNotContain(recipes, r => r.starPad && r.roads == 1);
    }

    [Theory]
    [InlineData(0.5f, 4, 3)]
    [InlineData(0.75f, 5, 4)]
    public void Road_levels_have_more_missions_and_colours_as_they_grow_harder(float d, int missions, int colours)
    {
        var recipes = Recipes(LevelEnum.roadPass, d);
        Assert.All(recipes, r => Assert.Equal(missions, r.missions));
        Assert.All(recipes, r => Assert.Equal(Math.Min(colours, r.roads + 1 - (r.starPad ? 1 : 0)), r.colours));
    }
}
