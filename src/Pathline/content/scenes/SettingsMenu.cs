using Pathline.Content.Kit;
using Pathline.FX;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>The settings menu in the top-left corner of the HUD bar: a gear that drops a small card open
/// with the screen-shake, sound and menu-sounds toggles, reduce motion, the text size and smooth edges, a volume section that
/// grows out of the card, and a how-to-play note. Sizes are reference pixels from the top-left of the screen.</summary>
public sealed class SettingsMenu
{
    // Seven rows and the volume header sit close (76 apart), so the card ends above the middle of the screen,
    // where a tap closes it.
    private const float CardWidth = 640f, CardHeight = 714f, ExpandedHeight = 896f, RowHeight = 76f;
    private static readonly Color RowTone = new(0.93f, 0.91f, 0.86f, 1f);
    private static readonly Color Shade = new(0.1f, 0.12f, 0.16f, 0.35f);

    private readonly ContentLibrary _lib;
    private readonly Setting _setting;
    private SettingBtn? _help;

    public Setting Setting => _setting;
    public ExpandController Volumes { get; }

    public SettingsMenu(GameObject canvas, ContentLibrary lib)
    {
        _lib = lib;
        var root = CanvasBuilder.Fill(canvas, "Settings");
        _setting = root.AddComponent<Setting>();
        _setting.anim = Clips(root);
        root.AddComponent<AnimatorAudioPlayer>();

        var gear = CanvasBuilder.Node(root, "Gear", 0.5f, 1f, 80, 80, 90 - CashCounter.HalfWidth, CashCounter.RowY);
        CanvasBuilder.Image(gear, lib.Sprites.Of(Icons.Gear), Palette.Ink, raycast: true);
        gear.AddComponent<Button>().onClick.AddListener(_setting.OnGearClick);

        var panel = CanvasBuilder.Fill(root, "Panel");
        panel.AddComponent<CanvasGroup>();
        Backdrop(panel);
        Volumes = Card(panel);
        Help(panel);
        panel.SetActive(false);
    }

    /// <summary>Dims the level behind the open card, so the card reads on its own; a tap anywhere off the
    /// card closes the menu, as the close button does.</summary>
    private void Backdrop(GameObject panel)
    {
        var shade = CanvasBuilder.Fill(panel, "Backdrop");
        CanvasBuilder.Image(shade, null, Shade, raycast: true);
        shade.AddComponent<Button>().onClick.AddListener(_setting.Close);
    }

    private Animation Clips(GameObject root)
    {
        var anim = root.AddComponent<Animation>();
        anim.useUnscaledTime = true;
        var swish = _lib.Sounds.Swish;
        anim.AddClip(Content.Clips.SettingOpen().Event(0f, go => go.GetComponent<AnimatorAudioPlayer>()?.PlayAudio(swish)));
        anim.AddClip(Content.Clips.SettingClose().Event(0f, go => go.GetComponent<AnimatorAudioPlayer>()?.PlayAudio(swish)));
        return anim;
    }

    /// <summary>The card grows downward from its top-left corner and shows only what fits in it so far.</summary>
    private ExpandController Card(GameObject panel)
    {
        var card = TopLeft(panel, "Card", 30, -240, CardWidth, CardHeight, fromMiddle: true);
        CanvasBuilder.Image(card, _lib.Sprites.Panel, Palette.Paper, raycast: true);
        card.AddComponent<RectMask>();
        var content = TopLeft(card, "Content", 0, 0, CardWidth, ExpandedHeight);
        // The volume button comes first: the group takes the first button it finds as its own.
        VolumeHeader(content, -674);
        Title(content);
        ToggleRows(content);
        ChoiceRow(content, "ReduceMotionToggle", -370, ReduceMotion.Key, 0, 1, "settings.reduceMotion.off", "settings.reduceMotion.on");
        ChoiceRow(content, "TextSizeToggle", -446, TextSize.Key, TextSize.Normal, TextSize.Large, "settings.textSize.normal", "settings.textSize.large");
        ChoiceRow(content, "SmoothEdgesToggle", -522, SmoothEdges.Key, SmoothEdges.Off, SmoothEdges.On, "settings.smoothEdges.off", "settings.smoothEdges.on")
            .unsetValue = SmoothEdges.On;
        LanguageRow(content, -598);
        VolumeRow(content, "Music", AudioVolumes.Channel.Music, -750);
        VolumeRow(content, "Effects", AudioVolumes.Channel.Effects, -826);
        return card.AddComponent<ExpandController>();
    }

