using Pathline.Content.Kit;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>Makes a HUD life icon break when its life goes: the two pieces of the heart, hidden until then,
/// and the hide clip that hands over to them.</summary>
public static class BrokenHeart
{
    public static IconPack Add(IconPack icon, Sprites sprites, Color lit)
    {
        var go = icon.gameObject;
        var heartBreak = go.AddComponent<HeartBreak>();
        heartBreak.left = Piece(go, "PieceLeft", sprites.Of(Icons.HeartLeft), lit);
        heartBreak.right = Piece(go, "PieceRight", sprites.Of(Icons.HeartRight), lit);
        if (icon.anim is { } anim)
        {
            anim.clips.RemoveAll(c => c.name == "IconPack_hide");
            anim.AddClip(Clips.HeartBreakHide());
        }
        return icon;
    }

    private static Image Piece(GameObject icon, string name, Sprite sprite, Color lit)
    {
        var piece = CanvasBuilder.Fill(icon, name);
        var image = CanvasBuilder.Image(piece, sprite, lit);
        piece.SetActive(false);
        return image;
    }
}
