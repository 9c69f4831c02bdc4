using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Generated.Verify;

namespace Pathline.Generated;

/// <summary>The checks a generated level passes before anyone plays it, as a shipped level file would: its
/// text reads back as the same world, the content check finds nothing missing in the world it builds, and
/// the layout check finds everything a player needs in view, below the HUD and clear of the roads.</summary>
public static class LevelChecks
{
    /// <summary>One line per fault; empty when the level may go on to the bot.</summary>
    public static List<string> Problems(GeneratedLevel level)
    {
        var problems = new List<string>();
        LevelData read;
        try { read = LevelFileReader.Read(level.entry.world + ".json", level.Text); }
        catch (LevelFileException e) { return [e.Message]; }
        if (LevelFileWriter.Write(read) != level.Text) problems.Add($"{level.entry.world}.json: reads back as another world");
        problems.AddRange(Problems(new ShelvedLevel(level.entry, read)));
        return problems;
    }

    /// <summary>The content and layout checks of a level already read: one line per fault, empty when it may go on
    /// to the bot.</summary>
    public static List<string> Problems(ShelvedLevel level)
    {
        var problems = new List<string>();
        var shelf = LevelShelf.Of("", [level]);
        using (var ctx = new EngineContext()) problems.AddRange(ContentCheck.Problems(new ContentLibrary(shelf).Catalogue));
        if (problems.Count == 0) problems.AddRange(LayoutCheck.Problems(shelf, 1));
        return problems;
    }
}
