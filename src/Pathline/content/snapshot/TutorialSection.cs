using System.Text.Json;
using Pathline.App;
using Pathline.FX;
using Pathline.Tutorial;

namespace Pathline.Content.Snapshot;

/// <summary>`tutorial`: whether the guiding hand is demonstrating (`showing`) or switched off for the level
/// (`off`), the hand's opacity and canvas place (offset from the canvas centre, y up), the road it traces,
/// how many points the revealed line holds, the number labels of the box lessons, whether the card about
/// slowing the traffic is up (`slowHint`) and how strong the slow-motion tint is (`slowTint`, 0 to 1).</summary>
public sealed class TutorialSection : ISnapshotSection
{
    public string Name => "tutorial";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var line = SectionJson.Find<TutorialLine>(ctx);
        writer.WriteStartObject();
        SectionJson.Bool(writer, "showing", line?.IsLineShow);
        SectionJson.Bool(writer, "off", line?.DeavctiveTillEnd);
        SectionJson.Number(writer, "handAlpha", line?.handCanvas?.alpha);
        writer.WritePropertyName("handPosition");
        CanvasPoint(writer, line?.handRect);
        SectionJson.String(writer, "road", line?.RoadCurrent?.gameObject.name);
        SectionJson.Number(writer, "linePositions", line?.lineRenderer?.positionCount);
        writer.WriteStartArray("labels");
        foreach (var helper in new[] { line?.tutorialHelper_HandPoint_level2, line?.tutorialHelper_HandPoint_level3 })
            foreach (var label in helper?.handPointHelpers ?? [])
            {
                writer.WriteStartObject();
                writer.WriteString("text", label.Text);
                writer.WriteBoolean("shown", label.IsShown);
                writer.WritePropertyName("position");
                CanvasPoint(writer, label.rect);
                writer.WriteEndObject();
            }
        writer.WriteEndArray();
        SectionJson.Bool(writer, "slowHint", SectionJson.Find<SlowHint>(ctx)?.IsShown);
        SectionJson.Number(writer, "slowTint", SectionJson.Find<SlowMotionTint>(ctx)?.Strength);
        writer.WriteEndObject();
    }

    private static void CanvasPoint(Utf8JsonWriter w, RectTransform? rect)
    {
        if (rect is null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartArray();
        w.WriteNumberValue(rect.anchoredPosition.X);
        w.WriteNumberValue(rect.anchoredPosition.Y);
        w.WriteEndArray();
    }
}
