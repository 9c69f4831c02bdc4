using System.Text.Json;
using Pathline.App;
using Pathline.FX;
using Pathline.UI;
using static Pathline.Content.Snapshot.SectionJson;

namespace Pathline.Content.Snapshot;

/// <summary>The player's settings as the game holds them now: whether the menu is open, the sound and
/// vibration flags, the menu-sounds mute and the two volumes.</summary>
public sealed class SettingsSection : ISnapshotSection
{
    public string Name => "settings";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        writer.WriteStartObject();
        Bool(writer, "open", Find<Setting>(ctx)?.isOpen);
        writer.WriteBoolean("sound", Setting.isSoundOn);
        writer.WriteBoolean("vibration", Setting.isVibrationOn);
        Bool(writer, "muted", AudioPlayer.Instance?.SettingMute);
        writer.WriteNumber("musicVolume", AudioVolumes.Get(AudioVolumes.Channel.Music));
        writer.WriteNumber("effectsVolume", AudioVolumes.Get(AudioVolumes.Channel.Effects));
        writer.WriteBoolean("reduceMotion", ReduceMotion.isOn);
        writer.WriteNumber("textSize", TextSize.percent);
        writer.WriteEndObject();
    }
}
