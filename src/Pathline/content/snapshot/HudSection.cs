using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.UI;

namespace Pathline.Content.Snapshot;

/// <summary>What the HUD shows: the level label, the kind badge's word and icon, and how many mission and life
/// icons are lit.</summary>
public sealed class HudSection : RecordSection<HudState>
{
    public override string Name => "hud";

    protected override JsonTypeInfo<HudState> Json => GameSnapshotJson.Default.HudState;

    public override HudState Read(EngineContext ctx)
    {
        var hud = SceneScan.Find<InGamePanel>(ctx);
        return new(hud?.levelText?.text, hud?.kindBadge?.label?.text, hud?.kindBadge?.icon?.sprite?.name,
            hud?.iconList_left.Count(i => i.isShow), hud?.iconList_right.Count(i => i.isShow));
    }
}
