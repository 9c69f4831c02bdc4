using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.FX;
using Pathline.UI;

namespace Pathline.Content.Snapshot;

/// <summary>The player's settings as the game holds them now: whether the menu is open, the sound and
/// vibration flags, the menu-sounds mute, the two volumes, reduce motion, the text size and the language.</summary>
public sealed class SettingsSection : RecordSection<SettingsState>
{
    public override string Name => "settings";

    protected override JsonTypeInfo<SettingsState> Json => GameSnapshotJson.Default.SettingsState;

    public override SettingsState Read(EngineContext ctx) => new(
        SceneScan.Find<Setting>(ctx)?.isOpen, Setting.isSoundOn, Setting.isVibrationOn, AudioPlayer.Instance?.SettingMute,
        AudioVolumes.Get(AudioVolumes.Channel.Music), AudioVolumes.Get(AudioVolumes.Channel.Effects), ReduceMotion.isOn, TextSize.percent,
        Language.current);
}
