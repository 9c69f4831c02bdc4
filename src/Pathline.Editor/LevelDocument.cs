using System.Text;
using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Editor;

/// <summary>A level file open in the editor: its data, the history of commands done to it, and whether it has
/// changes since it was last saved. Everything the editor changes goes through <see cref="Execute"/>, so every
/// change can be undone. The window is a view over this.</summary>
public sealed class LevelDocument
{
    public string FilePath { get; }
    public LevelData Data { get; }
    public EditHistory History { get; } = new();

    /// <summary>Counts every change, undo and redo included, so a view knows when to redraw.</summary>
    public int Revision { get; private set; }

    public bool HasChanges => History.HasChanges;

    /// <summary>The file's name, as the title shows it.</summary>
    public string FileName => System.IO.Path.GetFileName(FilePath);

    private LevelDocument(string path, LevelData data)
    {
        FilePath = path;
        Data = data;
    }

    /// <summary>Opens <paramref name="path"/>, or starts an empty road level on the standard ground when there is
    /// no such file yet. A file that only lacks what its kind needs opens, to be mended; the checks say what it lacks.</summary>
    /// <exception cref="LevelFileException">The file is there but is not a level file this build can read.</exception>
    public static LevelDocument Open(string path)
    {
        if (!File.Exists(path)) return New(path);
        string text;
        try { text = FileKind.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(System.IO.Path.GetFileName(path), "", $"cannot be read ({e.Message})");
        }
        return new LevelDocument(path, LevelFileReader.ReadToMend(System.IO.Path.GetFileName(path), text));
    }

    public static LevelDocument New(string path) => new(path, new LevelData { name = WorldName(path), kind = LevelEnum.roadPass });

    /// <summary>"road-cross-08.json" is the world "RoadCross08", as the shipped files name theirs.</summary>
    public static string WorldName(string path)
    {
        var words = System.IO.Path.GetFileNameWithoutExtension(path).Split(['-', '_', ' '], StringSplitOptions.RemoveEmptyEntries);
        string name = string.Concat(words.Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
        return name.Length == 0 ? "NewLevel" : name;
    }

    /// <summary>Does <paramref name="command"/> and keeps it for undo; false when there was nothing to do.</summary>
    public bool Execute(EditCommand? command)
    {
        if (command is null) return false;
        History.Execute(Data, command);
        Revision++;
        return true;
    }

    public bool Undo() => Changed(History.Undo(Data));
    public bool Redo() => Changed(History.Redo(Data));

    private bool Changed(bool changed)
    {
        if (changed) Revision++;
        return changed;
    }

    /// <summary>The level as its file would hold it.</summary>
    public string Text() => LevelFileWriter.Write(Data);

    /// <summary>The fault that would keep the game from loading the level as it stands, or null.</summary>
    public LevelFileException? Fault()
    {
        try
        {
            LevelFileReader.Read(FileName, Text());
            return null;
        }
        catch (LevelFileException e) { return e; }
    }

    /// <summary>Writes the file in one step (the old file stays whole until the new one is complete), and only
    /// when the game can load what is written; otherwise the file is left as it was and the fault is returned.</summary>
    public SaveResult Save()
    {
        if (Fault() is { } fault) return SaveResult.Refused("not saved: " + fault.Message);
        try { AtomicFile.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes(Text())); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveResult.Refused($"not saved: {FilePath} cannot be written ({e.Message})");
        }
        History.MarkSaved();
        Revision++;
        return SaveResult.Done;
    }

    /// <summary>A copy of the level as it stands, for a play-test that must not touch the document.</summary>
    public LevelData Snapshot() => LevelFileReader.Read(FileName, Text());
}
