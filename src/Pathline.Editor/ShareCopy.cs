using System.Text;
using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>The level as a file to give someone: the world and its catalogue entry in one file beside the
/// level's own ("street.json" gives "street-share.json"), written in one step and only for a level the game
/// can load. The entry is the catalogue's when the catalogue beside the file lists the level, else one with
/// missions that suit its kind and three lives.</summary>
public static class ShareCopy
{
    public static SaveResult Write(LevelDocument doc)
    {
        if (doc.Fault() is { } fault) return SaveResult.Refused(Strings.Format("editor.share.refused", fault.Message));
        var world = doc.Snapshot();
        var entry = PlayTestEntry.Listed(doc)?.entry
            ?? SharedLevelFile.Plain(System.IO.Path.GetFileNameWithoutExtension(doc.FilePath), world, world.name);
        string path = SharedLevelFile.CopyPath(doc.FilePath);
        try { AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(SharedLevelFile.Write(new ShelvedLevel(entry, world)))); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveResult.Refused(Strings.Format("editor.share.cannotWrite", path, e.Message));
        }
        return SaveResult.Done;
    }
}
