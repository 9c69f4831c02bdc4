namespace Pathline.Content.Snapshot;

/// <summary>The player's settings as the game holds them now.</summary>
public sealed record SettingsState(bool? open, bool sound, bool vibration, bool? muted, int musicVolume, int effectsVolume, bool reduceMotion, int textSize);
