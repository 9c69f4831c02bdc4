using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Framework;

namespace Pathline.Content.Snapshot;

/// <summary>The name of the skin every character wears now; null in a scene without skins.</summary>
public sealed class CurrentSkinSection : RecordSection<string?>
{
    public override string Name => "currentSkin";

    protected override JsonTypeInfo<string?> Json => GameSnapshotJson.Default.String;

    public override string? Read(EngineContext ctx) => SceneScan.Find<GameResourceManager>(ctx)?.playerSkinsHolder?.value?.SkinName;
}
