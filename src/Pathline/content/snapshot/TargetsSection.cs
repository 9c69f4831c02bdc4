/*
 * Turns each WorldHelper_Color that the scene scan yields into a TargetState with its colour
 * type's name and its transform's position; a scan that yields none gives an empty list, not null.
 */
using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Level;

namespace Pathline.Content.Snapshot;

/// <summary>`targets`: every coloured target of the level with the colour it accepts.</summary>
public sealed class TargetsSection : RecordSection<IReadOnlyList<TargetState>>
{
    public override string Name => "targets";

    protected override JsonTypeInfo<IReadOnlyList<TargetState>> Json => GameSnapshotJson.Default.IReadOnlyListTargetState;

    public override IReadOnlyList<TargetState> Read(EngineContext ctx) =>
        [.. SceneScan.All<WorldHelper_Color>(ctx).Select(t => new TargetState(t.colorType.ToString(), t.transform.position))];
}
