using System.Text.Json;
using Pathline.App;
using Pathline.UI;
using static Pathline.Content.Snapshot.SectionJson;

namespace Pathline.Content.Snapshot;

/// <summary>What the HUD shows: the level label, the kind badge's word and icon, and how many mission and life
/// icons are lit.</summary>
public sealed class HudSection : ISnapshotSection
{
    public string Name => "hud";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var hud = Find<InGamePanel>(ctx);
        writer.WriteStartObject();
        String(writer, "levelText", hud?.levelText?.text);
        String(writer, "kindLabel", hud?.kindBadge?.label?.text);
        String(writer, "kindIcon", hud?.kindBadge?.icon?.sprite?.name);
        Number(writer, "missionIconsLit", hud?.iconList_left.Count(i => i.isShow));
        Number(writer, "lifeIconsLit", hud?.iconList_right.Count(i => i.isShow));
        writer.WriteEndObject();
    }
}
