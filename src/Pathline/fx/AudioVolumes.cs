namespace Pathline.FX;

/// <summary>The player's music and effects volumes, 0–100, kept in the preferences. A missing or damaged
/// value reads as the default, clamped into range. They scale what plays; the sound setting still decides
/// whether anything plays at all.</summary>
public static class AudioVolumes
{
    public enum Channel { Music, Effects }

    public const string MusicKey = "MusicVolume";
    public const string EffectsKey = "EffectsVolume";
    public const int DefaultMusic = 70;
    public const int DefaultEffects = 100;
    /// <summary>One press of a volume button.</summary>
    public const int Step = 10;

    public static int Get(Channel c) => Math.Clamp(PlayerPrefs.GetInt(Key(c), Default(c)), 0, 100);

    public static void Set(Channel c, int value) => PlayerPrefs.SetInt(Key(c), Math.Clamp(value, 0, 100));

    /// <summary>The volume as a gain, 0..1.</summary>
    public static float Gain(Channel c) => Get(c) / 100f;

    private static string Key(Channel c) => c == Channel.Music ? MusicKey : EffectsKey;

    private static int Default(Channel c) => c == Channel.Music ? DefaultMusic : DefaultEffects;
}
