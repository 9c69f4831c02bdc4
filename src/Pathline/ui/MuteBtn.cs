using Pathline.FX;

namespace Pathline.UI;

/// <summary>The scene audio's mute button: toggles the player's persisted mute setting and shows it.
/// Without a scene audio player it shows nothing and does nothing.</summary>
public sealed class MuteBtn : Behaviour
{
    public Image? muteImage;
    public Sprite? muteSprite;
    public Sprite? unMuteSprite;
    public Text? label;

    protected override void Start() => Show();

    public void OnClick()
    {
        AudioPlayer.Instance?.ChangeMute();
        Show();
    }

    private void Show()
    {
        if (muteImage is null || AudioPlayer.Instance is not { } player) return;
        muteImage.sprite = player.SettingMute ? muteSprite : unMuteSprite;
        label?.Say(player.SettingMute ? "settings.menuSounds.off" : "settings.menuSounds.on");
    }
}
