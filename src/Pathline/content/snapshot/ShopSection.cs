/*
 * Reads the scene's ShopPanel into a ShopState; without a panel both values are null.
 */
using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Skins;

namespace Pathline.Content.Snapshot;

/// <summary>Whether the shop is open, and which skin its preview shows.</summary>
public sealed class ShopSection : RecordSection<ShopState>
{
    public override string Name => "shop";

    protected override JsonTypeInfo<ShopState> Json => GameSnapshotJson.Default.ShopState;

    public override ShopState Read(EngineContext ctx)
    {
        var shop = SceneScan.Find<ShopPanel>(ctx);
        // A closed panel gives open false and a null preview, whatever skin it still holds.
        return new(shop?.isOpen, shop is { isOpen: true } ? shop.PreviewSkin?.SkinName : null);
    }
}
