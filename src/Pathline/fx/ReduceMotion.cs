namespace Pathline.FX;

/// <summary>The player's wish for less movement on screen: with it on, effects keep their fades and lose
/// their shakes, flights and bounces. Read from the preferences every time, so a change applies at once.</summary>
public static class ReduceMotion
{
    public const string Key = "reduceMotion";

    public static bool isOn
    {
        get => PlayerPrefs.GetInt(Key, 0) == 1;
        set => PlayerPrefs.SetInt(Key, value ? 1 : 0);
    }
}
