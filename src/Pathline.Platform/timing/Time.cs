/*
 * Reads the clock of the current engine context afresh on each access and holds no time itself. A
 * timeScale set here reaches deltaTime only at the clock's next Advance.
 */
namespace Pathline.Platform.Timing;

/// <summary>Static view of the current context's clocks.</summary>
public static class Time
{
    private static GameClock Clock => EngineContext.Current.Time;

    public static float time => Clock.time;
    public static float deltaTime => Clock.deltaTime;
    public static float unscaledTime => Clock.unscaledTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static int frameCount => Clock.frameCount;
    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
}
