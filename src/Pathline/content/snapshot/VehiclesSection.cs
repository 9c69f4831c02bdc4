using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Traffic;

namespace Pathline.Content.Snapshot;

/// <summary>`vehicles`: every vehicle, driving or idle in its stack, with its number and the way it faces.</summary>
public sealed class VehiclesSection : RecordSection<IReadOnlyList<VehicleState>>
{
    public override string Name => "vehicles";

    protected override JsonTypeInfo<IReadOnlyList<VehicleState>> Json => GameSnapshotJson.Default.IReadOnlyListVehicleState;

    public override IReadOnlyList<VehicleState> Read(EngineContext ctx) =>
        [.. SceneScan.All<VehiclePack>(ctx).Select(v => new VehicleState(v.Number, v.gameObject.name, v.transform.position, v.Heading, v.gameObject.activeInHierarchy))];
}
