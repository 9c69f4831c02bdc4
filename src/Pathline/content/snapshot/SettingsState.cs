namespace Pathline.Content.Snapshot;

/// <summary>The player's settings as the game holds them now.</summary>
/// <param name="language">The code of the language the game speaks ("en", "de", "pt-BR", …).</param>
public sealed record SettingsState(bool? open, bool sound, bool vibration, bool? muted, int musicVolume, int effectsVolume, bool reduceMotion, int textSize,
    string language);
