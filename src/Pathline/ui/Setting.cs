namespace Pathline.UI;

/// <summary>The player's sound and vibration settings, read from the preferences store on every use so that
/// a change anywhere takes effect at once. A stored 1 means on; a missing key means on.</summary>
public class Setting : Behaviour
{
    private const string SoundKey = "Sound";
    private const string VibrateKey = "Vibrate";

    public static bool isSoundOn => PlayerPrefs.GetInt(SoundKey, 1) == 1;

    public static bool isVibrateOn => PlayerPrefs.GetInt(VibrateKey, 1) == 1;
}
