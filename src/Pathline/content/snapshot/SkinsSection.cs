using System.Text.Json;
using Pathline.App;
using Pathline.Framework;
using Pathline.Skins;
using static Pathline.Content.Snapshot.SectionJson;

namespace Pathline.Content.Snapshot;

/// <summary>Every skin in shop order, as the stored flags read, with its shop price (null without a shop).</summary>
public sealed class SkinsSection : ISnapshotSection
{
    public string Name => "skins";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var shop = Find<ShopPanel>(ctx);
        writer.WriteStartArray();
        foreach (var skin in Find<GameResourceManager>(ctx)?.playerSkinsHolder?.playerSkins ?? [])
        {
            writer.WriteStartObject();
            writer.WriteString("name", skin.SkinName);
            writer.WriteBoolean("unlocked", skin.IsUnlocked);
            writer.WriteBoolean("selected", skin.IsSelected);
            Number(writer, "price", shop?.offers.Find(o => o.skin == skin)?.price);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
