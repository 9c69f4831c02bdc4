namespace Pathline.Skins;

/// <summary>A yes/no value in the preferences store, kept as an integer: 1 is yes, anything else stored is no,
/// and a missing key gives the default.</summary>
public static class PrefsFlag
{
    public static bool Get(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void Set(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
}
