namespace Pathline.Content.Levels;

/// <summary>A catalogue entry together with the world file it plays, both read and checked.</summary>
public sealed record ShelvedLevel(CatalogueEntryData entry, LevelData world);
