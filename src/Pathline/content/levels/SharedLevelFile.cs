using System.Text.Json;
using System.Text.Json.Nodes;
using Pathline.Generated.Verify;
using Pathline.Level;

namespace Pathline.Content.Levels;

/// <summary>A level shared as one file: a world file with one more field, <c>entry</c>, on a line of its own,
/// holding what the catalogue would say of it (missions, lives, the start card's text). A plain world file
/// reads too, with missions that suit its kind and three lives. Faults are the level reader's one-line messages.</summary>
public static class SharedLevelFile
{
    public const string EntryField = "entry";
    /// <summary>What a shared copy's file name ends with, before ".json".</summary>
    public const string CopySuffix = "-share";

    /// <summary>The level and its entry; a fault throws <see cref="LevelFileException"/> naming the file and field.</summary>
    public static ShelvedLevel Read(string file, string json)
    {
        var root = LevelFileReader.Parse(file, json);
        string stem = Stem(file);
        if (root.Optional(EntryField) is not { } entryField)
        {
            var plain = LevelFileReader.Read(file, json);
            return new ShelvedLevel(Plain(stem, plain, plain.name), plain);
        }
        entryField.OnlyKnown("missions", "lives", "startText");
        var (missions, lives) = CatalogueFileReader.MissionsAndLives(entryField);
        var world = LevelFileReader.Read(file, WithoutEntry(json));
        string startText = entryField.Optional("startText")?.String() ?? world.name;
        return new ShelvedLevel(new CatalogueEntryData(stem, missions, lives, HelpTagEnum.none, startText), world);
    }

    /// <summary>The level as one file: the world as the editor writes it, the entry on the line after the format.</summary>
    public static string Write(ShelvedLevel level)
    {
        string world = LevelFileWriter.Write(level.world);
        var e = level.entry;
        string entry = $"  {LevelFileWriter.Text(EntryField)}: {{ \"missions\": {LevelFileWriter.Int(e.missions)}, \"lives\": {LevelFileWriter.Int(e.lives)}, " +
            $"\"startText\": {LevelFileWriter.Text(e.startText)} }},\n";
        int afterFormat = world.IndexOf('\n', world.IndexOf("\"format\"", StringComparison.Ordinal)) + 1;
        return world.Insert(afterFormat, entry);
    }

    /// <summary>Where the shared copy of <paramref name="path"/> goes: beside it, its name ending in "-share".</summary>
    public static string CopyPath(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!, Stem(path) + CopySuffix + ".json");

    /// <summary>An entry for a world that comes without one: missions that suit its kind, three lives.</summary>
    public static CatalogueEntryData Plain(string world, LevelData d, string startText) => new(world, Missions(d), 3, HelpTagEnum.none, startText);

    private static int Missions(LevelData d) => d.kind switch
    {
        LevelEnum.roadPass => Math.Max(2, d.homes.Count),
        LevelEnum.boxPass => Math.Clamp(d.boxes?.markers.Count ?? 1, 1, ContentCheck.CarryMarkers),
        _ => 2,
    };

    private static string Stem(string file) => System.IO.Path.GetFileNameWithoutExtension(file);

    private static string WithoutEntry(string json)
    {
        var node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();
        node.Remove(EntryField);
        return node.ToJsonString();
    }
}
