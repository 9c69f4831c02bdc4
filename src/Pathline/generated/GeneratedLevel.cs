using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Generated;

/// <summary>A level the generator laid out: its world file and the catalogue entry that plays it (missions,
/// lives, start text), with the seed, kind and difficulty it came from.</summary>
public sealed record GeneratedLevel(int seed, LevelEnum kind, float difficulty, LevelData world, CatalogueEntryData entry)
{
    /// <summary>The world as a level file, byte for byte the same for the same seed, kind and difficulty.</summary>
    public string Text => LevelFileWriter.Write(world);

    public ShelvedLevel Shelved => new(entry, world);
}
