namespace Pathline.Platform.Rendering;

/// <summary>Emits billboard particles from its object's position: continuously at <see cref="emissionRateOverTime"/>
/// while playing, plus <see cref="burstCount"/> at each Play. Simulated by the engine (in game time, or real
/// time with <see cref="useUnscaledTime"/>) with its own random generator, so effects never disturb the game's draws.</summary>
public sealed class ParticleSystem : Component
{
    public float emissionRateOverTime = 10f;
    public int burstCount;
    public float startLifetime = 1f;
    public float startSpeed = 2f;
    public float startSize = 0.2f;
    public Color startColor = Color.white;
    /// <summary>Several colours picked at random per particle (confetti); empty means <see cref="startColor"/>.</summary>
    public Color[] palette = [];
    public float gravity = 0f;
    public float shapeRadius = 0.1f;
    /// <summary>Emission cone around +Y, in degrees (180 emits in every direction).</summary>
    public float coneAngle = 25f;
    public bool looping = true;
    public float duration = 1f;
    public bool playOnAwake;
    public bool useUnscaledTime;
    public int maxParticles = 256;

    [NonSerialized] private Particle[] _particles = [];
    [NonSerialized] private int _count;
    [NonSerialized] private float _emitDebt;
    [NonSerialized] private float _playTime;
    [NonSerialized] private GameRandom _rng = new(7);

    [field: NonSerialized] public bool isPlaying { get; private set; }
    public int particleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);
    [field: NonSerialized] public int PlayCount { get; private set; }

    public void Play()
    {
        isPlaying = true;
        _playTime = 0f;
        PlayCount++;
        Emit(burstCount);
    }

    public void Stop() => isPlaying = false;
    public void Clear() => _count = 0;

    public void Emit(int n)
    {
        if (_particles.Length < maxParticles) Array.Resize(ref _particles, maxParticles);
        Vector3 origin = gameObject.transform.position;
        // Particles live in the world once sent out, so the object's scale is taken as they leave: a copy
        // played at twice the size sends bigger, faster, wider-spread particles, and a later change of scale
        // leaves those already out alone.
        float scale = Scale();
        for (int i = 0; i < n && _count < _particles.Length; i++)
        {
            Vector3 dir = RandomDirection();
            Vector3 offset = new Vector3(_rng.Range(-1f, 1f), 0, _rng.Range(-1f, 1f)) * shapeRadius * scale;
            Color c = palette.Length > 0 ? palette[_rng.Range(0, palette.Length)] : startColor;
            _particles[_count++] = new Particle
            {
                position = origin + offset,
                velocity = dir * startSpeed * scale * _rng.Range(0.6f, 1f),
                lifetime = startLifetime * _rng.Range(0.7f, 1f),
                size = startSize * scale,
                color = c,
            };
        }
    }

    private float Scale()
    {
        Vector3 s = gameObject.transform.lossyScale;
        return MathF.Abs(s.X + s.Y + s.Z) / 3f;
    }

    private Vector3 RandomDirection()
    {
        float yaw = _rng.Range(0f, 360f) * Mathf.Deg2Rad;
        float tilt = _rng.Range(0f, coneAngle) * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(tilt) * MathF.Cos(yaw), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(yaw));
    }

    internal void Simulate(GameClock clock)
    {
        float dt = useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime;
        if (isPlaying)
        {
            _playTime += dt;
            if (!looping && _playTime >= duration) isPlaying = false;
            _emitDebt += emissionRateOverTime * dt;
            int n = (int)_emitDebt;
            if (n > 0) { _emitDebt -= n; Emit(n); }
        }
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) { _particles[i--] = _particles[--_count]; continue; }
            p.velocity.Y -= gravity * dt;
            p.position += p.velocity * dt;
        }
    }

    internal override void EngineEnable()
    {
        EngineContext.Current.Animations.Add(this);
        if (playOnAwake && !isPlaying) Play();
    }

    internal override void EngineDisable() => EngineContext.Current.Animations.Remove(this);
}
