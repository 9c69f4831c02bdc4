using System.Text.Json;
using Pathline.App;
using Pathline.Level;
using Pathline.UI;
using static Pathline.Content.Snapshot.SectionJson;

namespace Pathline.Content.Snapshot;

/// <summary>Which panels the player sees (a panel is visible when its content is active in the hierarchy)
/// and how far the loading bar is filled.</summary>
public sealed class PanelsSection : ISnapshotSection
{
    public string Name => "panels";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var loading = Find<LoadingPanel>(ctx);
        writer.WriteStartObject();
        Bool(writer, "start", Visible(Find<StartPanel>(ctx)));
        Bool(writer, "victory", Visible(Find<VictoryPanel>(ctx)));
        Bool(writer, "lose", Visible(Find<LosePanel>(ctx)));
        Bool(writer, "gameOver", Visible(Find<GameOverPanel>(ctx)));
        Bool(writer, "pause", Visible(Find<PausePanel>(ctx)));
        Bool(writer, "loading", loading?.gameObject.activeInHierarchy);
        Number(writer, "loadingFill", loading?.FillPerc);
        writer.WriteEndObject();
    }

    private static bool? Visible(GameUIPanel? panel) => panel is null ? null : panel.content?.activeInHierarchy ?? false;
}
