using System.Globalization;
using Pathline.FX;

namespace Pathline.UI;

/// <summary>A volume row of the settings panel: quieter and louder buttons and the level between them.</summary>
public sealed class VolumeControl : Behaviour
{
    public AudioVolumes.Channel channel;
    public Text? valueText;

    protected override void Start() => Show();

    public void OnLouder() => Change(AudioVolumes.Step);

    public void OnQuieter() => Change(-AudioVolumes.Step);

    private void Change(int delta)
    {
        AudioVolumes.Set(channel, AudioVolumes.Get(channel) + delta);
        Show();
    }

    private void Show()
    {
        if (valueText is not null) valueText.text = Strings.Number(AudioVolumes.Get(channel));
    }
}
