using Pathline.Content.Kit;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>The HUD's level-kind badge: a soft grey tag in the top row beside the settings gear, holding the
/// kind's icon and its name. It is flat and pale where buttons are bright, and sits a row above the missions.</summary>
public static class KindBadgeUi
{
    private static readonly Color Tag = Color.FromHex(0xE3E7EE);

    public static LevelKindBadge Build(GameObject bar, ContentLibrary lib)
    {
        var go = CanvasBuilder.Node(bar, "KindBadge", 0f, 0.74f, 220, 64, 230, 0);
        CanvasBuilder.Image(go, lib.Sprites.Panel, Tag);
        var badge = go.AddComponent<LevelKindBadge>();
        badge.icon = CanvasBuilder.Image(CanvasBuilder.Node(go, "Icon", 0f, 0.5f, 44, 44, 38, 0), lib.Sprites.Road, Palette.Ink);
        badge.label = CanvasBuilder.Text(go, "Label", "", 34, Palette.Ink, 0f, 0.5f, 150, 64, 143, 0, bold: true);
        badge.label.alignment = TextAnchor.MiddleLeft;
        return badge;
    }
}
