using System.Text.Json;
using Pathline.App;
using Pathline.Framework;
using static Pathline.Content.Snapshot.SectionJson;

namespace Pathline.Content.Snapshot;

/// <summary>The name of the skin every character wears now; null in a scene without skins.</summary>
public sealed class CurrentSkinSection : ISnapshotSection
{
    public string Name => "currentSkin";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var skin = Find<GameResourceManager>(ctx)?.playerSkinsHolder?.value;
        if (skin is null) writer.WriteNullValue();
        else writer.WriteStringValue(skin.SkinName);
    }
}
