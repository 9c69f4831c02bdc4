/*
 * Forwards each call to the preference store of whichever engine context is current. It keeps no
 * store of its own and looks it up on every call, so a change of context redirects the next call.
 */
namespace Pathline.Platform.Services;

/// <summary>Static access to the current context's preference store.</summary>
public static class PlayerPrefs
{
    private static IPreferenceStore Store => EngineContext.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void Save() => Store.Save();
    public static IDisposable Batch() => Store.Batch();
}
