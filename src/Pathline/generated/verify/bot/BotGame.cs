using Pathline.App;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Generated.Verify.Bot;

/// <summary>What the bot plays: the level files to load and the stored level number to open at, with fresh
/// preferences. The level number decides the entry (as the catalogue cycles) and how dense the traffic is.</summary>
public sealed record BotGame(LevelShelf shelf, int level)
{
    /// <summary>Where a single level plays unless told otherwise: past the lessons, in full traffic.</summary>
    public const int FullTraffic = 5;

    /// <summary>Entry <paramref name="level"/> of a catalogue.</summary>
    public static BotGame Catalogue(LevelShelf shelf, int level) => new(shelf, level);

    /// <summary>One level on its own, played as if it stood at place <paramref name="playsAt"/> of the catalogue.</summary>
    public static BotGame Single(LevelData world, CatalogueEntryData entry, int playsAt = FullTraffic) =>
        new(LevelShelf.Of("", [new ShelvedLevel(entry, world)]), playsAt);

    /// <summary>One world file, read and checked as the game reads it (a fault throws
    /// <see cref="LevelFileException"/> with its one-line message), played with the given missions and lives.</summary>
    public static BotGame File(string path, int missions, int lives = 3, int playsAt = FullTraffic)
    {
        var name = System.IO.Path.GetFileName(path);
        var world = LevelFileReader.Read(name, FileKind.ReadAllText(path));
        var entry = new CatalogueEntryData(System.IO.Path.GetFileNameWithoutExtension(path), missions, lives, HelpTagEnum.none, "");
        return Single(world, entry, playsAt);
    }

    internal IGameSetup Setup() => new AtLevel(new PathlineSetup { Shelf = shelf }, level);

    /// <summary>The game as shipped, opened at a chosen level with fresh preferences.</summary>
    private sealed class AtLevel(PathlineSetup inner, int level) : IGameSetup
    {
        public string FirstScene => inner.FirstScene;

        public void Register(EngineContext ctx)
        {
            ctx.Prefs = new MemoryPreferenceStore();
            ctx.Prefs.SetInt("levelNum", level);
            inner.Register(ctx);
        }

        public IEnumerable<ISnapshotSection> SnapshotSections(EngineContext ctx) => inner.SnapshotSections(ctx);
    }
}
