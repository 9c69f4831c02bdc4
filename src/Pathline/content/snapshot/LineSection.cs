using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Path;

namespace Pathline.Content.Snapshot;

/// <summary>`line`: how many points the drawn path line shows (null without a line display).</summary>
public sealed class LineSection : RecordSection<LineState>
{
    public override string Name => "line";

    protected override JsonTypeInfo<LineState> Json => GameSnapshotJson.Default.LineState;

    public override LineState Read(EngineContext ctx) =>
        new(SceneScan.All<LineManager>(ctx).FirstOrDefault()?.lineRenderer?.positionCount);
}
