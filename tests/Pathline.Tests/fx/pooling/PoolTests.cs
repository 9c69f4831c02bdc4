/*
 * Covers the life of pools that keep inactive copies of a template ready for use. Pool.GetPool
 * looks the template up in Pool.pools, which belongs to the current engine context, and makes and
 * fills a pool if there is none. Get takes the oldest copy from the pool's queue and activates it;
 * deactivating a copy puts it back in the queue at once, while moving it under the pool object
 * waits for the next frame. Several tests therefore run a frame between deactivating or destroying
 * something and checking where it went.
 */
using Pathline.FX.Pooling;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX.Pooling;

public class PoolTests
{
    /// <summary>
    /// An active template must give the same result as an inactive one: copies that wait switched
    /// off, yet are already initiated.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_pool_is_one_named_object_holding_its_inactive_copies_ready_for_use(bool templateActive)
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 3, active: templateActive);

        var pool = Pool.GetPool(template);
        Engine.Run(ctx, 1);

        Assert.Equal("Pool-Chip", pool.gameObject.name);
        Assert.Same(pool.gameObject, PoolFixture.PoolObject(ctx, template));
        var copies = pool.transform.Children.Select(t => t.gameObject).ToArray();
        Assert.Equal(["Chip 0", "Chip 1", "Chip 2"], copies.Select(c => c.name));
        Assert.All(copies, c => Assert.False(c.activeSelf));
        // Exactly one initiation per copy, done while filling the pool and not left to the first
        // use.
        Assert.All(copies, c => Assert.Equal(1, c.GetComponent<Chip>()!.initiated));
        Assert.Equal(3, pool.objects.Count);
    }

    [Fact]
    public void Asking_again_returns_the_same_pool_and_makes_nothing_whatever_the_warm_up_count()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 3);
        var pool = Pool.GetPool(template);
        // Counted after the pool was made, so any object made by the calls below would show.
        int made = ctx.Scenes.Active.AllObjects().Count();

        Assert.Same(pool, Pool.GetPool(template));
        Assert.Same(pool, Pool.GetPool(template, 5));
        // Warm-up counts matter only when a pool is created; 5 and 7 do not top up the existing
        // three.
        template.PreLoad(7);

        Assert.Equal(made, ctx.Scenes.Active.AllObjects().Count());
        Assert.Equal(3, pool.objects.Count);
    }

    [Fact]
    public void A_warm_up_count_sizes_a_new_pool()
    {
        using var ctx = TestContext.Create(1);
        // The count given here wins over the template's block size of 3.
        var pool = Pool.GetPool(PoolFixture.ChipTemplate(size: 3), 5);
        Assert.Equal(5, pool.objects.Count);
    }

    [Fact]
    public void A_fourth_get_on_a_pool_of_three_grows_it_by_another_block_and_hands_out_a_new_copy()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 3);
        var first = Enumerable.Range(0, 3).Select(_ => template.Get<Chip>(true)).ToArray();

        // The queue is empty here, so a further block of three is made: one copy is handed out and
        // two stay queued.
        var fourth = template.Get<Chip>(true);

        Assert.DoesNotContain(fourth, first);
        // Numbering starts again with each block, so names are not unique within a pool.
        Assert.Equal("Chip 0", fourth.gameObject.name);
        Assert.Equal(2, Pool.GetPool(template).objects.Count);
        Assert.Equal(1, fourth.initiated);
    }

    [Fact]
    public void Copies_come_out_oldest_first_and_a_returned_copy_waits_behind_the_others()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 2);
        var a = template.Get<Chip>(true);
        // With b still queued, returning a makes the order b, a; the next two gets must follow it.
        a.gameObject.SetActive(false);

        var b = template.Get<Chip>(true);

        Assert.NotSame(a, b);
        Assert.Same(a, template.Get<Chip>(true));
    }

    [Fact]
    public void A_deactivated_copy_is_queued_at_once_and_gathered_under_the_pool_on_the_next_frame()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 2);
        var holder = new GameObject("Holder");
        ctx.Scenes.Active.Add(holder);
        var chip = template.Get<Chip>(holder.transform, new Vector3(1, 2, 3), Quaternion.Identity, true);
        Engine.Run(ctx, 1);

        chip.gameObject.SetActive(false);

        var pool = Pool.GetPool(template);
        Assert.Contains(chip, pool.objects);
        // The queue already holds the chip, but its parent changes only on the next frame.
        Assert.Same(holder.transform, chip.transform.parent);
        Engine.Run(ctx, 1);
        Assert.Same(pool.transform, chip.transform.parent);
        // Gathering keeps the local position the copy was handed out with.
        Assert.Equal(new Vector3(1, 2, 3), chip.transform.localPosition);
        // The list of copies waiting to be gathered is emptied once they have been moved.
        Assert.Empty(pool.disabledObjects);
    }

    [Fact]
    public void A_copy_active_again_by_the_next_frame_stays_where_it_is()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 1);
        var holder = new GameObject("Holder");
        ctx.Scenes.Active.Add(holder);
        var chip = template.Get<Chip>(holder.transform, true);
        Engine.Run(ctx, 1);

        chip.gameObject.SetActive(false);
        // A pool of one has only this chip to give, so it is active again before the pending move
        // is due. Moving it anyway would pull a copy in use away from its holder.
        var again = template.Get<Chip>(holder.transform, true);
        Engine.Run(ctx, 1);

        Assert.Same(chip, again);
        Assert.Same(holder.transform, chip.transform.parent);
        Assert.True(chip.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Deactivating_the_parent_of_a_copy_hands_the_copy_back_once()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 1);
        var holder = new GameObject("Holder");
        ctx.Scenes.Active.Add(holder);
        var chip = template.Get<Chip>(holder.transform, true);

        // Switching off the parent counts as a return and also clears the chip's own active flag.
        // Reactivating the holder therefore does not revive the chip, and the second switch-off
        // does not queue it twice. A double entry would hand one copy to two users.
        holder.SetActive(false);
        holder.SetActive(true);
        holder.SetActive(false);

        Assert.Equal([chip], Pool.GetPool(template).objects);
        Assert.False(chip.gameObject.activeSelf);
    }

    [Fact]
    public void Get_under_a_parent_with_reset_puts_the_copy_at_the_parents_origin()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 1);
        // The template's own offset must not carry over: under the holder it would put the copy at
        // (14, 0, 4) instead of (10, 0, 0).
        template.transform.localPosition = new Vector3(4, 0, 4);
        var holder = new GameObject("Holder");
        holder.transform.localPosition = new Vector3(10, 0, 0);
        ctx.Scenes.Active.Add(holder);

        var chip = template.Get<Chip>(holder.transform, resetTransform: true);

        Assert.True(chip.gameObject.activeInHierarchy);
        Assert.Equal(new Vector3(10, 0, 0), chip.transform.position);
    }

    [Fact]
    public void A_pool_whose_object_went_with_its_scene_is_made_again()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 2);
        var old = Pool.GetPool(template);
        EngineObject.Destroy(old.gameObject);
        // Lets the destruction take effect; the map still holds an entry for the template, whose
        // pool is now destroyed.
        Engine.Run(ctx, 1);

        var fresh = Pool.GetPool(template);

        Assert.NotSame(old, fresh);
        Assert.Equal(2, fresh.objects.Count);
        // The new pool has replaced the dead one under the same template.
        Assert.Same(fresh, Pool.pools[template]);
    }

    [Fact]
    public void A_copy_destroyed_while_queued_is_passed_over()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate(size: 2);
        var pool = Pool.GetPool(template);
        // Peek leaves the copy at the head of the queue, so the next Get is sure to meet it.
        var doomed = pool.objects.Peek();
        EngineObject.DestroyImmediate(doomed.gameObject);

        var chip = template.Get<Chip>(true);

        Assert.NotSame(doomed, chip);
        Assert.False(chip.IsDestroyed);
    }

    [Fact]
    public void CleanPool_discards_only_the_pools_of_one_time_templates_and_says_so_once_each()
    {
        using var ctx = TestContext.Create(1);
        var once = PoolFixture.ChipTemplate("Once", oneTime: true);
        var kept = PoolFixture.ChipTemplate("Kept");
        var oncePool = Pool.GetPool(once);
        var keptPool = Pool.GetPool(kept);
        // One copy has been used and returned, but no frame has run to gather it; cleaning must
        // destroy it as well.
        var used = once.Get<Chip>(true);
        used.gameObject.SetActive(false);

        Pool.CleanPool();
        Engine.Run(ctx, 1);

        Assert.Equal(["Cleaning : Once"], ctx.Log.Lines.Where(l => l.Contains("Cleaning")));
        Assert.True(oncePool.IsDestroyed);
        Assert.True(used.IsDestroyed);
        Assert.False(keptPool.IsDestroyed);
        Assert.False(Pool.pools.ContainsKey(once));
        Assert.Same(keptPool, Pool.pools[kept]);
    }

    [Fact]
    public void InitPool_forgets_the_pools_and_leaves_their_objects_alone()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.ChipTemplate();
        var pool = Pool.GetPool(template);

        // Only the map is emptied, so the next GetPool builds a second pool while the first one's
        // objects live on.
        Pool.InitPool();

        Assert.Empty(Pool.pools);
        Assert.False(pool.IsDestroyed);
        Assert.NotSame(pool, Pool.GetPool(template));
    }

    [Fact]
    public void Two_games_side_by_side_keep_pools_of_their_own()
    {
        // Made outside both contexts, so the same template serves as the key in each.
        var template = PoolFixture.ChipTemplate();
        using (var first = TestContext.Create(1))
        {
            Pool.GetPool(template);
            // Creating the second context makes it the current one, and Pool.pools now reads that
            // context's own empty map.
            using var second = TestContext.Create(2);
            Assert.Empty(Pool.pools);
        }
    }
}