    private void Title(GameObject content)
    {
        var title = CanvasBuilder.Text(content, "Title", "", 54, Palette.Ink, 0f, 1f, 400, 90, 240, -60, bold: true);
        title.Say("settings.title").alignment = TextAnchor.MiddleLeft;
        var help = CanvasBuilder.Node(content, "HelpButton", 0f, 1f, 76, 76, CardWidth - 150, -60);
        CanvasBuilder.Image(help, _lib.Sprites.Circle, Palette.Accent, raycast: true);
        CanvasBuilder.Text(help, "Label", "?", 50, Palette.Paper, 0.5f, 0.5f, 76, 76, bold: true);
        _help = help.AddComponent<SettingBtn>();
        help.AddComponent<Button>().onClick.AddListener(_help.OnClick);
        var close = CanvasBuilder.Node(content, "Close", 0f, 1f, 76, 76, CardWidth - 60, -60);
        CanvasBuilder.Image(close, _lib.Sprites.Of(Icons.Close), Palette.Ink, raycast: true);
        close.AddComponent<Button>().onClick.AddListener(_setting.Close);
    }

    private void ToggleRows(GameObject content)
    {
        _setting.vibrationIcon = Row(content, "VibrateToggle", "settings.shake.on", -142, _setting.OnVibrateClick);
        (_setting.vibrateOn, _setting.vibrateOff) = (_lib.Sprites.Of(Icons.VibrationOn), _lib.Sprites.Of(Icons.VibrationOff));
        _setting.soundIcon = Row(content, "SoundToggle", "settings.sound.on", -218, _setting.OnSoundClick);
        (_setting.soundOn, _setting.soundOff) = (_lib.Sprites.Of(Icons.SoundOn), _lib.Sprites.Of(Icons.SoundOff));
        var mute = content.AddComponent<MuteBtn>();
        mute.muteImage = Row(content, "MuteButton", "settings.menuSounds.on", -294, mute.OnClick);
        (mute.muteSprite, mute.unMuteSprite) = (_lib.Sprites.Of(Icons.TapSoundOff), _lib.Sprites.Of(Icons.TapSoundOn));
        _setting.vibrationLabel = LabelOf(_setting.vibrationIcon);
        _setting.soundLabel = LabelOf(_setting.soundIcon);
        mute.label = LabelOf(mute.muteImage);
    }

    private static Text LabelOf(Image icon) => icon.transform.parent!.Find("Label")!.gameObject.GetComponent<Text>()!;

    /// <summary>A row whose label says which of two saved values is chosen; a tap switches it.</summary>
    private PrefToggle ChoiceRow(GameObject content, string name, float y, string key, int off, int on, string offLabel, string onLabel)
    {
        var toggle = content.AddComponent<PrefToggle>();
        (toggle.key, toggle.offValue, toggle.onValue, toggle.offLabel, toggle.onLabel) = (key, off, on, offLabel, onLabel);
        var icon = Row(content, name, offLabel, y, toggle.OnClick);
        icon.enabled = false;
        var row = icon.transform.parent!.gameObject;
        toggle.label = row.transform.Find("Label")!.gameObject.GetComponent<Text>();
        // Without an icon the words take the row's whole width.
        ((RectTransform)toggle.label!.transform).anchoredPosition = new Vector2(CardWidth / 2f - 20f, 0f);
        ((RectTransform)toggle.label.transform).sizeDelta = new Vector2(CardWidth - 100f, 80f);
        return toggle;
    }

    /// <summary>The language row: a tap steps to the next language, and every text on screen follows.</summary>
    private void LanguageRow(GameObject content, float y)
    {
        var row = content.AddComponent<LanguageRow>();
        var icon = Row(content, "LanguageToggle", "settings.language", y, row.OnClick);
        icon.sprite = _lib.Sprites.Of(Icons.Globe);
        row.label = icon.transform.parent!.Find("Label")!.gameObject.GetComponent<Text>();
    }

