using Pathline.Level;

namespace Pathline.Content.Levels;

/// <summary>Reads the catalogue file: the levels in play order with their missions, lives, help and start
/// text. A fault in one entry is that entry's alone; <see cref="Read"/> returns the good entries and a line
/// for each bad one.</summary>
public static class CatalogueFileReader
{
    public const string FileName = "catalogue.json";

    public static (CatalogueData catalogue, List<string> problems) Read(string json)
    {
        var root = LevelFileReader.Parse(FileName, json);
        root.OnlyKnown("format", "levels");
        var data = new CatalogueData { format = LevelFileReader.Format(root) };
        var problems = new List<string>();
        foreach (var item in root.Child("levels").Items())
        {
            try { data.levels.Add(Entry(item)); }
            catch (LevelFileException e) { problems.Add(e.Message); }
        }
        return (data, problems);
    }

    private static CatalogueEntryData Entry(JsonField f)
    {
        f.OnlyKnown("world", "missions", "lives", "help", "startText", "startTexts");
        var world = f.Child("world");
        string name = world.String();
        if (!LevelShelf.IsFileStem(name)) throw world.Fault($"\"{name}\" is not a level file name (small letters, digits and dashes)");
        var help = f.Optional("help")?.Enum<HelpTagEnum>("help tag") ?? HelpTagEnum.none;
        var (missions, lives) = MissionsAndLives(f);
        var others = f.Optional("startTexts") is { } texts ? StartTexts(texts) : null;
        return new CatalogueEntryData(name, missions, lives, help, f.Child("startText").String(), others);
    }

    /// <summary>The start text in other languages than English, by the language's code.</summary>
    private static Dictionary<string, string> StartTexts(JsonField texts)
    {
        if (texts.Value.ValueKind != System.Text.Json.JsonValueKind.Object) throw texts.Fault("must be an object of texts by language code");
        var byCode = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in texts.Value.EnumerateObject())
        {
            string? code = Pathline.UI.Language.Find(p.Name);
            if (code is null || code == StringBook.Fallback)
                throw texts.Child(p.Name).Fault($"\"{p.Name}\" is not a language the game speaks besides English ({string.Join(", ", Pathline.UI.Language.Codes.Skip(1))})");
            byCode[code] = texts.Child(p.Name).String();
        }
        return byCode;
    }

    /// <summary>An entry's missions (1 to 99) and lives (0 to 99), each a fault of its own field when out of bounds.</summary>
    internal static (int missions, int lives) MissionsAndLives(JsonField f)
    {
        var missions = f.Child("missions");
        if (missions.Int(LevelLimits.Missions) < 1) throw missions.Fault("must be at least 1");
        var lives = f.Child("lives");
        if (lives.Int(LevelLimits.Lives) < 0) throw lives.Fault("must not be negative");
        return (missions.Int(), lives.Int());
    }
}
