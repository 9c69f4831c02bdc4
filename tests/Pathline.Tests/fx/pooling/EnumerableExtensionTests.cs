/*
 * Checks random ordering and picking over the numbers 0 to 19. The random draws come from the
 * current engine context, so each test creates one before it enumerates anything, and the
 * context's seed decides the order. Shuffle is lazy: its result draws anew whenever it is
 * enumerated.
 */
using Pathline.FX.Pooling;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX.Pooling;

public class EnumerableExtensionTests
{
    private static readonly int[] Twenty = Enumerable.Range(0, 20).ToArray();

    [Fact]
    public void Each_enumeration_of_a_shuffle_gives_its_own_order_of_the_same_elements()
    {
        using var ctx = TestContext.Create(1);
        var shuffled = EnumerableExtension.Shuffle(Twenty);

        // Shuffle was called once, but each ToArray enumerates it again and so gets fresh draws.
        int[] first = shuffled.ToArray(), second = shuffled.ToArray();

        Assert.Equal(Twenty, first.Order());
        Assert.Equal(Twenty, second.Order());
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void The_same_seed_shuffles_the_same_way()
    {
        int[] Run(int seed)
        {
            // A new context per run restarts the draws from the seed; ToArray finishes them before
            // the context is disposed.
            using var ctx = new EngineContext(seed);
            return EnumerableExtension.Shuffle(Twenty).ToArray();
        }

        Assert.Equal(Run(42), Run(42));
        Assert.NotEqual(Run(42), Run(43));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(20, 20)]
    [InlineData(50, 20)]
    [InlineData(0, 0)]
    public void PickRandom_takes_distinct_elements_up_to_the_count(int count, int expected)
    {
        using var ctx = TestContext.Create(1);
        var picked = Twenty.PickRandom(count).ToArray();
        Assert.Equal(expected, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, Twenty));
    }

    [Fact]
    public void PickRandom_of_one_gives_an_element_and_of_an_empty_list_is_an_error()
    {
        using var ctx = TestContext.Create(1);
        Assert.Contains(Twenty.PickRandom(), Twenty);
        // Picking a single element has no empty result to give, unlike picking a count of 0, so an
        // empty list throws.
        Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().PickRandom());
    }
}