    /// <summary>A full-width tappable row: the icon that shows the state, and what it is.</summary>
    private Image Row(GameObject content, string name, string labelKey, float y, Action? onClick)
    {
        var row = CanvasBuilder.Node(content, name, 0f, 1f, CardWidth - 40, RowHeight - 10, CardWidth / 2, y);
        CanvasBuilder.Image(row, _lib.Sprites.Panel, RowTone, raycast: true);
        var button = row.AddComponent<Button>();
        if (onClick is not null) button.onClick.AddListener(onClick);
        var icon = CanvasBuilder.Image(CanvasBuilder.Node(row, "Icon", 0f, 0.5f, RowHeight - 10, RowHeight - 10, 60, 0), null, Palette.Ink);
        var text = CanvasBuilder.Text(row, "Label", "", 44, Palette.Ink, 0f, 0.5f, 420, 80, 340, 0).Say(labelKey);
        text.alignment = TextAnchor.MiddleLeft;
        return icon;
    }

    private void VolumeHeader(GameObject content, float y)
    {
        var header = Row(content, "VolumeButton", "settings.volume", y, onClick: null);
        header.sprite = _lib.Sprites.Of(Icons.Music);
        var arrow = CanvasBuilder.Node(header.transform.parent!.gameObject, "Arrow", 1f, 0.5f, 48, 48, -50, 0);
        CanvasBuilder.Image(arrow, _lib.Sprites.Of(Icons.Arrow), Palette.Ink);
    }

    private void VolumeRow(GameObject content, string label, AudioVolumes.Channel channel, float y)
    {
        var row = CanvasBuilder.Node(content, label + "Volume", 0f, 1f, CardWidth - 40, RowHeight - 10, CardWidth / 2, y);
        var control = row.AddComponent<VolumeControl>();
        control.channel = channel;
        // The words end short of the quieter button, so a long name shrinks rather than touching it.
        var text = CanvasBuilder.Text(row, "Label", "", 44, Palette.Ink, 0f, 0.5f, 250, 80, 145, 0).Say("settings." + label.ToLowerInvariant());
        text.alignment = TextAnchor.MiddleLeft;
        Round(row, label + "Quieter", "-", 320, control.OnQuieter);
        control.valueText = CanvasBuilder.Text(row, "Value", "", 44, Palette.Ink, 0f, 0.5f, 120, 80, 435, 0, bold: true);
        Round(row, label + "Louder", "+", 550, control.OnLouder);
    }

    private void Round(GameObject row, string name, string label, float x, Action onClick)
    {
        var b = CanvasBuilder.Node(row, name, 0f, 0.5f, 76, 76, x, 0);
        CanvasBuilder.Image(b, _lib.Sprites.Circle, Palette.Accent, raycast: true);
        CanvasBuilder.Text(b, "Label", label, 56, Palette.Paper, 0.5f, 0.5f, 76, 76, bold: true);
        b.AddComponent<Button>().onClick.AddListener(onClick);
    }

    /// <summary>How to play, behind the card's question mark; hidden until asked for.</summary>
    private void Help(GameObject panel)
    {
        var card = TopLeft(panel, "HelpCard", 30, -1156, CardWidth, 330, fromMiddle: true);
        CanvasBuilder.Image(card, _lib.Sprites.Panel, Palette.Paper, raycast: true);
        var text = CanvasBuilder.Text(card, "Text",
            "", 32, Palette.Ink, 0.5f, 0.5f, CardWidth - 80, 280).Say("settings.help");
        text.alignment = TextAnchor.MiddleLeft;
        _help!.content = card;
    }

    /// <summary>A box from its top-left corner. <paramref name="fromMiddle"/> places it from the middle of the top
    /// edge, as the gear is, so a card opens under the gear however wide the window is.</summary>
    private static GameObject TopLeft(GameObject parent, string name, float x, float y, float w, float h, bool fromMiddle = false)
    {
        var go = CanvasBuilder.Node(parent, name, fromMiddle ? 0.5f : 0f, 1f, w, h, fromMiddle ? x - CashCounter.HalfWidth : x, y);
        ((RectTransform)go.transform).pivot = new Vector2(0f, 1f);
        return go;
    }
}
