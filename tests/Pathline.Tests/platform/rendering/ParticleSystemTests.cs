/*
 * Checks a ParticleSystem's playback, emission, start values, motion and removal. Emitter builds a
 * quiet system, applies the test's settings and only then puts it in the active scene. Tests then
 * call Play or Emit, which add particles at once, or advance the clock with Engine.Run. Random
 * start values are checked by range, and by how far many draws spread within it.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Rendering;

public class ParticleSystemTests
{
    /// <summary>A system at (1, 2, 3) that emits nothing over time, with long-lived particles unless told otherwise.</summary>
    private static ParticleSystem Emitter(EngineContext ctx, Action<ParticleSystem>? setUp = null)
    {
        var go = new GameObject("Sparks");
        go.transform.localPosition = new Vector3(1, 2, 3);
        var ps = go.AddComponent<ParticleSystem>();
        ps.emissionRateOverTime = 0f;
        ps.startLifetime = 100f;
        setUp?.Invoke(ps);
        // The object joins the scene after setUp has run, because playOnAwake acts at that moment
        // and needs its settings in place.
        ctx.Scenes.Active.Add(go);
        return ps;
    }

    [Fact]
    public void Play_SendsItsBurst_ThenEmissionAddsParticlesAtItsRate()
    {
        using var ctx = TestContext.Create(1);
        var ps = Emitter(ctx, p => { p.burstCount = 5; p.emissionRateOverTime = 10f; });
        ps.Play();
        Assert.Equal(5, ps.particleCount);

        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Engine.Run(ctx, 1, 0.05f);
            counts.Add(ps.particleCount);
        }
        // Each frame earns 10 × 0.05 = 0.5 of a particle and the fraction carries over: 5.5, 6,
        // 6.5 and 7 show as 5, 6, 6 and 7.
        Assert.Equal([5, 6, 6, 7], counts);
        Assert.Equal(1, ps.PlayCount);

        ps.Stop();
        Engine.Run(ctx, 10, 0.1f);
        // Stop ends emission only; the particles already out live on until they expire or Clear
        // removes them.
        Assert.Equal(7, ps.particleCount);
        Assert.False(ps.isPlaying);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void AOneShotSystem_StopsAfterItsDuration_ALoopingOneKeepsPlaying()
    {
        using var ctx = TestContext.Create(1);
        var once = Emitter(ctx, p => { p.looping = false; p.duration = 0.5f; });
        var loop = Emitter(ctx, p => p.duration = 0.5f);
        once.Play();
        loop.Play();
        // Frames of a sixteenth of a second reach the half second exactly.
        Engine.Run(ctx, 7, 0.0625f);
        Assert.True(once.isPlaying);
        Engine.Run(ctx, 1, 0.0625f);
        Assert.False(once.isPlaying);
        Engine.Run(ctx, 10, 0.1f);
        Assert.True(loop.isPlaying);
    }

    [Fact]
    public void EmissionStopsAtTheMaximum()
    {
        using var ctx = TestContext.Create(1);
        var ps = Emitter(ctx, p => { p.maxParticles = 3; p.burstCount = 2; });
        ps.Play();
        // The burst leaves room for one more, so Emit adds one of its five. The second Play finds
        // the system full, yet still counts as a play.
        ps.Emit(5);
        ps.Play();
        Assert.Equal(3, ps.particleCount);
        Assert.Equal(2, ps.PlayCount);
    }

    [Fact]
    public void Particles_LeaveFromAroundTheObject_WithinTheCone_AtTheStartSettings()
    {
        using var ctx = TestContext.Create(1);
        var ps = Emitter(ctx, p =>
        {
            p.shapeRadius = 0.5f;
            p.coneAngle = 30f;
            p.startSpeed = 4f;
            p.startSize = 0.3f;
            p.startLifetime = 2f;
            p.startColor = new Color(1, 0, 0);
        });
        ps.Emit(200);

        Assert.Equal(200, ps.particleCount);
        foreach (var p in ps.Particles)
        {
            // Particles start on a flat disc of radius 0.5 around (1, 2, 3): X and Z vary, Y does
            // not.
            Assert.InRange(p.position.X, 0.5f, 1.5f);
            Assert.Equal(2f, p.position.Y);
            Assert.InRange(p.position.Z, 2.5f, 3.5f);
            float speed = p.velocity.Length();
            // Speed is drawn from 60% to 100% of startSpeed, here 2.4 to 4; lifetime from 70% to
            // 100% of startLifetime, here 1.4 to 2.
            Assert.InRange(speed, 4f * 0.6f - 1e-4f, 4f + 1e-4f);
            Assert.InRange(Vec.Angle(Vector3.UnitY, p.velocity), 0f, 30.01f);
            Assert.InRange(p.lifetime, 1.4f, 2f);
            Assert.Equal(0.3f, p.size);
            Assert.Equal(new Color(1, 0, 0), p.color);
        }
        // The draws spread over their ranges rather than sitting at one end.
        Assert.InRange(ps.Particles.ToArray().Max(p => Vec.Angle(Vector3.UnitY, p.velocity)), 25f, 30.01f);
        Assert.InRange(ps.Particles.ToArray().Min(p => p.velocity.Length()), 2.4f, 2.6f);
        Assert.InRange(ps.Particles.ToArray().Min(p => p.lifetime), 1.4f, 1.5f);
        Assert.InRange(ps.Particles.ToArray().Min(p => p.position.X), 0.5f, 0.6f);
        Assert.InRange(ps.Particles.ToArray().Max(p => p.position.X), 1.4f, 1.5f);
        Assert.InRange(ps.Particles.ToArray().Min(p => p.position.Z), 2.5f, 2.6f);
        Assert.InRange(ps.Particles.ToArray().Max(p => p.position.Z), 3.4f, 3.5f);
        // Sideways speeds in both X and Z show that the cone opens around the up axis, not within
        // one plane.
        Assert.True(ps.Particles.ToArray().Any(p => p.velocity.X < -0.5f) && ps.Particles.ToArray().Any(p => p.velocity.Z > 0.5f));
    }

    [Fact]
    public void TheObjectsScale_WhenTheyLeave_SizesSpeedsAndSpreadsThem()
    {
        using var ctx = TestContext.Create(1);
        var ps = Emitter(ctx, p => { p.coneAngle = 0f; p.shapeRadius = 0f; p.startSpeed = 1f; p.startSize = 0.5f; });
        // This scale acts as a factor of 2 with its sign dropped: size 0.5 becomes 1, and speeds
        // of 0.6 to 1 become 1.2 to 2, still upwards.
        ps.transform.localScale = new Vector3(-1, -2, -3);
        ps.Emit(20);
        foreach (var p in ps.Particles)
        {
            Assert.Equal(1f, p.size);
            Assert.Equal(0f, p.velocity.X, 5);
            Assert.InRange(p.velocity.Y, 1.2f - 1e-4f, 2f + 1e-4f);
            Assert.Equal(new Vector3(1, 2, 3), p.position);
        }
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Particles_AgeFallAndMove_InTheirClock(bool unscaled, float seconds)
    {
        using var ctx = TestContext.Create(1);
        var ps = Emitter(ctx, p => { p.coneAngle = 0f; p.shapeRadius = 0f; p.startSpeed = 0f; p.gravity = 4f; p.useUnscaledTime = unscaled; });
        ps.palette = [new Color(0, 1, 0), new Color(0, 0, 1)];
        ps.Emit(30);
        // A zero time scale stops the game clock, so only the system on unscaled time ages: 5 ×
        // 0.1 = 0.5 s.
        Time.timeScale = 0f;
        Engine.Run(ctx, 5, 0.1f);

        foreach (var p in ps.Particles)
        {
            Assert.Equal(seconds, p.age, 4);
            Assert.Equal(-4f * seconds, p.velocity.Y, 4);
            // Each frame moves by the speed after that frame's fall: 0.4 × (1 + 2 + 3 + 4 + 5) × 0.1.
            Assert.Equal(2f - (unscaled ? 0.6f : 0f), p.position.Y, 4);
        }
        // With a palette set, each particle takes one of its colours; thirty draws are enough for
        // both to turn up.
        Assert.Equal(2, ps.Particles.ToArray().Select(p => p.color).Distinct().Count());
        Assert.DoesNotContain(ps.Particles.ToArray(), p => p.color == Color.white);
    }

    [Fact]
    public void AParticlePastItsLifetime_IsRemoved_AndTheOthersLiveOn()
    {
        using var ctx = TestContext.Create(1);
        var ps = Emitter(ctx, p => p.startLifetime = 1f);
        ps.Emit(50);
        // Lifetimes are noted before the run, since expired particles vanish from the list.
        var lifetimes = ps.Particles.ToArray().Select(p => p.lifetime).OrderBy(l => l).ToArray();
        Engine.Run(ctx, 8, 0.1f);
        // After 0.8 s only longer lifetimes remain; the small margin absorbs the rounding of eight
        // added steps.
        Assert.Equal(lifetimes.Count(l => l > 0.8f + 1e-4f), ps.particleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.age < p.lifetime));
        // The total is now 1.1 s, past the longest possible lifetime of 1 s.
        Engine.Run(ctx, 3, 0.1f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void PlayOnAwake_StartsWhenTheObjectComesAlive_Once()
    {
        using var ctx = TestContext.Create(1);
        var ps = Emitter(ctx, p => { p.playOnAwake = true; p.burstCount = 2; });
        Assert.True(ps.isPlaying);
        ps.gameObject.SetActive(false);
        ps.gameObject.SetActive(true);
        // Switching the object off and on must not play again, which would raise the count and
        // send a second burst.
        Assert.Equal(1, ps.PlayCount);
        Assert.Equal(2, ps.particleCount);
    }
}
