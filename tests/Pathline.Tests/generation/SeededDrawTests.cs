using Pathline.Generated;

namespace Pathline.Tests.Generation;

/// <summary>The generator's own random numbers, against values worked out apart from the game (SplitMix64 as
/// published, and the draws built on it), so a seed keeps its level on every machine and in every version.</summary>
public class SeededDrawTests
{
    [Fact]
    public void A_zero_seed_gives_the_published_splitmix64_sequence()
    {
        var draw = new SeededDraw(0);
        Assert.Equal([0xE220A8397B1DCDAFUL, 0x6E789E6AA1B965F4UL, 0x06C45D188009454FUL], new[] { draw.Next(), draw.Next(), draw.Next() });
    }

    [Fact]
    public void A_levels_stream_mixes_its_seed_kind_and_difficulty_into_one_start()
    {
        var draw = SeededDraw.For(7, 2, 50);
        Assert.Equal([14615831226409403516UL, 63225778375268676UL], new[] { draw.Next(), draw.Next() });
        // A negative seed counts as its unsigned value, as the level's name writes it.
        Assert.Equal(new SeededDraw(((ulong)uint.MaxValue << 20) ^ 0x5DEECE66DUL).Next(), SeededDraw.For(-1, 0, 0).Next());
    }

    /// <summary>The first draw of seed 0 is 16294208416658607535.</summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(10, 5)]
    [InlineData(1000, 535)]
    public void Below_is_the_draw_modulo_the_count(int count, int expected)
    {
        Assert.Equal(expected, new SeededDraw(0).Below(count));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void Below_a_count_of_one_or_less_is_zero_and_takes_no_draw(int count)
    {
        var draw = new SeededDraw(0);
        Assert.Equal(0, draw.Below(count));
        Assert.Equal(0xE220A8397B1DCDAFUL, draw.Next());
    }

    [Fact]
    public void Draws_of_seed_42_below_seven_and_by_the_thousandth()
    {
        var below = new SeededDraw(42);
        Assert.Equal([5, 5, 0, 2, 6, 4], Enumerable.Range(0, 6).Select(_ => below.Below(7)));
        // The same draws by the thousandth are 413, 291, 858, 764, 250 and 62.
        var chance = new SeededDraw(42);
        Assert.Equal([false, true, false, false, true, true], Enumerable.Range(0, 6).Select(_ => chance.Chance(0.3f)));
        // 62 by the thousandth falls short of a chance of 0.062, not of 0.063.
        var edge = new SeededDraw(42);
        Assert.Equal([false, false, false, false, false, false], Enumerable.Range(0, 6).Select(_ => edge.Chance(0.062f)));
        var above = new SeededDraw(42);
        Assert.Equal([false, false, false, false, false, true], Enumerable.Range(0, 6).Select(_ => above.Chance(0.063f)));
        var never = new SeededDraw(42);
        Assert.DoesNotContain(true, Enumerable.Range(0, 50).Select(_ => never.Chance(0f)));
        var always = new SeededDraw(42);
        Assert.DoesNotContain(false, Enumerable.Range(0, 50).Select(_ => always.Chance(1f)));
    }

    [Fact]
    public void Between_draws_on_the_grid_of_tenths_ends_included()
    {
        var draw = new SeededDraw(9);
        Assert.Equal([0.8f, 0.6f, 1.0f, 0.4f, 0.5f, 1.0f], Enumerable.Range(0, 6).Select(_ => draw.Between(0.4f, 1.1f)));
        var wide = new SeededDraw(9);
        Assert.Equal([2.9f, -2.5f, -0.4f, 1.8f], Enumerable.Range(0, 4).Select(_ => wide.Between(-3.3f, 3.3f)));
        Assert.Equal(-4.4f, new SeededDraw(9).Between(-4.4f, -4.4f));
    }

    [Fact]
    public void Pick_and_shuffle_follow_the_draws_below()
    {
        Assert.Equal("g", new SeededDraw(42).Pick(["a", "b", "c", "d", "e", "g", "h"]));
        var items = new List<int> { 0, 1, 2, 3, 4, 5 };
        new SeededDraw(5).Shuffle(items);
        Assert.Equal([0, 1, 5, 3, 4, 2], items);
    }

    [Theory]
    [InlineData(-13, "-1.3")]
    [InlineData(7, "0.7")]
    [InlineData(56, "5.6")]
    [InlineData(0, "0")]
    public void Tenths_are_the_float_a_level_file_reads_back(int tenths, string text)
    {
        Assert.Equal(float.Parse(text, System.Globalization.CultureInfo.InvariantCulture), SeededDraw.Tenths(tenths));
    }
}
