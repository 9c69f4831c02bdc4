/*
 * Checks that a warm-up component fills pools as soon as its object joins the scene, before any
 * frame is run.
 */
using Pathline.FX.Pooling;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX.Pooling;

/// <summary>A scene's warm-up fills each template's pool with its own count, or its block size without one.</summary>
public class PoolWarmupTests
{
    [Fact]
    public void Each_pool_is_filled_by_its_count_or_its_block_size_and_a_missing_template_is_passed_over()
    {
        using var ctx = TestContext.Create(1);
        Pool.InitPool();
        var (sparks, chips, spare) = (PoolFixture.ChipTemplate("Spark", size: 3), PoolFixture.ChipTemplate("Chip", size: 4), PoolFixture.ChipTemplate("Spare", size: 2));
        var warmup = new GameObject("Warmup").AddComponent<PoolWarmup>();
        // Counts pair with templates by position, and a missing template still uses up its place:
        // 6 goes to Spark, 9 is skipped, 1 goes to Chip, and Spare falls back to its block size of
        // 2.
        warmup.templates = [sparks, null!, chips, spare];
        warmup.counts = [6, 9, 1];
        ctx.Scenes.Active.Add(warmup.gameObject);

        Assert.Equal((6, 1, 2), (Pool.GetPool(sparks).objects.Count, Pool.GetPool(chips).objects.Count, Pool.GetPool(spare).objects.Count));
    }
}
