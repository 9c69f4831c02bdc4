using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.FX;
using Pathline.Tutorial;

namespace Pathline.Content.Snapshot;

/// <summary>`tutorial`: whether the guiding hand is demonstrating (`showing`) or switched off for the level
/// (`off`), the hand's opacity and canvas place (offset from the canvas centre, y up), the road it traces,
/// how many points the revealed line holds, the number labels of the box lessons, whether the card about
/// slowing the traffic is up (`slowHint`) and how strong the slow-motion tint is (`slowTint`, 0 to 1).</summary>
public sealed class TutorialSection : RecordSection<TutorialState>
{
    public override string Name => "tutorial";

    protected override JsonTypeInfo<TutorialState> Json => GameSnapshotJson.Default.TutorialState;

    public override TutorialState Read(EngineContext ctx)
    {
        var line = SceneScan.Find<TutorialLine>(ctx);
        var labels = new[] { line?.tutorialHelper_HandPoint_level2, line?.tutorialHelper_HandPoint_level3 }
            .SelectMany(h => h?.handPointHelpers ?? []).Select(l => new TutorialLabelState(l.Text, l.IsShown, l.rect?.anchoredPosition));
        return new(line?.IsLineShow, line?.DeavctiveTillEnd, line?.handCanvas?.alpha, line?.handRect?.anchoredPosition,
            line?.RoadCurrent?.gameObject.name, line?.lineRenderer?.positionCount, [.. labels],
            SceneScan.Find<SlowHint>(ctx)?.IsShown, SceneScan.Find<SlowMotionTint>(ctx)?.Strength);
    }
}
