namespace Pathline.FX.Pooling;

/// <summary>A pooled particle effect: <see cref="Play"/> on the template places, scales and plays a copy, and
/// the copy goes back to its pool after <see cref="ParticleDuration"/> seconds of game time while the
/// particles it has already sent out fade where they are.</summary>
public class ParticlePool : PooledComponent
{
    public ParticleSystem? Particle;
    public float ParticleDuration = 1f;
    [NonSerialized] public Pool? pool;
    /// <summary>Game time at which the running countdown ends; negative when none runs. A field rather
    /// than a routine, so that effects that fire all level long make no garbage.</summary>
    [NonSerialized] private float finishAt = -1f;

    // A particle copy is ready as soon as it exists, and stays ready while it plays.
    public override void ObjectInitiated() => OnDestroyEvent?.Invoke();

    protected override void Disabled() { }

    /// <summary>Called on the template: plays a pooled copy at <paramref name="pos"/> (local to the copy's
    /// parent, which is the world for a copy that was never attached) at <paramref name="size"/> times its
    /// size, handing it back by itself when <paramref name="Auto"/>.</summary>
    public ParticlePool Play(Vector3 pos, float size, bool Auto)
    {
        if (IsGone(pool) || IsGone(pool!.gameObject)) pool = Pool.GetPool(this);
        var copy = Get<ParticlePool>(true);
        copy.transform.localScale = new Vector3(size, size, size);
        copy.transform.localPosition = pos;
        copy.Particle?.Play();
        if (Auto) copy.CountDown();
        return copy;
    }

    public void PlayOneTimeUse()
    {
        CountDown();
        Particle?.Play();
    }

    public void CountDown() => finishAt = Time.time + ParticleDuration;

    /// <summary>Stops emitting and hands the copy back; particles already out run their course.</summary>
    public void Finish()
    {
        finishAt = -1f;
        Particle?.Stop();
        OnDestroyEvent?.Invoke();
    }

    protected override void Update()
    {
        if (finishAt >= 0f && Time.time >= finishAt) Finish();
    }

    public void Attach(Transform target)
    {
        transform.SetParent(target, true);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    public void SetForward(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        Vector3 d = Vector3.Normalize(direction);
        Vector3 axis = Vector3.Cross(Vector3.UnitZ, d);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, d), -1f, 1f));
        // Straight ahead or straight back: any axis at right angles to forward will do.
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.UnitY;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
