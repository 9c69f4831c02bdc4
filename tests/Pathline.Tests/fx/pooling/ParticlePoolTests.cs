/*
 * Follows pooled particle effects from being played to being handed back to their template's pool.
 * Play takes a copy from the pool, places and sizes it, and with Auto starts a countdown of the
 * template's duration; without Auto the copy runs until Finish is called. A copy's presence in the
 * pool's objects means it is free for the next play. Engine.Run advances the countdown in frames
 * of about 1/60 s, which is what the frame counts rest on.
 */
using Pathline.FX.Pooling;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX.Pooling;

public class ParticlePoolTests
{
    [Fact]
    public void A_played_copy_is_handed_back_after_its_duration_while_a_second_play_takes_another()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.SparkTemplate(duration: 0.5f);

        var first = template.Play(new Vector3(1, 0, 2), 1f, Auto: true);
        Engine.Run(ctx, 10);
        // The first copy is only about 0.17 s into its 0.5 s, so it is not free and this play
        // needs another.
        var second = template.Play(Vector3.Zero, 1f, Auto: true);

        Assert.NotSame(first, second);
        Assert.DoesNotContain(first, template.pool!.objects);
        // At 35 frames, about 0.58 s, the first copy's countdown is over.
        Engine.Run(ctx, 25);
        Assert.Contains(first, template.pool.objects);
        Assert.False(first.Particle!.isPlaying);
    }

    [Fact]
    public void A_handed_back_copy_stays_where_it_played_so_its_particles_fade_and_plays_again_over_them()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.SparkTemplate(duration: 0.2f);
        var copy = template.Play(new Vector3(3, 0, 0), 1f, Auto: true);
        // About 0.33 s, past the 0.2 s duration, so the copy has been handed back by now.
        Engine.Run(ctx, 20);

        // Unlike a copy switched off on return, this one stays active: deactivating it would cut
        // off the particles still fading.
        Assert.True(copy.gameObject.activeInHierarchy);
        Assert.True(copy.Particle!.particleCount > 0);
        Assert.Equal(new Vector3(3, 0, 0), copy.transform.position);

        var again = template.Play(new Vector3(-3, 0, 0), 1f, Auto: false);
        // The same copy comes back because no other is waiting ahead of it in the pool.
        Assert.Same(copy, again);
        Assert.True(again.Particle!.isPlaying);
    }

    [Fact]
    public void Without_the_countdown_a_copy_plays_until_it_is_finished()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.SparkTemplate(duration: 0.1f);
        var copy = template.Play(Vector3.Zero, 1f, Auto: false);
        // About 1 s, ten times the duration, shows that no countdown is running.
        Engine.Run(ctx, 60);
        Assert.True(copy.Particle!.isPlaying);

        copy.Finish();

        Assert.False(copy.Particle.isPlaying);
        Assert.Contains(copy, template.pool!.objects);
    }

    [Fact]
    public void The_countdown_runs_in_game_time()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.SparkTemplate(duration: 0.5f);
        Time.timeScale = 0.25f;
        var copy = template.Play(Vector3.Zero, 1f, Auto: true);

        // At a quarter of full speed, 60 frames are only 0.25 s of game time; the 130 frames in
        // all are about 0.54 s, just past the duration of 0.5 s.
        Engine.Run(ctx, 60);
        Assert.True(copy.Particle!.isPlaying);
        Engine.Run(ctx, 70);
        Assert.False(copy.Particle.isPlaying);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void The_size_of_a_play_scales_the_particles_it_sends_out(float size)
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.SparkTemplate();
        // Set before the first play, so that the copy made from the template carries it.
        template.Particle!.startSize = 0.2f;

        var copy = template.Play(Vector3.Zero, size, Auto: false);

        Assert.Equal(Vector3.One * size, copy.transform.localScale);
        Assert.All(copy.Particle!.Particles.ToArray(), p => Assert.Equal(0.2f * size, p.size, 5));
    }

    [Fact]
    public void Attach_puts_the_copy_at_the_targets_origin_and_SetForward_turns_it()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.SparkTemplate();
        var target = new GameObject("Target");
        target.transform.localPosition = new Vector3(5, 1, 0);
        ctx.Scenes.Active.Add(target);
        // Played at size 3 so that the scale of one after Attach shows a reset.
        var copy = template.Play(Vector3.Zero, 3f, Auto: false);

        copy.Attach(target.transform);
        copy.SetForward(new Vector3(1, 0, 0));

        Assert.Equal(new Vector3(5, 1, 0), copy.transform.position);
        Assert.Equal(Vector3.One, copy.transform.localScale);
        Assert.True(Vector3.Distance(Vector3.UnitX, copy.transform.forward) < 1e-5f);
    }

    [Fact]
    public void PlayOneTimeUse_plays_and_hands_back_on_its_own()
    {
        using var ctx = TestContext.Create(1);
        var template = PoolFixture.SparkTemplate(duration: 0.1f);
        // Taken straight from the pool, without Play, so PlayOneTimeUse alone has to start both
        // the particles and the countdown.
        var copy = template.Get<ParticlePool>(true);

        copy.PlayOneTimeUse();
        Assert.True(copy.Particle!.isPlaying);
        Engine.Run(ctx, 10);

        Assert.False(copy.Particle.isPlaying);
        Assert.Contains(copy, Pool.GetPool(template).objects);
    }
}
