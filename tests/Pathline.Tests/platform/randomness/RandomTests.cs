/*
 * Checks that random draws repeat from a seed, stay in their ranges and reach the ends they
 * should. The static Random draws from the generator of the current EngineContext, so those tests
 * create a seeded context first and dispose of it afterwards. The last test uses a GameRandom
 * directly and pins the exact numbers, so a change to the generator or to the way a draw uses it
 * shows up there.
 */
namespace Pathline.Tests.Platform.Randomness;

public class RandomTests
{
    /// <summary>
    /// Mixes integer, real and unit draws, 41 in all, from a fresh context, so two calls with one
    /// seed must agree across the different kinds of draw.
    /// </summary>
    private static List<float> Draws(int seed)
    {
        using var ctx = new EngineContext(seed);
        var list = new List<float>();
        for (int i = 0; i < 20; i++) list.Add(Random.Range(0, 1000));
        for (int i = 0; i < 20; i++) list.Add(Random.Range(-3f, 3f));
        list.Add(Random.value);
        return list;
    }

    [Fact]
    public void Draws_AreReproducibleFromTheSeed_AndReseedRestartsTheSequence()
    {
        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));

        using var ctx = new EngineContext(7);
        int first = Random.Range(0, int.MaxValue);
        // Moves the generator on, so that getting the first value again can only come from the
        // reseeding.
        Random.Range(0, 10);
        Random.InitState(7);
        Assert.Equal(first, Random.Range(0, int.MaxValue));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerDraws_CoverTheRangeAndExcludeTheTop(int min, int max)
    {
        using var ctx = new EngineContext(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(Random.Range(min, max));
        // Comparing sets checks both sides at once: -2 to 2 must yield -2, -1, 0 and 1, with none
        // missing and no 2.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void IntegerDraw_WithAnEmptyRange_GivesTheLowerBound()
    {
        using var ctx = new EngineContext(3);
        Assert.Equal(4, Random.Range(4, 4));
        // A reversed range counts as empty: the bounds are not swapped and nothing is thrown.
        Assert.Equal(4, Random.Range(4, 1));
    }

    [Fact]
    public void RealDraws_StayInsideAndReachBothEnds()
    {
        using var ctx = new EngineContext(5);
        // The loop below stops once both ends have turned up, or after 2^26 draws, about eight for
        // each possible value.
        bool low = false, high = false;
        // The unit draw has 2^23 + 1 evenly spaced values, both ends among them; a long fixed-seed run meets both.
        for (int i = 0; i < 1 << 26 && !(low && high); i++)
        {
            float v = Random.value;
            if (v is < 0f or > 1f) Assert.Fail($"draw {v} outside [0, 1]");
            low |= v == 0f;
            high |= v == 1f;
        }
        Assert.True(low && high);
        // Unlike integer draws, a real draw may return its upper bound, and InRange accepts both
        // bounds.
        for (int i = 0; i < 1000; i++) Assert.InRange(Random.Range(2f, 2.5f), 2f, 2.5f);
        Assert.Equal(1.5f, Random.Range(1.5f, 1.5f));
    }

    /// <summary>The sequence itself, worked out by hand from the generator's definition, so a seed replays the
    /// same game on every build: the first three integer draws below 1000 and the first unit draw.</summary>
    [Theory]
    [InlineData(0, 526, 46, 752, 0.5840824f)]
    [InlineData(1, 874, 618, 266, 0.7742628f)]
    [InlineData(42, 683, 962, 395, 0.4177545f)]
    [InlineData(-7, 592, 474, 262, 0.4983762f)]
    public void A_seed_gives_its_own_worked_out_sequence(int seed, int first, int second, int third, float secondAsUnit)
    {
        var random = new GameRandom(seed);
        Assert.Equal([first, second, third], [random.Range(0, 1000), random.Range(0, 1000), random.Range(0, 1000)]);
        // Starts the sequence over and skips one draw, so the unit value below comes from the same
        // step as the second integer.
        random.InitState(seed);
        random.Range(0, 1000);
        Assert.Equal(secondAsUnit, random.value, 5);
        // The third step again, now over a width of 10. As 10 divides 1000, the last digit of the
        // earlier result is enough: seed 0 gives 10 + 752 % 10 = 12.
        Assert.Equal(10 + third % 10, random.Range(10, 20));
    }
}
