namespace Pathline.UI;

/// <summary>The player's sound and vibration settings. The flags are read from the preferences store on every
/// use, so a toggle anywhere takes effect at once for every sound event and vibration. A stored 1 means on,
/// anything else off; a missing key means on.</summary>
public class Setting : Behaviour
{
    private const string SoundKey = "Sound";
    private const string VibrateKey = "Vibrate";

    public static bool isSoundOn => PlayerPrefs.GetInt(SoundKey, 1) == 1;

    public static bool isVibrationOn => PlayerPrefs.GetInt(VibrateKey, 1) == 1;
}
