using System.Text.Json;
using Pathline.UI;
using static Pathline.App.Sections.SectionJson;

namespace Pathline.App.Sections;

/// <summary>What the HUD shows: the level label and how many mission and life icons are lit.</summary>
public sealed class HudSection : ISnapshotSection
{
    public string Name => "hud";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var hud = Find<InGamePanel>(ctx);
        writer.WriteStartObject();
        String(writer, "levelText", hud?.levelText?.text);
        Number(writer, "missionIconsLit", hud?.iconList_left.Count(i => i.isShow));
        Number(writer, "lifeIconsLit", hud?.iconList_right.Count(i => i.isShow));
        writer.WriteEndObject();
    }
}
