/*
 * Turns level JSON into an open LevelDocument by way of a real file, since the document is opened
 * from a path; the caller's TempFolder decides where that file lies.
 */
using Pathline.Editor;

namespace Pathline.Tests.Shared;

/// <summary>Small level files to edit, and documents opened on them in a folder of their own.</summary>
internal static class EditorLevels
{
    /// <summary>
    /// The roads run opposite ways: Road A from x -9 to 9 over three handles, Road B from 9 to -9
    /// over two.
    /// </summary>
    public const string RoadLevel = """
        { "format": 1, "name": "Edit", "kind": "roadPass",
          "homes": [{ "color": "blue", "at": [-2, -4] }, { "color": "red", "at": [2, 5], "facesUp": false }],
          "targets": [{ "color": "all", "at": [0, 5.4] }],
          "roads": [{ "name": "Road A", "traffic": 1, "handles": [[-9, 0], [0, 0], [9, 0]] },
                    { "name": "Road B", "traffic": 2, "handles": [[9, 2.4], [-9, 2.4]] }],
          "decor": [{ "kind": "tree", "at": [-3.9, 0.6], "size": 0.8 }] }
        """;

    /// <summary>The bay of <see cref="BoxLevel"/>, for a level that lacks it.</summary>
    public const string BoxLevelBay = "\"boxes\": { \"bay\": [0, 6], \"slots\": 3, \"markers\": [[-2, 1], [2, 1]] },";

    /// <summary>
    /// Its "boxes" line equals BoxLevelBay character for character, trailing comma included; change
    /// both together, or a text search for that constant stops matching here.
    /// </summary>
    public const string BoxLevel = """
        { "format": 1, "name": "Parcels", "kind": "boxPass",
          "stations": [{ "color": "green", "at": [0, -4] }],
          "boxes": { "bay": [0, 6], "slots": 3, "markers": [[-2, 1], [2, 1]] },
          "roads": [{ "name": "Road A", "traffic": 1, "handles": [[-9, 3], [9, 3]] }] }
        """;

    public static LevelDocument Open(TempFolder folder, string text, string file = "edit.json")
    {
        string path = System.IO.Path.Combine(folder.Path, file);
        // Overwrites an existing file, so a second document in the same folder needs its own file
        // name.
        File.WriteAllText(path, text);
        return LevelDocument.Open(path);
    }
}
