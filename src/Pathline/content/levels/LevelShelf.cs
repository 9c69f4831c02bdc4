using System.Text.RegularExpressions;

namespace Pathline.Content.Levels;

/// <summary>The level files as the game ships them: the catalogue and the world file of each entry, read
/// from one folder. A file that cannot be used costs only its own level: it is left out and
/// <see cref="Problems"/> holds one line naming the file, the field and the fault.</summary>
public sealed partial class LevelShelf
{
    /// <summary>Where the program keeps its level files: the "levels" folder beside it.</summary>
    public static string DefaultFolder => System.IO.Path.Combine(AppContext.BaseDirectory, "levels");

    public string Folder { get; }
    public IReadOnlyList<ShelvedLevel> Levels { get; }
    public IReadOnlyList<string> Problems { get; }

    private LevelShelf(string folder, List<ShelvedLevel> levels, List<string> problems)
    {
        Folder = folder;
        Levels = levels;
        Problems = problems;
    }

    /// <summary>A level file's name without ".json": small letters, digits and dashes, so a catalogue entry
    /// can never reach outside the levels folder.</summary>
    public static bool IsFileStem(string name) => StemPattern().IsMatch(name);

    /// <summary>A shelf of levels already read, such as the one level an editor is play-testing.</summary>
    public static LevelShelf Of(string folder, IEnumerable<ShelvedLevel> levels) => new(folder, [.. levels], []);

    public static LevelShelf Read(string? folder = null)
    {
        folder ??= DefaultFolder;
        var levels = new List<ShelvedLevel>();
        var problems = new List<string>();
        try
        {
            var (catalogue, entryProblems) = CatalogueFileReader.Read(Text(folder, CatalogueFileReader.FileName));
            problems.AddRange(entryProblems);
            foreach (var entry in catalogue.levels)
            {
                try { levels.Add(new ShelvedLevel(entry, LevelFileReader.Read(entry.world + ".json", Text(folder, entry.world + ".json")))); }
                catch (LevelFileException e) { problems.Add(e.Message); }
            }
        }
        catch (LevelFileException e) { problems.Add(e.Message); }
        return new LevelShelf(folder, levels, problems);
    }

    private static string Text(string folder, string file)
    {
        try { return FileKind.ReadAllText(System.IO.Path.Combine(folder, file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(file, "", File.Exists(System.IO.Path.Combine(folder, file))
                ? $"cannot be read ({e.Message})" : $"is missing from {folder}");
        }
    }

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex StemPattern();
}
