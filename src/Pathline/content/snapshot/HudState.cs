namespace Pathline.Content.Snapshot;

/// <summary>What the HUD shows: the level label, the kind badge's word and icon, and how many mission and life icons are lit.</summary>
public sealed record HudState(string? levelText, string? kindLabel, string? kindIcon, int? missionIconsLit, int? lifeIconsLit);
