using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.UI;

namespace Pathline.Content.Snapshot;

/// <summary>The levels screen as the player sees it: open or not, and what each of its tiles shows.</summary>
public sealed class LevelsScreenSection : RecordSection<LevelsScreenState>
{
    public override string Name => "levelsScreen";

    protected override JsonTypeInfo<LevelsScreenState> Json => GameSnapshotJson.Default.LevelsScreenState;

    public override LevelsScreenState Read(EngineContext ctx)
    {
        var panel = SceneScan.Find<LevelsPanel>(ctx);
        var entries = panel?.Tiles.Select(t => Entry(t)).ToList() ?? [];
        return new(panel?.isOpen, entries);
    }

    /// <summary>What the tile shows, read from the tile itself: the stars lit, the lock shown.</summary>
    private static LevelsEntryState Entry(LevelTile tile) =>
        new(tile.entry.number, tile.entry.kind.ToString(), tile.starRow is { } s && s.gameObject.activeSelf ? s.shown : 0,
            tile.lockIcon?.activeSelf ?? false);
}
