using Pathline.Content.Levels;
using Pathline.Generated.Verify;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;

namespace Pathline.Editor;

/// <summary>How a level being edited is played: its catalogue entry and its place in the catalogue (which sets
/// how busy the traffic is) when the catalogue beside the file lists it, otherwise a plain entry with three lives
/// and missions that suit the level's kind, played with the full traffic of the later levels.</summary>
public static class PlayTestEntry
{
    /// <summary>The entry the level is played with and the level number it is played at.</summary>
    public static (CatalogueEntryData entry, int playsAt) Find(LevelDocument doc) =>
        Listed(doc) ?? (Plain(System.IO.Path.GetFileNameWithoutExtension(doc.FilePath), doc.Data), BotGame.FullTraffic);

    /// <summary>The entry and place the catalogue beside the file gives the level; null when it lists it nowhere
    /// (or there is no catalogue that can be read).</summary>
    public static (CatalogueEntryData entry, int playsAt)? Listed(LevelDocument doc)
    {
        string stem = System.IO.Path.GetFileNameWithoutExtension(doc.FilePath);
        string catalogue = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(doc.FilePath))!, CatalogueFileReader.FileName);
        if (!File.Exists(catalogue)) return null;
        try
        {
            var (data, _) = CatalogueFileReader.Read(FileKind.ReadAllText(catalogue));
            int at = data.levels.FindIndex(l => l.world == stem);
            return at >= 0 ? (data.levels[at], at + 1) : null;
        }
        catch (Exception e) when (e is LevelFileException or IOException or UnauthorizedAccessException) { return null; }
    }

    public static CatalogueEntryData Plain(string world, LevelData d) => SharedLevelFile.Plain(world, d, "Play-test: " + d.name);
}
