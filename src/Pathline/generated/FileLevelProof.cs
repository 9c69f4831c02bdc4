using Pathline.Content.Levels;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Generated;

/// <summary>Proof before offer for a level file someone gave the player: read with the level reader, checked by
/// the content and layout checks and played by the bot, exactly as a generated level is. A refusal is one line
/// naming the file and its fault.</summary>
public static partial class FileLevelProof
{
    /// <summary>Larger than any level by far; a bigger file is refused unread.</summary>
    public const long MaxBytes = 1 << 20;

    public static FileLevelVerdict Check(string path)
    {
        string name = System.IO.Path.GetFileName(path);
        if (!name.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) return FileLevelVerdict.Refuse($"{name}: is not a level file (a .json file)");
        ShelvedLevel level;
        try
        {
            var size = new FileInfo(path).Length;
            if (size > MaxBytes) return FileLevelVerdict.Refuse($"{name}: is {size} bytes, but a level file holds at most {MaxBytes}");
            level = SharedLevelFile.Read(name, FileKind.ReadAllText(path));
        }
        catch (LevelFileException e) { return FileLevelVerdict.Refuse(e.Message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileLevelVerdict.Refuse(File.Exists(path) ? $"{name}: cannot be read ({e.Message})" : $"{name}: is not there");
        }
        if (LevelChecks.Problems(level) is [var first, ..]) return FileLevelVerdict.Refuse(OfFile(name, first));
        var trial = LevelProof.Trial(BotGame.Single(level.world, level.entry));
        if (!trial.Fair || trial.Runs.Count < LevelProof.Seeds)
            return FileLevelVerdict.Refuse($"{name}: the bot won {trial.Wins} of its {trial.Runs.Count} games, too few to call the level fair");
        return new FileLevelVerdict(level, trial, null);
    }

    /// <summary>A check's line as the file's: the checks name a level by its place in a catalogue ("level 1
    /// 'Name': …"), which a file has none of. The name may hold a quote of its own ("Lucy's Lane").</summary>
    private static string OfFile(string file, string problem) =>
        CataloguePlace().Match(problem) is { Success: true } m ? $"{file} ({m.Groups[1].Value}): {problem[m.Length..]}" : $"{file}: {problem}";

    [System.Text.RegularExpressions.GeneratedRegex("^level \\d+ '(.*?)': ")]
    private static partial System.Text.RegularExpressions.Regex CataloguePlace();
}
