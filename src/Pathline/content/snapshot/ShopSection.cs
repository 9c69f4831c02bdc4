using System.Text.Json;
using Pathline.App;
using Pathline.Skins;
using static Pathline.Content.Snapshot.SectionJson;

namespace Pathline.Content.Snapshot;

/// <summary>Whether the shop is open, and which skin its preview shows.</summary>
public sealed class ShopSection : ISnapshotSection
{
    public string Name => "shop";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var shop = Find<ShopPanel>(ctx);
        writer.WriteStartObject();
        Bool(writer, "open", shop?.isOpen);
        String(writer, "preview", shop is { isOpen: true } ? shop.PreviewSkin?.SkinName : null);
        writer.WriteEndObject();
    }
}
