using Pathline.Content;
using Pathline.Level;

namespace Pathline.Editor;

/// <summary>How a level being edited is played: its catalogue entry when the catalogue beside the file lists
/// it, otherwise a plain entry with three lives and missions that suit the level's kind.</summary>
public static class PlayTestEntry
{
    public static CatalogueEntryData For(LevelDocument doc)
    {
        string stem = System.IO.Path.GetFileNameWithoutExtension(doc.FilePath);
        string catalogue = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(doc.FilePath))!, CatalogueFileReader.FileName);
        if (File.Exists(catalogue))
        {
            try
            {
                var (data, _) = CatalogueFileReader.Read(File.ReadAllText(catalogue));
                if (data.levels.FirstOrDefault(l => l.world == stem) is { } listed) return listed;
            }
            catch (Exception e) when (e is LevelFileException or IOException or UnauthorizedAccessException) { /* play it as a level of its own */ }
        }
        return Plain(stem, doc.Data);
    }

    public static CatalogueEntryData Plain(string world, LevelData d) => new(world, Missions(d), 3, HelpTagEnum.none, "Play-test: " + d.name);

    private static int Missions(LevelData d) => d.kind switch
    {
        LevelEnum.roadPass => Math.Max(2, d.homes.Count),
        LevelEnum.boxPass => Math.Clamp(d.boxes?.markers.Count ?? 1, 1, ContentCheck.CarryMarkers),
        _ => 2,
    };
}
