namespace Pathline.Content;

/// <summary>The checks a generated level passes before anyone plays it, as a shipped level file would: its
/// text reads back as the same world, and the content check finds nothing missing in the world it builds.</summary>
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
        using var ctx = new EngineContext();
        var lib = new ContentLibrary(LevelShelf.Of("", [new ShelvedLevel(level.entry, read)]));
        problems.AddRange(ContentCheck.Problems(lib.Catalogue));
        return problems;
    }
}
