using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Level;

namespace Pathline.Content.Snapshot;

/// <summary>`stations`: the colour settings of the current world, each colour with the station a character
/// of it is placed at (null when the colour lists none).</summary>
public sealed class StationsSection : RecordSection<IReadOnlyList<StationState>>
{
    public override string Name => "stations";

    protected override JsonTypeInfo<IReadOnlyList<StationState>> Json => GameSnapshotJson.Default.IReadOnlyListStationState;

    public override IReadOnlyList<StationState> Read(EngineContext ctx)
    {
        // The controller hands out its world only once it has woken; before that there is nothing to list.
        WorldPack? world = SceneScan.All<WorldManager>(ctx).FirstOrDefault()?.GetWorldCurrent();
        return [.. (world?.characterBases ?? []).Select(b => new StationState(b.type.ToString(), b.station.Length > 0 ? b.station[0]?.position : null))];
    }
}
