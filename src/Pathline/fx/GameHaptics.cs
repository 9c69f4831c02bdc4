using Pathline.UI;

namespace Pathline.FX;

/// <summary>The game's one-shot vibration: silent while the player has vibration switched off. A death is
/// felt clearly and a success barely, so the two never feel alike. On the desktop a vibration is a camera
/// shake, so reduced motion silences it too.</summary>
public static class GameHaptics
{
    public static void Vibrate(long milliseconds, int amplitude)
    {
        if (!Setting.isVibrationOn || ReduceMotion.isOn) return;
        EngineContext.Current.Haptics.Vibrate(milliseconds, amplitude);
    }

    /// <summary>A character was run over: short and strong.</summary>
    public static void Death() => Vibrate(40, 200);

    /// <summary>A mission was done: a tick.</summary>
    public static void Success() => Vibrate(15, 12);
}
