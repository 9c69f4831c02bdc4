using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Hint;

namespace Pathline.Content.Snapshot;

/// <summary>`hint`: where the "Show me" hint stands and the ghost the player sees on the ground.</summary>
public sealed class HintSection : RecordSection<HintState?>
{
    public override string Name => "hint";

    protected override JsonTypeInfo<HintState?> Json => GameSnapshotJson.Default.HintState;

    public override HintState? Read(EngineContext ctx)
    {
        if (SceneScan.Find<ShowMe>(ctx) is not { } card) return null;
        var plan = card.ghost?.shown;
        return new(card.stage.ToString(), plan is null ? [] : [.. plan.path.Select(Flat)],
            plan?.waitAt is { } w ? Flat(w) : null, plan?.holdFrom is { } h ? Flat(h) : null);
    }

    private static float[] Flat(Vector3 p) => [p.X, p.Z];
}
