/*
 * Builds loose chip and spark templates for pool tests, and finds the scene object that a pool
 * keeps for a template.
 */
using Pathline.FX.Pooling;

namespace Pathline.Tests.Shared;

/// <summary>Inactive templates, as the content kit builds them.</summary>
public static class PoolFixture
{
    public static Chip ChipTemplate(string name = "Chip", int size = 3, bool oneTime = false, bool active = false)
    {
        var go = new GameObject(name);
        var chip = go.AddComponent<Chip>();
        chip.initialPoolSize = size;
        chip.OneTimeUse = oneTime;
        // Set last, once the chip is filled in. Passing active as true gives a live template,
        // which the spark builder does not offer.
        go.SetActive(active);
        return chip;
    }

    public static ParticlePool SparkTemplate(float duration = 1f, int size = 1)
    {
        var go = new GameObject("Spark");
        var ps = go.AddComponent<ParticleSystem>();
        ps.looping = true; ps.emissionRateOverTime = 30f; ps.startLifetime = 2f; ps.burstCount = 5;
        var spark = go.AddComponent<ParticlePool>();
        spark.Particle = ps;
        spark.ParticleDuration = duration;
        spark.initialPoolSize = size;
        go.SetActive(false);
        return spark;
    }

    /// <summary>
    /// Found by name alone, so templates in one test need different names, and the pool must
    /// already have made its object.
    /// </summary>
    public static GameObject PoolObject(EngineContext ctx, PooledComponent template) =>
        ctx.Scenes.Active.Find(Pool.NamePrefix + template.gameObject.name)!;
}
