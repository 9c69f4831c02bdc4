namespace Pathline.Platform.Timing;

/// <summary>The two clocks of a context. Game time advances by the real frame time clamped to
/// <see cref="maximumDeltaTime"/> and multiplied by <see cref="timeScale"/>; real time by the clamped
/// real frame time alone, so one long stall cannot teleport a walker.</summary>
public sealed class GameClock
{
    public const float maximumDeltaTime = 0.1f;

    private float _timeScale = 1f;

    public double timeExact { get; private set; }
    public double unscaledTimeExact { get; private set; }
    public float time => (float)timeExact;
    public float unscaledTime => (float)unscaledTimeExact;
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Starts a new frame of <paramref name="realDelta"/> seconds.</summary>
    public void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        float clamped = Math.Min(realDelta, maximumDeltaTime);
        unscaledDeltaTime = clamped;
        deltaTime = clamped * _timeScale;
        unscaledTimeExact += clamped;
        timeExact += deltaTime;
        frameCount++;
    }

    /// <summary>Starts a paused frame: game time and real time stand still, and only the frame's own real
    /// step is handed out as <see cref="unscaledDeltaTime"/>, for the interface that keeps moving.</summary>
    public void AdvancePaused(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        unscaledDeltaTime = Math.Min(realDelta, maximumDeltaTime);
        deltaTime = 0f;
        frameCount++;
    }
}
