using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Level;
using Pathline.UI;

namespace Pathline.Content.Snapshot;

/// <summary>Which panels the player sees (a panel is visible when its content is active in the hierarchy)
/// and how far the loading bar is filled.</summary>
public sealed class PanelsSection : RecordSection<PanelsState>
{
    public override string Name => "panels";

    protected override JsonTypeInfo<PanelsState> Json => GameSnapshotJson.Default.PanelsState;

    public override PanelsState Read(EngineContext ctx)
    {
        var loading = SceneScan.Find<LoadingPanel>(ctx);
        return new(Visible(SceneScan.Find<StartPanel>(ctx)), Visible(SceneScan.Find<VictoryPanel>(ctx)), Visible(SceneScan.Find<LosePanel>(ctx)),
            Visible(SceneScan.Find<GameOverPanel>(ctx)), Visible(SceneScan.Find<PausePanel>(ctx)), loading?.gameObject.activeInHierarchy, loading?.FillPerc);
    }

    private static bool? Visible(GameUIPanel? panel) => panel is null ? null : panel.content?.activeInHierarchy ?? false;
}
