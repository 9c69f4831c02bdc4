/*
 * Checks three small controls: the mute button, the button that shows and hides a panel, and a
 * volume row. The objects go into the active scene and one frame runs before any press, because
 * that is when the controls take up their stored or starting state. The mute button works through
 * the scene's AudioPlayer, so its helper can leave the player out to show what happens without
 * one.
 */
using Pathline.FX;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

public class SmallButtonsTests
{
    private static readonly Sprite Muted = new() { name = "muted" }, Unmuted = new() { name = "unmuted" };

    /// <summary>
    /// The player goes into the scene ahead of the button, so it is already there when the button
    /// first reads the setting.
    /// </summary>
    private static MuteBtn Mute(bool withPlayer)
    {
        var scene = EngineContext.Current.Scenes.Active;
        if (withPlayer)
        {
            var p = new GameObject("AudioPlayer").AddComponent<AudioPlayer>();
            p.audioSource = p.gameObject.AddComponent<AudioSource>();
            scene.Add(p.gameObject);
        }
        var go = new GameObject("MuteButton");
        var b = go.AddComponent<MuteBtn>();
        b.muteImage = go.AddComponent<Image>();
        (b.muteSprite, b.unMuteSprite) = (Muted, Unmuted);
        scene.Add(go);
        return b;
    }

    /// <summary>
    /// Only a stored 1 mutes: nothing stored and a stray 3 both show the unmuted icon.
    /// </summary>
    [Theory]
    [InlineData(null, "unmuted")]
    [InlineData(1, "muted")]
    [InlineData(3, "unmuted")]
    public void The_mute_button_shows_the_stored_setting_before_its_first_frame(int? stored, string shown)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("Soundstorekey", s);
        var b = Mute(withPlayer: true);

        Engine.Run(ctx, 1);

        Assert.Equal(shown, b.muteImage!.sprite!.name);
    }

    [Fact]
    public void The_mute_button_toggles_the_scene_audio_and_shows_what_it_reads_back()
    {
        using var ctx = TestContext.Create(1);
        var b = Mute(withPlayer: true);
        Engine.Run(ctx, 1);

        b.OnClick();
        // Icon, audio source and stored value are compared together, so a button that changed its
        // picture without muting the sound would fail.
        Assert.Equal(("muted", true, 1), (b.muteImage!.sprite!.name, AudioPlayer.Instance!.audioSource!.mute, PlayerPrefs.GetInt("Soundstorekey", -1)));
        b.OnClick();
        Assert.Equal(("unmuted", false, 0), (b.muteImage.sprite!.name, AudioPlayer.Instance.audioSource.mute, PlayerPrefs.GetInt("Soundstorekey", -1)));
    }

    [Fact]
    public void Without_a_scene_player_the_mute_button_stores_nothing()
    {
        using var ctx = TestContext.Create(1);
        var b = Mute(withPlayer: false);
        Engine.Run(ctx, 1);

        b.OnClick();

        // With no player to read from, the button gets no icon at all, and the press must not
        // leave a setting behind.
        Assert.Null(b.muteImage!.sprite);
        Assert.False(PlayerPrefs.HasKey("Soundstorekey"));
    }

    [Fact]
    public void The_show_hide_button_hides_its_panel_before_the_first_frame_and_toggles_it()
    {
        using var ctx = TestContext.Create(1);
        var panel = new GameObject("Help");
        var b = new GameObject("HelpButton").AddComponent<SettingBtn>();
        b.content = panel;
        ctx.Scenes.Active.Add(panel);
        ctx.Scenes.Active.Add(b.gameObject);
        Engine.Run(ctx, 1);
        // The panel was added visible, so the button must have hidden it during the first frame.
        Assert.False(panel.activeSelf);

        b.OnClick();
        Assert.True(panel.activeSelf);
        b.OnClick();
        Assert.False(panel.activeSelf);
    }

    /// <summary>
    /// Stored levels are brought into range before the step: 250 counts as 100 and drops to 90, and
    /// -40 counts as 0 and rises to 10. The result is limited too, so 5 less ten gives 0. Unset
    /// music ends at 80, one step up from 70, while unset effects end at the top, 100.
    /// </summary>
    [Theory]
    [InlineData(null, AudioVolumes.Channel.Music, 1, "80", 80)]
    [InlineData(null, AudioVolumes.Channel.Effects, 1, "100", 100)]
    [InlineData(5, AudioVolumes.Channel.Music, -1, "0", 0)]
    [InlineData(250, AudioVolumes.Channel.Effects, -1, "90", 90)]
    [InlineData(-40, AudioVolumes.Channel.Music, 1, "10", 10)]
    public void A_volume_row_steps_by_ten_within_0_to_100_and_stores_the_level(int? stored, AudioVolumes.Channel channel, int press, string shown, int kept)
    {
        using var ctx = TestContext.Create(1);
        string key = channel == AudioVolumes.Channel.Music ? "MusicVolume" : "EffectsVolume";
        if (stored is { } s) PlayerPrefs.SetInt(key, s);
        var row = new GameObject("Volume").AddComponent<VolumeControl>();
        row.channel = channel;
        row.valueText = row.gameObject.AddComponent<Text>();
        ctx.Scenes.Active.Add(row.gameObject);
        Engine.Run(ctx, 1);

        if (press > 0) row.OnLouder(); else row.OnQuieter();

        Assert.Equal((shown, kept), (row.valueText.text, PlayerPrefs.GetInt(key, -1)));
    }
}
