using System.Text.Json.Serialization.Metadata;
using Pathline.App;

namespace Pathline.Content.Snapshot;

/// <summary>`texts`: every text shown on screen, in the player's language, in the order the interface holds them,
/// so a script checks the words a player reads in any language.</summary>
public sealed class TextsSection : RecordSection<IReadOnlyList<TextState>>
{
    public override string Name => "texts";

    protected override JsonTypeInfo<IReadOnlyList<TextState>> Json => GameSnapshotJson.Default.IReadOnlyListTextState;

    public override IReadOnlyList<TextState> Read(EngineContext ctx) =>
        [.. SceneScan.All<Text>(ctx).Where(Shown).Select(t => new TextState(PathOf(t.transform), t.key, t.text))];

    private static bool Shown(Text text) =>
        text is { enabled: true, gameObject.activeInHierarchy: true } && text.text.Length > 0 && UiLayout.GroupAlpha(text.transform) > 0.01f;

    /// <summary>The names from the canvas down to the text, such as "Canvas/StartPanel/Content/Card/Hint".</summary>
    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (Transform? p = t; p is not null; p = p.parent) names.Add(p.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
