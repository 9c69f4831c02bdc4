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
    public static (CatalogueEntryData entry, int playsAt) Find(LevelDocument doc)
    {
        string stem = System.IO.Path.GetFileNameWithoutExtension(doc.FilePath);
        string catalogue = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(doc.FilePath))!, CatalogueFileReader.FileName);
        if (File.Exists(catalogue))
        {
            try
            {
                var (data, _) = CatalogueFileReader.Read(FileKind.ReadAllText(catalogue));
                int at = data.levels.FindIndex(l => l.world == stem);
                if (at >= 0) return (data.levels[at], at + 1);
            }
            catch (Exception e) when (e is LevelFileException or IOException or UnauthorizedAccessException) { /* play it as a level of its own */ }
        }
        return (Plain(stem, doc.Data), BotGame.FullTraffic);
    }

    public static CatalogueEntryData Plain(string world, LevelData d) => SharedLevelFile.Plain(world, d, "Play-test: " + d.name);
}
