/*
 * Looks up the scene's first SafeBox, active or not, and reports its transform's position.
 */
using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`safeBox`: the safe's place; null outside safe levels.</summary>
public sealed class SafeBoxSection : RecordSection<SafeBoxState?>
{
    public override string Name => "safeBox";

    protected override JsonTypeInfo<SafeBoxState?> Json => GameSnapshotJson.Default.SafeBoxState;

    /// <summary>
    /// The pattern guards the transform access: without a safe the whole record is null.
    /// </summary>
    public override SafeBoxState? Read(EngineContext ctx) =>
        SceneScan.Find<SafeBox>(ctx) is { } safe ? new SafeBoxState(safe.transform.position) : null;
}
