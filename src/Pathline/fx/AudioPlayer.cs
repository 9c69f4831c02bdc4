using Pathline.Framework;

namespace Pathline.FX;

/// <summary>The scene's own audio output, for sounds that animations trigger. Its mute setting is the
/// player's and persists; a victory silences it without touching the setting, and the next scene's
/// player applies the setting afresh.</summary>
public sealed class AudioPlayer : Behaviour
{
    private const string MuteKey = "Soundstorekey";
    private static readonly ContextStatic<AudioPlayer?> instance = new();

    public AudioSource? audioSource;

    public static AudioPlayer? Instance => instance.Value;

    /// <summary>True when the player muted the scene audio. Only a stored 1 reads as muted.</summary>
    public bool SettingMute
    {
        get => PlayerPrefs.GetInt(MuteKey, 0) == 1;
        set => PlayerPrefs.SetInt(MuteKey, value ? 1 : 0);
    }

    protected override void Awake()
    {
        if (audioSource is not null) audioSource.mute = SettingMute;
        instance.Value = this;
    }

    protected override void Start() => VictoryEvent.Register(OnVictory);

    private void OnVictory()
    {
        if (audioSource is not null) audioSource.mute = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) instance.Value = null;
    }

    /// <summary>A one-shot on the current scene's output; nothing when the scene has no player.</summary>
    public static void Play(AudioClip? clip)
    {
        if (Instance?.audioSource is { } source) source.PlayOneShot(clip);
    }

    /// <summary>Stops everything the current scene's output plays.</summary>
    public static void Stop() => Instance?.audioSource?.Stop();

    public void ChangeMute()
    {
        SettingMute = !SettingMute;
        if (audioSource is not null) audioSource.mute = SettingMute;
    }
}
