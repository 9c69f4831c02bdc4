namespace Pathline.Platform.Services;

/// <summary>Counts vibrations and asks the camera for a short shake, since a desktop cannot vibrate.
/// Also the test double.</summary>
public sealed class ShakeHaptics(GameLog log) : IHaptics
{
    /// <summary>Real-time second until which the camera shakes.</summary>
    public double ShakeUntil { get; private set; }
    public float ShakeStrength { get; private set; }
    public int Count { get; private set; }
    internal Func<double> Clock { get; set; } = () => 0;
    // The game buzzes in a handful of ways, so each line is written once and a buzz makes no garbage.
    private readonly Dictionary<(long, int), string> _lines = new();

    public void Vibrate(long milliseconds, int amplitude)
    {
        Count++;
        ShakeUntil = Clock() + milliseconds / 1000.0 * 4; // a 30 ms buzz reads as ~0.1 s of shake
        ShakeStrength = Math.Clamp(amplitude, 1, 255) / 255f;
        if (!_lines.TryGetValue((milliseconds, amplitude), out var line))
            _lines[(milliseconds, amplitude)] = line = $"vibrate {milliseconds} ms, amplitude {amplitude}";
        log.System(line);
    }

    public void Stop() => ShakeUntil = 0;
}
