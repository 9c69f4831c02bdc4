using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Level;
using Pathline.Traffic;

namespace Pathline.Content.Snapshot;

/// <summary>`roads`: every road of the scene with its waypoints, except the tutorial's demonstration roads.</summary>
public sealed class RoadsSection : RecordSection<IReadOnlyList<RoadState>>
{
    public override string Name => "roads";

    protected override JsonTypeInfo<IReadOnlyList<RoadState>> Json => GameSnapshotJson.Default.IReadOnlyListRoadState;

    public override IReadOnlyList<RoadState> Read(EngineContext ctx)
    {
        // The roads laid out for the tutorial hand carry no traffic; a player sees no road there.
        var demonstrations = SceneScan.All<WorldPack>(ctx).SelectMany(w => w.tutorialRoads).Select(t => t.road).ToHashSet();
        return [.. SceneScan.All<VehicleRoad>(ctx).Where(r => !demonstrations.Contains(r)).Select(r => new RoadState(r.gameObject.name, [.. r.points]))];
    }
}
