using Pathline.Content.Kit;
using Pathline.FX.Pooling;
using Pathline.FX.Splash;

namespace Pathline.Content.Models;

/// <summary>The pooled one-shot effects: paper confetti where a mission is done, a puff in the character's
/// colour where it is hit, and a small sparkle where it picks something up. Inactive templates; the level
/// scene warms their pools up before play so that no effect creates an object once the level runs.</summary>
public sealed class EffectModels
{
    public ParticlePool Confetti { get; }
    public ParticlePool DeathBurst { get; }
    public ParticlePool PickSparkle { get; }
    public SplashSolo Splash { get; }

    public IEnumerable<(PooledComponent template, int count)> Warmup =>
        [(Confetti, 3), (DeathBurst, 2), (PickSparkle, 3)];

    public EffectModels(Materials m)
    {
        Confetti = Burst("Confetti", m.Confetti, 60, lifetime: 1.4f, speed: 6.5f, size: 0.16f, cone: 35f, gravity: 9f, duration: 1.6f);
        Confetti.Particle!.palette = [Palette.SkyBlue, Palette.BluishGreen, Palette.Vermillion, Palette.Yellow, Palette.Paper];
        Confetti.Particle.useUnscaledTime = true;
        DeathBurst = Burst("DeathBurst", m.DeathPuff, 24, lifetime: 0.7f, speed: 3.5f, size: 0.22f, cone: 80f, gravity: 6f, duration: 0.9f);
        PickSparkle = Burst("PickSparkle", m.Confetti, 14, lifetime: 0.5f, speed: 2.2f, size: 0.12f, cone: 60f, gravity: 2f, duration: 0.6f);
        PickSparkle.Particle!.palette = [Palette.Yellow, Palette.Paper];
        Splash = SplashModel(m);
    }

    /// <summary>A bright gold drop that swells as it leaves and shrinks into the icon it lands on.</summary>
    private static SplashSolo SplashModel(Materials m)
    {
        var go = new GameObject("Splash");
        go.AddComponent<MeshRenderer>().parts = [ObjectBuilder.Part(MeshKind.Sphere, 0, 0, 0, 0.5f, 0.5f, 0.5f)];
        go.GetComponent<MeshRenderer>()!.materials = [m.Splash];
        var splash = go.AddComponent<SplashSolo>();
        splash.durationRange = new Vector2(0.45f, 0.7f);
        splash.heightRange = new Vector2(4f, 7f);
        splash.crossAmount = 2.5f;
        splash.scaleCurve = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0.35f));
        go.SetActive(false);
        return splash;
    }

    private static ParticlePool Burst(string name, Material material, int count, float lifetime, float speed, float size,
        float cone, float gravity, float duration)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.looping = false; ps.duration = 0.1f; ps.emissionRateOverTime = 0; ps.burstCount = count;
        ps.startLifetime = lifetime; ps.startSpeed = speed; ps.startSize = size; ps.coneAngle = cone; ps.gravity = gravity;
        go.AddComponent<ParticleSystemRenderer>().materials = [material];
        var pooled = go.AddComponent<ParticlePool>();
        pooled.Particle = ps;
        pooled.ParticleDuration = duration;
        pooled.initialPoolSize = 2;
        go.SetActive(false);
        return pooled;
    }
}
