/*
 * Checks the settings menu: its sound and vibration switches, their icons and stored values, and
 * the gear that opens and closes it. The two flags are static and so shared by all menus, while
 * the stored values outlast any one menu; a new menu loads the flags from the store. Menu
 * therefore writes the stored values before it creates the component. The tests then press the
 * buttons directly and compare flag, stored value and icon together, with no frames run in
 * between.
 */
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

public class SettingTests
{
    /// <summary>
    /// Separate instances, so a check on the sprite tells exactly which icon is showing.
    /// </summary>
    private static readonly Sprite VibrateOn = new() { name = "vibrateOn" }, VibrateOff = new() { name = "vibrateOff" };
    private static readonly Sprite SoundOn = new() { name = "soundOn" }, SoundOff = new() { name = "soundOff" };

    /// <summary>
    /// Null leaves a key unset, which is not the same as 0: an unset flag loads as on, a stored 0
    /// as off.
    /// </summary>
    private static Setting Menu(int? storedSound = null, int? storedVibrate = null)
    {
        if (storedSound is { } s) PlayerPrefs.SetInt("Sound", s);
        if (storedVibrate is { } v) PlayerPrefs.SetInt("Vibrate", v);
        var go = new GameObject("Settings");
        var menu = go.AddComponent<Setting>();
        menu.vibrationIcon = go.AddComponent<Image>();
        menu.soundIcon = new GameObject("SoundIcon").AddComponent<Image>();
        (menu.vibrateOn, menu.vibrateOff, menu.soundOn, menu.soundOff) = (VibrateOn, VibrateOff, SoundOn, SoundOff);
        menu.anim = go.AddComponent<Animation>();
        // The names matter, since the gear test reads them back as the last clip played.
        menu.anim.AddClip(new AnimationClip("Setting_Open", 0.3f));
        menu.anim.AddClip(new AnimationClip("Setting_Close", 0.3f));
        EngineContext.Current.Scenes.Active.Add(go);
        return menu;
    }

    /// <summary>Null means nothing stored. Only a stored 1 is on.</summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 5, false, false)]
    public void A_new_menu_loads_the_flags_and_shows_their_icons(int? sound, int? vibrate, bool soundOn, bool vibrationOn)
    {
        using var ctx = TestContext.Create(1);

        var menu = Menu(sound, vibrate);

        Assert.Equal((soundOn, vibrationOn, false), (Setting.isSoundOn, Setting.isVibrationOn, menu.isOpen));
        Assert.Same(soundOn ? SoundOn : SoundOff, menu.soundIcon!.sprite);
        Assert.Same(vibrationOn ? VibrateOn : VibrateOff, menu.vibrationIcon!.sprite);
    }

    [Fact]
    public void The_sound_toggle_stores_0_then_1_and_switches_its_icon()
    {
        using var ctx = TestContext.Create(1);
        var menu = Menu();

        menu.OnSoundClick();
        // The fallback of -1 keeps a stored 0 apart from a value that was never written.
        Assert.Equal((false, 0, SoundOff), (Setting.isSoundOn, PlayerPrefs.GetInt("Sound", -1), menu.soundIcon!.sprite));

        menu.OnSoundClick();
        Assert.Equal((true, 1, SoundOn), (Setting.isSoundOn, PlayerPrefs.GetInt("Sound", -1), menu.soundIcon.sprite));
    }

    [Fact]
    public void Switching_vibration_off_stores_0_stops_the_shake_under_way_and_blocks_the_next()
    {
        using var ctx = TestContext.Create(1);
        var menu = Menu();
        // Starts a shake first, so that switching off has something to stop; the next check makes
        // sure that it is really under way.
        Pathline.FX.GameHaptics.Vibrate(30, 30);
        var shake = (ShakeHaptics)ctx.Haptics;
        Assert.True(shake.ShakeUntil > ctx.Time.unscaledTimeExact);

        menu.OnVibrateClick();
        Pathline.FX.GameHaptics.Vibrate(30, 30);

        Assert.Equal((false, 0, VibrateOff), (Setting.isVibrationOn, PlayerPrefs.GetInt("Vibrate", -1), menu.vibrationIcon!.sprite));
        // An end no later than now means the shake is over. The count of 1 below is the shake from
        // before the switch, so the second one was blocked.
        Assert.True(shake.ShakeUntil <= ctx.Time.unscaledTimeExact);
        Assert.Equal(1, ctx.Haptics.Count);
    }

    [Fact]
    public void Switching_vibration_back_on_stores_1_and_lets_the_next_shake_through()
    {
        using var ctx = TestContext.Create(1);
        var menu = Menu(storedVibrate: 0);

        menu.OnVibrateClick();
        Pathline.FX.GameHaptics.Vibrate(30, 30);

        Assert.Equal((true, 1, VibrateOn), (Setting.isVibrationOn, PlayerPrefs.GetInt("Vibrate", -1), menu.vibrationIcon!.sprite));
        Assert.Equal(1, ctx.Haptics.Count);
    }

    [Fact]
    public void The_gear_opens_on_the_first_tap_and_closes_on_the_second_and_open_is_idempotent()
    {
        using var ctx = TestContext.Create(1);
        var menu = Menu();

        menu.OnGearClick();
        Assert.Equal(("Setting_Open", true), (menu.anim!.LastPlayed, menu.isOpen));
        menu.OnGearClick();
        Assert.Equal(("Setting_Close", false), (menu.anim.LastPlayed, menu.isOpen));

        menu.Open();
        menu.Open();
        Assert.True(menu.isOpen);
        // One play comes from the first gear tap and one from the first Open. The second Open
        // finds the menu open and plays nothing, so the total is 2.
        Assert.Equal(2, ctx.Animations.PlayedLog.Count(l => l.EndsWith(":Setting_Open", StringComparison.Ordinal)));
        menu.Close();
        Assert.False(menu.isOpen);
    }

    [Fact]
    public void A_menu_created_later_reloads_the_flags_from_the_store()
    {
        using var ctx = TestContext.Create(1);
        Menu().OnSoundClick();
        // Makes the shared flag disagree with the 0 just stored. The next menu must take the
        // stored value, which turns the flag off again.
        Setting.isSoundOn = true;

        Menu();

        Assert.False(Setting.isSoundOn);
    }
}
