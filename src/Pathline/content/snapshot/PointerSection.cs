using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Tutorial;

namespace Pathline.Content.Snapshot;

/// <summary>`pointer`: whether the road levels' pointer is up, where it stands, and its arrow's colour as
/// [r, g, b, a] (null without a pointer in the level).</summary>
public sealed class PointerSection : RecordSection<PointerTutorialState>
{
    public override string Name => "pointer";

    protected override JsonTypeInfo<PointerTutorialState> Json => GameSnapshotJson.Default.PointerTutorialState;

    public override PointerTutorialState Read(EngineContext ctx)
    {
        var pointer = SceneScan.Find<PointerTutorial>(ctx);
        float[]? color = pointer?.arrowMat is { color: var c } ? [c.r, c.g, c.b, c.a] : null;
        return new(pointer?.gameObject.activeInHierarchy, pointer?.transform.position, color);
    }
}
