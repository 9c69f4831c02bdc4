using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Framework;
using Pathline.Skins;

namespace Pathline.Content.Snapshot;

/// <summary>Every skin in shop order, as the stored flags read, with its shop price (null without a shop).</summary>
public sealed class SkinsSection : RecordSection<IReadOnlyList<SkinState>>
{
    public override string Name => "skins";

    protected override JsonTypeInfo<IReadOnlyList<SkinState>> Json => GameSnapshotJson.Default.IReadOnlyListSkinState;

    public override IReadOnlyList<SkinState> Read(EngineContext ctx)
    {
        var shop = SceneScan.Find<ShopPanel>(ctx);
        return [.. (SceneScan.Find<GameResourceManager>(ctx)?.playerSkinsHolder?.playerSkins ?? [])
            .Select(s => new SkinState(s.SkinName, s.IsUnlocked, s.IsSelected, shop?.offers.Find(o => o.skin == s)?.price))];
    }
}
