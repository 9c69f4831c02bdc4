namespace Pathline.Platform.Services;

/// <summary>One-shot vibrations.</summary>
public interface IHaptics
{
    void Vibrate(long milliseconds, int amplitude);
    /// <summary>Ends a vibration under way at once.</summary>
    void Stop();
    /// <summary>Vibrations produced during this run.</summary>
    int Count { get; }
}
