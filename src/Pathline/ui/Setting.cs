namespace Pathline.UI;

/// <summary>The settings menu: a gear that opens and closes it, and the vibration and sound toggles. The two
/// flags are the game's: they take their stored values whenever a menu is created (a stored 1 means on,
/// anything else off, a missing key on) and are false before any menu exists. A toggle takes effect at
/// once for everything that reads them.</summary>
public class Setting : Behaviour
{
    public const string SoundKey = "Sound";
    public const string VibrateKey = "Vibrate";
    public const string OpenClip = "Setting_Open";
    public const string CloseClip = "Setting_Close";

    private static readonly ContextStatic<bool> soundFlag = new();
    private static readonly ContextStatic<bool> vibrationFlag = new();

    public Image? vibrationIcon;
    public Image? soundIcon;
    /// <summary>The rows' words, which say the state as the other rows of the card do.</summary>
    public Text? vibrationLabel;
    public Text? soundLabel;
    public Sprite? vibrateOff, vibrateOn;
    public Sprite? soundOff, soundOn;
    public Animation? anim;
    public bool isOpen;

    public static bool isSoundOn
    {
        get => soundFlag.Value;
        set => soundFlag.Value = value;
    }

    public static bool isVibrationOn
    {
        get => vibrationFlag.Value;
        set => vibrationFlag.Value = value;
    }

    protected override void Awake()
    {
        isOpen = false;
        isVibrationOn = PlayerPrefs.GetInt(VibrateKey, 1) == 1;
        isSoundOn = PlayerPrefs.GetInt(SoundKey, 1) == 1;
        ShowVibration();
        ShowSound();
    }

    public void OnGearClick()
    {
        anim?.Play(isOpen ? CloseClip : OpenClip);
        isOpen = !isOpen;
    }

    /// <summary>Opens the menu unless it is open already: what another panel calls to show the settings.</summary>
    public void Open()
    {
        if (!isOpen) OnGearClick();
    }

    public void Close()
    {
        if (isOpen) OnGearClick();
    }

    public void OnVibrateClick()
    {
        isVibrationOn = !isVibrationOn;
        PlayerPrefs.SetInt(VibrateKey, isVibrationOn ? 1 : 0);
        // A shake under way stops with the setting, not when it runs out.
        if (!isVibrationOn) EngineContext.Current.Haptics.Stop();
        ShowVibration();
    }

    public void OnSoundClick()
    {
        isSoundOn = !isSoundOn;
        PlayerPrefs.SetInt(SoundKey, isSoundOn ? 1 : 0);
        ShowSound();
    }

    private void ShowVibration()
    {
        if (vibrationIcon is not null) vibrationIcon.sprite = isVibrationOn ? vibrateOn : vibrateOff;
        vibrationLabel?.Say(isVibrationOn ? "settings.shake.on" : "settings.shake.off");
    }

    private void ShowSound()
    {
        if (soundIcon is not null) soundIcon.sprite = isSoundOn ? soundOn : soundOff;
        soundLabel?.Say(isSoundOn ? "settings.sound.on" : "settings.sound.off");
    }
}
