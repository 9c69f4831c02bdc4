using Pathline.UI;

namespace Pathline.FX;

/// <summary>The game's one-shot vibration: silent while the player has vibration switched off.</summary>
public static class GameHaptics
{
    public static void Vibrate(long milliseconds, int amplitude)
    {
        if (!Setting.isVibrationOn) return;
        EngineContext.Current.Haptics.Vibrate(milliseconds, amplitude);
    }
}
