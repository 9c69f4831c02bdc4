using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Generated.Verify;
using Pathline.Level;

namespace Pathline.Editor;

/// <summary>The checks the game's content gets, run on the level being edited: first whether the game could
/// load the file at all, then, on the world built from it, what the content check finds, then what the layout
/// check finds in the level scene on a phone's screen. Each line points at the item it concerns when it names
/// one or gives its place.</summary>
public sealed class LevelChecker(ContentLibrary lib)
{
    public List<CheckMessage> Check(LevelDocument doc, CatalogueEntryData entry)
    {
        if (doc.Fault() is { } fault)
            return [new CheckMessage(fault.Message, CheckTargets.FromField(doc.Data, fault.Field) ?? CheckTargets.FromLine(doc.Data, fault.Fault))];
        var level = LevelOf(doc.Data, entry);
        List<string> lines;
        try { lines = ContentCheck.Problems(level); }
        finally { EngineObject.DestroyImmediate(level.worldPrefab!.gameObject); }
        // The layout check opens the level as the game does, which a level the content check faults may not survive.
        if (lines.Count == 0) lines = LayoutCheck.Problems(LevelShelf.Of("", [new ShelvedLevel(entry, doc.Snapshot())]), 1);
        return [.. lines.Select(Unprefixed).Select(line => new CheckMessage(line, CheckTargets.FromLine(doc.Data, line)))];
    }

    private LevelClass LevelOf(LevelData d, CatalogueEntryData entry) => new()
    {
        levelType = d.kind,
        missionCount_max = entry.missions,
        liveCount_max = entry.lives,
        helpTag = entry.help,
        worldPrefab = LevelKit.Build(lib, d),
        name = d.name,
    };

    // The content check names the level first, which the editor's title already does.
    private static string Unprefixed(string line)
    {
        int cut = line.IndexOf("': ", StringComparison.Ordinal);
        return cut >= 0 && line.StartsWith("level ", StringComparison.Ordinal) ? line[(cut + 3)..] : line;
    }
}
